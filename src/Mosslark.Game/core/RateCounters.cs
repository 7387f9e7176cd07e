using Mosslark.Engine.Settings;

namespace Mosslark.Game.Core;

/// <summary>When to ask the player for a rating: after enough classic wins, and never once they have rated.</summary>
public sealed class RateCounters
{
    private readonly CountSetting showRate;

    public RateCounters(SettingsStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        isRateApp = store.Bool("keyRateApp", false);
        countWinRateUs = store.Count("keyCountWinRate");
        showRate = store.Count("keyShowRateApp", 2);
        numberShowRate = showRate.Value;
    }

    /// <summary>The player has given five stars: the prompt is not shown again, in this run or any later one.</summary>
    public BoolSetting isRateApp { get; }

    /// <summary>Classic wins since the prompt was last shown.</summary>
    public CountSetting countWinRateUs { get; }

    /// <summary>Wins before the prompt shows, as stored when the game started: showing it raises the stored number for the next run only.</summary>
    public int numberShowRate { get; }

    /// <summary>−1: the prompt was shown, so the count starts again and the next runs wait for 7 wins; anything else: one more win.</summary>
    public void SetCountWinRate(int add)
    {
        if (add == -1)
        {
            countWinRateUs.Value = 0;
            showRate.Value = 7;
        }
        else
        {
            countWinRateUs.Add(1);
        }
    }

    public void SetRateApp() => isRateApp.Value = true;
}
