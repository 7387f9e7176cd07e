/*
 * Tests the list of past daily challenges: what its rows show, how its buttons move through the
 * days, and how a day is played, resumed or looked at from it. A test seeds a store with results
 * and half-played boards, or makes them by playing, then boots on a chosen day and opens the list.
 * Rows run backwards from yesterday, ten to a page, so on the first page row i holds day today − 1
 * − i. Starting or finishing a past day moves it between pastChallenges and dailyResults in the
 * player record, and the tests check both the screen and that record.
 */
using Mosslark.Engine.Input;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;
using Mosslark.Game.Daily;
using Mosslark.Game.Screens;
using Mosslark.Game.Tests.Classic;
using Mosslark.Game.Tests.Support;
using static Mosslark.Game.Tests.Screens.ScreenFixtures;

namespace Mosslark.Game.Tests.Daily;

public class PastDaysTests
{
    /// <summary>
    /// Reads the texts drawn in the row's nodes, not the row's data, so a row that was moved to
    /// another day but not redrawn would be caught.
    /// </summary>
    private static (string Number, string Date, string Result, bool Playable) Row(PastDayRow row)
    {
        var node = row.button.gameObject;
        return (Within(node, "Number").GetComponent<Engine.Ui.Text>()!.text, Within(node, "Date").GetComponent<Engine.Ui.Text>()!.text,
            Within(node, "Result").GetComponent<Engine.Ui.Text>()!.text, row.button.interactable);
    }

    /// <summary>Where a node stands on the canvas.</summary>
    private static (float X, float Y) Where(Engine.Scene.Node node)
    {
        // Adds up the offsets from the node to the root. A node at (5, 10) in a parent at (100,
        // 20) stands at (105, 30).
        var (x, y) = (0f, 0f);
        for (var at = node; at != null; at = at.Parent)
        {
            (x, y) = (x + at.X, y + at.Y);
        }
        return (x, y);
    }

    [Fact]
    public void TheListShowsEveryEarlierDayNewestFirstWithItsNumberAndResultAPageAtATime()
    {
        var store = TutorialSeen(StoreWithRecord(r =>
        {
            // These two results hold a score but no guesses to draw a board from, and their rows
            // are expected not to be playable.
            r.dailyResults.Add(new DailyResult { day = 24, won = true, guesses = 4, onItsDay = true });
            r.dailyResults.Add(new DailyResult { day = 23, won = false, guesses = 6, onItsDay = true });
            r.pastChallenges.Add(new PastChallenge { day = 22, guesses = ["toast"], target = DailyWords.WordOf(22) });
        }));
        using var game = DailyPlay.BootOn(25, store);

        var list = game.OpenPastDays();

        Assert.Equal(("#24", "Sat 16 Jan 2027", "WON IN 4", false), Row(list.Rows[0]));
        Assert.Equal(("#23", "Fri 15 Jan 2027", "FAIL", false), Row(list.Rows[1]));
        Assert.Equal(("#22", "Thu 14 Jan 2027", "IN PROGRESS", true), Row(list.Rows[2]));
        // Row 9 is the last of the page: 24 − 9 = 15. Nothing is stored for that day, so it can
        // still be played.
        Assert.Equal(("#15", "Thu 7 Jan 2027", "NOT PLAYED", true), Row(list.Rows[9]));
        Assert.Equal("7 Jan 2027 – 16 Jan 2027", game.TextOf("TxtPastPage"));
        Assert.False(game.IsShown("BtPastNewer"));
        var card = Within(game.Node("PastDays"), "Card");
        // A frame lets the layout settle before the card and the button are measured.
        game.Step();
        var height = card.Height;
        var older = Where(game.Node("BtPastOlder"));

        game.Press("BtPastOlder");
        game.Step();
        // The button must stay in place from page to page, so that it can be pressed again without
        // moving the pointer.
        Assert.Equal(older, Where(game.Node("BtPastOlder")));
        // The pages start at day 24, then 14. A third page from 4 would hold four rows, so it
        // starts at day 10 instead.
        game.Press("BtPastOlder");
        // The oldest page is a whole page that ends on day 1, in a card as tall as any other.
        Assert.Equal(Enumerable.Range(1, 10).Reverse().Select(d => $"#{d}"), list.Rows.Where(r => r.button.gameObject.ActiveSelf).Select(r => Row(r).Number));
        Assert.False(game.IsShown("BtPastOlder"));
        Assert.Equal("24 Dec 2026 – 2 Jan 2027", game.TextOf("TxtPastPage"));
        game.Step();
        Assert.Equal(height, card.Height);

        // Newer counts ten from the page on show: 10 + 10 = 20. The list does not go back to the
        // page that began at 14.
        game.Press("BtPastNewer");
        Assert.Equal("#20", Row(list.Rows[0]).Number);
    }

    [Fact]
    public void OnTheFirstDayThereAreNoEarlierDaysToList()
    {
        using var game = DailyPlay.BootOn(1);
        var list = game.OpenPastDays();
        Assert.True(game.IsShown("TxtNoPastDays"));
        // The rows exist even with nothing to list; they are hidden, not removed.
        Assert.All(list.Rows, row => Assert.False(row.button.gameObject.ActiveInHierarchy));
        Assert.False(game.IsShown("BtPastNewer") || game.IsShown("BtPastOlder"));
    }

    [Fact]
    public void APastDayIsKeptWhileInProgressAndEndsWithItsResultOutsideTheStreak()
    {
        var store = new RestartableStore();
        using (var game = DailyPlay.BootOn(10, store))
        {
            // Today's board is left half played first, so that the test can show at its end that
            // playing a past day did not touch it.
            game.PlayToday();
            game.Guess("toast");
            game.Leave();

            var board = game.PlayPastDay(4);
            Assert.Equal(DailyWords.WordOf(4), board.wordTarget);
            Assert.Equal("DAILY #4", game.TextOf("GameTitle"));
            // The past board starts empty: today's "toast" has not come along.
            Assert.Equal("", board.listElementWord[0].Shown());
            game.Guess("flame");
            game.Leave();
            game.Step();
        }

        using var again = DailyPlay.BootOn(10, store.Restart());
        // Yesterday is day 9, so day 4 is in row 9 − 4 = 5.
        Assert.Equal(("#4", "IN PROGRESS"), (Row(again.OpenPastDays().Rows[5]).Number, Row(again.OpenPastDays().Rows[5]).Result));
        again.Press("BtClosePastDays");
        var resumed = again.PlayPastDay(4);
        Assert.Equal("FLAME", resumed.listElementWord[0].Shown());
        // The restored "flame" counts as the first guess, so this one wins in two, as the caption
        // and the share text say.
        again.Guess(resumed.wordTarget);
        Assert.True(again.IsShown("EndGameDaily"));
        Assert.Equal("Challenge #4 is solved!", Within(again.Node("WinDaily"), "Caption").GetComponent<Engine.Ui.Text>()!.text);
        // A win on a later day does not start a streak.
        Assert.Equal("0", again.TextOf("EndGameDailyTxtStreak"));
        again.Press("GameBtShareDaily");
        Assert.StartsWith("Mosslark #4 2/6\n", again.Clipboard.Text, StringComparison.Ordinal);
        again.LeaveFinished();

        var record = again.Context.record.playerData;
        // Finishing moves the day out of pastChallenges and leaves one result, with onItsDay
        // false.
        Assert.Empty(record.pastChallenges);
        Assert.Equal((true, 2, false), (record.dailyResults.Single().won, record.dailyResults.Single().guesses, record.dailyResults.Single().onItsDay));
        // The finished day opens its board as it ended, to look at and share.
        Assert.Equal(("WON IN 2", true), (Row(again.OpenPastDays().Rows[5]).Result, Row(again.OpenPastDays().Rows[5]).Playable));
        again.Press("BtClosePastDays");
        var looked = again.PlayPastDay(4);
        Assert.Equal(["FLAME", resumed.wordTarget.ToUpperInvariant()], looked.listElementWord.Take(2).Select(r => r.Shown()));
        // The finished board opens in its end state, so looking at it cannot add a guess.
        Assert.Equal(StateGame.END_GAME, looked.stateGameCurrent);
        Assert.Equal("Challenge #4 is solved!", Within(again.Node("WinDaily"), "Caption").GetComponent<Engine.Ui.Text>()!.text);
        again.Press("GameBtShareDaily");
        Assert.StartsWith("Mosslark #4 2/6\n", again.Clipboard.Text, StringComparison.Ordinal);
        again.LeaveFinished();
        // Looking at the finished day wrote nothing: it has not become a challenge in progress
        // again, nor gained a second result.
        Assert.Empty(record.pastChallenges);
        Assert.Single(record.dailyResults);
        // Today's challenge is as it was left.
        var today = again.PlayToday();
        Assert.Equal(DailyWords.WordOf(10), today.wordTarget);
        Assert.Equal("TOAST", today.listElementWord[0].Shown());
        Assert.False(record.isPlayChallenge);
        again.Leave();
        again.Press("BtLobbyHistory");
        // The win in two counts in the distribution of guesses while the current streak stays at
        // 0.
        Assert.Equal(("0", "1"), (again.TextOf("DailyTxtNumberCurrentStreak"), again.TextOf("DailyTxtQuantityWin2")));
    }

    [Fact]
    public void ANewDayPutsYesterdaysChallengeAmongThePastDays()
    {
        var store = new RestartableStore();
        using (var game = DailyPlay.BootOn(30, store))
        {
            game.PlayToday();
            game.Guess("toast");
            game.Leave();
            game.Step();
        }
        // A challenge finished by an earlier version of the game, which kept no result for the day.
        var earlier = TutorialSeen(StoreWithRecord(r =>
        {
            // The record tells of a finished challenge only through these flags, its time and its
            // guesses, with no entry in dailyResults. On the next day the game has to make the
            // result from them: two guesses ending on the target give WON IN 2.
            r.timePlayChallenge = DailyPlay.NoonOf(30);
            (r.isPlayChallenge, r.isWinChanllenge, r.isDoingChallenge) = (true, true, true);
            r.listStringChallenge = ["toast", "plumb"];
            r.wordChallengeTarget = "plumb";
        }));

        // Two games on separate stores start on day 31, one after a half-played day 30 and one
        // after a finished day 30.
        using var halfPlayed = DailyPlay.BootOn(31, store.Restart());
        using var finished = DailyPlay.BootOn(31, earlier);

        Assert.Equal("IN PROGRESS", Row(halfPlayed.OpenPastDays().Rows[0]).Result);
        halfPlayed.Press("BtClosePastDays");
        Assert.Equal("TOAST", halfPlayed.PlayPastDay(30).listElementWord[0].Shown());
        Assert.Equal("WON IN 2", Row(finished.OpenPastDays().Rows[0]).Result);
        finished.Press("BtClosePastDays");
        finished.PlayToday();
        finished.Win(1);
        // Day 30's win and today's make two, so a result made from the older fields counts as won
        // on its own day.
        Assert.Equal("2", finished.TextOf("EndGameDailyTxtStreak"));
    }

    [Fact]
    public void OverYearsOfDaysTheListJumpsByMonthToEitherEndAndToTheOldestDayNotFinished()
    {
        // 1 Jan 2030 is day 1105; every day up to 400 is finished but day 123, in progress.
        var store = TutorialSeen(StoreWithRecord(r =>
        {
            // Gives 399 results. Day 123 is left out so that it is the oldest open day, older than
            // the unplayed days from 401 on.
            r.dailyResults.AddRange(Enumerable.Range(1, 400).Where(d => d != 123).Select(d => new DailyResult { day = d, won = true, guesses = 3, onItsDay = true }));
            r.pastChallenges.Add(new PastChallenge { day = 123, guesses = ["toast"], target = DailyWords.WordOf(123) });
        }));
        using var game = DailyPlay.BootOn(1105, store);
        var list = game.OpenPastDays();
        Assert.Equal(1104, list.Rows[0].day);

        // Each jump puts a day at the top of the page: a month's last day, the oldest open day, or either end.
        (string Button, string TopDate)[] jumps =
        [
            ("BtPastOlderMonth", "Fri 30 Nov 2029"),
            ("BtPastOlderMonth", "Wed 31 Oct 2029"),
            ("BtPastNewerMonth", "Fri 30 Nov 2029"),
            ("BtPastOldestUnplayed", "Sun 25 Apr 2027"),
            ("BtPastOldest", "Sat 2 Jan 2027"),
            ("BtPastNewest", "Mon 31 Dec 2029"),
        ];
        foreach (var (button, top) in jumps)
        {
            game.Press(button);
            // The button's name stands on both sides so that a failure tells which jump went
            // wrong. The jumps build on one another, so their order matters. BtPastOldest puts 2
            // January 2027, day 10, on top, because the oldest page is a full one.
            Assert.Equal((button, top), (button, Within(list.Rows[0].button.gameObject, "Date").GetComponent<Engine.Ui.Text>()!.text));
        }
        game.Press("BtPastOldestUnplayed");
        Assert.Equal((123, "IN PROGRESS"), (list.Rows[0].day, Row(list.Rows[0]).Result));
        // Presses the button of the row itself, which the jump has just filled with day 123.
        game.Host.Press(list.Rows[0].button);
        game.Step();
        Assert.Equal("TOAST", ClassicPlay.Controller.listElementWord[0].Shown());
    }

    [Fact]
    public void TheOldestDayNotFinishedTakesTheFocusSoEnterPlaysIt()
    {
        // Days 1 and 2 are finished; day 3 sits low on the oldest page, which cannot start at it.
        var store = TutorialSeen(StoreWithRecord(r =>
            r.dailyResults.AddRange(Enumerable.Range(1, 2).Select(d => new DailyResult { day = d, won = true, guesses = 3, onItsDay = true }))));
        // On day 13 there are twelve earlier days, and the oldest page holds days 10 to 1, with
        // day 3 in row 10 − 3 = 7.
        using var game = DailyPlay.BootOn(13, store);
        var list = game.OpenPastDays();

        game.Press("BtPastOldestUnplayed");

        var focused = game.Runtime.focus.Shown;
        // When the day cannot be put on top of the page, the focus is what points to it.
        Assert.Same(list.Rows[7].button, focused);
        Assert.Equal(3, list.Rows[7].day);
        // Nothing is pressed on the row itself, so Enter can reach day 3 only through the focus.
        game.Key(new KeyInput(KeyCode.Enter));
        game.Step();
        Assert.False(game.IsShown("PastDays"));
        Assert.Equal(3, game.Context.daily.DayInPlay);
    }

    [Fact]
    public void AListLeftOpenAcrossMidnightTakesInTheDayThatEnded()
    {
        // Ten seconds before midnight on day 30; the twenty seconds run below end on day 31.
        using var game = ClassicPlay.Boot(utcNow: DailyPlay.NoonOf(30).Date.AddHours(23).AddMinutes(59).AddSeconds(50).ToUniversalTime());
        var list = game.OpenPastDays();
        Assert.Equal(29, list.Rows[0].day);

        game.Advance(20);

        // The list was not opened again, so its rows moved on by themselves when the date changed.
        Assert.Equal(30, list.Rows[0].day);
        Assert.Equal("NOT PLAYED", Row(list.Rows[0]).Result);
        Assert.True(game.IsShown("PastDays"));
    }
}
