/*
 * Pins down what analytics events look like in memory and on disk. AnalyticsLogger turns loose
 * arguments into named parameters and hands them to a sink, while JsonLinesAnalytics is called
 * directly with finished parameters and writes one JSON object per line.
 */
using Mosslark.Engine.Platform;
using Mosslark.Game.Analytics;

namespace Mosslark.Game.Tests.Core;

public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance per test, so each test gets its own folder, deleted with its
    /// contents afterwards.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("mosslark-analytics-").FullName;
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ParametersAreNamedByPositionAndTypedByValue()
    {
        var memory = new MemoryAnalytics();
        // Whole numbers, int or long, fill the numeric slot; the double 2.5 travels as text.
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
        // One null argument drops the whole event, including the valid 1, without throwing.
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

        // A directory sitting at the log's path makes writing fail; both logging and reading back
        // must then stay quiet.
        var blocked = Path.Combine(folder, "blocked");
        Directory.CreateDirectory(blocked);
        var unwritable = new JsonLinesAnalytics(blocked, clock);
        unwritable.LogEvent("Play 14", []);
        Assert.Empty(unwritable.ReadNames());
    }
}
