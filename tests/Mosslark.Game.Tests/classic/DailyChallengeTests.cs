/*
 * Follows the daily challenge through its life: the first guess that stores it, the win or loss,
 * reopening, and the change of day. The tests play through the real screen with ClassicPlay and
 * overwrite the target with "crane" before guessing. They then compare the player record, the
 * stored "DataPlayer" text and the end panels. A finished board is left through its end panel, an
 * unfinished one by closing the game screen.
 */
using Mosslark.Game.Core;
using Mosslark.Game.Screens;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Classic;

public class DailyChallengeTests
{
    /// <summary>
    /// Five listed words that are not "crane", so a win can fall on any row up to the sixth.
    /// </summary>
    private static readonly string[] Misses = ["babes", "toast", "flame", "ghost", "pride"];

    [Fact]
    public void TheDailyBoardIsKeptFromItsFirstGuessAndItsEndTouchesNoStatistic()
    {
        using var game = ClassicPlay.Boot();
        var controller = game.OpenDaily();
        // Set before the first guess, because that guess is what stores the target with the board.
        controller.wordTarget = "crane";
        game.Guess("toast");
        // The same record object is read again after the second guess, so it has to be updated in
        // place.
        var record = game.Context.record.playerData;
        Assert.True(record.isDoingChallenge);
        Assert.Equal(["toast"], record.listStringChallenge);
        Assert.Equal("crane", record.wordChallengeTarget);

        game.Guess("crane");
        Assert.True(record.isPlayChallenge);
        Assert.True(record.isWinChanllenge);
        Assert.Equal(["toast", "crane"], record.listStringChallenge);
        Assert.Equal((0, 0, 0), (game.Context.statistics.quantityPlay.Value, game.Context.statistics.quantityWin, game.Context.statistics.lengths[1].quantityPlayMode.Value));
        var shell = ClassicPlay.Shell;
        // The daily challenge has its own result panel; the classic one must stay hidden.
        Assert.True(shell.objWinDaily!.ActiveInHierarchy);
        Assert.False(shell.objEndGame!.ActiveInHierarchy);
        Assert.Equal("CRANE", game.TextOf("TxtWordTargetDaily"));
    }

    [Fact]
    public void YesterdaysHalfPlayedChallengeIsClearedWhenTheGameComesBackOnANewDay()
    {
        // The day changes at local midnight, so the time is given as local and converted for the
        // clock. Ten hours after 22:00 is 08:00 on the next day.
        var evening = new DateTime(2027, 3, 10, 22, 0, 0, DateTimeKind.Local);
        using var game = ClassicPlay.Boot(utcNow: evening.ToUniversalTime());
        game.OpenDaily().wordTarget = "crane";
        game.Guess("toast");
        game.Leave();

        // The clock moves while the game is paused, and resuming is what makes it notice the new
        // day.
        game.Runtime.SetPaused(true);
        game.Clock.Advance(TimeSpan.FromHours(10));
        game.Runtime.SetPaused(false);
        game.Step();

        var record = game.Context.record.playerData;
        Assert.Equal((false, false, ""), (record.isDoingChallenge, record.isPlayChallenge, record.wordChallengeTarget));
        Assert.Empty(record.listStringChallenge);
        var board = game.OpenDaily();
        // Nothing of the old board may carry over, neither its suggestions nor the guess in its
        // first row.
        Assert.Equal(0, board.GetNumberSuggest());
        Assert.Equal("", board.listElementWord[0].Shown());
    }

    [Fact]
    public void TheHeaderSaysWhenTheBoardIsTheDailyChallenge()
    {
        using var game = ClassicPlay.Boot();
        var title = game.Node("GameTitle");
        (Action Open, string Title, string Next)[] visits =
        [
            (() => game.OpenClassic(), UIWordDailyController.titleClassic, "GameBtHint"),
            // The harness's date lies before the first daily challenge, which it plays.
            (() => game.OpenDaily(), "DAILY #1", "GameBtSetting"),
            (() => game.OpenClassic(), UIWordDailyController.titleClassic, "GameBtHint"),
        ];
        // Classic comes both before and after the daily board, so a title or width left over from
        // the other mode would be caught.
        foreach (var (open, text, next) in visits)
        {
            open();
            Assert.Equal(text, game.TextOf("GameTitle"));
            // The title ends just before the first button shown after it.
            Assert.InRange(game.Node(next).X - (title.X + title.Width), 0, 12);
            game.Leave();
        }
    }

    /// <summary>
    /// An early win, a win on the last row and a loss, which takes all six rows.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(true, 6)]
    [InlineData(false, 6)]
    public void AFinishedChallengeOpenedAgainShowsItsBoardAndKeepsItsResult(bool won, int rows)
    {
        using var game = ClassicPlay.Boot();
        var controller = game.OpenDaily();
        controller.wordTarget = "crane";
        // Two rows and a win give "babes", "crane"; a loss gives the five misses and then "stone".
        var guesses = Misses.Take(rows - 1).Append(won ? "crane" : "stone").ToList();
        foreach (var guess in guesses)
        {
            game.Guess(guess);
        }
        // Taken before leaving, so that any write caused by leaving, reopening or typing shows as
        // a difference.
        var stored = game.Preferences.GetString("DataPlayer", "");
        LeaveThroughTheEndPanel(game);

        var reopened = game.OpenDaily();
        // A word typed on the finished board must go nowhere. There is no current row to receive
        // it.
        game.Type("plumb");
        game.Advance(1);
        Assert.Equal(stored, game.Preferences.GetString("DataPlayer", ""));
        Assert.Equal(won, game.Context.record.playerData.isWinChanllenge);
        Assert.True(game.Context.record.playerData.isPlayChallenge);
        Assert.Equal(0, game.Context.statistics.quantityPlay.Value);
        // The rows show capitals while the guesses were typed in small letters.
        Assert.Equal(guesses.Select(g => g.ToUpperInvariant()), reopened.listElementWord.Take(rows).Select(r => r.Shown()));
        Assert.All(reopened.listElementWord.Take(rows), r => Assert.True(r.isDone));
        Assert.Equal(StateGame.END_GAME, reopened.stateGameCurrent);
        Assert.Null(reopened.elementWordCurrent);
        var shell = ClassicPlay.Shell;
        Assert.True(shell.objEndGameDaily!.ActiveInHierarchy);
        Assert.Equal(won, shell.objWinDaily!.ActiveInHierarchy);
        Assert.Equal(!won, shell.objLoseDaily!.ActiveInHierarchy);
        Assert.Equal("CRANE", game.TextOf("TxtWordTargetDaily"));
        // The praise picture is set for a win and must be empty after a loss.
        Assert.Equal(won, shell.imgWinDaily!.picture != null);
    }

    // The praise belongs to the win: shown again, by RESULT or by opening the day again, it is the same word.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void AWinsPraiseIsTheSameEachTimeItsResultIsShown(int rows)
    {
        using var game = ClassicPlay.Boot();
        game.OpenDaily().wordTarget = "crane";
        foreach (var guess in Misses.Take(rows - 1).Append("crane"))
        {
            game.Guess(guess);
        }
        // Held across all the visits, since reopening the day reuses the same shell.
        var shell = ClassicPlay.Shell;
        var praise = shell.imgWinDaily!.picture;
        Assert.NotNull(praise);
        // Each round shows the result twice, so the praise is compared twelve times; one picked
        // afresh at each showing would be unlikely to match throughout.
        for (var i = 0; i < 6; i++)
        {
            LeaveThroughTheEndPanel(game);
            game.OpenDaily();
            Assert.Same(praise, shell.imgWinDaily.picture);
            // Escape puts the panel away so that the result button can bring it back.
            game.Key(Engine.Input.KeyInput.Of(Engine.Input.KeyCode.Escape));
            game.Press("BtSeeResult");
            Assert.Same(praise, shell.imgWinDaily.picture);
        }
    }

    [Fact]
    public void YesterdaysLostChallengeRefreshedStartsANewBoard()
    {
        // Noon in UTC plus one full day falls on a new date in any time zone.
        using var game = ClassicPlay.Boot(utcNow: new DateTime(2027, 3, 10, 12, 0, 0, DateTimeKind.Utc));
        var controller = game.OpenDaily();
        controller.wordTarget = "crane";
        foreach (var guess in Misses.Append("stone"))
        {
            game.Guess(guess);
        }
        LeaveThroughTheEndPanel(game);
        game.Clock.Advance(TimeSpan.FromDays(1));
        // Asks for the refresh directly, without pausing and resuming the game.
        game.Find<WordPuzzleController>().SetRefreshDailyChallege();
        // Drops the events of the lost game, so the one checked at the end comes from the
        // reopening.
        game.Analytics.Clear();

        var reopened = game.OpenDaily();
        Assert.False(ClassicPlay.Shell.objEndGameDaily!.ActiveInHierarchy);
        Assert.All(reopened.listElementWord, r => Assert.Equal("", r.Shown()));
        // Play must start again at the first row, whereas a reopened finished board has no current
        // row.
        Assert.Same(reopened.listElementWord[0], reopened.elementWordCurrent);
        Assert.Equal(StateGame.PLAY, reopened.stateGameCurrent);
        Assert.Equal(["Play mode 5"], game.Analytics.Names);
    }

    [Fact]
    public void AChallengeLeftBeforeItsFirstGuessIsNotKept()
    {
        using var game = ClassicPlay.Boot();
        game.OpenDaily();
        // Three letters without Enter are no guess, so leaving finds nothing to store.
        game.Type("cra");
        game.Leave();
        Assert.False(game.Context.record.playerData.isDoingChallenge);
        Assert.Equal("", game.Preferences.GetString("DataPlayer", ""));
    }

    /// <summary>
    /// The end panel must be up, because its button is the way out. The short wait lets the screen
    /// close, and the check stops a test from reopening a board it never left.
    /// </summary>
    private static void LeaveThroughTheEndPanel(GameHarness game)
    {
        game.Press("GameBtNewGameDaily");
        game.Advance(0.2);
        Assert.False(game.IsShown("GameWordDaily"));
    }
}
