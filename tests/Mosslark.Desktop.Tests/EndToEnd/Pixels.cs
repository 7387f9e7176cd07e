using System.Numerics;
using Mosslark.Desktop.Rendering;
using UiColor = Mosslark.Engine.Ui.Color;

namespace Mosslark.Desktop.Tests.EndToEnd;

/// <summary>Checks of what a screenshot shows at known places.</summary>
internal static class Pixels
{
    /// <summary>Room for antialiasing and the GPU's rounding.</summary>
    public const int Tolerance = 6;

    public static bool Near(Pixel pixel, UiColor colour, int tolerance = Tolerance) => pixel.DistanceTo(Pixel.From(colour)) <= tolerance;

    /// <summary>The share of the box's pixels that are close to <paramref name="colour"/>.</summary>
    public static double Share(Screenshot shot, WindowBox box, UiColor colour, int tolerance = Tolerance)
    {
        var total = shot.Count(box.X, box.Y, box.Width, box.Height, _ => true);
        var near = shot.Count(box.X, box.Y, box.Width, box.Height, p => Near(p, colour, tolerance));
        return total == 0 ? 0 : near / (double)total;
    }

    /// <summary>The share of the box drawn in a strong colour, neither grey, white nor black: a lit ring or bar.</summary>
    public static double Saturated(Screenshot shot, WindowBox box)
    {
        var total = shot.Count(box.X, box.Y, box.Width, box.Height, _ => true);
        var lit = shot.Count(box.X, box.Y, box.Width, box.Height, p => Math.Max(p.R, Math.Max(p.G, p.B)) - Math.Min(p.R, Math.Min(p.G, p.B)) > 80);
        return total == 0 ? 0 : lit / (double)total;
    }

    /// <summary>Most of the box is the colour: a filled cell, a panel, a bar.</summary>
    public static void Mostly(Screenshot shot, WindowBox box, UiColor colour, string what, double atLeast = 0.6)
    {
        var share = Share(shot, box, colour);
        Assert.True(share >= atLeast, $"{what}: only {share:P0} of {box} is {Pixel.From(colour)}; the middle is {shot.AtWindow(box.Centre.X, box.Centre.Y)}.");
    }

    public static void At(Screenshot shot, Vector2 point, UiColor colour, string what, int tolerance = Tolerance)
    {
        var pixel = shot.AtWindow(point.X, point.Y);
        Assert.True(Near(pixel, colour, tolerance), $"{what}: {pixel} at ({point.X:0}, {point.Y:0}), not {Pixel.From(colour)}.");
    }

    /// <summary>Text of that colour is drawn in the box: enough of its pixels, but not a filled block.</summary>
    public static void HasText(Screenshot shot, WindowBox box, UiColor colour, string what, int tolerance = 40)
    {
        var share = Share(shot, box, colour, tolerance);
        Assert.True(share is > 0.01 and < 0.8, $"{what}: {share:P1} of {box} is near {Pixel.From(colour)}, which is not text.");
    }

    /// <summary>How many pixels of the box differ between two screenshots of the same window.</summary>
    public static int Changed(Screenshot before, Screenshot after, WindowBox box)
    {
        var changed = 0;
        for (var y = box.Y; y < box.Y + box.Height; y++)
        {
            for (var x = box.X; x < box.X + box.Width; x++)
            {
                if (before.AtWindow(x, y).DistanceTo(after.AtWindow(x, y)) > Tolerance)
                {
                    changed++;
                }
            }
        }
        return changed;
    }

    /// <summary>A colour mixed over another with an alpha, as a dimmed layer draws it.</summary>
    public static UiColor Over(UiColor top, float alpha, UiColor below) =>
        new(Mix(top.r, below.r, alpha), Mix(top.g, below.g, alpha), Mix(top.b, below.b, alpha), 1f);

    private static float Mix(float top, float below, float alpha) => (top * alpha) + (below * (1 - alpha));
}
