/*
 * Checks how the daily challenge reacts when the date on the clock changes, during a running game
 * or between two sessions. The tests boot a whole game at a chosen local time, play it through the
 * harness, then read the lobby card, the end panel or the stored record. Where sessions follow one
 * another, a RestartableStore carries the saved data from one boot to the next. Where a running
 * game's clock is set by hand, a Step follows, because the lobby works out its day again as the
 * game runs.
 */
using Mosslark.Game.Core;
using Mosslark.Game.Daily;
using Mosslark.Game.Screens;
using Mosslark.Game.Tests.Classic;
using Mosslark.Game.Tests.Support;
using static Mosslark.Game.Tests.Screens.ScreenFixtures;

namespace Mosslark.Game.Tests.Daily;

/// <summary>A clock that moves back and forth, to the calendar's ends and across a midnight: a day with a result stays finished, and the lobby follows the date on the clock.</summary>
public class MovedClockTests
{
    /// <summary>
    /// Used for a finished day, when the status caption is on show and its text matters.
    /// </summary>
    private static (bool Ready, bool Finished, string Status) Card(GameHarness game) =>
        (game.IsShown("TxtReady"), game.IsShown("TxtStatusDaily"), game.TextOf("TxtStatusDaily"));

    /// <summary>
    /// Leaves the status text out: on a day still open to play the caption is hidden, so its text
    /// says nothing.
    /// </summary>
    private static (bool Ready, bool Finished) Offered(GameHarness game) => (game.IsShown("TxtReady"), game.IsShown("TxtStatusDaily"));

    /// <summary>
    /// The clock goes from day 12 to 10 and back to 12 over three boots of one store.
    /// </summary>
    [Fact]
    public void ADayWonThenAClockSetBackAndForwardAgainShowsTheWonBoardAsItEnded()
    {
        var store = new RestartableStore();
        List<string> board;
        using (var game = DailyPlay.BootOn(12, store))
        {
            game.PlayToday();
            game.Win(3);
            // Copied into strings while this game is still running, since the last boot is
            // compared with them after this game is gone. Win(3) fills three rows, hence Take(3).
            board = [.. ClassicPlay.Controller.listElementWord.Take(3).Select(r => r.Shown())];
            game.LeaveFinished();
        }
        using (var back = DailyPlay.BootOn(10, store.Restart()))
        {
            Assert.Equal((true, false), Offered(back));
            // One frame runs on day 10, so whatever the game does on seeing the earlier date is
            // done before the store is carried on.
            back.Step();
        }

        using var forward = DailyPlay.BootOn(12, store.Restart());
        Assert.Equal((false, true, "COMPLETED"), Card(forward));
        var shown = forward.PlayToday();
        Assert.Equal(board, shown.listElementWord.Take(3).Select(r => r.Shown()));
        Assert.Equal(StateGame.END_GAME, shown.stateGameCurrent);
        // With no current row there is nowhere to type, so the won board can be looked at but not
        // played on.
        Assert.Null(shown.elementWordCurrent);
        Assert.True(forward.IsShown("WinDaily"));
        var record = forward.Context.record.playerData;
        Assert.Equal((true, true), (record.isPlayChallenge, record.isWinChanllenge));
        // The result is kept in the history under day 12, apart from the flags for today's
        // challenge checked just above.
        Assert.Equal((true, 3), (forward.Context.daily.history.ResultOf(12)!.won, forward.Context.daily.history.ResultOf(12)!.guesses));
    }

    [Fact]
    public void ADayInProgressTheClockComesBackToIsTodaysBoardAgainNotAPastDayBeside()
    {
        var store = new RestartableStore();
        using (var game = DailyPlay.BootOn(12, store))
        {
            game.PlayToday();
            game.Guess("toast");
            game.Leave();
            game.Step();
        }
        using (var next = DailyPlay.BootOn(13, store.Restart()))
        {
            // On day 13 the unfinished board of day 12 has moved into pastChallenges.
            Assert.Equal(12, next.Context.record.playerData.pastChallenges.Single().day);
            next.Step();
        }

        using var back = DailyPlay.BootOn(12, store.Restart());
        // Coming back to day 12 takes the board out of pastChallenges again, so one day is not
        // held both as today's and as a past day.
        Assert.Empty(back.Context.record.playerData.pastChallenges);
        Assert.Equal("CONTINUE TODAY'S WORD →", back.TextOf("TxtReady"));
        Assert.Equal("TOAST", back.PlayToday().listElementWord[0].Shown());
    }

    /// <summary>
    /// The first text is compared word for word in the test to pick its branch; the other text
    /// takes the else branch.
    /// </summary>
    public static TheoryData<string> Moves => ["a live jump back", "back while the game was away"];

    [Theory]
    [MemberData(nameof(Moves))]
    public void TheLobbyWorksTheDayOutAgainWheneverTheClockShowsAnotherDate(string move)
    {
        using var game = DailyPlay.BootOn(12);
        game.PlayToday();
        game.Win(2);
        game.LeaveFinished();
        Assert.Equal((false, true, "COMPLETED"), Card(game));

        if (move == "a live jump back")
        {
            game.Clock.SetLocal(DailyPlay.NoonOf(11));
            game.Step();
        }
        else
        {
            // The date changes while the game is paused, so it can meet the new date only once it
            // is resumed and stepped.
            game.Runtime.SetPaused(true);
            game.Clock.SetLocal(DailyPlay.NoonOf(11));
            game.Runtime.SetPaused(false);
            game.Step();
        }

        // Day 11 was never played: it is offered, with no countdown to a word already open.
        Assert.Equal((true, false), Offered(game));
        Assert.Equal("TODAY'S WORD IS READY →", game.TextOf("TxtReady"));
        Assert.False(game.IsShown("TxtTimeCount"));

        // Back on day 12 the win is still there: offering day 11 did not overwrite it.
        game.Clock.SetLocal(DailyPlay.NoonOf(12));
        game.Step();
        Assert.Equal((false, true, "COMPLETED"), Card(game));
    }

    [Fact]
    public void OnTheCalendarsLastDayTheCountdownSaysThereIsNoNextWord()
    {
        // This is DateOnly.MaxValue, the last date .NET can hold, so working out a next day by
        // adding one would throw.
        var last = Local(9999, 12, 31, 12);
        var store = new RestartableStore();
        using var game = ClassicPlay.Boot(store, utcNow: last.ToUniversalTime());
        game.PlayToday();
        game.Win(1);

        Assert.Equal("THERE IS NO NEXT WORD", game.TextOf("EndGameDailyTxtNextWord"));
        game.LeaveFinished();
        Assert.Equal("NO NEXT WORD", game.TextOf("TxtTitleTime"));
        Assert.False(game.IsShown("TxtTimeCount"));
        // The lobby runs on for a while at the calendar's end, where a refresh of the countdown
        // has no next date to count to.
        game.Advance(5);

        using var restarted = ClassicPlay.Boot(store.Restart(), utcNow: last.ToUniversalTime());
        Assert.Equal("NO NEXT WORD", restarted.TextOf("TxtTitleTime"));
        var list = restarted.OpenPastDays();
        // The list of past days begins at yesterday, so its first row is one less than the last
        // day's number.
        Assert.Equal(DailyCalendar.NumberOf(DateOnly.MaxValue) - 1, list.Rows[0].day);
    }

    [Fact]
    public void ADailyBegunBeforeMidnightAndSolvedAfterSaysWhichDayItWasAndThatTodaysWordIsReady()
    {
        // Date drops the noon, leaving 23:59 local time on day 40. The two minutes added below end
        // at 00:01 on day 41.
        using var game = ClassicPlay.Boot(utcNow: DailyPlay.NoonOf(40).Date.AddHours(23).AddMinutes(59).ToUniversalTime());
        var board = game.PlayToday();
        // A word other than the target keeps the board open across midnight and makes the win the
        // second guess.
        game.Guess(ClassicPlay.FiveLetters.First(w => w != board.wordTarget));
        game.Clock.Advance(TimeSpan.FromMinutes(2));
        game.Guess(board.wordTarget);

        Assert.Equal("Challenge #40 is solved!", Within(game.Node("WinDaily"), "Caption").GetComponent<Engine.Ui.Text>()!.text);
        Assert.Equal("A NEW WORD IS READY", game.TextOf("EndGameDailyTxtNextWord"));
        game.LeaveFinished();

        Assert.Equal("TODAY'S WORD IS READY →", game.TextOf("TxtReady"));
        // The win is filed under day 40, on which the board was begun, although the clock already
        // shows day 41.
        Assert.Equal((true, 2), (game.Context.daily.history.ResultOf(40)!.won, game.Context.daily.history.ResultOf(40)!.guesses));
    }

    [Fact]
    public void BeforeTheFirstDayTheCardSaysWhenTheDailyStarts()
    {
        // Day 1 is 24 December 2026, so this date lies four days before the first numbered
        // challenge.
        using var game = ClassicPlay.Boot(utcNow: Local(2026, 12, 20, 12).ToUniversalTime());
        Assert.Equal("DAILY STARTS 24 DECEMBER 2026", game.TextOf("TxtReady"));

        // A board can be played even before the first day, and winning it must leave the start
        // date on the card, with no countdown.
        game.PlayToday();
        game.Win(1);
        Assert.Equal("DAILY STARTS 24 DECEMBER 2026", game.TextOf("EndGameDailyTxtNextWord"));
        game.LeaveFinished();

        Assert.Equal("DAILY STARTS 24 DECEMBER 2026", game.TextOf("TxtReady"));
        Assert.False(game.IsShown("TxtTimeCount") || game.IsShown("TxtTitleTime"));
    }
}
