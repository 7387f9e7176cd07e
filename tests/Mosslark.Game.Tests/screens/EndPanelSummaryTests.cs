using Mosslark.Engine.Ui;
using Mosslark.Game.Core;
using Mosslark.Game.Screens;
using Mosslark.Game.Tests.Classic;
using Mosslark.Game.Tests.Daily;

namespace Mosslark.Game.Tests.Screens;

public class EndPanelSummaryTests
{
    /// <summary>The guesses, the streak, the six counts, and the bars marked (in the accent colour).</summary>
    private static (string Guesses, string Streak, string Counts, string Marked) Summary(Support.GameHarness game, string panel) =>
        (game.TextOf(panel + "TxtGuesses"), game.TextOf(panel + "TxtStreak"),
            string.Join(" ", Enumerable.Range(1, 6).Select(k => game.TextOf($"{panel}TxtQuantityWin{k}"))),
            string.Join(" ", Enumerable.Range(1, 6).Where(k => game.Get<Image>($"{panel}ImgDiagnose{k}").color == ThemePalette.Accent)));

    [Fact]
    public void TheClassicEndPanelShowsTheGuessesTheStreakAndThisGamesBar()
    {
        // A player who has rated the game, so no rate prompt comes between the games.
        var rated = new Engine.Storage.MemoryPreferenceStore();
        rated.SetInt("keyRateApp", 1);
        using var game = ClassicPlay.Boot(rated);
        game.OpenClassicWithTarget("crane");
        game.Guess("crane");
        game.Press("GameBtNewGame");
        ClassicPlay.Controller.wordTarget = "crane";
        game.Guess("toast");
        game.Guess("crane");

        Assert.Equal(("2/6", "2", "1 1 0 0 0 0", "2"), Summary(game, "EndGame"));
        // The classic game has no next word to wait for.
        Assert.Null(game.Node("EndGameSummary").FindDescendant("EndGameTxtNextWord"));

        game.Press("GameBtNewGame");
        ClassicPlay.Controller.wordTarget = "crane";
        for (var row = 0; row < 6; row++)
        {
            game.Guess("toast");
        }
        // A loss: the missed word above, and no bar of this game to mark.
        Assert.Equal("CRANE", game.TextOf("TxtWordTarget"));
        Assert.Equal(("X/6", "0", "1 1 0 0 0 0", ""), Summary(game, "EndGame"));
    }

    [Fact]
    public void TheDailyEndPanelShowsTheDailyFiguresAndCountsDownToTheNextWord()
    {
        using var game = DailyPlay.BootOn(50);
        game.PlayToday();
        game.Win(3);

        Assert.Equal(("3/6", "1", "0 0 1 0 0 0", "3"), Summary(game, "EndGameDaily"));
        Assert.StartsWith("NEXT WORD IN " + "11:59:", game.TextOf("EndGameDailyTxtNextWord"), StringComparison.Ordinal);

        // The countdown follows the wall clock, also while the game stands still.
        game.Runtime.SetPaused(true);
        game.Clock.Advance(TimeSpan.FromHours(11));
        game.Runtime.SetPaused(false);
        game.Step();
        Assert.StartsWith("NEXT WORD IN " + "00:59:", game.TextOf("EndGameDailyTxtNextWord"), StringComparison.Ordinal);
        game.Clock.Advance(TimeSpan.FromHours(1));
        game.Step();
        Assert.Equal("A NEW WORD IS READY", game.TextOf("EndGameDailyTxtNextWord"));
    }

    [Fact]
    public void AFinishedChallengeOpenedAgainShowsTheSameSummary()
    {
        using var game = DailyPlay.BootOn(50);
        game.PlayToday();
        game.Win(4);
        var first = Summary(game, "EndGameDaily");
        game.LeaveFinished();

        game.PlayToday();

        Assert.True(game.IsShown("EndGameDaily"));
        Assert.Equal(first, Summary(game, "EndGameDaily"));
        Assert.Equal("4/6", first.Guesses);
    }
}
