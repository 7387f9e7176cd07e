using Mosslark.Engine.Storage;
using Mosslark.Game.Core;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Core;

public class StatisticsTests
{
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
        foreach (var (win, guesses) in games)
        {
            game.Data.SetDataPlay(win, guesses);
        }
        var d = game.Data;
        Assert.Equal(expected, new[] { d.quantityPlay, d.quantityWin, d.currentStreak, d.maxStreak, d.resultPreviousTurn,
            d.quantityWinWithDiagnose1, d.quantityWinWithDiagnose2, d.quantityWinWithDiagnose3, d.quantityWinWithDiagnose4, d.quantityWinWithDiagnose5, d.quantityWinWithDiagnose6 });
        string[] keys = ["quantityPlay", "winRate", "currentStreak", "maxStreak", "keyResultPre", "win1", "win2", "win3", "win4", "win5", "win6"];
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
        Assert.Equal((9, 7, 3, 42, 5), (game.Data.quantityPlay, game.Data.quantityWin, game.Data.quantityWinWithDiagnose4, game.Data.quantityPlayMode6, game.Data.quantityPlaySpeedMode6));
    }

    [Fact]
    public void ClassicAndSpeedCountersNeverTouchEachOther()
    {
        using var game = new GameHarness().Boot();
        game.Data.SetQuantityPlayMode(TypeModeWordDaily.SIX);
        game.Data.SetQuantityPlaySpeedMode(2);
        game.Data.SetQuantityPlaySpeedMode(2);
        game.Data.SetQuantityPlayMode((TypeModeWordDaily)9);
        game.Data.SetQuantityPlaySpeedMode(-1);
        Assert.Equal((1, 2), (game.Data.quantityPlayMode6, game.Data.quantityPlaySpeedMode6));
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
        game.Data.playerData.bestSpeedModeWord5 = stored;
        game.Data.SetScoreSpeedMode(score, 1);
        Assert.Equal(expected, game.Data.playerData.bestSpeedModeWord5);
        Assert.Contains($"\"bestSpeedModeWord5\":{expected}", game.Preferences.GetString("DataPlayer"));
    }

    [Fact]
    public void ShowingTheRatePromptStoresSevenForTheNextStartOnly()
    {
        var store = new RestartableStore();
        RestartableStore restart;
        using (var game = new GameHarness(store).Boot())
        {
            Assert.Equal(2, game.Data.numberShowRate);
            game.Data.SetCountWinRate(1);
            game.Data.SetCountWinRate(1);
            Assert.Equal(2, game.Data.countWinRateUs);
            game.Data.SetCountWinRate(-1);
            Assert.Equal((0, 2), (game.Data.countWinRateUs, game.Data.numberShowRate));
            Assert.Equal((7, 0), (store.GetInt("keyShowRateApp"), store.GetInt("keyCountWinRate")));
            game.Data.SetRateApp();
            Assert.True(game.Data.isRateApp);
            restart = store.Restart();
        }
        using var restarted = new GameHarness(restart).Boot();
        Assert.Equal(7, restarted.Data.numberShowRate);
        Assert.True(restarted.Data.isRateApp);
    }
}
