using System.Text;
using Mosslark.Desktop.Tests.Support;
using Mosslark.Desktop.Windowing;
using Mosslark.Engine.Storage;

namespace Mosslark.Desktop.Tests.Process;

/// <summary>
/// The built game started where the host itself is hostile or odd: its data folder swapped while
/// it runs, a desktop without X, a monitor a few pixels across, a folder named in bytes that are
/// not text, a umask that lets everyone in.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class HostFaultTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mosslark-host-").FullName;

    // The runtime cannot name a folder whose name is not UTF-8, so it cannot delete one either.
    public void Dispose() => Assert.True(Commands(Path.GetTempPath(), $"rm -rf '{folder}'"));

    [Fact]
    public void AWaylandSessionWithoutXIsRefusedWithExitOneAndSaysTheGameNeedsX11OrXWayland()
    {
        var (code, errors) = Game.Run([], new Dictionary<string, string?>
        {
            ["WAYLAND_DISPLAY"] = "wayland-0",
            [DataFolder.EnvironmentVariable] = Path.Combine(folder, "data"),
        });

        Assert.Equal(ExitCodes.NoDisplay, code);
        Assert.Contains("needs X11 or XWayland", errors, StringComparison.Ordinal);
        Assert.Contains(DisplayCheck.WaylandAdvice, errors, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", errors, StringComparison.Ordinal);
    }

    public static TheoryData<string> NamedBy => ["--data-dir", DataFolder.EnvironmentVariable];

    /// <remarks>The runtime reads such a name as "caf\uFFFD": the folder the player has must not give way to a new, empty one.</remarks>
    [Theory]
    [MemberData(nameof(NamedBy))]
    public void AFolderNamedInBytesThatAreNotUtf8IsRefusedWithExitTwoAndNoOtherFolderIsMade(string namedBy)
    {
        var latin1 = Path.Combine(folder, "caf\\351");
        Assert.True(Commands(folder, $"mkdir \"$(printf '{latin1}')\" && printf '{{}}' > \"$(printf '{latin1}')/preferences.json\""));
        var before = Listing();
        var shell = namedBy == "--data-dir"
            ? $"exec \"$@\" --data-dir \"$(printf '{latin1}')\""
            : $"export {DataFolder.EnvironmentVariable}=\"$(printf '{latin1}')\"; exec \"$@\"";

        var (code, errors) = Game.Run([], new Dictionary<string, string?>(), shell: shell);

        Assert.Equal(ExitCodes.Usage, code);
        Assert.Contains($"{namedBy} names the folder {folder}/caf\\xe9, whose name is not UTF-8 text", errors, StringComparison.Ordinal);
        Assert.Equal(before, Listing());
    }

    [Fact]
    public void AFolderWhoseNameHoldsTheReplacementCharacterItselfIsUsed()
    {
        var named = Path.Combine(folder, "caf\uFFFD");

        var (code, errors) = Game.Run(["--data-dir", named], new Dictionary<string, string?>());

        // No display here: the start goes as far as the window, the folder taken on the way.
        Assert.Equal(ExitCodes.NoDisplay, code);
        Assert.DoesNotContain("UTF-8", errors, StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(named, DataFolderLock.FileName)));
    }

    [InstalledFileFact(VirtualDisplay.Server, "xvfb")]
    [Trait("Category", "Slow")]
    public void UnderAUmaskOf000EveryFolderTheGameMakesAndEveryFileInItIsThePlayersAlone()
    {
        using var display = new VirtualDisplay();
        var data = Path.Combine(folder, "a", "b", "Mosslark");

        var end = Game.Run([], Playing(display, data, seconds: 7), shell: "umask 000; exec \"$@\"");

        Assert.True(end.Code == ExitCodes.Quit, $"exit code {end.Code}: {end.Errors}");
        foreach (var made in new[] { Path.Combine(folder, "a"), Path.Combine(folder, "a", "b"), data })
        {
            Assert.Equal((made, PrivateFiles.FolderMode), (made, File.GetUnixFileMode(made)));
        }
        var files = Directory.GetFiles(data);
        Assert.Contains(Path.Combine(data, "preferences.json"), files);
        Assert.Contains(Path.Combine(data, WindowPlacement.FileName), files);
        Assert.All(files, file => Assert.Equal((file, PrivateFiles.FileMode), (file, File.GetUnixFileMode(file))));
    }

    /// <remarks>A placement saved on a large monitor, started again on one smaller than the part of a window kept on screen to grab.</remarks>
    [InstalledFileFact(VirtualDisplay.Server, "xvfb")]
    [Trait("Category", "Slow")]
    public void OnAMonitorAFewPixelsAcrossASavedPlacementStillLandsOnItAndTheGamePlays()
    {
        using var display = new VirtualDisplay("-screen", "0", "90x30x24");
        var data = Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;
        File.WriteAllText(Path.Combine(data, WindowPlacement.FileName), """{"X":600,"Y":400,"Width":450,"Height":900}""");

        var end = Game.Run([], new Dictionary<string, string?>(Playing(display, data, seconds: 2)) { ["MOSSLARK_REPORT_FIRST_FRAME"] = "1" });

        Assert.True(end.Code == ExitCodes.Quit, $"exit code {end.Code}: {end.Errors}");
        Assert.Contains("first-frame-ms", end.Output, StringComparison.Ordinal);
    }

    /// <remarks>
    /// A sync tool or a restore moves the folder away and puts a copy, lock file and all, in its
    /// place. The running copy takes the lock there again, so a second one started on the path is
    /// told the game is running, and the folder moved away keeps what it held.
    /// </remarks>
    [InstalledFileFact(VirtualDisplay.Server, "xvfb")]
    [Trait("Category", "Slow")]
    public void AFolderSwappedUnderARunningCopyIsLockedAgainSoASecondCopyIsRefused()
    {
        using var display = new VirtualDisplay();
        var data = Directory.CreateDirectory(Path.Combine(folder, "Mosslark")).FullName;
        var lockPath = Path.Combine(data, DataFolderLock.FileName);
        var away = Path.Combine(folder, "Mosslark.old");
        var running = Game.Start([], Playing(display, data, seconds: 15));
        var ended = false;
        try
        {
            Assert.True(SpinWait.SpinUntil(() => File.Exists(Path.Combine(data, "preferences.json")), TimeSpan.FromSeconds(40)), "The game made no first save.");
            Directory.Move(data, away);
            Assert.True(Commands(folder, $"cp -a '{away}' '{data}'"));
            var copied = FileIdentity.OfName(lockPath)!.Value;
            var keptAway = File.ReadAllBytes(Path.Combine(away, "preferences.json"));

            Assert.True(SpinWait.SpinUntil(() => FileIdentity.OfName(lockPath) is { } now && !now.SameFileAs(copied), DataFolderLock.CheckInterval * 10), "The running copy did not take the lock at the path again.");
            var second = Game.Run([], Playing(display, data, seconds: 2));

            Assert.Equal(ExitCodes.AlreadyRunning, second.Code);
            var first = Game.Wait(running);
            ended = true;
            Assert.True(first.Code == ExitCodes.Quit, $"exit code {first.Code}: {first.Errors}");
            Assert.Contains("it is taken again", first.Errors, StringComparison.Ordinal);
            Assert.Equal(keptAway, File.ReadAllBytes(Path.Combine(away, "preferences.json")));
            Assert.True(File.Exists(Path.Combine(data, WindowPlacement.FileName)), "The running copy's last save did not reach the folder at the path.");
        }
        finally
        {
            if (!ended)
            {
                running.Kill();
                running.Dispose();
            }
        }
    }

    private static Dictionary<string, string?> Playing(VirtualDisplay display, string data, int seconds) => new()
    {
        ["DISPLAY"] = display.Name,
        [DataFolder.EnvironmentVariable] = data,
        ["MOSSLARK_EXIT_AFTER_SECONDS"] = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    private static bool Commands(string at, string script)
    {
        using var shell = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("/bin/sh", ["-c", script]) { WorkingDirectory = at })!;
        shell.WaitForExit();
        return shell.ExitCode == 0;
    }

    /// <summary>Every entry under the test's folder, its name as bytes, with what it holds.</summary>
    private string Listing()
    {
        var entries = new StringBuilder();
        foreach (var path in Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            entries.Append(Convert.ToHexString(Encoding.UTF8.GetBytes(path))).Append(File.Exists(path) ? $" {File.ReadAllText(path)}" : " folder").Append('\n');
        }
        return entries.ToString();
    }
}
