namespace Mosslark.Game.Tests.Reliability;

/// <summary>
/// Runs the process in another local time zone until disposed: the game's local dates and times,
/// and the offsets in the player record, then follow that zone's daylight-saving rules.
/// </summary>
public sealed class LocalTimeZone : IDisposable
{
    private readonly string? previous = Environment.GetEnvironmentVariable("TZ");

    public LocalTimeZone(string zone)
    {
        Environment.SetEnvironmentVariable("TZ", zone);
        TimeZoneInfo.ClearCachedData();
        if (TimeZoneInfo.Local.Id != zone)
        {
            Dispose();
            throw new InvalidOperationException($"The time zone {zone} is not installed here (the local zone reads {TimeZoneInfo.Local.Id}).");
        }
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("TZ", previous);
        TimeZoneInfo.ClearCachedData();
    }
}
