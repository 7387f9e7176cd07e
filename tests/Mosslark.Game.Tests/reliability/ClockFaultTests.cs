/*
 * Boots the game with its clock and time zone set to awkward moments and checks the daily
 * challenge, its countdown and the stored player data. Moved clocks start from a player with
 * history, daylight-saving cases from a challenge finished twenty minutes earlier. Tests that
 * depend on a zone put it in place before they build the record or boot, because stored times are
 * converted to local time on the way in. The countdown checks share one helper, which compares the
 * lobby's remaining seconds and its text.
 */
using System.Globalization;
using Mosslark.Bench.CrashLoop;
using Mosslark.Engine.Storage;
using Mosslark.Game.Classic;
using Mosslark.Game.Core;
using Mosslark.Game.Daily;
using Mosslark.Game.Screens;
using Mosslark.Game.Tests.Classic;
using Mosslark.Game.Tests.Daily;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Reliability;

/// <summary>
/// The device clock moved back, far forward, or across a daylight-saving change: the daily challenge
/// opens by the local date, its countdown runs to the next local midnight and is never negative,
/// the opens are counted by their rules, and nothing stored is lost.
/// </summary>
[Collection(ProcessStateCollection.Name)]
public sealed class ClockFaultTests
{
    /// <summary>
    /// The moment the stored player first opened the app and won the challenge; the moves in days
    /// are counted from it.
    /// </summary>
    private static readonly DateTime FirstDay = new(2028, 3, 10, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Keys that must hold the same values after the clock moves and a daily challenge is played.
    /// The open counters are left out because a boot changes them.
    /// </summary>
    private static readonly string[] Counters = ["quantityPlay", "winRate", "currentStreak", "maxStreak", "keyResultPre", "win3", "win4", "playMode5", "numberHints"];

    /// <summary>A player of some standing: statistics, a five-letter game two guesses in, a speed best, and today's challenge won.</summary>
    private static MemoryPreferenceStore PlayerOfSomeStanding(IReadOnlyList<string> five)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("ShowTut", 1);
        foreach (var (key, value) in new[] { ("quantityPlay", 12), ("winRate", 9), ("currentStreak", 3), ("maxStreak", 5), ("keyResultPre", 1), ("win3", 4), ("win4", 5), ("playMode5", 12), ("numberHints", 2) })
        {
            store.SetInt(key, value);
        }
        // The starting point for counting opens: two within the first 24 hours, five in all, the
        // first at FirstDay.
        store.SetInt("openFisrt", 1);
        store.SetInt("quantityOpenApp", 2);
        store.SetInt("quantityPlayAlla", 5);
        // The invariant culture keeps the stored text the same whatever culture the test machine
        // uses.
        store.SetString("timeOpenFirst", FirstDay.ToString(CultureInfo.InvariantCulture));
        // The classic game has target five[0] and two other words guessed, so it is still open.
        // The challenge was solved at the first guess, since five[3] is both its target and its
        // only guess.
        store.SetString(StoredState.PlayerRecordKey, PlayerDataJson.Write(new PlayerData
        {
            isDoingFive = true,
            wordFiveTarget = five[0],
            listStringFiveWord = [five[1], five[2]],
            bestSpeedModeWord4 = 7,
            timePlayChallenge = FirstDay.ToLocalTime(),
            isPlayChallenge = true,
            isWinChanllenge = true,
            isDoingChallenge = true,
            wordChallengeTarget = five[3],
            listStringChallenge = [five[3]],
        }));
        return store;
    }

    /// <summary>
    /// The boot comes three hours after the moved time. Back a day is 9 March 12:00 UTC, before the
    /// stored first open, and still counts: 2 becomes 3. Forward a month is 10 April 12:00 UTC,
    /// past the 24 hours, so the count stays 2.
    /// </summary>
    public static TheoryData<string, int, int> Moves => new()
    {
        // The move, in days, and the opens counted within the first 24 hours afterwards.
        { "back a day", -1, 3 },
        { "forward a month", 31, 2 },
        { "back a year", -365, 3 },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void AClockMovedLosesNothingOpensTheChallengeOfItsDateAndCountsOpensByTheirRules(string move, int days, int opensIn24Hours)
    {
        var five = PlayableBoard.Words[1];
        var store = PlayerOfSomeStanding(five);
        // ToArray reads the values now, before the boot. A lazy query would read the store only at
        // the end and compare it with itself.
        var counters = Counters.Select(key => store.GetInt(key)).ToArray();

        using var game = new GameHarness(store, utcNow: FirstDay.AddDays(days).AddHours(3)).Boot();
        PlayableBoard.Use(game.Context);
        game.Advance(6);

        Assert.True(game.IsShown("TxtReady") && !game.IsShown("TxtTimeCount"), $"With the clock {move} the lobby does not offer the challenge of the new date.");
        Assert.Equal("5", game.TextOf("TxtScoreClassic"));
        Assert.Equal("7", game.TextOf("TxtScoreSpeedMode"));
        Assert.Equal(opensIn24Hours, store.GetInt("quantityOpenApp"));
        // The total rises from 5 to 6 whichever way the clock moved; only the 24-hour count
        // depends on the time.
        Assert.Equal(6, store.GetInt("quantityPlayAlla"));

        var buttons = new GameButtons(game.Host);
        var classic = new ClassicPlayer(buttons, new Random(1));
        classic.OpenClassic();
        var board = game.Find<WordDailyController>();
        // The unfinished classic game resumes with its target and both guesses.
        Assert.Equal(five[0], board.wordTarget);
        Assert.Equal(2, board.GetNumberSuggest());
        classic.Leave();

        classic.OpenDaily();
        classic.PlayToEnd(mayLeave: false);
        classic.LeaveFinishedDaily();
        // The next local midnight is converted to universal time before subtracting, so a change
        // of offset in between is counted.
        AssertCountdown(game, (game.Clock.Now.Date.AddDays(1).ToUniversalTime() - game.Clock.UtcNow).TotalSeconds);
        Assert.Equal(counters, Counters.Select(key => store.GetInt(key)).ToArray());
    }

    /// <summary>
    /// Berlin, 28 March: 00:30 UTC is 01:30 local, and the next midnight, already in summer time,
    /// is 22:00 UTC, hence 21:30. The two October rows both read 02:30 local, before and after the
    /// clocks go back, and so differ by an hour. Santiago in April reads 23:30 twice in the same
    /// way, with midnight at 04:00 UTC.
    /// </summary>
    public static TheoryData<string, DateTime, string> DaylightSavingChanges => new()
    {
        { "Europe/Berlin", new DateTime(2027, 3, 28, 0, 30, 0, DateTimeKind.Utc), "21:30:00" },
        { "Europe/Berlin", new DateTime(2027, 10, 31, 0, 30, 0, DateTimeKind.Utc), "22:30:00" },
        { "Europe/Berlin", new DateTime(2027, 10, 31, 1, 30, 0, DateTimeKind.Utc), "21:30:00" },
        // Chile moves its clocks at midnight: in September the midnight never comes, in April it comes once, an hour late.
        { "America/Santiago", new DateTime(2027, 9, 5, 3, 30, 0, DateTimeKind.Utc), "00:30:00" },
        { "America/Santiago", new DateTime(2027, 4, 4, 2, 30, 0, DateTimeKind.Utc), "01:30:00" },
        { "America/Santiago", new DateTime(2027, 4, 4, 3, 30, 0, DateTimeKind.Utc), "00:30:00" },
    };

    [Theory]
    [MemberData(nameof(DaylightSavingChanges))]
    public void OnADayTheClocksChangeTheCountdownRunsInRealSecondsToTheNextLocalDate(string zone, DateTime utcNow, string countdown)
    {
        // The zone comes first because FinishedToday converts to local time; being declared first,
        // it is also disposed last, after the game.
        using var local = new LocalTimeZone(zone);
        var store = FinishedToday(utcNow);
        using var game = new GameHarness(store, utcNow: utcNow).Boot();

        AssertCountdown(game, TimeSpan.ParseExact(countdown, @"hh\:mm\:ss", CultureInfo.InvariantCulture).TotalSeconds);

        // Each countdown step takes a second of game time: run it out and look at the day it opened on.
        game.Host.FrameSeconds = 1;
        // Rounded up so that the last step reaches zero: one step earlier the challenge must still
        // be closed.
        var steps = (int)Math.Ceiling(Lobby(game).timeRemainCurrent);
        game.Advance(steps - 1);
        Assert.False(game.IsShown("TxtReady"), "The next challenge opened before the local date changed.");
        game.Advance(1);
        Assert.True(game.IsShown("TxtReady"), "The next challenge did not open when the local date changed.");
        // Opening the next challenge moves the stored date to the new local day. The check after
        // it makes sure that the date really changed during the run.
        Assert.Equal(game.Clock.Now.Date, game.Context.record.playerData.timePlayChallenge.Date);
        Assert.NotEqual(utcNow.ToLocalTime().Date, game.Clock.Now.Date);
    }

    [Fact]
    public void AChallengeFinishedBeforeTheClocksSpringForwardIsStillFinishedAfterARestartThatDay()
    {
        using var local = new LocalTimeZone("Europe/Berlin");
        var before = new DateTime(2027, 3, 28, 0, 30, 0, DateTimeKind.Utc);
        var store = FinishedToday(before);

        // The restart is at 01:30 UTC, 03:30 in Berlin after the jump from 02:00 to 03:00.
        // Midnight is 22:00 UTC, which leaves 20.5 hours.
        using var game = new GameHarness(store, utcNow: before.AddHours(1)).Boot();

        Assert.False(game.IsShown("TxtReady"));
        AssertCountdown(game, TimeSpan.FromHours(20.5).TotalSeconds);
    }

    [Fact]
    public void TheChallengeIsTheOneOfThePlayersOwnDateNotTheUniversalOne()
    {
        // Noon in universal time is one in the morning of the next day in Auckland.
        using var local = new LocalTimeZone("Pacific/Auckland");
        var noon = new DateTime(2027, 1, 4, 12, 0, 0, DateTimeKind.Utc);
        // The expected number is that of 5 January, although the universal date is still the 4th.
        var auckland = DailyCalendar.NumberOf(new DateOnly(2027, 1, 5));
        using var game = ClassicPlay.Boot(utcNow: noon);

        Assert.Equal(auckland, game.Context.daily.Today);
        var board = game.PlayToday();
        Assert.Equal(DailyWords.WordOf(auckland), board.wordTarget);
        game.Guess(board.wordTarget);
        // Exactly one result is stored, under the player's local day.
        Assert.Equal(auckland, Assert.Single(game.Context.record.playerData.dailyResults).day);
    }

    /// <summary>
    /// The finish lies twenty minutes before the given time and must fall on the same local date. A
    /// time within twenty minutes after local midnight would make it yesterday's challenge.
    /// </summary>
    private static MemoryPreferenceStore FinishedToday(DateTime utcNow)
    {
        var store = new MemoryPreferenceStore();
        store.SetString(StoredState.PlayerRecordKey, PlayerDataJson.Write(new PlayerData
        {
            timePlayChallenge = utcNow.AddMinutes(-20).ToLocalTime(),
            isPlayChallenge = true,
            isWinChanllenge = true,
        }));
        return store;
    }

    /// <summary>The countdown shows the seconds left, counted from the frame the lobby appeared on, give or take that frame.</summary>
    private static void AssertCountdown(GameHarness game, double secondsLeft)
    {
        var lobby = Lobby(game);
        // Checked first, so that a hidden countdown is reported as such and not as a wrong number
        // of seconds.
        Assert.True(game.IsShown("TxtTimeCount"), "No countdown is shown.");
        Assert.InRange(lobby.timeRemainCurrent, secondsLeft - 1, secondsLeft + 1);
        Assert.Equal(LayoutLobby.GetTimeFormat(lobby.timeRemainCurrent), game.TextOf("TxtTimeCount"));
    }

    private static LayoutLobby Lobby(GameHarness game) => game.Runtime.FindComponent<LayoutLobby>()!;
}
