using Mosslark.Engine.Platform;
using Raylib_cs;

namespace Mosslark.Desktop.Fonts;

/// <summary>
/// The game's font at the pixel sizes the window draws it at. Each text is drawn from an atlas
/// rasterised at the nearest size at or above its size on screen, so it stays crisp at any window
/// scale; atlases are made on first use and the least used ones are dropped.
/// Characters the font has no glyph for are left out and drawn as nothing.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    /// <summary>What the game's texts use: ASCII, typographic punctuation and the symbols drawn as icons.</summary>
    public const string StandardCharacters = "’‘“”–—•…×÷°·★☆⚙✓✔✗✕✖⌫⏎←→↑↓↻↺♪♫▶◀■□●○❤☰";

    private const int MaxAtlases = 24;

    private static readonly int[] Buckets = BuildBuckets();

    private readonly OpenTypeFile? file;
    private readonly SortedSet<int> codepoints = [];
    private readonly Dictionary<int, GlyphAtlas> atlases = [];
    private GlyphAtlas? builtin;
    private bool setChanged;
    private long frame;

    public FontLibrary(string? path)
        : this(Read(path))
    {
    }

    /// <param name="font">A font file already read by <see cref="Read"/>, perhaps on another thread.</param>
    public FontLibrary((string? Path, OpenTypeFile? File) font)
    {
        file = font.File;
        Path = font.Path;
        for (var c = 32; c < 127; c++)
        {
            Add(c);
        }
        Require(StandardCharacters);
        setChanged = false;
    }

    /// <summary>Reads, parses and checks a font file; needs no window, so it can run while the window opens.</summary>
    public static (string? Path, OpenTypeFile? File) Read(string? path)
    {
        if (path == null)
        {
            return (null, null);
        }
        if (TryRead(path, out var file, out var problem))
        {
            return (path, file);
        }
        Log.Warning($"Font {path} cannot be used ({problem}); using the built-in font.");
        return (null, null);
    }

    /// <summary>Whether a font file can be handed to the rasteriser: it parses, and its tables lie inside it.</summary>
    public static bool TryRead(string path, out OpenTypeFile? file, out string problem)
    {
        file = null;
        try
        {
            var parsed = OpenTypeFile.Read(File.ReadAllBytes(path));
            if (parsed == null)
            {
                problem = "it is not a TrueType or OpenType font with a Unicode character map";
                return false;
            }
            problem = FontTables.Problem(parsed.Bytes) ?? "";
            if (problem.Length > 0)
            {
                return false;
            }
            file = parsed;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
    }

    /// <summary>The font file in use, or null for the built-in font.</summary>
    public string? Path { get; }

    /// <summary>Set when a text brought characters that need new atlases; the host draws again.</summary>
    public bool NeedsRedraw { get; private set; }

    public int AtlasCount => atlases.Count;

    public bool HasGlyph(int codepoint) => file != null ? file.HasGlyph(codepoint) : codepoint is >= 32 and < 127;

    /// <summary>Makes sure every character of <paramref name="text"/> that the font has gets into the atlases.</summary>
    public void Require(string text)
    {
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
        if (HasGlyph(codepoint) && codepoints.Add(codepoint))
        {
            setChanged = true;
            NeedsRedraw = true;
        }
    }

    /// <summary>Called before drawing a frame: drops atlases made for an older set of characters or not used lately.</summary>
    public void BeginFrame()
    {
        frame++;
        NeedsRedraw = false;
        if (setChanged)
        {
            setChanged = false;
            foreach (var atlas in atlases.Values)
            {
                atlas.Dispose();
            }
            atlases.Clear();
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
        if (file == null)
        {
            return builtin ??= new GlyphAtlas(Raylib.GetFontDefault(), owned: false);
        }
        var size = BucketFor(pixelSize);
        if (!atlases.TryGetValue(size, out var atlas))
        {
            atlas = Rasterise(size);
            atlases[size] = atlas;
        }
        atlas.LastUsedFrame = frame;
        return atlas;
    }

    internal static int BucketFor(float pixelSize)
    {
        foreach (var bucket in Buckets)
        {
            if (bucket >= pixelSize)
            {
                return bucket;
            }
        }
        return Buckets[^1];
    }

    private GlyphAtlas Rasterise(int size)
    {
        var list = codepoints.ToArray();
        var font = Raylib.LoadFontFromMemory(".ttf", file!.Bytes, size, list, list.Length);
        if (font.Texture.Id == 0 || font.GlyphCount == 0)
        {
            Log.Warning($"Font {Path} could not be rasterised at {size} px; using the built-in font.");
            return new GlyphAtlas(Raylib.GetFontDefault(), owned: false);
        }
        return new GlyphAtlas(font, owned: true);
    }

    private static int[] BuildBuckets()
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
        builtin = null;
    }
}
