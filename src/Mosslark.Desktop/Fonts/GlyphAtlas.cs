using System.Numerics;
using Raylib_cs;

namespace Mosslark.Desktop.Fonts;

/// <summary>One glyph of an atlas: where it is in the texture and how it sits on the line, in atlas pixels.</summary>
internal readonly record struct Glyph(Rectangle Source, float OffsetX, float OffsetY, float Advance);

/// <summary>A font rasterised at one pixel size into a texture.</summary>
internal sealed class GlyphAtlas : IDisposable
{
    private readonly Dictionary<int, Glyph> glyphs = [];
    private readonly bool owned;
    private Font font;

    public unsafe GlyphAtlas(Font font, bool owned)
    {
        this.font = font;
        this.owned = owned;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            var pad = font.GlyphPadding;
            var source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + (2 * pad), rec.Height + (2 * pad));
            var advance = info.AdvanceX != 0 ? info.AdvanceX : rec.Width;
            glyphs.TryAdd(info.Value, new Glyph(source, info.OffsetX - pad, info.OffsetY - pad, advance));
            if (owned)
            {
                // The library keeps a copy of every glyph's pixels beside the texture, for drawing
                // text into images, which the game never does: as much memory again as the atlas.
                Raylib.UnloadImage(info.Image);
                font.Glyphs[i].Image = default;
            }
        }
        if (owned)
        {
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        }
        WidenNoBreakSpaces();
    }

    // The drawing library gives a blank glyph other than the space no advance, so French text set
    // with no-break spaces ("ÉCOULÉ !") would lose them: they take a space's width, the narrow one half.
    private void WidenNoBreakSpaces()
    {
        if (!glyphs.TryGetValue(' ', out var space))
        {
            return;
        }
        foreach (var (codepoint, share) in (ReadOnlySpan<(int, float)>)[('\u00A0', 1f), ('\u202F', 0.5f)])
        {
            if (!glyphs.TryGetValue(codepoint, out var blank) || blank.Advance == 0)
            {
                glyphs[codepoint] = space with { Advance = space.Advance * share };
            }
        }
    }

    /// <summary>The size the font was rasterised at: the height of a line, in pixels.</summary>
    public int BaseSize => font.BaseSize;

    public Texture2D Texture => font.Texture;

    public long LastUsedFrame { get; set; }

    public bool TryGet(int codepoint, out Glyph glyph) => glyphs.TryGetValue(codepoint, out glyph);

    /// <summary>A character's advance as a fraction of the line height; 0 for one this atlas lacks.</summary>
    public float Advance(int codepoint) => glyphs.TryGetValue(codepoint, out var g) ? g.Advance / font.BaseSize : 0f;

    /// <summary>Draws one glyph with its line's top-left at <paramref name="origin"/>, scaled by <paramref name="scale"/> window units per atlas pixel on each axis.</summary>
    public void Draw(in Glyph glyph, Vector2 origin, Vector2 scale, Color tint)
    {
        if (glyph.Source.Width <= 0 || glyph.Source.Height <= 0)
        {
            return;
        }
        var dest = new Rectangle(
            origin.X + (glyph.OffsetX * scale.X),
            origin.Y + (glyph.OffsetY * scale.Y),
            glyph.Source.Width * scale.X,
            glyph.Source.Height * scale.Y);
        Raylib.DrawTexturePro(font.Texture, glyph.Source, dest, Vector2.Zero, 0f, tint);
    }

    public void Dispose()
    {
        if (owned && font.Texture.Id != 0)
        {
            Raylib.UnloadFont(font);
        }
        font = default;
    }
}
