/*
 * Checks how event arguments become named parameters and how events reach a JSON lines file.
 * AnalyticsLogger is tested against an in-memory sink, while JsonLinesAnalytics writes real files
 * in a temporary folder under a fixed clock. The last test puts a link or a pipe at the log's path
 * before logging, then checks what became of both the path and the file it led to.
 */
using Mosslark.Engine.Platform;
using Mosslark.Game.Analytics;

namespace Mosslark.Game.Tests.Core;

public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees another's files; Dispose
    /// removes the folder afterwards.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("mosslark-analytics-").FullName;
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ParametersAreNamedByPositionAndTypedByValue()
    {
        var memory = new MemoryAnalytics();
        // Both int and long land in the number slot, whereas 2.5 is sent as the text "2.5".
        new AnalyticsLogger(memory).LogEvent("Level", 5, 7L, "a", 2.5);
        var (name, parameters) = Assert.Single(memory.Events);
        Assert.Equal("Level", name);
        Assert.Equal(
            [new AnalyticsParameter("Param0", 5, null), new AnalyticsParameter("Param1", 7, null), new AnalyticsParameter("Param2", null, "a"), new AnalyticsParameter("Param3", null, "2.5")],
            parameters);
    }

    [Fact]
    public void AnAbsentArgumentSendsNothingAndTellsTheCallerNothing()
    {
        var memory = new MemoryAnalytics();
        // One null argument drops the whole event, including the valid 1 before it.
        new AnalyticsLogger(memory).LogEvent("Broken", 1, null);
        Assert.Empty(memory.Events);
    }

    [Fact]
    public void EventsAreAppendedAsJsonLinesAndAnUnwritableFileIsPassedOver()
    {
        var clock = new ManualClock(new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc));
        var file = new JsonLinesAnalytics(Path.Combine(folder, "analytics.jsonl"), clock);
        file.LogEvent("Play mode 5", []);
        file.LogEvent("Hint", [new AnalyticsParameter("Param0", 3, null)]);
        Assert.Equal(["Play mode 5", "Hint"], file.ReadNames());
        Assert.StartsWith("{\"time\":\"2026-03-10T12:00:00.0000000Z\",\"name\":\"Hint\",\"params\":{\"Param0\":3}}", File.ReadAllLines(file.FilePath)[1]);

        // A directory at the log's path cannot be opened as a file, so logging must return without
        // throwing and reading must give no names.
        var blocked = Path.Combine(folder, "blocked");
        Directory.CreateDirectory(blocked);
        var unwritable = new JsonLinesAnalytics(blocked, clock);
        unwritable.LogEvent("Play 14", []);
        Assert.Empty(unwritable.ReadNames());
    }

    /// <summary>
    /// These labels drive the switch in the test; one without its own case falls through to the
    /// named pipe.
    /// </summary>
    public static TheoryData<string> ThingsInPlaceOfTheFile => ["a symbolic link", "a dangling symbolic link", "a hard link", "a named pipe"];

    /// <remarks>The lines must land in a file of the data folder's own, and whatever the name led to keep what it held.</remarks>
    [Theory]
    [MemberData(nameof(ThingsInPlaceOfTheFile))]
    public async Task EventsAreNeverWrittenThroughSomethingLeftInPlaceOfTheFile(string thing)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        var victim = Path.Combine(folder, "victim.txt");
        var path = Path.Combine(folder, "analytics.jsonl");
        switch (thing)
        {
            case "a symbolic link":
                await File.WriteAllTextAsync(victim, "keep me\n");
                File.CreateSymbolicLink(path, victim);
                break;
            case "a dangling symbolic link":
                // The target is never created, so the check at the end expects it still not to
                // exist.
                File.CreateSymbolicLink(path, victim);
                break;
            case "a hard link":
                await File.WriteAllTextAsync(victim, "keep me\n");
                Run("ln", victim, path);
                break;
            default:
                Run("mkfifo", path);
                break;
        }
        var clock = new ManualClock(new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc));
        var analytics = new JsonLinesAnalytics(path, clock);

        // Opening a pipe for writing can block until a reader comes. Logging therefore runs on its
        // own task, and the 20-second limit turns a hang into a failure.
        var logging = Task.Run(() => analytics.LogEvent("Hint", []));

        Assert.Same(logging, await Task.WhenAny(logging, Task.Delay(TimeSpan.FromSeconds(20))));
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal(["Hint"], analytics.ReadNames());
        Assert.Equal(thing is "a symbolic link" or "a hard link" ? "keep me\n" : null, File.Exists(victim) ? await File.ReadAllTextAsync(victim) : null);
        // The new log must be readable and writable by its owner alone.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    private static void Run(string command, params string[] args)
    {
        using var process = System.Diagnostics.Process.Start(command, args);
        // Waiting ensures the link or pipe is in place before the logger runs, and reading
        // ExitCode needs a finished process.
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
