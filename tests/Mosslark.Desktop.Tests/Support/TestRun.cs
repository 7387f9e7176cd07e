using System.Globalization;

namespace Mosslark.Desktop.Tests.Support;

/// <summary>
/// The folders of one run of the window tests: scratch data folders inside one folder of the run,
/// removed when the run ends, and a screenshot folder of the run's own, kept for a person to look
/// at, so runs side by side never write over each other's pictures. A scratch folder that a run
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

    private static readonly Lazy<string> Shots = new(() =>
    {
        var chosen = Environment.GetEnvironmentVariable("MOSSLARK_SHOTS_DIR");
        var folder = string.IsNullOrEmpty(chosen) ? Path.Combine(Path.GetTempPath(), "mosslark-shots", Id) : chosen;
        Directory.CreateDirectory(folder);
        return folder;
    });

    /// <summary>A new empty folder, gone when the run ends.</summary>
    public static string NewFolder() => Directory.CreateDirectory(Path.Combine(Scratch.Value, Guid.NewGuid().ToString("N"))).FullName;

    /// <summary>A file in the run's scratch folder, gone when the run ends.</summary>
    public static string ScratchFile(string name) => Path.Combine(Scratch.Value, name);

    /// <summary>Where this run keeps its screenshots: MOSSLARK_SHOTS_DIR, else a folder of the run under the temporary folder.</summary>
    public static string ShotsFolder => Shots.Value;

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
