/*
 * Exercises taking the exclusive lock on a data folder, using real files, links, pipes and
 * processes in a temporary directory. A test first puts the disk into some state, mostly through
 * small helpers that return the path they made, then calls `TryAcquire` on it. Three outcomes are
 * told apart: a holder that keeps the lock until disposed, null when the folder is already held,
 * and `DataFolderUnusableException` when the folder cannot serve at all. Tests that depend on Unix
 * links, pipes or file modes return early on Windows, so they pass there without checking
 * anything.
 */
using System.Diagnostics;
using Mosslark.Engine.Storage;

namespace Mosslark.Engine.Tests;

public sealed class DataFolderLockTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, theory rows included, so each case starts
    /// with an empty folder of its own.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("mosslark-lock-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void OnlyOneHolderAtATimeAndReleaseLetsTheNextIn()
    {
        // The block form of `using` matters: the first lock is released at the closing brace,
        // before the folder is taken again below.
        using (var first = DataFolderLock.TryAcquire(folder))
        {
            Assert.NotNull(first);
            // This second attempt comes from the same process, so the lock has to exclude callers
            // within one process as well as between two.
            Assert.Null(DataFolderLock.TryAcquire(folder));
        }
        using var again = DataFolderLock.TryAcquire(folder);
        Assert.NotNull(again);
    }

    [Fact]
    public void ALockLeftByAKilledProcessDoesNotBlock()
    {
        // Another process holds the file open exclusively through flock, then is killed.
        var holder = StartHolder(new ProcessStartInfo("python3")
        {
            ArgumentList = { "-c", $"import fcntl,time;f=open('{Path.Combine(folder, DataFolderLock.FileName)}','w');fcntl.flock(f,fcntl.LOCK_EX);print('held',flush=True);time.sleep(60)" },
            RedirectStandardOutput = true,
        });
        try
        {
            // Blocks until the child has taken the lock. The script prints only after `flock`
            // returns, and flushes because redirected output is otherwise buffered; without this
            // wait the next line would race the child.
            Assert.Equal("held", holder.StandardOutput.ReadLine());
            Assert.Null(DataFolderLock.TryAcquire(folder));
        }
        finally
        {
            holder.Kill();
            // The kernel drops the child's lock as the process ends, so the wait has to come
            // before the folder is tried again.
            holder.WaitForExit();
        }
        // The file outlives its holder, which shows that an existing lock file alone does not
        // count as a held lock.
        Assert.True(File.Exists(Path.Combine(folder, DataFolderLock.FileName)));
        using var next = DataFolderLock.TryAcquire(folder);
        Assert.NotNull(next);
    }

    /// <summary>Data folders the game cannot use, as a player's disk can hold them: the folder given, and what the message must say.</summary>
    public static TheoryData<string> UnusableFolders => ["a file", "a dangling link", "a folder under a file", "a lock that is a folder"];

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void AnUnusableFolderIsRefusedWithWhatIsWrongAndNothingOnDiskChanges(string kind)
    {
        // Each arm builds its state on disk and yields the path to try. The last one yields the
        // path of the lock itself, made as a folder, which is why the call below passes its parent
        // instead.
        var (data, expected) = kind switch
        {
            "a file" => (Write(Path.Combine(folder, "data"), "a note"), "it is a file"),
            "a dangling link" => (Link(Path.Combine(folder, "data"), Path.Combine(folder, "unmounted", "Mosslark")), "which does not exist"),
            "a folder under a file" => (Path.Combine(Write(Path.Combine(folder, "data"), "a note"), "Mosslark"), "is a file"),
            _ => (Folder(Path.Combine(folder, "data", DataFolderLock.FileName)), "is a folder"),
        };
        // Taken after the state is built, so that the comparison at the end covers only what the
        // refused attempt did.
        var before = Listing();

        var refused = Assert.Throws<DataFolderUnusableException>(() => DataFolderLock.TryAcquire(kind == "a lock that is a folder" ? Path.GetDirectoryName(data)! : data));

        Assert.Contains(expected, refused.Problem, StringComparison.Ordinal);
        Assert.Contains(DataFolder.EnvironmentVariable, refused.Advice, StringComparison.Ordinal);
        Assert.StartsWith(folder, refused.Folder, StringComparison.Ordinal);
        Assert.Equal(before, Listing());
    }

    public static TheoryData<string> ThingsInPlaceOfTheLock => ["a symbolic link", "a hard link", "a named pipe"];

    [Theory]
    [MemberData(nameof(ThingsInPlaceOfTheLock))]
    public void SomethingElseInPlaceOfTheLockIsReplacedAndWhatItLinksToIsLeftAlone(string thing)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        var victim = Write(Path.Combine(folder, "victim.txt"), "keep me");
        var data = Folder(Path.Combine(folder, "data"));
        var lockPath = Path.Combine(data, DataFolderLock.FileName);
        switch (thing)
        {
            case "a symbolic link":
                Link(lockPath, victim);
                break;
            case "a hard link":
                Assert.True(Commands.Run("ln", victim, lockPath));
                break;
            default:
                Assert.True(Commands.Run("mkfifo", lockPath));
                break;
        }

        using var held = DataFolderLock.TryAcquire(data);

        Assert.NotNull(held);
        // The lock file receives the process id, as checked below. Had it been opened through the
        // symbolic or hard link, that number would have replaced this text.
        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Null(new FileInfo(lockPath).LinkTarget);
        Assert.Equal(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture), ReadShared(lockPath));
        Assert.Null(DataFolderLock.TryAcquire(data));
    }

    [Fact]
    public void AFolderThatIsALinkToAnotherFolderIsUsedThroughTheLink()
    {
        var moved = Folder(Path.Combine(folder, "moved"));
        var data = Link(Path.Combine(folder, "Mosslark"), moved);

        using var held = DataFolderLock.TryAcquire(data);

        Assert.NotNull(held);
        Assert.True(File.Exists(Path.Combine(moved, DataFolderLock.FileName)));
        // The same folder under its real name is refused too: two names for one folder share one
        // lock.
        Assert.Null(DataFolderLock.TryAcquire(moved));
    }

    public static TheoryData<string> Deletions => ["the lock file", "the whole folder"];

    [Theory]
    [MemberData(nameof(Deletions))]
    public void WhatIsDeletedUnderARunningGameIsMadeAgainBeforeASecondCopyCanTakeTheFolder(string deleted)
    {
        var data = Path.Combine(folder, "data");
        var lockPath = Path.Combine(data, DataFolderLock.FileName);
        // The folder does not exist yet. Taking the lock creates it, which the write of the
        // preferences below relies on.
        using var held = DataFolderLock.TryAcquire(data);
        Assert.NotNull(held);
        File.WriteAllText(Path.Combine(data, "preferences.json"), "{}");

        // Deleted again and again, the lock file is looked for the moment it is back: it is held from the first moment it can be seen.
        for (var round = 0; round < (deleted == "the lock file" ? 25 : 1); round++)
        {
            if (deleted == "the lock file")
            {
                File.Delete(lockPath);
            }
            else
            {
                // The game may make its lock again while the folder is being emptied, which then cannot be removed.
                Commands.Run("rm", "-rf", data);
            }

            // Nothing here asks for the lock to be made again; the holder does so by itself, so
            // the test can only poll for it.
            Assert.True(SpinWait.SpinUntil(() => File.Exists(lockPath), TimeSpan.FromSeconds(10)), "The lock was not made again.");
            Assert.Null(DataFolderLock.TryAcquire(data));
        }
        // The preferences are filtered out because they survive in one case and are deleted in the
        // other. Anything else beside the lock would be a leftover from making it again.
        Assert.Equal([DataFolderLock.FileName], Directory.GetFileSystemEntries(data).Select(Path.GetFileName).Where(name => name != "preferences.json"));
    }

    [Fact]
    public void TheAdviceNamesTheOptionThatChoseTheFolder()
    {
        var data = Write(Path.Combine(folder, "data"), "a note");

        var refused = Assert.Throws<DataFolderUnusableException>(() => DataFolderLock.TryAcquire(data, "--data-dir"));

        // The second argument of `TryAcquire` takes the place of the environment variable in the
        // advice, so the player is pointed to the setting that was really used.
        Assert.Contains("--data-dir", refused.Advice, StringComparison.Ordinal);
        Assert.DoesNotContain(DataFolder.EnvironmentVariable, refused.Advice, StringComparison.Ordinal);
    }

    [Fact]
    public void AFolderTheGameMakesAndItsLockAreThePlayersAlone()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        // Neither `new` nor `Mosslark` exists, so the mode checked below is one the lock code
        // chose, not one the test set.
        var data = Path.Combine(folder, "new", "Mosslark");

        using var held = DataFolderLock.TryAcquire(data);

        Assert.Equal(PrivateFiles.FolderMode, File.GetUnixFileMode(data));
        Assert.Equal(PrivateFiles.FileMode, File.GetUnixFileMode(Path.Combine(data, DataFolderLock.FileName)));
        Assert.Equal([DataFolderLock.FileName], Directory.GetFileSystemEntries(data).Select(Path.GetFileName));
    }

    /// <summary>
    /// Gives one line per entry, sorted because the file system promises no order. A plain file
    /// shows its text, anything else its link target, so a dangling link appears as `path -&gt;
    /// target` without being followed and a folder as `path -&gt; ` with nothing after it.
    /// </summary>
    private string Listing() => string.Join("\n", Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
        .Select(p => new FileInfo(p) is { LinkTarget: null, Exists: true } ? $"{p} {File.ReadAllText(p)}" : $"{p} -> {new FileInfo(p).LinkTarget}"));

    /// <summary>Reads a file this process holds locked, as a person looking at it would: the runtime's own reads would ask for the lock.</summary>
    private static string ReadShared(string path)
    {
        using var cat = Process.Start(new ProcessStartInfo("cat", [path]) { RedirectStandardOutput = true })!;
        // Read to the end before waiting: a child blocked on a full pipe would never exit.
        var text = cat.StandardOutput.ReadToEnd();
        cat.WaitForExit();
        return text;
    }

    /// <summary>
    /// `Process.Start` throws `Win32Exception` when the program is missing; it is turned into a
    /// message that tells the developer what to install.
    /// </summary>
    private static Process StartHolder(ProcessStartInfo start)
    {
        try
        {
            return Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException($"This test holds the lock from a second process, run by {start.FileName}, which could not be started ({e.Message}): install it (Debian: apt-get install python3).", e);
        }
    }

    /// <summary>
    /// Returns the path so that calls can be nested: combining the result with `Mosslark` gives a
    /// folder path that runs through a file.
    /// </summary>
    private static string Write(string path, string text)
    {
        File.WriteAllText(path, text);
        return path;
    }

    private static string Link(string path, string target)
    {
        File.CreateSymbolicLink(path, target);
        return path;
    }

    /// <summary>
    /// Missing parents are created as well, so one call for `data/&lt;lock name&gt;` makes both the
    /// data folder and the folder standing in the lock's place.
    /// </summary>
    private static string Folder(string path)
    {
        Directory.CreateDirectory(path);
        return path;
    }
}
