/*
 * Immutable RGBA colour, built from components or hex text, from which blends, luminance and
 * contrast are computed as new values.
 */
using System.Globalization;

namespace Mosslark.Engine.Ui;

/// <summary>A colour of four single-precision components in 0..1.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color white = new(1, 1, 1);
    public static readonly Color black = new(0, 0, 0);
    public static readonly Color clear = new(0, 0, 0, 0);

    /// <summary>Parses "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Hex(string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        var digits = hex.TrimStart('#');
        if (digits.Length != 6 && digits.Length != 8)
        {
            throw new FormatException($"'{hex}' is not a #rrggbb or #rrggbbaa colour.");
        }
        // Reads the i-th digit pair as a byte scaled to 0..1: for "#f6c744", Part(0) is 246 / 255,
        // about 0.965.
        float Part(int i) => int.Parse(digits.AsSpan(i * 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        return new Color(Part(0), Part(1), Part(2), digits.Length == 8 ? Part(3) : 1f);
    }

    public Color WithAlpha(float alpha) => this with { a = alpha };

    /// <summary>
    /// Blends alpha like the rest; t is not clamped, so values outside 0..1 run past the two ends.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(from.r + ((to.r - from.r) * t), from.g + ((to.g - from.g) * t), from.b + ((to.b - from.b) * t), from.a + ((to.a - from.a) * t));

    /// <summary>Relative luminance as defined for contrast ratios.</summary>
    public double Luminance()
    {
        // Undoes the sRGB curve before weighting, so 0.5 becomes about 0.214; alpha plays no part.
        static double Channel(float c) => c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        return (0.2126 * Channel(r)) + (0.7152 * Channel(g)) + (0.0722 * Channel(b));
    }

    public static double ContrastRatio(Color a, Color b)
    {
        var la = a.Luminance();
        var lb = b.Luminance();
        // Lighter over darker, so argument order doesn't matter; white and black give 1.05 / 0.05
        // = 21, equal colours 1.
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }
}
