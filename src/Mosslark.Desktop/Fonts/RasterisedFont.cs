using Raylib_cs;

namespace Mosslark.Desktop.Fonts;

/// <summary>
/// A font's glyphs rasterised at one size and packed into an image: the part of making an atlas
/// that needs no window, so it can run on any thread. <see cref="ToFont"/> then makes the texture,
/// on the thread that draws.
/// </summary>
internal sealed unsafe class RasterisedFont : IDisposable
{
    /// <summary>The space around each glyph in the atlas, as the drawing library leaves it.</summary>
    private const int Padding = 4;

    private GlyphInfo* glyphs;
    private Rectangle* recs;
    private Image atlas;
    private readonly int count;
    private readonly int size;

    private RasterisedFont(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int count, int size)
    {
        this.glyphs = glyphs;
        this.recs = recs;
        this.atlas = atlas;
        this.count = count;
        this.size = size;
    }

    public static RasterisedFont Make(byte[] file, int size, int[] codepoints)
    {
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
        {
            var glyphs = codepoints.Length > 0 ? Raylib.LoadFontData(data, file.Length, size, wanted, codepoints.Length, FontType.Default) : null;
            if (glyphs == null)
            {
                return new RasterisedFont(null, null, default, 0, size);
            }
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
            return new RasterisedFont(glyphs, recs, atlas, codepoints.Length, size);
        }
    }

    /// <summary>The font with its texture made, handing over the glyphs; null when nothing was rasterised.</summary>
    public Font? ToFont()
    {
        if (glyphs == null || atlas.Data == null)
        {
            Dispose();
            return null;
        }
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        atlas = default;
        if (texture.Id == 0)
        {
            Dispose();
            return null;
        }
        var font = new Font { BaseSize = size, GlyphCount = count, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = glyphs };
        glyphs = null;
        recs = null;
        return font;
    }

    public void Dispose()
    {
        if (atlas.Data != null)
        {
            Raylib.UnloadImage(atlas);
            atlas = default;
        }
        if (glyphs != null)
        {
            Raylib.UnloadFontData(glyphs, count);
            glyphs = null;
        }
        if (recs != null)
        {
            Raylib.MemFree(recs);
            recs = null;
        }
    }
}
