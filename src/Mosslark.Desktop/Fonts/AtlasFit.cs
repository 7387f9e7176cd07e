using Raylib_cs;

namespace Mosslark.Desktop.Fonts;

/// <summary>
/// Where the drawing library will put each glyph of a font in its atlas, worked out before it does:
/// it sizes the atlas from the glyphs' total width and copies each glyph in without a bound, so a
/// glyph taller than its line, or a font with only a few glyphs, would be written past the atlas.
/// </summary>
internal static class AtlasFit
{
    /// <summary>The padding the drawing library gives each glyph of a font it loads from memory.</summary>
    public const int Padding = 4;

    /// <summary>No atlas of the game's is larger; a larger one means glyphs no font of text has.</summary>
    private const int MaxAtlasSide = 16384;

    /// <summary>Why the glyphs, rasterised at <paramref name="size"/> pixels, cannot be packed; null when they can.</summary>
    public static string? Problem(ReadOnlySpan<GlyphInfo> glyphs, int size)
    {
        long totalWidth = 0;
        foreach (var glyph in glyphs)
        {
            if (glyph.Image.Width < 0 || glyph.Image.Height < 0)
            {
                return "a glyph has a negative size";
            }
            totalWidth += glyph.Image.Width + (2 * Padding);
        }
        // The library's own sizing, step by step in its own arithmetic.
        var totalArea = totalWidth * (size + (2 * Padding)) * 1.2f;
        var side = (int)MathF.Pow(2, MathF.Ceiling(MathF.Log(MathF.Sqrt(totalArea)) / MathF.Log(2)));
        if (side is <= 0 or > MaxAtlasSide)
        {
            return "its glyphs would need an atlas larger than any text needs";
        }
        var (width, height) = totalArea < side * side / 2 ? (side, side / 2) : (side, side);
        int x = Padding, y = Padding;
        foreach (var glyph in glyphs)
        {
            if (x >= width - glyph.Image.Width - (2 * Padding))
            {
                x = Padding;
                y += size + (2 * Padding);
                if (y > height - size - Padding)
                {
                    // The library leaves the rest out of the atlas; they are drawn as nothing.
                    return null;
                }
            }
            if (y + glyph.Image.Height > height || x + glyph.Image.Width > width)
            {
                return "a glyph would be copied past the end of its atlas";
            }
            x += glyph.Image.Width + (2 * Padding);
        }
        return null;
    }
}
