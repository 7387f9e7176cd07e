/*
 * Turns a loose argument list into named, typed parameters and passes them to the analytics
 * service, logging a warning if that fails.
 */
using Mosslark.Engine.Platform;

namespace Mosslark.Game.Analytics;

/// <summary>The single path to the analytics service. Nothing that happens there reaches the caller.</summary>
public sealed class AnalyticsLogger(IAnalyticsService service)
{
    public IAnalyticsService service { get; } = service;

    public void LogEvent(string eventName, params object?[] args)
    {
        // Checked outside the try, so a null array throws to the caller, while a null element only
        // costs the event.
        ArgumentNullException.ThrowIfNull(args);
        try
        {
            var parameters = new AnalyticsParameter[args.Length];
            for (var i = 0; i < args.Length; i++)
            {
                var name = "Param" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
                // Names follow position: arguments 5 and "a" become Param0 with integer 5 and
                // Param1 with text "a". A null argument drops the whole event.
                parameters[i] = args[i] switch
                {
                    null => throw new ArgumentNullException(nameof(args), $"argument {i} of {eventName} is absent"),
                    int value => new AnalyticsParameter(name, value, null),
                    long value => new AnalyticsParameter(name, value, null),
                    var other => new AnalyticsParameter(name, null, other.ToString() ?? ""),
                };
            }
            service.LogEvent(eventName, parameters);
        }
        catch (Exception e)
        {
            Log.Warning($"Analytics event {eventName} was not sent: {e.Message}");
        }
    }
}
