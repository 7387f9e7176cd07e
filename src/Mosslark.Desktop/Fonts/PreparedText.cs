namespace Mosslark.Desktop.Fonts;

/// <summary>A text laid into its box, with the atlas it is drawn from and each line's width in canvas units.</summary>
internal sealed class PreparedText(TextBlock block, GlyphAtlas atlas, float[] lineWidths)
{
    public TextBlock Block { get; } = block;

    public GlyphAtlas Atlas { get; } = atlas;

    public float[] LineWidths { get; } = lineWidths;

    public long LastUsedFrame { get; set; }
}
