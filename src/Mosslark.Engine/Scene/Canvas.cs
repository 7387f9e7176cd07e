namespace Mosslark.Engine.Scene;

/// <summary>
/// The space the screens are laid out in, in canvas units: always <see cref="Layout.CanvasHeight"/>
/// tall, and either the portrait column or, in a window wider than tall, as wide as the window's
/// shape makes it (up to <see cref="MaxAspect"/>, beyond which the window shows bars at its sides).
/// <see cref="PixelsPerUnit"/> says how large a unit is drawn in the window, so that a layout can
/// keep what must stay readable at a size in pixels.
/// </summary>
public readonly record struct Canvas(float Width, float Height, float PixelsPerUnit = 1f)
{
    /// <summary>The widest canvas, width over height: past it, the controls at the sides would drift too far apart.</summary>
    public const float MaxAspect = 2.4f;

    public static readonly Canvas Portrait = new(Layout.CanvasWidth, Layout.CanvasHeight);

    public CanvasForm Form => Width > Height ? CanvasForm.Landscape : CanvasForm.Portrait;

    /// <summary>The whole canvas as the layout its top nodes are placed in.</summary>
    public Layout Root => new(0, 0, Width, Height, 1f);

    public bool Contains(float x, float y) => Root.Contains(x, y);

    /// <summary>Window units per canvas unit when the canvas is fitted, whole, into a window of this size.</summary>
    public float ScaleIn(float windowWidth, float windowHeight) => Math.Min(windowWidth / Width, windowHeight / Height);

    /// <summary>The canvas a window of this size shows: the portrait column unless the window is wider than tall.</summary>
    public static Canvas ForWindow(float windowWidth, float windowHeight)
    {
        if (windowHeight <= 0)
        {
            return Portrait;
        }
        var canvas = windowWidth <= windowHeight
            ? Portrait
            : new Canvas(Layout.CanvasHeight * Math.Min(windowWidth / windowHeight, MaxAspect), Layout.CanvasHeight);
        return canvas with { PixelsPerUnit = canvas.ScaleIn(windowWidth, windowHeight) };
    }
}
