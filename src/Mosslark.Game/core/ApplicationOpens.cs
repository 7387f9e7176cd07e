using System.Globalization;
using Mosslark.Engine.Platform;
using Mosslark.Engine.Settings;
using Mosslark.Game.Analytics;

namespace Mosslark.Game.Core;

/// <summary>The record of application opens: the first one's time, the opens within a day of it and all opens, told to analytics at milestones.</summary>
public sealed class ApplicationOpens(SettingsStore store, AnalyticsLogger analytics, IClock clock)
{
    /// <summary>Set at the first open, so a store that holds it has seen the game before.</summary>
    public const string keyOpenFirst = "openFisrt";

    private readonly BoolSetting openFisrt = store.Bool(keyOpenFirst, false);
    private readonly TextSetting timeOpenFirst = store.Text("timeOpenFirst");
    private readonly CountSetting quantityOpenApp = store.Count("quantityOpenApp", 1);
    private readonly CountSetting quantityPlayAll = store.Count("quantityPlayAlla", 1);

    public void OpenApp()
    {
        var now = clock.UtcNow;
        if (!openFisrt.Value)
        {
            openFisrt.Value = true;
            timeOpenFirst.Value = now.ToString(CultureInfo.InvariantCulture);
            return;
        }
        if (DateTime.TryParse(timeOpenFirst.Value, CultureInfo.InvariantCulture, DateTimeStyles.None, out var first))
        {
            var c = quantityOpenApp.Value;
            if ((now - first).TotalMinutes < 1440)
            {
                quantityOpenApp.Add(1);
                switch (c)
                {
                    case 1: analytics.LogEvent("Play 2 in 24Hour"); break;
                    case 2: analytics.LogEvent("Play 3 in 24Hour"); break;
                    case 4: analytics.LogEvent("Play 5 in 24Hour"); break;
                    default: break;
                }
            }
        }
        else
        {
            Log.Debug("timeOpenFirst could not be read");
        }
        var a = quantityPlayAll.Value;
        if (a == 29)
        {
            analytics.LogEvent("Play 30");
        }
        if (a == 13)
        {
            analytics.LogEvent("Play 14");
        }
        quantityPlayAll.Add(1);
    }
}
