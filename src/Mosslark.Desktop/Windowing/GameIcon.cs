using System.Numerics;

namespace Mosslark.Desktop.Windowing;

/// <summary>
/// The game's icon, painted from shapes so that every size is drawn sharp: a moss-green tile with
/// a white M over a gold bar, the bar a typing cursor under the letter.
/// </summary>
internal static class GameIcon
{
    /// <summary>The sizes handed to the window; the desktops pick from these for title bars and task switchers.</summary>
    public static readonly int[] WindowSizes = [16, 32, 48, 64, 128];

    private static readonly Vector3 TileTop = Rgb(0x3a, 0x9a, 0x5a);
    private static readonly Vector3 TileBottom = Rgb(0x23, 0x66, 0x38);
    private static readonly Vector3 Letter = Rgb(0xff, 0xff, 0xff);
    private static readonly Vector3 Bar = Rgb(0xf6, 0xc7, 0x44);

    // The M as one stroke, in units of the icon's side.
    private static readonly Vector2[] Stroke = [new(0.27f, 0.70f), new(0.27f, 0.27f), new(0.50f, 0.52f), new(0.73f, 0.27f), new(0.73f, 0.70f)];
    private const float StrokeWidth = 0.13f;
    private const float Margin = 1f / 32f;
    private const float Corner = 0.22f;

    /// <summary>8-bit RGBA pixels, row by row from the top, not premultiplied.</summary>
    public static byte[] Paint(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 8);
        var pixels = new byte[size * size * 4];
        // Very small icons keep the letter readable with a bolder stroke.
        var stroke = size <= 24 ? StrokeWidth * 1.25f : StrokeWidth;
        // The bar sits on a whole row of pixels, so that it stays one solid line at the smallest sizes.
        var barCentre = new Vector2(0.5f, (MathF.Floor(0.82f * size) + 0.5f) / size);
        var barHalf = new Vector2(0.24f, Math.Max(0.035f, 0.5f / size));
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2((x + 0.5f) / size, (y + 0.5f) / size);
                var tile = Coverage(Box(p, new Vector2(0.5f), new Vector2(0.5f - Margin), Corner), size);
                if (tile <= 0)
                {
                    continue;
                }
                var colour = Vector3.Lerp(TileTop, TileBottom, p.Y);
                colour = Vector3.Lerp(colour, Letter, Coverage(LetterDistance(p) - (stroke / 2), size));
                colour = Vector3.Lerp(colour, Bar, Coverage(Box(p, barCentre, barHalf, barHalf.Y), size));
                var at = ((y * size) + x) * 4;
                pixels[at] = ToByte(colour.X);
                pixels[at + 1] = ToByte(colour.Y);
                pixels[at + 2] = ToByte(colour.Z);
                pixels[at + 3] = ToByte(tile);
            }
        }
        return pixels;
    }

    // How much of a pixel a shape covers, from the signed distance (in icon units) of the pixel's centre to its edge.
    private static float Coverage(float distance, int size) => Math.Clamp(0.5f - (distance * size), 0f, 1f);

    private static float LetterDistance(Vector2 p)
    {
        var nearest = float.MaxValue;
        for (var i = 1; i < Stroke.Length; i++)
        {
            nearest = Math.Min(nearest, SegmentDistance(p, Stroke[i - 1], Stroke[i]));
        }
        return nearest;
    }

    // A rectangle with rounded corners, as a signed distance: negative inside.
    private static float Box(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + Math.Min(Math.Max(q.X, q.Y), 0f) - radius;
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var along = Math.Clamp(Vector2.Dot(p - a, b - a) / Vector2.Dot(b - a, b - a), 0f, 1f);
        return Vector2.Distance(p, a + ((b - a) * along));
    }

    private static Vector3 Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
