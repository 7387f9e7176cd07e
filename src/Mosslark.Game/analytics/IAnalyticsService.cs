namespace Mosslark.Game.Analytics;

/// <summary>One named parameter of an analytics event: an integer or a text.</summary>
public readonly record struct AnalyticsParameter(string Name, long? Integer, string? Text);

/// <summary>The analytics service: logs named events with named integer and text parameters.</summary>
public interface IAnalyticsService
{
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}
