using Mosslark.Engine.Storage;

namespace Mosslark.Engine.Tests;

/// <summary>
/// A running copy's data folder is swapped under it: the folder moved away and a copy put in its
/// place, or the link the player named the folder by re-pointed. Saves go by the path, so the
/// running copy takes the lock at the path again, or, when a second copy got there first, stops
/// saving: two copies never write one path.
/// </summary>
public sealed class DataFolderReplacedTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mosslark-replaced-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<string> Swaps => ["moved away and replaced by a copy", "a linked folder re-pointed"];

    [Theory]
    [MemberData(nameof(Swaps))]
    public void TheRunningCopyTakesTheLockAtThePathAgainBeforeASecondCopyCan(string swap)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        var data = Prepare(swap);
        using var first = DataFolderLock.TryAcquire(data);
        var store = new FilePreferenceStore(Path.Combine(data, "preferences.json"), first);
        store.SetInt("gamesPlayed", 2);

        var lockPath = Path.Combine(data, DataFolderLock.FileName);
        Swap(swap, data);
        var copied = FileIdentity.OfName(lockPath)!.Value;

        // No save asks: the running copy looks at the path by itself.
        Assert.True(SpinWait.SpinUntil(() => FileIdentity.OfName(lockPath) is { } now && !now.SameFileAs(copied), DataFolderLock.CheckInterval * 10), "The lock at the path was not taken again.");
        Assert.Null(DataFolderLock.TryAcquire(data));
        store.Save();
        Assert.Null(store.SaveProblem);
        Assert.Contains("\"gamesPlayed\":2", File.ReadAllText(Path.Combine(data, "preferences.json")), StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Swaps))]
    public void WhenASecondCopyTookTheNewFolderFirstTheRunningOneSavesNothingMoreAndSaysSo(string swap)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        var data = Prepare(swap);
        // The first copy looks at the path only as it saves, so the second one surely gets there first.
        using var first = DataFolderLock.TryAcquire(data, null, Timeout.InfiniteTimeSpan);
        first!.WaitUntilWatched();
        var running = new FilePreferenceStore(Path.Combine(data, "preferences.json"), first);
        running.SetInt("gamesPlayed", 1);

        Swap(swap, data);
        using var second = DataFolderLock.TryAcquire(data);
        Assert.NotNull(second);
        var other = new FilePreferenceStore(Path.Combine(data, "preferences.json"), second);
        other.SetInt("gamesPlayed", 2);
        other.Save();
        running.Save();
        running.Save();

        Assert.True(first!.Lost);
        Assert.True(running.SavesStopped);
        Assert.Contains("another copy of the game", running.SaveProblem?.English, StringComparison.Ordinal);
        Assert.Null(other.SaveProblem);
        Assert.Contains("\"gamesPlayed\":2", File.ReadAllText(Path.Combine(data, "preferences.json")), StringComparison.Ordinal);
        // The second copy quitting does not let the first one back: its progress would be written over.
        second!.Dispose();
        running.Save();
        Assert.Contains("\"gamesPlayed\":2", File.ReadAllText(Path.Combine(data, "preferences.json")), StringComparison.Ordinal);
    }

    [Fact]
    public void AnEmptyFolderPutInItsPlaceGetsTheLockWithoutWaitingForASave()
    {
        var data = Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;
        var lockPath = Path.Combine(data, DataFolderLock.FileName);
        using var held = DataFolderLock.TryAcquire(data);
        // The lock file is never deleted: the folder it is in only moves away.
        var replacement = Directory.CreateDirectory(Path.Combine(folder, "replacement")).FullName;
        Directory.Move(data, Path.Combine(folder, "gone"));
        Directory.Move(replacement, data);

        Assert.True(SpinWait.SpinUntil(() => File.Exists(lockPath), DataFolderLock.CheckInterval * 10), "The lock was not taken again.");
        Assert.Null(DataFolderLock.TryAcquire(data));
        Assert.Null(held!.Confirm());
    }

    /// <summary>The data folder as the player names it: a folder, or a link to one.</summary>
    private string Prepare(string swap)
    {
        var real = Directory.CreateDirectory(Path.Combine(folder, "real")).FullName;
        File.WriteAllText(Path.Combine(real, "preferences.json"), """{"ints":{"gamesPlayed":1}}""");
        if (swap == "a linked folder re-pointed")
        {
            var link = Path.Combine(folder, "Mosslark");
            File.CreateSymbolicLink(link, real);
            return link;
        }
        return real;
    }

    /// <summary>What the player, a sync tool or a restore does to the folder, lock file and all.</summary>
    private void Swap(string swap, string data)
    {
        var copy = Path.Combine(folder, "copy");
        Assert.True(Commands.Run("cp", "-a", data + "/.", copy));
        if (swap == "a linked folder re-pointed")
        {
            File.Delete(data);
            File.CreateSymbolicLink(data, copy);
        }
        else
        {
            Directory.Move(data, Path.Combine(folder, "moved-away"));
            Directory.Move(copy, data);
        }
    }
}
