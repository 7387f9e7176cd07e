/*
 * Prepares a data folder the game must refuse, runs the built game on it through Game.Run, and
 * checks the exit code and the text on stderr. Where the disk must stay untouched, Listing is
 * taken before and after the run and the two are compared; it leaves out regular lock files, since
 * a start may create one. AssertRefusedLeavingAllAsItWas holds this sequence for the tests that
 * share it, while the others call Game.Run directly to set a language, a display or a home folder.
 * Cases about permissions and disks depend on the user and the tools of the machine, and return
 * early where these don't allow them.
 */
using System.Diagnostics;
using Mosslark.Desktop.Tests.Support;
using Mosslark.Engine.Storage;

namespace Mosslark.Desktop.Tests.Process;

/// <summary>
/// The built game started as a player starts it, on data folders it cannot use and on one another
/// copy holds. Without a display it tells only stderr; the message names the folder, what is
/// wrong and what to do, the exit code says why, and nothing on disk changes.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class StartupRefusalTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each one starts with an empty folder of
    /// its own.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("mosslark-startup-").FullName;

    public void Dispose()
    {
        // A test may leave a folder without write permission, and entries can't be removed from
        // such a folder by an ordinary user. The owner's rights are therefore given back before
        // the delete.
        foreach (var path in Directory.GetDirectories(folder, "*", SearchOption.AllDirectories))
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The first value selects the case in the test's switch, the second is a piece of the message
    /// expected for it. A kind added here without a case of its own would fall into the default
    /// branch and be tested as a read-only folder.
    /// </summary>
    public static TheoryData<string, string> Folders => new()
    {
        { "a file", "It is a file, not a folder." },
        { "a dangling link", "which does not exist (is the drive it is on connected?)" },
        { "a folder under a file", "a folder it lies in, is a file" },
        { "a lock that is a folder", "is a folder, where the game keeps a lock file" },
        { "a read-only folder", "You are not allowed to write in it." },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void AFolderTheGameCannotUseEndsTheStartWithWhatIsWrongAndWhatToDo(string kind, string problem)
    {
        // The path handed to the game; a case below may point it elsewhere, as the one with a
        // folder under a file does.
        var data = Path.Combine(folder, "Mosslark");
        var asOtherUser = false;
        switch (kind)
        {
            case "a file":
                File.WriteAllText(data, "a note");
                break;
            case "a dangling link":
                // The folder "unmounted" is never created, so the link leads nowhere, as it would
                // with its drive disconnected.
                File.CreateSymbolicLink(data, Path.Combine(folder, "unmounted", "Mosslark"));
                break;
            case "a folder under a file":
                File.WriteAllText(Path.Combine(folder, "notes"), "a note");
                // The path passes through "notes", which is a regular file, so no folder can be
                // created at its end.
                data = Path.Combine(folder, "notes", "Mosslark");
                break;
            case "a lock that is a folder":
                // This one call makes the data folder and, inside it, a folder with the name the
                // lock file should have.
                Directory.CreateDirectory(Path.Combine(data, DataFolderLock.FileName));
                break;
            default:
                // Left by a run under sudo: the folder and its files belong to someone else.
                Directory.CreateDirectory(data);
                File.WriteAllText(Path.Combine(data, "preferences.json"), """{"ints":{"maxStreak":9}}""");
                // The mode comes last, because without write permission the file above could no
                // longer be created by an ordinary user. It leaves reading and entering to
                // everyone and writing to nobody.
                File.SetUnixFileMode(data, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
                // Root is not bound by permission bits, so under root the game has to run as
                // another user for the mode to matter. An ordinary user can run it directly.
                asOtherUser = Environment.UserName == "root";
                // Root can't switch users here without setpriv, so the case ends without starting
                // the game.
                if (asOtherUser && !File.Exists("/usr/bin/setpriv"))
                {
                    return;
                }
                break;
        }
        var errors = AssertRefusedLeavingAllAsItWas(data, problem, asOtherUser);

        // Game.Run named the folder through this variable, so the advice has to mention it.
        Assert.Contains(DataFolder.EnvironmentVariable, errors, StringComparison.Ordinal);
    }

    [Fact]
    public void AFolderAnotherCopyHoldsSaysSoAndEndsWithItsOwnCode()
    {
        var data = Path.Combine(folder, "Mosslark");
        // The lock stays held until the end of the test, so this process plays the other copy for
        // as long as the game runs.
        using var held = DataFolderLock.TryAcquire(data);
        Assert.NotNull(held);

        var (code, errors) = Game.Run(data, asOtherUser: false);

        Assert.Equal(ExitCodes.AlreadyRunning, code);
        Assert.StartsWith("Mosslark is already running.", errors, StringComparison.Ordinal);
        Assert.Contains(data, errors, StringComparison.Ordinal);
    }

    /// <summary>
    /// The rows cover the order in which the variables count: LANG decides when it stands alone,
    /// LC_ALL wins over it (French over British English), and LC_ALL set to C gives English even
    /// with a Spanish LANG.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", null, "Mosslark läuft bereits.")]
    [InlineData("en_GB.UTF-8", "fr_FR.UTF-8", "Mosslark est déjà ouvert.")]
    [InlineData("es_ES.UTF-8", "C", "Mosslark is already running.")]
    public void ARefusalSpeaksTheSystemsLanguageAndKeepsItsCode(string lang, string? all, string title)
    {
        var data = Path.Combine(folder, "Mosslark");
        using var held = DataFolderLock.TryAcquire(data);
        Assert.NotNull(held);

        // A null removes the variable from the game's environment. LC_MESSAGES ranks above LANG,
        // so a value inherited from the machine running the tests would otherwise change the
        // language expected.
        var (code, errors) = Game.Run([], new Dictionary<string, string?>
        {
            [DataFolder.EnvironmentVariable] = data,
            ["LANG"] = lang,
            ["LC_MESSAGES"] = null,
            ["LC_ALL"] = all,
        });

        // The code must be the same in all three languages, so that a script can rely on it
        // whatever the text says.
        Assert.Equal(ExitCodes.AlreadyRunning, code);
        Assert.StartsWith(title, errors, StringComparison.Ordinal);
        Assert.Contains(data, errors, StringComparison.Ordinal);
    }

    [Fact]
    public void AnUnusableFolderIsExplainedInTheSystemsLanguage()
    {
        var data = Path.Combine(folder, "Mosslark");
        File.WriteAllText(data, "not a folder");

        var (code, errors) = Game.Run([], new Dictionary<string, string?>
        {
            [DataFolder.EnvironmentVariable] = data,
            ["LANG"] = "de_DE.UTF-8",
            ["LC_MESSAGES"] = null,
            ["LC_ALL"] = null,
        });

        Assert.Equal(ExitCodes.DataFolderUnusable, code);
        Assert.Contains("Problem: Das ist eine Datei, kein Ordner.", errors, StringComparison.Ordinal);
        Assert.Contains($"Was tun: Verschieb die Datei an einen anderen Ort oder setz {DataFolder.EnvironmentVariable} auf einen Ordner, in den du schreiben darfst.", errors, StringComparison.Ordinal);
        // The German advice is checked above; this makes sure the English one doesn't appear
        // beside it.
        Assert.DoesNotContain("Move that file", errors, StringComparison.Ordinal);
    }

    /// <remarks>
    /// The folder is taken while the game's window opens, hidden: a refused start must close that
    /// window unseen and unsaved, and say nothing before its refusal.
    /// </remarks>
    [InstalledFileFact(VirtualDisplay.Server, "xvfb")]
    [Trait("Category", "Slow")]
    public void OnADisplayARefusedStartWritesNothingAndSaysOnlyWhy()
    {
        using var display = new VirtualDisplay();
        var held = Directory.CreateDirectory(Path.Combine(folder, "held")).FullName;
        // Held until the test ends, so the first of the two starts below finds its folder taken.
        using var holder = DataFolderLock.TryAcquire(held);
        var piped = Directory.CreateDirectory(Path.Combine(folder, "piped")).FullName;
        // Opening a named pipe for reading normally blocks until something writes to it, so the
        // game has to notice what it is instead of waiting on it.
        Assert.True(Command("mkfifo", Path.Combine(piped, "preferences.json")));
        // Taken once the pipe and both folders exist, and compared after both runs, so a change
        // made by either start shows up.
        var before = Listing();

        var refusals = new[] { (held, ExitCodes.AlreadyRunning, "Mosslark is already running."), (piped, ExitCodes.DataFolderUnusable, "Mosslark cannot start: its data folder cannot be used.") };
        foreach (var (data, exit, title) in refusals)
        {
            // With a display the game could really start. The limit of one second then makes it
            // quit by itself, and the exit code gives it away.
            var (code, errors) = Game.Run([], new Dictionary<string, string?>
            {
                ["DISPLAY"] = display.Name,
                [DataFolder.EnvironmentVariable] = data,
                ["MOSSLARK_EXIT_AFTER_SECONDS"] = "1",
            });

            Assert.Equal(exit, code);
            // The text has to begin with the title, so a warning printed ahead of the refusal
            // fails the test as well.
            Assert.StartsWith(title, errors, StringComparison.Ordinal);
        }
        Assert.Equal(before, Listing());
    }

    /// <summary>Preference files the game cannot even open: told, with which file and what to do, and left as they are.</summary>
    public static TheoryData<string, string> PreferenceFiles => new()
    {
        { "a file left by a run under sudo", "Problem: Its file preferences.json cannot be opened: you are not allowed to read it." },
        { "a named pipe", "Problem: Its file preferences.json is a named pipe, not a file." },
    };

    [Theory]
    [MemberData(nameof(PreferenceFiles))]
    public void APreferenceFileThatCannotBeOpenedIsNotTakenForDamagedAndTheStartIsRefused(string kind, string problem)
    {
        var data = Directory.CreateDirectory(Path.Combine(folder, "Mosslark")).FullName;
        var prefs = Path.Combine(data, "preferences.json");
        var asOtherUser = false;
        if (kind == "a named pipe")
        {
            Assert.True(Command("mkfifo", prefs));
        }
        else
        {
            File.WriteAllText(prefs, """{"ints":{"maxStreak":7}}""");
            // With no permission bits at all, even the file's owner can't open it, unless that is
            // root.
            File.SetUnixFileMode(prefs, UnixFileMode.None);
            // The folder is the player's, the file root's: as root, the game runs as nobody to see it so.
            asOtherUser = Environment.UserName == "root";
            // For an ordinary user the first term is false and nothing else runs. For root,
            // setpriv must exist, the folders above must let others through, the data folder goes
            // to user 65534, the one the game will run as, and the test's own folder is opened
            // with 755. The file itself stays root's, since chown is not recursive. If a step
            // fails, the case ends without starting the game.
            if (asOtherUser && !(File.Exists("/usr/bin/setpriv") && OthersMayEnter(Path.GetDirectoryName(folder)!) && Command("chown", "65534:65534", data) && Command("chmod", "755", folder)))
            {
                return;
            }
        }
        AssertRefusedLeavingAllAsItWas(data, problem, asOtherUser);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHomeFolderThatCannotBeWrittenToRefusesOnlyTheDefaultFolderAndTheOptionIsNamedWhenUsed(bool dataDirGiven)
    {
        // Not even root can make a folder under /proc.
        var home = "/proc/mosslark-home";
        var given = Path.Combine(folder, "given");
        // A file in place of the folder makes the option's target unusable too, so both rows are
        // refused, but for different folders.
        File.WriteAllText(given, "a file, not a folder");
        // Without XDG_DATA_HOME the default folder falls back to .local/share under HOME.
        // Game.Start also drops the data folder variable, so with no option given the default is
        // what the game tries.
        var environment = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = null };

        var (code, errors) = Game.Run(dataDirGiven ? ["--data-dir", given] : [], environment);

        Assert.Equal(ExitCodes.DataFolderUnusable, code);
        // Lines of a .NET stack trace begin this way, so their absence shows that the refusal was
        // a message and not an unhandled exception.
        Assert.DoesNotContain("   at ", errors, StringComparison.Ordinal);
        if (dataDirGiven)
        {
            Assert.Contains($"Folder: {given}", errors, StringComparison.Ordinal);
            Assert.Contains("start the game with --data-dir naming a folder you can write to", errors, StringComparison.Ordinal);
            // Neither the variable nor the home folder played a part once the option was given, so
            // naming them would send the player the wrong way.
            Assert.DoesNotContain(DataFolder.EnvironmentVariable, errors, StringComparison.Ordinal);
            Assert.DoesNotContain(home, errors, StringComparison.Ordinal);
        }
        else
        {
            Assert.Contains($"Folder: {home}/.local/share/Mosslark", errors, StringComparison.Ordinal);
            Assert.Contains(DataFolder.EnvironmentVariable, errors, StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData("read-only", "The disk it is on is read-only.")]
    [InlineData("full", "The disk it is on is full.")]
    [InlineData("full, with the lock of an earlier run", "The disk it is on is full.")]
    public void AFullOrReadOnlyDiskIsNotTakenForAnotherCopy(string disk, string problem)
    {
        // A small file system of its own, where one can be mounted here.
        var mount = Path.Combine(folder, disk);
        Directory.CreateDirectory(mount);
        // The full disk is only 64k, so filling it takes a moment and little memory.
        var options = disk == "read-only" ? "ro,size=1m" : "size=64k";
        // Mounting needs root, and may be refused even then, as in a container. The mount is not
        // tried for other users, and without it the test ends here.
        if (Environment.UserName != "root" || !Command("mount", "-t", "tmpfs", "-o", options, "tmpfs", mount))
        {
            return;
        }
        try
        {
            if (disk.StartsWith("full", StringComparison.Ordinal))
            {
                // The folder is made while there is still room, so the game gets as far as writing
                // in it. On the read-only disk nothing is prepared, and creating the folder is
                // what has to fail.
                Directory.CreateDirectory(Path.Combine(mount, "Mosslark"));
                if (disk != "full")
                {
                    // The lock file is there but no process holds it, so its mere presence must
                    // not be read as a running copy.
                    File.WriteAllText(Path.Combine(mount, "Mosslark", DataFolderLock.FileName), "12345");
                }
                // Without a count, dd writes blocks of 1k until the disk is full and then fails.
                // That failure is the goal, so its result is not looked at.
                Command("dd", "if=/dev/zero", $"of={Path.Combine(mount, "filler")}", "bs=1k");
            }

            var (code, errors) = Game.Run(Path.Combine(mount, "Mosslark"), asOtherUser: false);

            Assert.Equal(ExitCodes.DataFolderUnusable, code);
            Assert.Contains($"Problem: {problem}", errors, StringComparison.Ordinal);
            Assert.DoesNotContain("already running", errors, StringComparison.Ordinal);
            Assert.DoesNotContain("   at ", errors, StringComparison.Ordinal);
        }
        finally
        {
            // This has to happen before Dispose, which would otherwise change modes and delete
            // inside the mount. The -l option detaches it even while something still uses it.
            Command("umount", "-l", mount);
        }
    }

    /// <summary>Starts the game on the folder: refused with what is wrong and what to do, and nothing moved aside or written but the lock the start took.</summary>
    private string AssertRefusedLeavingAllAsItWas(string data, string problem, bool asOtherUser)
    {
        // Has to come before the run, after the caller has finished preparing the folder.
        var before = Listing();

        var (code, errors) = Game.Run(data, asOtherUser);

        Assert.Equal(ExitCodes.DataFolderUnusable, code);
        Assert.StartsWith("Mosslark cannot start: its data folder cannot be used.", errors, StringComparison.Ordinal);
        Assert.Contains($"Folder: {data}", errors, StringComparison.Ordinal);
        Assert.Contains(problem, errors, StringComparison.Ordinal);
        Assert.Contains("What to do: ", errors, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", errors, StringComparison.Ordinal);
        Assert.Equal(before, Listing());
        // Returned so that a caller can check the text further, as for the name of the variable.
        return errors;
    }

    /// <summary>Whether a user of no group of the owner's can reach into <paramref name="path"/>.</summary>
    private static bool OthersMayEnter(string path)
    {
        // Reaching a folder takes the execute bit on it and on each one above, so for /tmp both
        // /tmp and / are checked. Parent is null at the root, which ends the loop.
        for (var at = new DirectoryInfo(path); at != null; at = at.Parent)
        {
            if (!at.UnixFileMode.HasFlag(UnixFileMode.OtherExecute))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// True when the command ends with exit code 0. Its output is redirected to keep it out of the
    /// test run's own.
    /// </summary>
    private static bool Command(string name, params string[] args)
    {
        var info = new ProcessStartInfo(name) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in args)
        {
            // Arguments are passed one by one and not through a shell, so a path with spaces and a
            // comma, such as "full, with the lock of an earlier run", arrives whole.
            info.ArgumentList.Add(arg);
        }
        using var process = System.Diagnostics.Process.Start(info)!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }

    /// <summary>Every entry under the test's folder with what it holds, but for a lock file the game may have made.</summary>
    private string Listing() => string.Join("\n", Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
        .Where(p => !(Path.GetFileName(p) == DataFolderLock.FileName && RegularFile.KindOf(p) == FileKind.Regular))
        .Select(p => new FileInfo(p) switch
        {
            { LinkTarget: { } target } => $"{p} -> {target}",
            _ when RegularFile.KindOf(p) == FileKind.Regular => $"{p} {File.GetUnixFileMode(p)} {Convert.ToHexString(RegularFile.Read(p, 1 << 20))}",
            _ => $"{p} {RegularFile.KindOf(p)}",
        }));
}
