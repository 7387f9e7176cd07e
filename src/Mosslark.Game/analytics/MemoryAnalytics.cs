namespace Mosslark.Game.Analytics;

/// <summary>Keeps events in memory; used where nothing is written to disk.</summary>
public sealed class MemoryAnalytics : IAnalyticsService
{
    private readonly List<(string Name, IReadOnlyList<AnalyticsParameter> Parameters)> events = [];

    public IReadOnlyList<(string Name, IReadOnlyList<AnalyticsParameter> Parameters)> Events => events;

    public IEnumerable<string> Names => events.Select(e => e.Name);

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => events.Add((name, parameters));

    /// <summary>Forgets the events logged so far.</summary>
    public void Clear() => events.Clear();
}
