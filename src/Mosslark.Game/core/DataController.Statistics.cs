/*
 * Keeps play statistics, games per word length and rating-prompt counters as fields mirrored in
 * the preference store. GetDataPlay and the Load methods fill the fields; the setters change a
 * field, write it under its key and save the store. Loading has to come first, because the setters
 * store what the fields hold, and unloaded fields would overwrite saved counts with values counted
 * up from zero. Best speed scores differ: they live in the player record and are stored through
 * SetDataPlayer.
 */
namespace Mosslark.Game.Core;

/// <summary>Play statistics and the counters that survive restarts.</summary>
public sealed partial class DataController
{
    /// <summary>
    /// These strings are the storage names of players' saved counts; changing one, odd spelling
    /// included, makes its count read as the default again.
    /// </summary>
    private const string keyQuantityPlayInDay = "quantityPlay";
    private const string keyQuanitityWin = "winRate";
    private const string keyCurrentStreak = "currentStreak";
    private const string keyMaxStreak = "maxStreak";
    private const string keyResultPreviousTurn = "keyResultPre";
    private const string keyWin1 = "win1";
    private const string keyWin2 = "win2";
    private const string keyWin3 = "win3";
    private const string keyWin4 = "win4";
    private const string keyWin5 = "win5";
    private const string keyWin6 = "win6";
    private const string keyQuantityPlayMode4 = "playMode4";
    private const string keyQuantityPlayMode5 = "playMode5";
    private const string keyQuantityPlayMode6 = "playMode6";
    private const string keyQuantityPlayMode7 = "playMode7";
    private const string keyQuantityPlaySpeedMode4 = "playSpeedMode4";
    private const string keyQuantityPlaySpeedMode5 = "playSpeedMode5";
    private const string keyQuantityPlaySpeedMode6 = "playSpeedMode6";
    private const string keyQuantityPlaySpeedMode7 = "playSpeedMode7";
    private const string keyRateApp = "keyRateApp";
    private const string keyCountWinRate = "keyCountWinRate";
    private const string keyShowRateApp = "keyShowRateApp";

    public int quantityPlay;
    public int quantityWin;
    public int currentStreak;
    public int maxStreak;
    /// <summary>
    /// 1 after a win and 0 after a loss; SetDataPlay reads it to decide whether a win extends the
    /// streak.
    /// </summary>
    public int resultPreviousTurn;
    public int quantityWinWithDiagnose1;
    public int quantityWinWithDiagnose2;
    public int quantityWinWithDiagnose3;
    public int quantityWinWithDiagnose4;
    public int quantityWinWithDiagnose5;
    public int quantityWinWithDiagnose6;
    public int quantityPlayMode4;
    public int quantityPlayMode5;
    public int quantityPlayMode6;
    public int quantityPlayMode7;
    public int quantityPlaySpeedMode4;
    public int quantityPlaySpeedMode5;
    public int quantityPlaySpeedMode6;
    public int quantityPlaySpeedMode7;

    public bool isRateApp { get; private set; }

    public int countWinRateUs { get; private set; }

    /// <summary>
    /// Starts at 2, the same default LoadRateCounters uses when nothing is stored.
    /// </summary>
    public int numberShowRate { get; private set; } = 2;

    /// <summary>The classic play count of a length, 0 for a value outside the four lengths.</summary>
    public int GetQuantityPlayMode(int mode) => mode switch
    {
        0 => quantityPlayMode4,
        1 => quantityPlayMode5,
        2 => quantityPlayMode6,
        3 => quantityPlayMode7,
        _ => 0,
    };

    /// <summary>Wins that took exactly <paramref name="guesses"/> guesses, 1 to 6.</summary>
    public int GetQuantityWinWithDiagnose(int guesses) => guesses switch
    {
        1 => quantityWinWithDiagnose1,
        2 => quantityWinWithDiagnose2,
        3 => quantityWinWithDiagnose3,
        4 => quantityWinWithDiagnose4,
        5 => quantityWinWithDiagnose5,
        6 => quantityWinWithDiagnose6,
        _ => 0,
    };

    /// <summary>Reads the statistics; a hand-edited count below zero reads as zero, and wins as no more than the games played.</summary>
    public void GetDataPlay()
    {
        // Has to be read before the wins, which are capped by it: 12 stored wins with 10 stored
        // games load as 10 wins.
        quantityPlay = StoredCount(keyQuantityPlayInDay);
        quantityWin = Math.Min(StoredCount(keyQuanitityWin), quantityPlay);
        currentStreak = StoredCount(keyCurrentStreak);
        maxStreak = StoredCount(keyMaxStreak);
        resultPreviousTurn = StoredCount(keyResultPreviousTurn);
        quantityWinWithDiagnose1 = StoredCount(keyWin1);
        quantityWinWithDiagnose2 = StoredCount(keyWin2);
        quantityWinWithDiagnose3 = StoredCount(keyWin3);
        quantityWinWithDiagnose4 = StoredCount(keyWin4);
        quantityWinWithDiagnose5 = StoredCount(keyWin5);
        quantityWinWithDiagnose6 = StoredCount(keyWin6);
    }

    public void SaveDataPlay()
    {
        // Writes all the values GetDataPlay reads, then saves once, so a finished game reaches
        // disk as one consistent set.
        var store = Prefs.Store;
        store.SetInt(keyQuantityPlayInDay, quantityPlay);
        store.SetInt(keyQuanitityWin, quantityWin);
        store.SetInt(keyCurrentStreak, currentStreak);
        store.SetInt(keyMaxStreak, maxStreak);
        store.SetInt(keyResultPreviousTurn, resultPreviousTurn);
        store.SetInt(keyWin1, quantityWinWithDiagnose1);
        store.SetInt(keyWin2, quantityWinWithDiagnose2);
        store.SetInt(keyWin3, quantityWinWithDiagnose3);
        store.SetInt(keyWin4, quantityWinWithDiagnose4);
        store.SetInt(keyWin5, quantityWinWithDiagnose5);
        store.SetInt(keyWin6, quantityWinWithDiagnose6);
        store.Save();
    }

    /// <summary>
    /// Counts one finished game and stores the result. For example, with a previous win, a streak
    /// of 3 and a best of 3, a win in 4 guesses gives a streak and a best of 4 and adds one to
    /// quantityWinWithDiagnose4. A loss adds only to the games played and sets the streak to 0,
    /// leaving maxStreak as it was.
    /// </summary>
    public void SetDataPlay(bool isWin, int numberDiagnose)
    {
        // Taken before the branches below overwrite resultPreviousTurn; otherwise each win would
        // seem to follow a win.
        var previous = resultPreviousTurn;
        quantityPlay++;
        if (isWin)
        {
            resultPreviousTurn = 1;
            quantityWin++;
            // The streak grows only if the previous game is marked as won; with any other mark it
            // restarts at 1, whatever currentStreak held.
            currentStreak = previous == 1 ? currentStreak + 1 : 1;
            if (currentStreak > maxStreak)
            {
                maxStreak = currentStreak;
            }
            switch (numberDiagnose)
            {
                case 1: quantityWinWithDiagnose1++; break;
                case 2: quantityWinWithDiagnose2++; break;
                case 3: quantityWinWithDiagnose3++; break;
                case 4: quantityWinWithDiagnose4++; break;
                case 5: quantityWinWithDiagnose5++; break;
                case 6: quantityWinWithDiagnose6++; break;
                // A win with a guess count outside 1 to 6 still counts in quantityWin and the
                // streak, but in none of the six buckets.
                default: break;
            }
        }
        else
        {
            resultPreviousTurn = 0;
            currentStreak = 0;
        }
        SaveDataPlay();
    }

    /// <summary>
    /// Adds one game to the count of the given word length. The prefix increment makes the stored
    /// number the new one: a field at 4 becomes 5 and 5 is written. A value outside the four
    /// lengths changes no count.
    /// </summary>
    public void SetQuantityPlayMode(TypeModeWordDaily typeModeValue)
    {
        var store = Prefs.Store;
        switch (typeModeValue)
        {
            case TypeModeWordDaily.FOUR: store.SetInt(keyQuantityPlayMode4, ++quantityPlayMode4); break;
            case TypeModeWordDaily.FIVE: store.SetInt(keyQuantityPlayMode5, ++quantityPlayMode5); break;
            case TypeModeWordDaily.SIX: store.SetInt(keyQuantityPlayMode6, ++quantityPlayMode6); break;
            case TypeModeWordDaily.SEVEN: store.SetInt(keyQuantityPlayMode7, ++quantityPlayMode7); break;
            default: break;
        }
        store.Save();
    }

    /// <summary>
    /// Takes the length as an index, 0 for the four-letter counter up to 3 for the seven-letter
    /// one. Other values leave the counts alone, though the store is still saved.
    /// </summary>
    public void SetQuantityPlaySpeedMode(int typeModeValue)
    {
        var store = Prefs.Store;
        switch (typeModeValue)
        {
            case 0: store.SetInt(keyQuantityPlaySpeedMode4, ++quantityPlaySpeedMode4); break;
            case 1: store.SetInt(keyQuantityPlaySpeedMode5, ++quantityPlaySpeedMode5); break;
            case 2: store.SetInt(keyQuantityPlaySpeedMode6, ++quantityPlaySpeedMode6); break;
            case 3: store.SetInt(keyQuantityPlaySpeedMode7, ++quantityPlaySpeedMode7); break;
            default: break;
        }
        store.Save();
    }

    /// <summary>
    /// Raises the best score of one word length, with the same 0 to 3 index as
    /// SetQuantityPlaySpeedMode.
    /// </summary>
    public void SetScoreSpeedMode(int score, int typeModeValue)
    {
        var record = playerData;
        switch (typeModeValue)
        {
            // The score must beat the stored best: with a best of 20, a score of 20 fails the
            // guard and falls to the default, and 21 replaces it.
            case 0 when score > record.bestSpeedModeWord4: record.bestSpeedModeWord4 = score; break;
            case 1 when score > record.bestSpeedModeWord5: record.bestSpeedModeWord5 = score; break;
            case 2 when score > record.bestSpeedModeWord6: record.bestSpeedModeWord6 = score; break;
            case 3 when score > record.bestSpeedModeWord7: record.bestSpeedModeWord7 = score; break;
            default: break;
        }
        // Runs even when no best score changed.
        SetDataPlayer();
    }

    /// <summary>
    /// Only -1 has a special meaning, which is to restart the count. Any other argument adds
    /// exactly one, whatever its size: passing 5 turns a count of 2 into 3.
    /// </summary>
    public void SetCountWinRate(int add)
    {
        var store = Prefs.Store;
        if (add == -1)
        {
            countWinRateUs = 0;
            // This is the key LoadRateCounters reads into numberShowRate.
            store.SetInt(keyShowRateApp, 7);
            store.SetInt(keyCountWinRate, 0);
        }
        else
        {
            countWinRateUs++;
            store.SetInt(keyCountWinRate, countWinRateUs);
        }
        store.Save();
    }

    /// <summary>The player has given five stars: the prompt is not shown again, in this run or any later one.</summary>
    public void SetRateApp()
    {
        isRateApp = true;
        Prefs.Store.SetInt(keyRateApp, 1);
        Prefs.Store.Save();
    }

    /// <summary>
    /// Counterpart of SetQuantityPlayMode, reading the same four keys; a length never played has no
    /// stored value and loads as 0.
    /// </summary>
    private void LoadQuantityPlayModes()
    {
        quantityPlayMode4 = StoredCount(keyQuantityPlayMode4);
        quantityPlayMode5 = StoredCount(keyQuantityPlayMode5);
        quantityPlayMode6 = StoredCount(keyQuantityPlayMode6);
        quantityPlayMode7 = StoredCount(keyQuantityPlayMode7);
    }

    /// <summary>
    /// Speed games have keys of their own, so classic and speed counts of the same length stay
    /// separate.
    /// </summary>
    private void LoadQuantityPlaySpeedModes()
    {
        quantityPlaySpeedMode4 = StoredCount(keyQuantityPlaySpeedMode4);
        quantityPlaySpeedMode5 = StoredCount(keyQuantityPlaySpeedMode5);
        quantityPlaySpeedMode6 = StoredCount(keyQuantityPlaySpeedMode6);
        quantityPlaySpeedMode7 = StoredCount(keyQuantityPlaySpeedMode7);
    }

    private void LoadRateCounters()
    {
        var store = Prefs.Store;
        // Only a stored 1, the value SetRateApp writes, counts as rated.
        isRateApp = store.GetInt(keyRateApp, 0) == 1;
        countWinRateUs = StoredCount(keyCountWinRate);
        // Read directly rather than through StoredCount, whose default is 0: a missing value has
        // to give 2 here, while a negative one still becomes 0.
        numberShowRate = Math.Max(0, store.GetInt(keyShowRateApp, 2));
    }

    /// <summary>
    /// Gives 0 for a missing key and for a negative value, so a stored -3 loads as 0 and the
    /// counters start from a valid count.
    /// </summary>
    private static int StoredCount(string key) => Math.Max(0, Prefs.Store.GetInt(key, 0));
}
