namespace Mosslark.Engine.Scene;

/// <summary>
/// How a node is drawn on top of its layout while its animations run: moved by an offset, scaled
/// about its centre and faded. Children inherit their parent's presentation, as they do its layout.
/// </summary>
public readonly record struct Presentation(float OffsetX, float OffsetY, float ScaleX, float ScaleY, float Alpha)
{
    public static readonly Presentation Identity = new(0, 0, 1, 1, 1);

    public bool IsIdentity => this == Identity;

    public Presentation Moved(float dx, float dy) => this with { OffsetX = OffsetX + dx, OffsetY = OffsetY + dy };

    public Presentation Scaled(float sx, float sy) => this with { ScaleX = ScaleX * sx, ScaleY = ScaleY * sy };

    public Presentation Faded(float alpha) => this with { Alpha = Alpha * alpha };
}
