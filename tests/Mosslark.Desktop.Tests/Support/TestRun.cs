using System.Globalization;

namespace Mosslark.Desktop.Tests.Support;

/// <summary>
/// The folders of one run of the window tests: scratch data folders inside one folder of the run,
/// removed when the run ends, and the screenshots of each window test, kept for a person to look at
/// only when that test fails, in a folder of the run's own, so runs side by side never write over
/// each other's pictures (MOSSLARK_SHOTS_DIR keeps every test's). A scratch folder that a run
/// ended without removing (its process killed, or a file still being written as it ended) is
/// removed by the next run.
/// </summary>
internal static class TestRun
{
    private const string ScratchPrefix = "mosslark-desktop-tests-";

    private static readonly string Id = $"{DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}-{Environment.ProcessId.ToString(CultureInfo.InvariantCulture)}";

    private static readonly Lazy<string> Scratch = new(() =>
    {
        RemoveLeftovers();
        var folder = Directory.CreateTempSubdirectory($"{ScratchPrefix}{Id}-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Remove(folder);
        return folder;
    });

    private static readonly string? ChosenShots = Environment.GetEnvironmentVariable("MOSSLARK_SHOTS_DIR") is { Length: > 0 } chosen ? chosen : null;

    /// <summary>A new empty folder, gone when the run ends.</summary>
    public static string NewFolder() => Directory.CreateDirectory(Path.Combine(Scratch.Value, Guid.NewGuid().ToString("N"))).FullName;

    /// <summary>A file in the run's scratch folder, gone when the run ends.</summary>
    public static string ScratchFile(string name) => Path.Combine(Scratch.Value, name);

    /// <summary>Where the test running saves its screenshots: MOSSLARK_SHOTS_DIR, else the scratch folder until the test ends.</summary>
    public static string ShotsFolder => Directory.CreateDirectory(ChosenShots ?? CurrentShots).FullName;

    /// <summary>Where the screenshots of a failed test are kept: a folder of the run's own under the temporary folder.</summary>
    public static string KeptShotsFolder => Path.Combine(Path.GetTempPath(), "mosslark-shots", Id);

    private static string CurrentShots => Path.Combine(Scratch.Value, "shots");

    /// <summary>A window test begins: no screenshot of an earlier one is taken for its own.</summary>
    public static void StartShots()
    {
        if (ChosenShots == null)
        {
            Remove(CurrentShots);
        }
    }

    /// <summary>A window test has ended: its screenshots are kept when it failed, else dropped.</summary>
    public static void EndShots(bool keep, string test)
    {
        if (ChosenShots != null || !Directory.Exists(CurrentShots))
        {
            return;
        }
        if (keep)
        {
            var kept = Path.Combine(KeptShotsFolder, test);
            Directory.CreateDirectory(KeptShotsFolder);
            Remove(kept);
            Directory.Move(CurrentShots, kept);
        }
        Remove(CurrentShots);
    }

    /// <summary>Scratch folders of earlier runs whose process is gone: their names end in the date, the process id and a random part.</summary>
    private static void RemoveLeftovers()
    {
        foreach (var folder in Directory.EnumerateDirectories(Path.GetTempPath(), ScratchPrefix + "*"))
        {
            var parts = Path.GetFileName(folder)[ScratchPrefix.Length..].Split('-');
            if (parts.Length == 4 && int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var process) && !IsRunning(process))
            {
                Remove(folder);
            }
        }
    }

    private static bool IsRunning(int process)
    {
        try
        {
            using var found = System.Diagnostics.Process.GetProcessById(process);
            return !found.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Removes a folder, trying again while a host that is closing still writes into it.</summary>
    private static void Remove(string folder)
    {
        for (var attempt = 0; attempt < 5; attempt++)
        {
            try
            {
                Directory.Delete(folder, recursive: true);
                return;
            }
            catch (DirectoryNotFoundException)
            {
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Thread.Sleep(100);
            }
        }
    }
}
