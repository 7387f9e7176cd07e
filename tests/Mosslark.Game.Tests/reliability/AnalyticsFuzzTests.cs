using System.Text;
using Mosslark.Engine.Platform;
using Mosslark.Game.Analytics;
using Mosslark.Game.Context;
using Xunit.Abstractions;

namespace Mosslark.Game.Tests.Reliability;

/// <summary>
/// The analytics log is appended to by every run, killed or not: whatever a damaged log holds, it
/// reads without failing, keeps its sound lines, and an event logged after the damage reads back.
/// </summary>
// Fuzz, soak and crash-loop runs take a while; the everyday test command leaves them out.
[Trait("Category", "Slow")]
public sealed class AnalyticsFuzzTests(ITestOutputHelper output) : IDisposable
{
    private const int Cases = 10_000;

    private readonly string folder = Directory.CreateTempSubdirectory("mosslark-analytics-").FullName;
    private readonly ManualClock clock = new(new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc));

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ADamagedLogReadsWithoutFailingAndTheNextEventReadsBack()
    {
        var path = Path.Combine(folder, ServiceSettings.AnalyticsFileName);
        var log = new JsonLinesAnalytics(path, clock);
        log.LogEvent("Play mode 5", []);
        log.LogEvent("Play 2 in 24Hour", [new AnalyticsParameter("Param0", 5, null), new AnalyticsParameter("Param1", null, "crane")]);
        log.LogEvent("Monetize_Reward_success", []);
        var valid = File.ReadAllText(path);
        var mutator = new Mutator(77);
        var random = new Random(78);
        for (var i = 0; i < Cases; i++)
        {
            var damaged = Encoding.UTF8.GetBytes(mutator.Mutate(valid));
            if (damaged.Length > 0 && random.Next(4) == 0)
            {
                // Bytes that are no UTF-8 at all, as a disk error would leave.
                damaged[random.Next(damaged.Length)] = (byte)(0x80 + random.Next(0x80));
            }
            File.WriteAllBytes(path, damaged);

            var before = log.ReadNames().ToList();
            log.LogEvent("Play mode 7", []);
            var after = log.ReadNames().ToList();

            Assert.True(after.Count == before.Count + 1 && after[^1] == "Play mode 7", $"Case {i}: the event logged after the damage was not read back from\n{Encoding.UTF8.GetString(damaged)}");
        }
        output.WriteLine($"{Cases} damaged analytics logs read, each followed by an event that read back.");
    }

    public static TheoryData<string, object?[]> OddEvents => new()
    {
        { "half a surrogate pair \ud800 in a name", [] },
        { "Play mode 5", ["half a surrogate pair \udc00 in a text"] },
        { "Play mode 5", [null] },
        { new string('x', 100_000), [long.MaxValue, int.MinValue, "", 1.5, DateTime.MaxValue] },
        { "", ["\u0000", "\n", "\"", "\\"] },
    };

    [Theory]
    [MemberData(nameof(OddEvents))]
    public void AnEventOfAnyNameAndArgumentsLeavesTheLogReadable(string name, object?[] args)
    {
        var path = Path.Combine(folder, ServiceSettings.AnalyticsFileName);
        var log = new JsonLinesAnalytics(path, clock);
        var logger = new AnalyticsLogger(log);
        logger.LogEvent(name, args);
        logger.LogEvent("Play mode 4");
        Assert.Equal("Play mode 4", log.ReadNames().Last());
        Assert.All(File.ReadAllLines(path), line => System.Text.Json.JsonDocument.Parse(line).Dispose());
    }
}
