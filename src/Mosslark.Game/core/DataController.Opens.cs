/*
 * Counts application opens in the preference store and logs an analytics event when a count
 * reaches certain values. OnApplicationPause saves on each pause and hands returns after the first
 * to OpenApp. OpenApp's first call stores only a flag and the time; later calls advance the
 * counters from there.
 */
using System.Globalization;
using Mosslark.Game.Services;

namespace Mosslark.Game.Core;

/// <summary>The record of application opens.</summary>
public sealed partial class DataController
{
    /// <summary>
    /// Saved values are found by these exact strings, so correcting a spelling would orphan them.
    /// </summary>
    private const string keyOpenFisrt = "openFisrt";
    private const string keyTimeOpenFisrt = "timeOpenFirst";
    private const string keyQuantityOpenApp = "quantityOpenApp";
    private const string keyQuantityPlayAll = "quantityPlayAlla";

    /// <summary>Returns from the paused state in this process, counted up to 1.</summary>
    public float countOpenApp;

    protected override void OnApplicationPause(bool paused)
    {
        if (!isInit)
        {
            return;
        }
        if (paused)
        {
            // Minimised or put aside, the game may never be brought back: what it holds goes to disk now.
            Prefs.Store.Save();
            return;
        }
        if (countOpenApp > 0)
        {
            OpenApp();
        }
        else
        {
            // The first return in this process is only counted; the second and later ones reach
            // OpenApp.
            countOpenApp++;
        }
    }

    public void OpenApp()
    {
        var store = Prefs.Store;
        var clock = runtime.platform.clock;
        var openFirst = store.GetInt(keyOpenFisrt, 0);
        var c = store.GetInt(keyQuantityOpenApp, 1);
        if (openFirst != 1)
        {
            store.SetInt(keyOpenFisrt, 1);
            store.SetString(keyTimeOpenFisrt, clock.UtcNow.ToString(CultureInfo.InvariantCulture));
            store.Save();
            return;
        }
        // The stored text carries no time zone, and subtraction ignores DateTime.Kind, so this
        // compares UTC with UTC. The invariant culture keeps it readable after a language change.
        if (DateTime.TryParse(store.GetString(keyTimeOpenFisrt, ""), CultureInfo.InvariantCulture, DateTimeStyles.None, out var first))
        {
            if ((clock.UtcNow - first).TotalMinutes < 1440)
            {
                store.SetInt(keyQuantityOpenApp, c + 1);
                store.Save();
                // c is the value before the increment: the second open reads the default 1 and
                // logs "Play 2 in 24Hour".
                switch (c)
                {
                    case 1: AnalyticsLogger.LogEvent("Play 2 in 24Hour"); break;
                    case 2: AnalyticsLogger.LogEvent("Play 3 in 24Hour"); break;
                    case 4: AnalyticsLogger.LogEvent("Play 5 in 24Hour"); break;
                    default: break;
                }
            }
        }
        else
        {
            FunctionHelper.ShowDebugColorRed("timeOpenFirst could not be read");
        }
        // This count has no time limit: the second open reads 1, so 13 is met on the fourteenth.
        var a = store.GetInt(keyQuantityPlayAll, 1);
        if (a == 29)
        {
            AnalyticsLogger.LogEvent("Play 30");
        }
        if (a == 13)
        {
            AnalyticsLogger.LogEvent("Play 14");
        }
        store.SetInt(keyQuantityPlayAll, a + 1);
        store.Save();
    }
}
