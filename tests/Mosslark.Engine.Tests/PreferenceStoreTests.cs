/*
 * Checks that saved preferences survive reloads, damaged files, failing disks and odd things found
 * at their path. Values live in the store's memory until `Save`, so tests open a second store on
 * the same path to see what reached the disk. Damage has two outcomes: a file from which nothing
 * can be read is moved aside, while a partly readable one stays in place and a copy of the
 * original is kept. A save that fails does not throw; it leaves its reason in `SaveProblem`, and a
 * later save can clear it.
 */
using System.Text;
using Mosslark.Engine.Storage;

namespace Mosslark.Engine.Tests;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mosslark-prefs-").FullName;

    private string PrefsPath => Path.Combine(folder, "preferences.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ValuesSurviveASaveAndAReload()
    {
        var store = new FilePreferenceStore(PrefsPath);
        store.SetInt("i", 7);
        store.SetFloat("f", 0.33f);
        // Characters outside the basic plane, quotes and a line break all have to come through
        // JSON escaping unchanged.
        store.SetString("s", "Hey 👋🏻 \"x\"\n");
        store.SetInt("changed", 1);
        // A key holds one value of one type: setting text drops the earlier number, so `GetInt`
        // further down falls back to its default of 5.
        store.SetString("changed", "now text");
        store.Save();
        var reloaded = new FilePreferenceStore(PrefsPath);
        Assert.Equal(7, reloaded.GetInt("i"));
        Assert.Equal(0.33f, reloaded.GetFloat("f"));
        Assert.Equal("Hey 👋🏻 \"x\"\n", reloaded.GetString("s"));
        Assert.Equal("now text", reloaded.GetString("changed"));
        Assert.Equal(5, reloaded.GetInt("changed", 5));
        Assert.Equal(-1, reloaded.GetInt("absent", -1));
        Assert.Null(reloaded.MovedAsideTo);
        Assert.Null(reloaded.DamagedOriginal);
    }

    [Fact]
    public void ASaveInterruptedBeforeTheRenameLeavesThePreviousFileIntact()
    {
        var store = new FilePreferenceStore(PrefsPath);
        store.SetInt("streak", 4);
        store.Save();
        store.SetInt("streak", 5);
        // The hook runs before the new file takes the old one's place, so throwing here stands for
        // a crash at that point. `Save` absorbs the exception, and the earlier file with 4 must
        // still be there.
        store.beforeReplace = () => throw new IOException("power cut");
        store.Save();
        var reloaded = new FilePreferenceStore(PrefsPath);
        Assert.Equal(4, reloaded.GetInt("streak"));
        Assert.Null(reloaded.MovedAsideTo);
    }

    [Theory]
    [InlineData("{\"ints\":{\"streak\":4")]
    [InlineData("garbage \u0000\u0001")]
    [InlineData("[1,2,3]")]
    [InlineData("null")]
    public void AnUnreadableFileIsMovedAsideAndTheGameStartsOnDefaults(string content)
    {
        File.WriteAllText(PrefsPath, content);
        var store = new FilePreferenceStore(PrefsPath);
        // Holds even for the first row, whose text shows a streak of 4 before it breaks off: no
        // values are rescued from text that is not one complete JSON object.
        Assert.Equal(0, store.GetInt("streak"));
        Assert.NotNull(store.MovedAsideTo);
        Assert.Equal(store.MovedAsideTo, store.DamagedOriginal);
        Assert.Equal(content, File.ReadAllText(store.MovedAsideTo!));
        // The file was moved, not copied, so the path is free for the save that follows.
        Assert.False(File.Exists(PrefsPath));
        store.SetInt("streak", 1);
        store.Save();
        Assert.Equal(1, new FilePreferenceStore(PrefsPath).GetInt("streak"));
    }

    /// <summary>Files a hand, another program or an older copy of the game could leave: what must be kept, and whether the original is set aside.</summary>
    public static TheoryData<string, string, string> DamagedFiles => new()
    {
        // name, file content, the values kept as key=value (i: int, f: float, s: text), "aside" when a copy of the original is kept
        { "a wrong-typed int", """{"ints":{"Sound":"yes","maxStreak":9},"strings":{"DataPlayer":"{}"}}""", "i:maxStreak=9 s:DataPlayer={} aside" },
        { "a float past the float range", """{"floats":{"volume":3.5e38,"speed":0.5},"ints":{"win1":2}}""", "f:speed=0.5 i:win1=2 aside" },
        { "a float past the double range", """{"floats":{"volume":1e308},"ints":{"win1":2}}""", "i:win1=2 aside" },
        { "an int past the int range", """{"ints":{"quantityPlay":99999999999,"win2":1}}""", "i:win2=1 aside" },
        { "a section that is no object", """{"ints":[1,2],"strings":{"a":"b"}}""", "s:a=b aside" },
        { "a member of another version", """{"ints":{"a":1},"longs":{"b":2}}""", "i:a=1 aside" },
        { "a trailing comma", """{"ints":{"maxStreak":9,},}""", "i:maxStreak=9" },
        { "a byte-order mark", "\uFEFF{\"ints\":{\"maxStreak\":9}}", "i:maxStreak=9" },
        { "a comment", "{\"ints\":{\"maxStreak\":9 /* hand-edited */}}", "i:maxStreak=9" },
        { "a key in two sections", """{"strings":{"k":"text"},"ints":{"k":3}}""", "i:k=3 aside" },
        { "the player record beside an int of its name", """{"ints":{"DataPlayer":1,"win1":2},"strings":{"DataPlayer":"{\"bestSpeedModeWord5\":17}"}}""", "s:DataPlayer={\"bestSpeedModeWord5\":17} i:win1=2 aside" },
        { "a value nested deeper than the reader once allowed", "{\"ints\":{\"win1\":2,\"deep\":" + Nested(40) + "},\"later\":{\"x\":" + Nested(100_000) + "}}", "i:win1=2 aside" },
        // A text may be as long as the file (the player record grows with every day played); a key's name may not.
        { "a key name far longer than any the game uses", "{\"ints\":{\"win1\":2},\"strings\":{\"long\":\"" + new string('j', 1_000_000) + "\",\"" + new string('k', 100_000) + "\":\"x\"}}", "i:win1=2 s:long=" + new string('j', 1_000_000) + " aside" },
    };

    /// <summary>
    /// A depth of 3 gives `[[[]]]`: well-formed JSON whose only difficulty is its depth.
    /// </summary>
    private static string Nested(int depth) => new string('[', depth) + new string(']', depth);

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileKeepsEveryValueThatCanBeReadAndTheOriginalAside(string name, string content, string expected)
    {
        // `GetBytes` adds no byte-order mark of its own, so only the row that spells one out has
        // it on disk.
        var bytes = Encoding.UTF8.GetBytes(content);
        File.WriteAllBytes(PrefsPath, bytes);

        var store = new FilePreferenceStore(PrefsPath);

        // Entries are separated by spaces, so a kept value in the table cannot contain one.
        var kept = expected.Split(' ').Where(part => part != "aside").ToList();
        foreach (var value in kept)
        {
            // For `i:maxStreak=9` this gives the kind `i` and the pair `maxStreak`, `9`. The limit
            // of 2 splits only at the first equals sign, so a text value may contain more of them.
            var (kind, pair) = (value[0], value[2..].Split('=', 2));
            switch (kind)
            {
                // The default of -1 tells a lost value from a stored one, as no row keeps -1.
                case 'i': Assert.Equal(int.Parse(pair[1], System.Globalization.CultureInfo.InvariantCulture), store.GetInt(pair[0], -1)); break;
                case 'f': Assert.Equal(float.Parse(pair[1], System.Globalization.CultureInfo.InvariantCulture), store.GetFloat(pair[0], -1)); break;
                default: Assert.Equal(pair[1], store.GetString(pair[0], "?")); break;
            }
        }
        // The loop above proves that the listed values are there; the total proves that nothing
        // else was kept, such as a damaged value turned into a zero.
        Assert.Equal(kept.Count, store.Snapshot().ints.Count + store.Snapshot().floats.Count + store.Snapshot().strings.Count);
        Assert.Null(store.MovedAsideTo);
        Assert.True(File.Exists(PrefsPath), name);
        if (expected.EndsWith("aside", StringComparison.Ordinal))
        {
            Assert.NotNull(store.DamagedOriginal);
            // Compared as bytes, because the copy has to preserve the damage itself, which
            // decoding to text could hide.
            Assert.Equal(bytes, File.ReadAllBytes(store.DamagedOriginal!));
        }
        else
        {
            // A trailing comma, a byte-order mark or a comment loses no value, so there is no
            // original worth keeping.
            Assert.Null(store.DamagedOriginal);
        }
        // The next save writes a file that reads whole.
        store.Save();
        Assert.Null(store.SaveProblem);
        Assert.Null(new FilePreferenceStore(PrefsPath).DamagedOriginal);
    }

    /// <summary>Where no whole copy of a damaged original can be made, and whether none of the file could be read.</summary>
    public static TheoryData<string, bool> OriginalsThatCannotBeSetAside => new()
    {
        { "a folder whose path leaves no room for the copy's name", false },
        { "a folder whose path leaves no room for the copy's name", true },
        { "a disk with no room for the copy", false },
    };

    [Theory]
    [MemberData(nameof(OriginalsThatCannotBeSetAside))]
    public void ADamagedOriginalIsNeverReplacedUntilAWholeCopyOfItIsSafe(string where, bool nothingRead)
    {
        // The name with its slash is 17 characters, so the folder's path is 4063 long and the
        // file's 4080. That leaves 16 before 4096, too few for the longer name of a copy.
        var data = where == "a disk with no room for the copy" ? SmallDisk() : FolderWithPathLength(4096 - 16 - "/preferences.json".Length);
        // Only the small disk can be null, where none could be mounted; the row then passes
        // without checking anything.
        if (data == null)
        {
            return;
        }
        var prefs = Path.Combine(data, "preferences.json");
        // `Fill` stops once a block of 4096 bytes no longer fits. The padding makes a copy need
        // far more than any remainder.
        var padding = new string('p', 30 * 1024);
        // The first text breaks off inside a string, so nothing can be read. The second is
        // complete but has a wrong-typed `Sound`, so 9 can be read and the file still counts as
        // damaged.
        var bytes = Encoding.UTF8.GetBytes(nothingRead
            ? "{\"ints\":{\"maxStreak\":9},\"strings\":{\"pad\":\"" + padding
            : "{\"ints\":{\"maxStreak\":9,\"Sound\":\"yes\"},\"strings\":{\"pad\":\"" + padding + "\"}}");
        File.WriteAllBytes(prefs, bytes);
        var filler = Path.Combine(data, "filler");
        if (where == "a disk with no room for the copy")
        {
            // Comes after the damaged file is written, which would itself find no room otherwise.
            Fill(filler);
        }
        try
        {
            var store = new FilePreferenceStore(prefs);

            Assert.Equal(nothingRead ? 0 : 9, store.GetInt("maxStreak"));
            Assert.Null(store.DamagedOriginal);
            Assert.NotNull(store.Damage!.NotKeptBecause);
            store.SetInt("maxStreak", 10);
            store.Save();
            // Saved twice, so that a first refusal does not let the second attempt through to
            // overwrite the only original.
            store.Save();

            Assert.Equal("the damaged file cannot be set aside", store.SaveProblem?.English);
            Assert.Equal(bytes, File.ReadAllBytes(prefs));
            // No partial copy may be left behind either. The filler is the test's own file and is
            // not counted.
            Assert.Equal([prefs], Directory.GetFiles(data).Where(f => f != filler));
            if (where == "a disk with no room for the copy")
            {
                File.Delete(filler);
                // With room again, one save does both steps: it sets the original aside whole and
                // then writes the new file, including the 10 held in memory since the refused
                // saves.
                store.Save();

                Assert.Null(store.SaveProblem);
                Assert.Equal(bytes, File.ReadAllBytes(store.DamagedOriginal!));
                Assert.Equal(10, new FilePreferenceStore(prefs).GetInt("maxStreak"));
            }
        }
        finally
        {
            if (where == "a disk with no room for the copy")
            {
                // The folder cannot be deleted by `Dispose` while something is mounted in it. The
                // lazy option detaches the disk even if it is still busy.
                Commands.Run("umount", "-l", data);
            }
        }
    }

    public static TheoryData<string> ThingsThatAreNoFile => ["a named pipe", "a link to an endless device"];

    [Theory]
    [MemberData(nameof(ThingsThatAreNoFile))]
    public async Task SomethingThatIsNoFileInPlaceOfThePreferencesRefusesTheStartAtOnceAndIsLeftAlone(string thing)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        if (thing == "a named pipe")
        {
            Assert.True(Commands.Run("mkfifo", PrefsPath));
        }
        else
        {
            // This device never reaches an end, so reading it whole would not finish. Opening the
            // pipe of the other case for reading would wait for a writer that never comes.
            File.CreateSymbolicLink(PrefsPath, "/dev/zero");
        }

        // Runs on another thread because a wrong attempt would block for good. The race against a
        // delay of 20 seconds turns such a hang into a failure.
        var opening = Task.Run(() => new FilePreferenceStore(PrefsPath));
        var ended = await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(20)));

        Assert.True(ended == opening, "Opening the store did not end.");
        // The task's exception is inspected rather than awaited. It is an `AggregateException`, so
        // the refusal itself is one level down.
        var refused = Assert.IsType<DataFolderUnusableException>(opening.Exception?.InnerException);
        Assert.Contains(thing == "a named pipe" ? "is a named pipe, not a file" : "is a device, not a file", refused.Problem, StringComparison.Ordinal);
        Assert.Equal([PrefsPath], Directory.GetFileSystemEntries(folder));
    }

    [Fact]
    public void TextThatIsNotUtf8IsLeftOutAndTheRestKept()
    {
        var bytes = Encoding.UTF8.GetBytes("""{"strings":{"bad":"caf?","good":"ok"}}""");
        // Swaps the one-byte placeholder for 0xE9, which in UTF-8 opens a sequence of three bytes.
        // A quote follows instead, so the text is invalid while the JSON around it stays intact.
        bytes[Array.IndexOf(bytes, (byte)'?')] = 0xE9;
        File.WriteAllBytes(PrefsPath, bytes);

        var store = new FilePreferenceStore(PrefsPath);

        Assert.Equal("ok", store.GetString("good"));
        // The value is dropped as a whole, not kept with a replacement character in it.
        Assert.False(store.HasKey("bad"));
        Assert.Equal(bytes, File.ReadAllBytes(store.DamagedOriginal!));
    }

    [Fact]
    public void AFloatThatIsNoFiniteNumberIsNotSavedAndTheSaveStillWorks()
    {
        var store = new FilePreferenceStore(PrefsPath);
        // JSON has no way to write infinity or NaN. Such values must be left out without spoiling
        // the save for the rest.
        store.SetFloat("volume", float.PositiveInfinity);
        store.SetFloat("speed", float.NaN);
        store.SetInt("maxStreak", 3);

        store.Save();

        Assert.Null(store.SaveProblem);
        var reloaded = new FilePreferenceStore(PrefsPath);
        Assert.Equal(3, reloaded.GetInt("maxStreak"));
        Assert.False(reloaded.HasKey("volume") || reloaded.HasKey("speed"));
        Assert.Null(reloaded.DamagedOriginal);
    }

    /// <summary>Ways a save can fail, each made real on disk or raised where the disk would raise it, and then taken away again.</summary>
    public static TheoryData<string> SaveFaults => ["the file replaced by a folder", "a folder where the temporary file goes", "a full disk", "a read-only disk"];

    [Theory]
    [MemberData(nameof(SaveFaults))]
    public void AFailingSaveKeepsTheLastGoodFileReportsWhyAndRecoversOnTheNextSave(string fault)
    {
        var store = new FilePreferenceStore(PrefsPath);
        store.SetInt("maxStreak", 4);
        store.Save();
        // The exact bytes of the last good save, which the failed saves below must leave
        // unchanged.
        var good = File.ReadAllBytes(PrefsPath);
        var changes = 0;
        store.SaveProblemChanged += () => changes++;

        // Undoes the two faults raised through the hook. The two made with real folders replace it
        // with their own clean-up.
        Action remove = () => store.beforeReplace = null;
        switch (fault)
        {
            case "the file replaced by a folder":
                // The good file is parked under another name so that `remove` can put it back for
                // the comparison; a folder now stands where the save has to go.
                File.Move(PrefsPath, PrefsPath + ".kept");
                Directory.CreateDirectory(PrefsPath);
                remove = () =>
                {
                    Directory.Delete(PrefsPath);
                    File.Move(PrefsPath + ".kept", PrefsPath);
                };
                break;
            case "a folder where the temporary file goes":
                Directory.CreateDirectory(PrefsPath + AtomicFile.TemporarySuffix);
                remove = () => Directory.Delete(PrefsPath + AtomicFile.TemporarySuffix);
                break;
            case "a full disk":
                // Raised through the hook, since a disk cannot easily be filled here. The
                // exception has to come out as the plain wording checked below.
                store.beforeReplace = () => throw new IOException("No space left on device", 28);
                break;
            default:
                store.beforeReplace = () => throw new IOException("Read-only file system", 30);
                break;
        }
        store.SetInt("maxStreak", 5);
        store.Save();
        store.SetInt("maxStreak", 6);
        store.Save();

        Assert.NotNull(store.SaveProblem);
        // Two saves failed for the same reason, so the event was raised once: it reports a change
        // of the problem, not each failure.
        Assert.Equal(1, changes);
        if (fault == "a full disk")
        {
            Assert.Equal("the disk is full", store.SaveProblem?.English);
        }
        if (fault == "a read-only disk")
        {
            Assert.Equal("the disk is read-only", store.SaveProblem?.English);
        }
        // Has to come before the file is read, because in one case a folder still stands at its
        // path.
        remove();
        Assert.Equal(good, File.ReadAllBytes(PrefsPath));
        Assert.False(File.Exists(PrefsPath + AtomicFile.TemporarySuffix));
        Assert.Equal(6, store.GetInt("maxStreak"));

        // No value is set between the failure and this call, so the store must remember that 6 is
        // still unsaved.
        store.Save();

        Assert.Null(store.SaveProblem);
        // The second change is the problem going away, so a listener hears of the recovery too.
        Assert.Equal(2, changes);
        Assert.Equal(6, new FilePreferenceStore(PrefsPath).GetInt("maxStreak"));
    }

    [Fact]
    public void ALinkLeftWhereTheTemporaryFileGoesIsReplacedNotWrittenThrough()
    {
        var victim = Path.Combine(folder, "victim.txt");
        File.WriteAllText(victim, "keep me");
        // If the store opened this name and wrote, the bytes would land in the victim file.
        File.CreateSymbolicLink(PrefsPath + AtomicFile.TemporarySuffix, victim);
        var store = new FilePreferenceStore(PrefsPath);
        store.SetInt("maxStreak", 2);

        store.Save();

        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Equal(2, new FilePreferenceStore(PrefsPath).GetInt("maxStreak"));
        // Renaming the link into place would leave the preferences as a link to the victim; they
        // have to end up as a file of their own.
        Assert.Null(new FileInfo(PrefsPath).LinkTarget);
    }

    [Fact]
    public void SavedFilesAndKeptOriginalsAreThePlayersAlone()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        // The wrong-typed value is there so that a copy of the original is kept, whose mode can
        // then be checked.
        File.WriteAllText(PrefsPath, """{"ints":{"Sound":"yes"}}""");
        // Owner may read and write, group and others may read. Starting this wide shows that the
        // modes below are set by the store and not carried over from the old file.
        File.SetUnixFileMode(PrefsPath, (UnixFileMode)0b110_100_100);
        var store = new FilePreferenceStore(PrefsPath);
        store.Save();

        Assert.Equal(PrivateFiles.FileMode, File.GetUnixFileMode(PrefsPath));
        Assert.Equal(PrivateFiles.FileMode, File.GetUnixFileMode(store.DamagedOriginal!));
    }

    /// <summary>A folder inside the test's own whose full path is <paramref name="length"/> characters long.</summary>
    private string FolderWithPathLength(int length)
    {
        var path = folder;
        while (path.Length < length)
        {
            // Each step adds a separator and a name of at most 200 characters, which keeps single
            // names within usual limits. From 100 to 350, the first step reaches 301 and the
            // second adds 1 and 48.
            path = Path.Combine(path, new string('d', Math.Min(200, length - path.Length - 1)));
        }
        return Directory.CreateDirectory(path).FullName;
    }

    /// <summary>A small file system of its own, where one can be mounted here; null where it cannot.</summary>
    private string? SmallDisk()
    {
        var mount = Directory.CreateDirectory(Path.Combine(folder, "disk")).FullName;
        // Mounting needs root, so the user is checked first and the command is not even tried for
        // anyone else.
        return Environment.UserName == "root" && Commands.Run("mount", "-t", "tmpfs", "-o", "size=256k", "tmpfs", mount) ? mount : null;
    }

    /// <summary>
    /// Ends only when a write fails, so it must be given a path on a disk of limited size. The file
    /// stays behind to occupy the space until the test deletes it.
    /// </summary>
    private static void Fill(string path)
    {
        using var filler = File.Create(path);
        try
        {
            while (true)
            {
                filler.Write(new byte[4096]);
                // Pushes each block out at once, so that the lack of space shows up inside the
                // `try`.
                filler.Flush();
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }
}
