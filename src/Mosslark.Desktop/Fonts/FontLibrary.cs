using Mosslark.Engine.Platform;
using Raylib_cs;

namespace Mosslark.Desktop.Fonts;

/// <summary>
/// The game's font at the pixel sizes the window draws it at. Each text is drawn from an atlas
/// rasterised at the nearest size at or above its size on screen, so it stays crisp at any window
/// scale; atlases are made on first use and the least used ones are dropped. The game's own font
/// gets each character the texts bring; a font from outside gets exactly the characters its check
/// rasterised, in every atlas, so the drawing library is never asked for work the check did not do.
/// Characters the font has no glyph for are left out and drawn as nothing. Once any atlas is made, a
/// new size (the window resized) is rasterised on another thread while the nearest atlas there is
/// stands in, so no frame waits for it; the host draws again when it is ready.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    /// <summary>What the game's texts use: ASCII, typographic punctuation, the symbols drawn as icons, and the letters and signs of its languages.</summary>
    public const string StandardCharacters = "’‘“”–—•…×÷°·★☆⚙✓✔✗✕✖⌫⏎←→↑↓↻↺♪♫▶◀■□●○❤☰" + LanguageCharacters;

    /// <summary>
    /// The letters and signs the German, Spanish and French texts are written with beyond ASCII, in
    /// the atlases from the start: a character first met in a text has every atlas made again.
    /// </summary>
    public const string LanguageCharacters =
        "ÄÖÜäöüß" + "ÀÂÆÇÈÉÊËÎÏÔŒÙÛŸàâæçèéêëîïôœùûÿ" + "ÁÍÓÚÑáíóúñ¿¡ºª" + "«»„‚‹›\u00A0\u202F";

    private const int MaxAtlases = 24;

    private readonly GameFont font;
    private readonly SortedSet<int> codepoints = [];
    private readonly Dictionary<int, GlyphAtlas> atlases = [];
    private readonly Dictionary<int, Task<RasterisedFont>> rasterising = [];
    private bool setChanged;
    private long frame;

    public FontLibrary(GameFont font)
    {
        this.font = font;
        if (font.Checked is { } checkedSet)
        {
            codepoints.UnionWith(checkedSet);
        }
        else
        {
            for (var c = 32; c < 127; c++)
            {
                Add(c);
            }
            Require(StandardCharacters);
        }
        setChanged = false;
    }

    /// <summary>The pixel sizes atlases are made at, from 8 to 320, each about an eighth larger than the one before.</summary>
    public static IReadOnlyList<int> Sizes { get; } = BuildSizes();

    /// <summary>The font in use, for messages: its file, or the game's own.</summary>
    public string Name => font.Name;

    /// <summary>Set when a text brought characters that need new atlases, or an atlas made on another thread is ready; the host draws again.</summary>
    public bool NeedsRedraw
    {
        get
        {
            if (newCharacters)
            {
                return true;
            }
            foreach (var task in rasterising.Values)
            {
                if (task.IsCompleted)
                {
                    return true;
                }
            }
            return false;
        }
    }

    private bool newCharacters;

    public int AtlasCount => atlases.Count;

    public bool HasGlyph(int codepoint) => font.Checked != null ? codepoints.Contains(codepoint) : font.File.HasGlyph(codepoint);

    /// <summary>Makes sure every character of <paramref name="text"/> that the font has gets into the atlases.</summary>
    public void Require(string text)
    {
        if (font.Checked != null)
        {
            return;
        }
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value >= 32 && !codepoints.Contains(rune.Value))
            {
                Add(rune.Value);
            }
        }
    }

    private void Add(int codepoint)
    {
        if (font.File.HasGlyph(codepoint) && codepoints.Add(codepoint))
        {
            setChanged = true;
            newCharacters = true;
        }
    }
    /// <summary>Called before drawing a frame: drops atlases made for an older set of characters or not used lately.</summary>
    public void BeginFrame()
    {
        frame++;
        newCharacters = false;
        if (setChanged)
        {
            setChanged = false;
            foreach (var atlas in atlases.Values)
            {
                atlas.Dispose();
            }
            atlases.Clear();
            // Made for the old set of characters.
            foreach (var task in rasterising.Values)
            {
                task.ContinueWith(done => done.Result.Dispose(), TaskScheduler.Default);
            }
            rasterising.Clear();
        }
        foreach (var (size, task) in rasterising)
        {
            if (task.IsCompleted)
            {
                rasterising.Remove(size);
                atlases[size] = Upload(task.Result, size);
                atlases[size].LastUsedFrame = frame;
            }
        }
        while (atlases.Count > MaxAtlases)
        {
            var oldest = atlases.MinBy(a => a.Value.LastUsedFrame);
            oldest.Value.Dispose();
            atlases.Remove(oldest.Key);
        }
    }

    /// <summary>The atlas to draw text whose lines are <paramref name="pixelSize"/> framebuffer pixels tall.</summary>
    public GlyphAtlas For(float pixelSize)
    {
        var size = BucketFor(pixelSize);
        if (!atlases.TryGetValue(size, out var atlas))
        {
            if (StandIn(size) is { } near)
            {
                if (!rasterising.ContainsKey(size))
                {
                    var list = codepoints.ToArray();
                    rasterising[size] = Task.Run(() => RasterisedFont.Make(font.File.Bytes, size, list));
                }
                atlas = near;
            }
            else
            {
                using var rasterised = RasterisedFont.Make(font.File.Bytes, size, codepoints.ToArray());
                atlas = Upload(rasterised, size);
                atlases[size] = atlas;
            }
        }
        atlas.LastUsedFrame = frame;
        return atlas;
    }

    /// <summary>Waits for the atlases being made on other threads, so the next frame draws with them (for screenshots).</summary>
    public void FinishRasterising()
    {
        foreach (var task in rasterising.Values)
        {
            task.Wait();
        }
    }

    /// <summary>The atlas of the nearest size made: the smallest above, else the largest below.</summary>
    private GlyphAtlas? StandIn(int size)
    {
        GlyphAtlas? above = null;
        GlyphAtlas? below = null;
        foreach (var (made, atlas) in atlases)
        {
            if (made > size && (above == null || made < above.BaseSize))
            {
                above = atlas;
            }
            else if (made < size && (below == null || made > below.BaseSize))
            {
                below = atlas;
            }
        }
        return above ?? below;
    }

    internal static int BucketFor(float pixelSize)
    {
        foreach (var size in Sizes)
        {
            if (size >= pixelSize)
            {
                return size;
            }
        }
        return Sizes[^1];
    }

    private GlyphAtlas Upload(RasterisedFont rasterised, int size)
    {
        if (rasterised.ToFont() is not { } made)
        {
            Log.Warning($"Font {Name} could not be rasterised at {size} px; using the drawing library's built-in font.");
            return new GlyphAtlas(Raylib.GetFontDefault(), owned: false);
        }
        return new GlyphAtlas(made, owned: true);
    }

    private static int[] BuildSizes()
    {
        var sizes = new List<int>();
        for (var s = 8.0; s <= 320; s *= 1.12)
        {
            var rounded = (int)Math.Ceiling(s);
            if (sizes.Count == 0 || sizes[^1] != rounded)
            {
                sizes.Add(rounded);
            }
        }
        return [.. sizes];
    }

    public void Dispose()
    {
        foreach (var atlas in atlases.Values)
        {
            atlas.Dispose();
        }
        atlases.Clear();
        foreach (var task in rasterising.Values)
        {
            task.Wait();
            task.Result.Dispose();
        }
        rasterising.Clear();
    }
}
