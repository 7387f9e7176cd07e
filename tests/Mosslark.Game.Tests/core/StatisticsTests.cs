/*
 * Checks the counters behind the statistics screens: classic results, plays per word length, best
 * speed scores and the rate prompt. The tests feed results in through the objects on game.Context,
 * or by playing, then compare the values in memory with the keys in the store. The order of the
 * results matters, since a loss resets the running streak. Tests that start from stored numbers
 * write them before Boot, which loads them.
 */
using Mosslark.Engine.Storage;
using Mosslark.Game.Core;
using Mosslark.Game.Tests.Classic;
using Mosslark.Game.Tests.Speed;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Core;

public class StatisticsTests
{
    /// <summary>
    /// In the second row the streak goes 1, 2, 0, 1, so current is 1 and max stays 2. A win in 7 or
    /// -1 guesses counts as played and won but enters none of the six win counts.
    /// </summary>
    public static TheoryData<(bool Win, int Guesses)[], int[]> Sequences => new()
    {
        // played, won, current, max, previous, win1..win6
        { [(true, 3)], [1, 1, 1, 1, 1, 0, 0, 1, 0, 0, 0] },
        { [(true, 2), (true, 4), (false, -1), (true, 1)], [4, 3, 1, 2, 1, 1, 1, 0, 1, 0, 0] },
        { [(true, 7)], [1, 1, 1, 1, 1, 0, 0, 0, 0, 0, 0] },
        { [(true, -1), (true, 6), (false, -1), (false, -1)], [4, 2, 0, 2, 0, 0, 0, 0, 0, 0, 1] },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void FinishedGamesFeedTheStatistics((bool Win, int Guesses)[] games, int[] expected)
    {
        using var game = new GameHarness().Boot();
        var d = game.Context.statistics;
        foreach (var (win, guesses) in games)
        {
            d.SetDataPlay(win, guesses);
        }
        Assert.Equal(expected, new[] { d.quantityPlay.Value, d.quantityWin, d.currentStreak.Value, d.maxStreak.Value, d.resultPreviousTurn.Value }.Concat(d.quantityWinWithDiagnose.Select(c => c.Value)));
        // Same order as the expected columns. The key "winRate" holds the number of wins, not a
        // percentage.
        string[] keys = ["quantityPlay", "winRate", "currentStreak", "maxStreak", "keyResultPre", "win1", "win2", "win3", "win4", "win5", "win6"];
        // A fallback of -1 means that even counts still at 0 must have been stored.
        Assert.Equal(expected, keys.Select(k => game.Preferences.GetInt(k, -1)));
    }

    [Fact]
    public void StatisticsAreLoadedAtStart()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("quantityPlay", 9);
        store.SetInt("winRate", 7);
        store.SetInt("win4", 3);
        store.SetInt("playMode6", 42);
        store.SetInt("playSpeedMode6", 5);
        using var game = new GameHarness(store).Boot();
        var d = game.Context.statistics;
        // Arrays start at 0 while keys carry the real number: win4 is index 3, and six letters is
        // index 2 because the lengths start at four.
        Assert.Equal((9, 7, 3, 42, 5), (d.quantityPlay.Value, d.quantityWin, d.quantityWinWithDiagnose[3].Value, d.lengths[2].quantityPlayMode.Value, d.lengths[2].quantityPlaySpeedMode.Value));
    }

    [Fact]
    public void CountersAtTheLargestNumberStayThereRatherThanTurnNegative()
    {
        var store = new MemoryPreferenceStore();
        string[] full = ["quantityPlay", "winRate", "currentStreak", "maxStreak", "win3", "playMode5", "playSpeedMode4", "numberHints"];
        foreach (var key in full)
        {
            store.SetInt(key, int.MaxValue);
        }
        // Marks the last game as won, which agrees with a streak still running.
        store.SetInt("keyResultPre", 1);
        using var game = ClassicPlay.Boot(store);

        // A win in three guesses on a five-letter word reaches the played, won, streak, win3 and
        // playMode5 counters. The speed start then covers playSpeedMode4 and the added hint
        // numberHints. One more on int.MaxValue would wrap to a negative number.
        game.OpenClassicWithTarget("crane");
        game.Guess("toast");
        game.Guess("babes");
        game.Guess("crane");
        game.Leave();
        game.StartSpeed(0);
        game.Context.settings.numberHints.Add(1);
        game.Step();

        Assert.All(full, key => Assert.Equal(int.MaxValue, store.GetInt(key)));
    }

    [Fact]
    public void ClassicAndSpeedCountersNeverTouchEachOther()
    {
        using var game = new GameHarness().Boot();
        var d = game.Context.statistics;
        d.SetQuantityPlayMode(TypeModeWordDaily.SIX);
        d.SetQuantityPlaySpeedMode(2);
        d.SetQuantityPlaySpeedMode(2);
        // Lengths outside the four are ignored without an exception. Clamping them to the nearest
        // length would show in playMode7 or playSpeedMode4 below.
        d.SetQuantityPlayMode((TypeModeWordDaily)9);
        d.SetQuantityPlaySpeedMode(-1);
        Assert.Equal((1, 2), (d.lengths[2].quantityPlayMode.Value, d.lengths[2].quantityPlaySpeedMode.Value));
        Assert.Equal((1, 2), (game.Preferences.GetInt("playMode6", 0), game.Preferences.GetInt("playSpeedMode6", 0)));
        string[] all = ["playMode4", "playMode5", "playMode7", "playSpeedMode4", "playSpeedMode5", "playSpeedMode7"];
        Assert.All(all, k => Assert.Equal(0, game.Preferences.GetInt(k, 0)));
    }

    [Theory]
    [InlineData(8, 5, 8)]
    [InlineData(3, 5, 5)]
    public void ABestSpeedScoreOnlyRisesAndTheRecordIsSavedEitherWay(int stored, int score, int expected)
    {
        using var game = new GameHarness().Boot();
        game.Context.record.playerData.bestSpeedModeWord5 = stored;
        game.Context.record.SetScoreSpeedMode(score, 1);
        Assert.Equal(expected, game.Context.record.playerData.bestSpeedModeWord5);
        // The best score was set straight on the record, so finding it in the stored text proves
        // that SetScoreSpeedMode saves even when the score is no better.
        Assert.Contains($"\"bestSpeedModeWord5\":{expected}", game.Preferences.GetString("DataPlayer"));
    }

    [Fact]
    public void ShowingTheRatePromptStoresSevenForTheNextStartOnly()
    {
        var store = new RestartableStore();
        RestartableStore restart;
        using (var game = new GameHarness(store).Boot())
        {
            var rate = game.Context.rateCounters;
            Assert.Equal(2, rate.numberShowRate);
            rate.SetCountWinRate(1);
            rate.SetCountWinRate(1);
            Assert.Equal(2, rate.countWinRateUs.Value);
            rate.SetCountWinRate(-1);
            // -1 clears the count and stores 7 as the next threshold, yet the running game keeps
            // its 2 until it is started again.
            Assert.Equal((0, 2), (rate.countWinRateUs.Value, rate.numberShowRate));
            Assert.Equal((7, 0), (store.GetInt("keyShowRateApp"), store.GetInt("keyCountWinRate")));
            rate.SetRateApp();
            Assert.True(rate.isRateApp.Value);
            // Preferences are saved by a frame, so the step has to come before the restart.
            game.Step();
            restart = store.Restart();
        }
        using var restarted = new GameHarness(restart).Boot();
        Assert.Equal(7, restarted.Context.rateCounters.numberShowRate);
        Assert.True(restarted.Context.rateCounters.isRateApp.Value);
    }
}
