using System.Diagnostics;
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
    private readonly string folder = Directory.CreateTempSubdirectory("mosslark-startup-").FullName;

    public void Dispose()
    {
        foreach (var path in Directory.GetDirectories(folder, "*", SearchOption.AllDirectories))
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        Directory.Delete(folder, recursive: true);
    }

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
        var data = Path.Combine(folder, "Mosslark");
        var asOtherUser = false;
        switch (kind)
        {
            case "a file":
                File.WriteAllText(data, "a note");
                break;
            case "a dangling link":
                File.CreateSymbolicLink(data, Path.Combine(folder, "unmounted", "Mosslark"));
                break;
            case "a folder under a file":
                File.WriteAllText(Path.Combine(folder, "notes"), "a note");
                data = Path.Combine(folder, "notes", "Mosslark");
                break;
            case "a lock that is a folder":
                Directory.CreateDirectory(Path.Combine(data, DataFolderLock.FileName));
                break;
            default:
                // Left by a run under sudo: the folder and its files belong to someone else.
                Directory.CreateDirectory(data);
                File.WriteAllText(Path.Combine(data, "preferences.json"), """{"ints":{"maxStreak":9}}""");
                File.SetUnixFileMode(data, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
                asOtherUser = Environment.UserName == "root";
                if (asOtherUser && !File.Exists("/usr/bin/setpriv"))
                {
                    return;
                }
                break;
        }
        var before = Listing();

        var (code, errors) = Game.Run(data, asOtherUser);

        Assert.Equal(ExitCodes.DataFolderUnusable, code);
        Assert.StartsWith(StartupRefusal.FolderUnusableTitle, errors, StringComparison.Ordinal);
        Assert.Contains($"Folder: {data}", errors, StringComparison.Ordinal);
        Assert.Contains(problem, errors, StringComparison.Ordinal);
        Assert.Contains($"What to do: ", errors, StringComparison.Ordinal);
        Assert.Contains(DataFolder.EnvironmentVariable, errors, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", errors, StringComparison.Ordinal);
        Assert.Equal(before, Listing());
    }

    [Fact]
    public void AFolderAnotherCopyHoldsSaysSoAndEndsWithItsOwnCode()
    {
        var data = Path.Combine(folder, "Mosslark");
        using var held = DataFolderLock.TryAcquire(data);
        Assert.NotNull(held);

        var (code, errors) = Game.Run(data, asOtherUser: false);

        Assert.Equal(ExitCodes.AlreadyRunning, code);
        Assert.StartsWith(StartupRefusal.AlreadyRunningTitle, errors, StringComparison.Ordinal);
        Assert.Contains(data, errors, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("read-only", "The disk it is on is read-only.")]
    [InlineData("full", "The disk it is on is full.")]
    public void AFullOrReadOnlyDiskIsNotTakenForAnotherCopy(string disk, string problem)
    {
        // A small file system of its own, where one can be mounted here.
        var mount = Path.Combine(folder, disk);
        Directory.CreateDirectory(mount);
        var options = disk == "read-only" ? "ro,size=1m" : "size=64k";
        if (Environment.UserName != "root" || !Command("mount", "-t", "tmpfs", "-o", options, "tmpfs", mount))
        {
            return;
        }
        try
        {
            if (disk == "full")
            {
                Directory.CreateDirectory(Path.Combine(mount, "Mosslark"));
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
            Command("umount", "-l", mount);
        }
    }

    private static bool Command(string name, params string[] args)
    {
        var info = new ProcessStartInfo(name) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }
        using var process = System.Diagnostics.Process.Start(info)!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }

    private string Listing() => string.Join("\n", Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
        .Select(p => new FileInfo(p) is { LinkTarget: null, Exists: true } ? $"{p} {File.ReadAllText(p)}" : $"{p} -> {new FileInfo(p).LinkTarget}"));
}
