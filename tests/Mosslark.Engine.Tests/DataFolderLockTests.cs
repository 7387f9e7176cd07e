using System.Diagnostics;
using Mosslark.Engine.Storage;

namespace Mosslark.Engine.Tests;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mosslark-lock-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void OnlyOneHolderAtATimeAndReleaseLetsTheNextIn()
    {
        using (var first = DataFolderLock.TryAcquire(folder))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryAcquire(folder));
        }
        using var again = DataFolderLock.TryAcquire(folder);
        Assert.NotNull(again);
    }

    [Fact]
    public void ALockLeftByAKilledProcessDoesNotBlock()
    {
        // Another process holds the file open exclusively through flock, then is killed.
        var holder = Process.Start(new ProcessStartInfo("python3")
        {
            ArgumentList = { "-c", $"import fcntl,time;f=open('{Path.Combine(folder, DataFolderLock.FileName)}','w');fcntl.flock(f,fcntl.LOCK_EX);print('held',flush=True);time.sleep(60)" },
            RedirectStandardOutput = true,
        })!;
        try
        {
            Assert.Equal("held", holder.StandardOutput.ReadLine());
            Assert.Null(DataFolderLock.TryAcquire(folder));
        }
        finally
        {
            holder.Kill();
            holder.WaitForExit();
        }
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
        var (data, expected) = kind switch
        {
            "a file" => (Write(Path.Combine(folder, "data"), "a note"), "it is a file"),
            "a dangling link" => (Link(Path.Combine(folder, "data"), Path.Combine(folder, "unmounted", "Mosslark")), "which does not exist"),
            "a folder under a file" => (Path.Combine(Write(Path.Combine(folder, "data"), "a note"), "Mosslark"), "is a file"),
            _ => (Folder(Path.Combine(folder, "data", DataFolderLock.FileName)), "is a folder"),
        };
        var before = Listing();

        var refused = Assert.Throws<DataFolderUnusableException>(() => DataFolderLock.TryAcquire(kind == "a lock that is a folder" ? Path.GetDirectoryName(data)! : data));

        Assert.Contains(expected, refused.Problem, StringComparison.Ordinal);
        Assert.Contains(DataFolder.EnvironmentVariable, refused.Advice, StringComparison.Ordinal);
        Assert.StartsWith(folder, refused.Folder, StringComparison.Ordinal);
        Assert.Equal(before, Listing());
    }

    [Fact]
    public void ALinkInPlaceOfTheLockIsReplacedAndWhatItPointsToIsLeftAlone()
    {
        var victim = Write(Path.Combine(folder, "victim.txt"), "keep me");
        var data = Folder(Path.Combine(folder, "data"));
        var lockPath = Link(Path.Combine(data, DataFolderLock.FileName), victim);

        using var held = DataFolderLock.TryAcquire(data);

        Assert.NotNull(held);
        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Null(new FileInfo(lockPath).LinkTarget);
    }

    [Fact]
    public void AFolderTheGameMakesAndItsLockAreThePlayersAlone()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        var data = Path.Combine(folder, "new", "Mosslark");

        using var held = DataFolderLock.TryAcquire(data);

        Assert.Equal(PrivateFiles.FolderMode, File.GetUnixFileMode(data));
        Assert.Equal(PrivateFiles.FileMode, File.GetUnixFileMode(Path.Combine(data, DataFolderLock.FileName)));
        Assert.Equal([DataFolderLock.FileName], Directory.GetFileSystemEntries(data).Select(Path.GetFileName));
    }

    private string Listing() => string.Join("\n", Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
        .Select(p => new FileInfo(p) is { LinkTarget: null, Exists: true } ? $"{p} {File.ReadAllText(p)}" : $"{p} -> {new FileInfo(p).LinkTarget}"));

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

    private static string Folder(string path)
    {
        Directory.CreateDirectory(path);
        return path;
    }
}
