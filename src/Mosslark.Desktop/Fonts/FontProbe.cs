using Mosslark.Engine.Storage;
using Raylib_cs;

namespace Mosslark.Desktop.Fonts;

/// <summary>
/// The far side of <see cref="FontCheck"/>: in a process of its own, reads a font from standard
/// input and does to it, on the CPU and without a window, all that the game's drawing will do: at
/// every size the game draws text at, with exactly the characters it will ask for. A font that
/// crashes the drawing library's rasteriser takes only this process down.
/// </summary>
internal static unsafe class FontProbe
{
    /// <summary>The hidden command-line option that makes the program this probe.</summary>
    public const string Option = "--check-font";

    /// <summary>The exit code of a font refused with a reason, which goes to standard output.</summary>
    public const int Refused = 1;

    public static readonly string OverMemoryCap = $"drawing it needs more than {MemoryCapBytes >> 20} MB of memory";

    /// <summary>A font of every script is some tens of megabytes; one far larger is no font to draw a word game with.</summary>
    public const int MaxFontBytes = 64 * 1024 * 1024;

    private static readonly int[] Candidates =
    [
        .. Enumerable.Range(32, 127 - 32),
        .. Enumerable.Range(0xA0, 0x180 - 0xA0),
        .. FontLibrary.StandardCharacters.EnumerateRunes().Select(rune => rune.Value),
    ];

    /// <summary>The characters a font from outside is drawn for: ASCII, the Latin letters of Western Europe and the game's symbols, those it has.</summary>
    public static int[] Characters(OpenTypeFile file) => [.. Candidates.Where(file.HasGlyph)];

    /// <summary>
    /// What the probe may map beyond the runtime it starts with: the largest font it reads twice
    /// over, and every atlas the game draws many times over; a font that needs more is refused.
    /// </summary>
    public const long MemoryCapBytes = 1L << 30;

    public static int Run(Stream input, TextWriter output)
    {
        AddressSpaceCap.Apply(MemoryCapBytes);
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        string? problem;
        try
        {
            problem = Problem(RegularFile.ReadAtMost(input, MaxFontBytes));
        }
        catch (InvalidDataException e)
        {
            problem = e.Message;
        }
        catch (OutOfMemoryException)
        {
            problem = OverMemoryCap;
        }
        if (problem != null && AddressSpaceCap.Reached())
        {
            // Whatever went wrong went wrong for want of memory: a glyph the rasteriser could not allocate.
            problem = OverMemoryCap;
        }
        if (problem == null)
        {
            return 0;
        }
        output.WriteLine(problem);
        return Refused;
    }

    /// <summary>What keeps the game from drawing with the font, or null when nothing does; a crash is the other answer.</summary>
    private static string? Problem(byte[] bytes)
    {
        var file = OpenTypeFile.Read(bytes);
        if (file == null)
        {
            return "it is not a TrueType or OpenType font with a Unicode character map";
        }
        if (FontTables.Problem(file.Bytes) is { } tables)
        {
            return tables;
        }
        var characters = Characters(file);
        if (characters.Length == 0)
        {
            return "it has none of the characters the game draws";
        }
        foreach (var size in FontLibrary.Sizes)
        {
            if (Rasterise(file.Bytes, size, characters) is { } problem)
            {
                return problem;
            }
        }
        return null;
    }

    /// <summary>The work of the library's loading from memory, less the upload to the graphics card.</summary>
    private static string? Rasterise(byte[] face, int size, int[] characters)
    {
        fixed (byte* data = face)
        fixed (int* codepoints = characters)
        {
            var glyphs = Raylib.LoadFontData(data, face.Length, size, codepoints, characters.Length, FontType.Default);
            if (glyphs == null)
            {
                return $"its glyphs could not be drawn at {size} px";
            }
            try
            {
                if (AtlasFit.Problem(new ReadOnlySpan<GlyphInfo>(glyphs, characters.Length), size) is { } problem)
                {
                    return $"{problem} at {size} px";
                }
                Rectangle* recs = null;
                var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, characters.Length, size, AtlasFit.Padding, 0);
                for (var i = 0; i < characters.Length; i++)
                {
                    Raylib.UnloadImage(Raylib.ImageFromImage(atlas, recs[i]));
                }
                Raylib.UnloadImage(atlas);
                Raylib.MemFree(recs);
                return null;
            }
            finally
            {
                Raylib.UnloadFontData(glyphs, characters.Length);
            }
        }
    }
}
