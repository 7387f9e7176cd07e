namespace Mosslark.Game.Analytics;

/// <summary>Keeps events in memory; used where nothing is written to disk.</summary>
public sealed class MemoryAnalytics : IAnalyticsService
{
    public List<(string Name, IReadOnlyList<AnalyticsParameter> Parameters)> Events { get; } = [];

    public IEnumerable<string> Names => Events.Select(e => e.Name);

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => Events.Add((name, parameters));
}
