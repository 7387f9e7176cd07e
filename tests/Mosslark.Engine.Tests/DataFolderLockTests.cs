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
}
