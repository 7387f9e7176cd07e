using Mosslark.Engine.Settings;
using Mosslark.Game.Languages;

namespace Mosslark.Game.Core;

/// <summary>
/// The statistics of finished classic games — played, won, the streaks, wins by number of guesses —
/// and the counters of each word length. Daily challenges and speed games do not feed the first.
/// Each language keeps its own, English under the keys it always had.
/// </summary>
public sealed class PlayStatistics
{
    /// <summary>The most guesses a win is counted by.</summary>
    public const int DistributionRows = 6;

    /// <summary>The keys of the wins by number of guesses, one guess first.</summary>
    private static readonly string[] winKeys = ["win1", "win2", "win3", "win4", "win5", "win6"];

    private readonly CountSetting wins;

    public PlayStatistics(SettingsStore store, WordLanguage language)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(language);
        CountSetting Count(string key) => store.Count(language.KeyOf(key));
        quantityPlay = Count("quantityPlay");
        // The key says "rate"; it has always held the number of wins.
        wins = Count("winRate");
        currentStreak = Count("currentStreak");
        maxStreak = Count("maxStreak");
        resultPreviousTurn = Count("keyResultPre");
        quantityWinWithDiagnose = [.. winKeys.Select(Count)];
        lengths =
        [
            new(Count("playMode4"), Count("playSpeedMode4")),
            new(Count("playMode5"), Count("playSpeedMode5")),
            new(Count("playMode6"), Count("playSpeedMode6")),
            new(Count("playMode7"), Count("playSpeedMode7")),
        ];
    }

    public CountSetting quantityPlay { get; }

    public CountSetting currentStreak { get; }

    public CountSetting maxStreak { get; }

    /// <summary>The last finished game: 1 won, 0 lost or none yet.</summary>
    public CountSetting resultPreviousTurn { get; }

    /// <summary>Wins that took 1 … 6 guesses, one guess first.</summary>
    public IReadOnlyList<CountSetting> quantityWinWithDiagnose { get; }

    /// <summary>The counters of each word length, indexed by <see cref="TypeModeWordDaily"/>.</summary>
    public IReadOnlyList<LengthStatistics> lengths { get; }

    /// <summary>Games won, never more than the games played, whatever a damaged file says.</summary>
    public int quantityWin => Math.Min(wins.Value, quantityPlay.Value);

    /// <summary>Wins that took exactly <paramref name="guesses"/> guesses, 0 outside 1 … 6.</summary>
    public int GetQuantityWinWithDiagnose(int guesses) => guesses is >= 1 and <= DistributionRows ? quantityWinWithDiagnose[guesses - 1].Value : 0;

    /// <summary>The counters of a length, or null for a value outside the four lengths.</summary>
    public LengthStatistics? ForLength(int typeMode) => typeMode >= 0 && typeMode < lengths.Count ? lengths[typeMode] : null;

    /// <summary>The classic play count of a length, 0 for a value outside the four lengths.</summary>
    public int GetQuantityPlayMode(int typeMode) => ForLength(typeMode)?.quantityPlayMode.Value ?? 0;

    /// <summary>Records a finished classic game; <paramref name="numberDiagnose"/> is the guesses a win took, −1 for a loss or a win by hints.</summary>
    public void SetDataPlay(bool isWin, int numberDiagnose)
    {
        var previous = resultPreviousTurn.Value;
        var wonBefore = quantityWin;
        quantityPlay.Add(1);
        if (isWin)
        {
            RecordWin(previous, wonBefore, numberDiagnose);
        }
        else
        {
            resultPreviousTurn.Value = 0;
            currentStreak.Value = 0;
        }
        SaveDataPlay();
    }

    /// <summary>Writes the eleven statistics to their keys as they read, the wins no more than the games played.</summary>
    public void SaveDataPlay()
    {
        wins.Value = quantityWin;
        foreach (var counter in (IEnumerable<CountSetting>)[quantityPlay, currentStreak, maxStreak, resultPreviousTurn, .. quantityWinWithDiagnose])
        {
            counter.WriteAsRead();
        }
    }

    private void RecordWin(int previous, int wonBefore, int numberDiagnose)
    {
        resultPreviousTurn.Value = 1;
        wins.Value = wonBefore;
        wins.Add(1);
        if (previous == 1)
        {
            currentStreak.Add(1);
        }
        else
        {
            currentStreak.Value = 1;
        }
        if (currentStreak.Value > maxStreak.Value)
        {
            maxStreak.Value = currentStreak.Value;
        }
        if (numberDiagnose is >= 1 and <= DistributionRows)
        {
            quantityWinWithDiagnose[numberDiagnose - 1].Add(1);
        }
    }

    /// <summary>One more classic game finished at this length; a value outside the four lengths counts nothing.</summary>
    public void SetQuantityPlayMode(TypeModeWordDaily typeMode) => ForLength((int)typeMode)?.quantityPlayMode.Add(1);

    /// <summary>One more speed word drawn at this length; a value outside the four lengths counts nothing.</summary>
    public void SetQuantityPlaySpeedMode(int typeMode) => ForLength(typeMode)?.quantityPlaySpeedMode.Add(1);
}
