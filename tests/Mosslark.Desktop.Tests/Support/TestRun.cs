using System.Globalization;

namespace Mosslark.Desktop.Tests.Support;

/// <summary>
/// The folders of one run of the window tests: scratch data folders inside one folder of the run,
/// removed when the run ends, and a screenshot folder of the run's own, kept for a person to look
/// at, so runs side by side never write over each other's pictures.
/// </summary>
internal static class TestRun
{
    private static readonly string Id = $"{DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}-{Environment.ProcessId.ToString(CultureInfo.InvariantCulture)}";

    private static readonly Lazy<string> Scratch = new(() =>
    {
        var folder = Directory.CreateTempSubdirectory($"mosslark-desktop-tests-{Id}-").FullName;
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

    private static void Remove(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file still held open by the ending process; the folder is one per run, not one per test.
        }
    }
}
