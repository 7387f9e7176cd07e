/*
 * Draws two concentric rounded outlines around a widget's layout box, sized in canvas units and
 * placed in the window by the caller's transform.
 */
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using UiColor = Mosslark.Engine.Ui.Color;

namespace Mosslark.Desktop.Rendering;

/// <summary>The keyboard focus ring: a dark band inside a bright one, so it reads on light and dark surfaces alike.</summary>
internal static class FocusRing
{
    private const float Gap = 3f;
    private const float Bright = 4f;
    private const float Dark = 2f;
    private const float Radius = 14f;

    public static readonly UiColor Outer = UiColor.Hex("#ffcf33");
    public static readonly UiColor Inner = UiColor.Hex("#101317");

    public static void Draw(in Layout area, Transform2D t)
    {
        // The smaller axis scale keeps bands and corners even when the transform stretches
        // unevenly.
        var unit = MathF.Min(t.Sx, t.Sy);
        // Grown by 7 units a side, against 3 for the dark band: a 100-wide widget gets rectangles
        // 114 and 106 wide.
        var outer = t.Apply(area.X - Gap - Bright, area.Y - Gap - Bright, area.Width + (2 * (Gap + Bright)), area.Height + (2 * (Gap + Bright)));
        ShapePainter.RectangleOutline(outer, (Radius + Bright) * unit, Bright * unit, Paint(Outer));
        var inner = t.Apply(area.X - Gap, area.Y - Gap, area.Width + (2 * Gap), area.Height + (2 * Gap));
        ShapePainter.RectangleOutline(inner, Radius * unit, Dark * unit, Paint(Inner));
    }

    private static Raylib_cs.Color Paint(UiColor c) => new(Pixel.Channel(c.r), Pixel.Channel(c.g), Pixel.Channel(c.b), Pixel.Channel(c.a));
}
