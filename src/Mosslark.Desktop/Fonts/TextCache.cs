namespace Mosslark.Desktop.Fonts;

/// <summary>
/// Texts laid out on an earlier frame, so a screen at rest draws without breaking lines or
/// allocating. A text not drawn for a while is forgotten.
/// </summary>
internal sealed class TextCache(FontLibrary fonts)
{
    private const int ForgetAfterFrames = 120;

    private readonly Dictionary<Key, PreparedText> entries = [];
    private long frame;

    public int Count => entries.Count;

    public void BeginFrame()
    {
        frame++;
        if (frame % ForgetAfterFrames != 0)
        {
            return;
        }
        foreach (var (key, entry) in entries)
        {
            if (frame - entry.LastUsedFrame > ForgetAfterFrames)
            {
                entries.Remove(key);
            }
        }
    }

    /// <summary>The text laid out at <paramref name="canvasSize"/> in a box, drawn at <paramref name="pixelsPerCanvasUnit"/>.</summary>
    public PreparedText Prepare(string value, float canvasSize, float width, float height, bool wrap, bool shrinkToFit, float pixelsPerCanvasUnit)
    {
        var atlas = fonts.For(canvasSize * pixelsPerCanvasUnit);
        var key = new Key(value, canvasSize, width, height, wrap, shrinkToFit, pixelsPerCanvasUnit, atlas);
        if (entries.TryGetValue(key, out var known))
        {
            // Looked up again so the atlas counts as used; one dropped and made anew means laying out again.
            var drawWith = Shrunk(known.Block, canvasSize) ? fonts.For(known.Block.FontSize * pixelsPerCanvasUnit) : atlas;
            if (ReferenceEquals(drawWith, known.Atlas))
            {
                known.LastUsedFrame = frame;
                return known;
            }
        }
        var prepared = Layout(value, canvasSize, width, height, wrap, shrinkToFit, pixelsPerCanvasUnit, atlas);
        prepared.LastUsedFrame = frame;
        entries[key] = prepared;
        return prepared;
    }

    private PreparedText Layout(string value, float canvasSize, float width, float height, bool wrap, bool shrinkToFit, float pixelsPerCanvasUnit, GlyphAtlas atlas)
    {
        var block = TextLayout.Fit(value, canvasSize, width, height, wrap, shrinkToFit, atlas.Advance);
        if (Shrunk(block, canvasSize))
        {
            atlas = fonts.For(block.FontSize * pixelsPerCanvasUnit);
        }
        var widths = new float[block.Lines.Count];
        for (var i = 0; i < widths.Length; i++)
        {
            widths[i] = TextLayout.Measure(block.Lines[i], block.FontSize, atlas.Advance);
        }
        return new PreparedText(block, atlas, widths);
    }

    /// <summary>Shrunk well below its size, a text is drawn from a smaller atlas to stay crisp.</summary>
    private static bool Shrunk(TextBlock block, float canvasSize) => block.FontSize < canvasSize * 0.8f;

    private readonly record struct Key(string Value, float Size, float Width, float Height, bool Wrap, bool Shrink, float PixelsPerUnit, GlyphAtlas Atlas);
}
