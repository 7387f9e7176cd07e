/*
 * Gives font paths to GameFont.Choose and checks which font comes back and what was logged. The
 * constructor points the shared Log sink at the warnings list, and Dispose puts a console sink
 * back and deletes the temporary folder; xunit makes a new instance for each test case, so list
 * and folder start empty. Write, Link and Fifo put a candidate into that folder, FontSurgery
 * supplies the damaged bytes, and AssertPassedOver holds what a refusal must look like. The system
 * font test stands apart: it calls the table check directly and starts no choice.
 */
using Mosslark.Desktop.Fonts;
using Mosslark.Desktop.Tests.Support;
using Mosslark.Engine.Platform;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Mosslark.Desktop.Tests.Units;

/// <summary>
/// The game draws with its own font unless told otherwise, and a font from outside is tried in a
/// child process first: a damaged, crafted or merely unusual font, or something that is no font
/// file at all, is passed over with a warning naming it, and the game draws with its own.
/// </summary>
public sealed class FontCheckTests : IDisposable
{
    private const string DebianFallback = "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf";

    private readonly string folder = Directory.CreateTempSubdirectory("mosslark-fonts-").FullName;
    private readonly List<string> warnings = [];

    public FontCheckTests() => Log.SetSink((level, message) =>
    {
        // The sink runs on whichever thread logs, and a List does not stand concurrent use, so the
        // reads in the tests take this same lock.
        lock (warnings)
        {
            warnings.Add(message);
        }
    });

    public void Dispose()
    {
        // The sink goes back first, so a folder that cannot be deleted still leaves the log
        // restored for later tests.
        Log.SetSink((level, message) => Console.Error.WriteLine($"[{level}] {message}"));
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void TheGamesOwnFontHasEveryCharacterTheGameDrawsAndASoundFontFromOutsidePassesItsCheck()
    {
        var own = GameFont.Own;
        Assert.Same(own, GameFont.Choose(null));
        // Range(32, 95) is 32 to 126, the printable ASCII characters. The standard characters are
        // walked as runes, so one outside the basic plane would count as one code point and not as
        // two surrogates.
        Assert.All(Enumerable.Range(32, 95).Concat(FontLibrary.StandardCharacters.EnumerateRunes().Select(r => r.Value)), c => Assert.True(own.File.HasGlyph(c), $"U+{c:X4}"));
        Assert.Null(own.Checked);

        // The bytes equal the game's own font, so only the path makes this a font from outside;
        // unlike the own font, whose Checked is null, it comes back with the set of characters
        // checked.
        var copy = Write("copy.ttf", own.File.Bytes);
        var chosen = GameFont.Choose(copy);

        Assert.Equal(copy, chosen.Name);
        // Assert.Superset takes the required set first: the checked characters may be more than
        // the standard ones, but none of those may be missing.
        Assert.Superset(new HashSet<int>(FontLibrary.StandardCharacters.EnumerateRunes().Select(r => r.Value)), new HashSet<int>(chosen.Checked!));
        lock (warnings)
        {
            Assert.DoesNotContain(warnings, w => w.Contains(copy, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void EveryFontOfTheSystemPassesTheTableCheck()
    {
        // Without the folder the list is empty and Assert.All passes with nothing to check.
        var fonts = Directory.Exists("/usr/share/fonts")
            ? Directory.GetFiles("/usr/share/fonts", "*.*", SearchOption.AllDirectories).Where(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)).ToList()
            : [];
        Assert.All(fonts, font => Assert.Null(FontTables.Problem(OpenTypeFile.Read(File.ReadAllBytes(font))!.Bytes)));
    }

    /// <summary>
    /// These texts are the keys of the switch in the test below. The last one has no arm of its own
    /// and takes the default, so a new entry without an arm would be tested as a missing file.
    /// </summary>
    public static TheoryData<string> Unusable =>
    [
        "cut to half", "cut inside the table directory", "cut to 12 bytes", "a table moved past the end", "an outline past its table",
        "a composite glyph that contains itself", "an hhea descender larger than its ascender",
        "a text file", "a named pipe", "a link to an endless device", "a folder", "a file that is not there",
    ];

    [Theory]
    [MemberData(nameof(Unusable))]
    public void AFontThatCannotBeUsedIsPassedOverWithAWarningAndTheGameDrawsWithItsOwn(string what)
    {
        var own = GameFont.Own.File.Bytes;
        // The cuts follow the layout of a font file: 12 header bytes, then 16 for each table
        // entry. A cut to 12 leaves the header alone; a cut to 40 ends inside the second entry
        // (bytes 28 to 43), just before its length field. Moving glyf to own.Length makes it begin
        // at the first byte past the end.
        var path = what switch
        {
            "cut to half" => Write("half.ttf", FontSurgery.Cut(own, own.Length / 2)),
            "cut inside the table directory" => Write("directory.ttf", FontSurgery.Cut(own, 40)),
            "cut to 12 bytes" => Write("twelve.ttf", FontSurgery.Cut(own, 12)),
            "a table moved past the end" => Write("moved.ttf", FontSurgery.MoveTable(own, "glyf", own.Length)),
            "an outline past its table" => Write("stretched.ttf", FontSurgery.StretchFirstOutline(own)),
            "a composite glyph that contains itself" => Write("composite.ttf", FontSurgery.SelfContainingGlyphs(own)),
            "an hhea descender larger than its ascender" => Write("descender.ttf", FontSurgery.DescenderAboveAscender(own)),
            "a text file" => Write("notes.ttf", "not a font"u8.ToArray()),
            "a named pipe" => Fifo("pipe.ttf"),
            "a link to an endless device" => Link("zero.ttf", "/dev/zero"),
            "a folder" => Directory.CreateDirectory(Path.Combine(folder, "folder.ttf")).FullName,
            _ => Path.Combine(folder, "missing.ttf"),
        };

        AssertPassedOver(path);
    }

    [InstalledFileFact(DebianFallback, "fonts-droid-fallback")]
    public void DebiansFallbackFontWhichCorruptedTheRasterisersMemoryIsPassedOver() => AssertPassedOver(DebianFallback);

    /// <remarks>Without a cap the child grew by half a gigabyte a second until its time ran out.</remarks>
    [Fact]
    public void AFontThatMakesTheRasteriserAskForEverMoreMemoryMeetsTheChildsCapAndIsRefusedForIt()
    {
        var path = Write("one-unit-line.ttf", FontSurgery.OneUnitLine(GameFont.Own.File.Bytes));

        AssertPassedOver(path);

        lock (warnings)
        {
            // AssertPassedOver accepts any reason between the brackets. Here the reason itself
            // must be the memory cap, so a child that crashed or ran out of time would not satisfy
            // the test.
            Assert.Contains(warnings, w => w.StartsWith($"Font {path} cannot be used ({FontProbe.OverMemoryCap})", StringComparison.Ordinal));
        }
    }

    private void AssertPassedOver(string path)
    {
        var watch = Stopwatch.StartNew();
        var chosen = GameFont.Choose(path);

        Assert.Same(GameFont.Own, chosen);
        // A refusal has to come sooner than the check's time limit, so one reached only by waiting
        // that limit out fails here, as could happen with a pipe nobody writes to or a device that
        // never ends.
        Assert.True(watch.Elapsed < FontCheck.Timeout, $"Trying {path} took {watch.Elapsed}.");
        lock (warnings)
        {
            Assert.Contains(warnings, w => w.StartsWith($"Font {path} cannot be used (", StringComparison.Ordinal) && w.EndsWith("drawing with the game's own font.", StringComparison.Ordinal));
        }
    }

    private string Write(string name, byte[] bytes)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    private string Link(string name, string target)
    {
        var path = Path.Combine(folder, name);
        File.CreateSymbolicLink(path, target);
        return path;
    }

    private string Fifo(string name)
    {
        var path = Path.Combine(folder, name);
        // The pipe is made by the mkfifo command, which must be installed or Process.Start throws.
        // Waiting for its exit makes sure the pipe exists before the path is used.
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        return path;
    }
}
