using Mosslark.Engine.Scene;

namespace Mosslark.Game.Screens;

/// <summary>
/// Turns its element about its vertical axis at a steady speed. The turn is shown as the element's
/// width narrowing to |cos(angle)| about its centre, which is how a flat element looks side on.
/// </summary>
public sealed class Rotate : UpdatingComponent
{
    public const float DegreesPerSecond = 100f;

    /// <summary>Degrees turned from the orientation the element had when first enabled, 0 to 360.</summary>
    public float angle;

    private bool remembered;
    private float baseX;
    private float baseWidth;

    protected override void OnEnable()
    {
        if (remembered)
        {
            return;
        }
        remembered = true;
        baseX = gameObject.X;
        baseWidth = gameObject.Width;
    }

    protected override void Update(float deltaTime)
    {
        angle = (angle + (DegreesPerSecond * deltaTime)) % 360f;
        var width = baseWidth * MathF.Abs(MathF.Cos(angle * MathF.PI / 180f));
        gameObject.Width = width;
        gameObject.X = baseX + ((baseWidth - width) / 2);
    }
}
