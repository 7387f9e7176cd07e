/*
 * Holds one 8-bit RGBA colour, made from the engine's float colours through the same Channel
 * rounding that Renderer uses for drawing, so a drawn colour and an expected one can be compared.
 */
namespace Mosslark.Desktop.Rendering;

public readonly record struct Pixel(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>The largest difference of one colour channel, ignoring alpha.</summary>
    public int DistanceTo(Pixel other) => Math.Max(Math.Abs(R - other.R), Math.Max(Math.Abs(G - other.G), Math.Abs(B - other.B)));

    public static Pixel From(Engine.Ui.Color color) => new(Channel(color.r), Channel(color.g), Channel(color.b), Channel(color.a));

    /// <summary>
    /// Rounds before clamping: 0.2 gives 51, while 1.3 gives 332 and is cut to 255.
    /// </summary>
    internal static byte Channel(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0, 255);

    public override string ToString() => $"#{R:x2}{G:x2}{B:x2}";
}
