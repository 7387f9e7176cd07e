/*
 * Checks the lobby: the daily challenge card and its countdown to local midnight, the best results
 * on the cards, and the screen or panel each button opens. Most tests seed a store with a
 * challenge finished at a chosen local time, boot the game with the clock at that time in UTC, and
 * compare the visible nodes with LayoutLobby's fields and the player record. Step and Advance run
 * frames and move the clock along, while Clock.Advance moves the wall clock alone, which lets
 * tests tell the two kinds of time apart.
 */
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;
using Mosslark.Game.Screens;
using Mosslark.Game.Tests.Support;
using static Mosslark.Game.Tests.Screens.ScreenFixtures;

namespace Mosslark.Game.Tests.Screens;

public class LobbyTests
{
    [Theory]
    [InlineData(true, "COMPLETED")]
    [InlineData(false, "FAIL")]
    public void AFinishedChallengeShowsItsResultAndOpensAgainAtMidnight(bool won, string status)
    {
        var evening = Local(2027, 3, 10, 23, 59, 30);
        using var game = new GameHarness(FinishedChallenge(evening, won), utcNow: evening.ToUniversalTime()).Boot();
        var lobby = game.Get<LayoutLobby>("Lobby");

        Assert.Equal(status, game.TextOf("TxtStatusDaily"));
        Assert.Equal(won ? lobby.colorComplete : lobby.colorFail, game.Get<Text>("TxtStatusDaily").color);
        // Thirty seconds remain at 23:59:30. The text drops fractions, so if booting uses up even
        // a moment, 29.9 seconds already reads 00:00:29; both texts are accepted.
        Assert.Contains(game.TextOf("TxtTimeCount"), new[] { "00:00:29", "00:00:30" });
        Assert.True(game.IsShown("TxtTitleTime"));
        Assert.False(game.IsShown("TxtReady"));

        // Runs about five seconds past midnight.
        game.Advance(35);

        Assert.True(game.IsShown("TxtReady"));
        Assert.False(game.IsShown("TxtStatusDaily"));
        Assert.False(game.IsShown("TxtTimeCount"));
        Assert.False(game.IsShown("TxtTitleTime"));
        // Opening again also resets the record: the played flag and the target are cleared, and
        // the date moves on to the new day, here from 10 to 11 March.
        Assert.False(game.Context.record.playerData.isPlayChallenge);
        Assert.Equal("", game.Context.record.playerData.wordChallengeTarget);
        Assert.Equal(evening.Date.AddDays(1), game.Context.record.playerData.timePlayChallenge.Date);
        Assert.False(lobby.isCountTimeModeChallge);
    }

    [Fact]
    public void ExactlyAtMidnightAWholeDayRemains()
    {
        var midnight = Local(2027, 3, 11, 0);
        using var game = new GameHarness(FinishedChallenge(midnight, won: true), utcNow: midnight.ToUniversalTime()).Boot();
        var lobby = game.Get<LayoutLobby>("Lobby");
        // Set again after booting, so that the check below runs at midnight exactly, whatever time
        // booting took.
        game.Clock.SetLocal(midnight);

        lobby.CheckOpenModeChallenge();

        // The countdown aims at the next midnight, so at 00:00:00 it holds 24 × 3600 = 86400
        // seconds and not zero; a challenge finished at that instant stays closed for the whole
        // day.
        Assert.Equal(86400, lobby.timeRemainCurrent, 6);
        Assert.Equal("24:00:00", game.TextOf("TxtTimeCount"));
    }

    /// <summary>
    /// Each date defeats a partial comparison with 10 March 2027: the first has the same day of the
    /// month, the second a later month and day in an earlier year, and the third is simply
    /// yesterday.
    /// </summary>
    [Theory]
    [InlineData(2027, 2, 10)]
    [InlineData(2026, 12, 24)]
    [InlineData(2027, 3, 9)]
    public void AChallengeFinishedOnAnotherDateIsOpenAgain(int year, int month, int day)
    {
        var today = Local(2027, 3, 10, 9);
        using var game = new GameHarness(FinishedChallenge(Local(year, month, day), won: true), utcNow: today.ToUniversalTime()).Boot();

        Assert.True(game.IsShown("TxtReady"));
        Assert.False(game.IsShown("TxtStatusDaily"));
        Assert.False(game.IsShown("TxtTimeCount"));
        Assert.False(game.Context.record.playerData.isPlayChallenge);
        // Opening the challenge stamps the record with today's date in place of the old one.
        Assert.Equal(today.Date, game.Context.record.playerData.timePlayChallenge.Date);
    }

    [Fact]
    public void ReturningFromTheBackgroundOnANewDayOpensTheChallenge()
    {
        var evening = Local(2027, 3, 10, 22);
        using var game = new GameHarness(FinishedChallenge(evening, won: true), utcNow: evening.ToUniversalTime()).Boot();

        game.Runtime.SetPaused(true);
        // Ten hours pass with no frame run, from 22:00 to 08:00 the next day. The step after
        // resuming is where the lobby gets to notice the new date.
        game.Clock.Advance(TimeSpan.FromHours(10));
        game.Runtime.SetPaused(false);
        game.Step();

        Assert.True(game.IsShown("TxtReady"));
        Assert.False(game.Context.record.playerData.isPlayChallenge);
    }

    [Fact]
    public void TheCountdownReadsTheWallClockAndWakesTheHostForItsNextSecond()
    {
        var noon = Local(2027, 3, 10, 12);
        using var game = new GameHarness(FinishedChallenge(noon, won: false), utcNow: noon.ToUniversalTime()).Boot();
        var lobby = game.Get<LayoutLobby>("Lobby");
        // Computes the remaining time afresh from the clock. Later values are compared with this
        // start, not with a round twelve hours, so time spent in booting does not matter.
        lobby.CheckOpenModeChallenge();
        var start = lobby.timeRemainCurrent;
        Assert.Equal(LayoutLobby.GetTimeFormat(start), game.TextOf("TxtTimeCount"));

        game.Step(0.9f);
        Assert.Equal(start - 0.9, lobby.timeRemainCurrent, 3);
        Assert.Equal(LayoutLobby.GetTimeFormat(start - 0.9), game.TextOf("TxtTimeCount"));
        // The host is asked to come back when the shown second changes, not to spin.
        var left = lobby.timeRemainCurrent;
        // The fraction of the remaining time is the wait until the text changes: with 43199.1
        // seconds left, the next work is due in 0.1 seconds.
        Assert.Equal(left - Math.Floor(left), game.Runtime.SecondsUntilNextWork(), 3);

        // However late the frames come, the countdown is where the wall clock says.
        game.Clock.Advance(TimeSpan.FromSeconds(87));
        // The frame is only 0.016 seconds long although 87 seconds went by. In total 0.9 + 87 +
        // 0.016 = 87.916 have passed, which a countdown that subtracts frame times would miss.
        game.Step(0.016f);
        Assert.Equal(start - 87.916, lobby.timeRemainCurrent, 3);
        Assert.Equal(LayoutLobby.GetTimeFormat(start - 87.916), game.TextOf("TxtTimeCount"));
    }

    /// <summary>
    /// 3725.9 is one hour (3600), two minutes (120) and 5.9 seconds, cut to 5. Negative input gives
    /// zero, and hours run past 24 and past two digits instead of turning into days.
    /// </summary>
    [Theory]
    [InlineData(86400, "24:00:00")]
    [InlineData(3725.9, "01:02:05")]
    [InlineData(59.99, "00:00:59")]
    [InlineData(0, "00:00:00")]
    [InlineData(-3, "00:00:00")]
    [InlineData(360000, "100:00:00")]
    public void TimeFormatTruncatesEachPart(double seconds, string expected) =>
        Assert.Equal(expected, LayoutLobby.GetTimeFormat(seconds));

    /// <summary>
    /// The speed card shows the highest of the four records, whatever length is selected: with six
    /// letters chosen it still shows the 30 of five letters, not the 7 of six.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, "0")]
    [InlineData(12, 30, 7, 0, "30")]
    public void TheCardsShowTheBestResults(int best4, int best5, int best6, int best7, string expected)
    {
        var store = StoreWithRecord(r => (r.bestSpeedModeWord4, r.bestSpeedModeWord5, r.bestSpeedModeWord6, r.bestSpeedModeWord7) = (best4, best5, best6, best7));
        store.SetInt("maxStreak", 4);
        store.SetInt("TypeMode", (int)TypeModeWordDaily.SIX);
        using var game = new GameHarness(store).Boot();

        Assert.Equal(expected, game.TextOf("TxtScoreSpeedMode"));
        Assert.Equal("4", game.TextOf("TxtScoreClassic"));
        Assert.Equal("6 LETTERS", game.TextOf("TxtModeClassic"));
    }

    /// <summary>
    /// The speed card expects NONE: pressing it opens the speed screen but leaves the current game
    /// type unset.
    /// </summary>
    [Theory]
    [InlineData("BtClassic", TypeGame.CLASSIC, "GameWordDaily")]
    [InlineData("BtDailyChallenge", TypeGame.DAILY_CHALLENGE, "GameWordDaily")]
    [InlineData("BtSpeedMode", TypeGame.NONE, "GameWordSpeed")]
    public void TheModeCardsOpenTheirScreenAndStopTheCountdown(string card, TypeGame type, string screen)
    {
        var noon = Local(2027, 3, 10, 12);
        using var game = new GameHarness(FinishedChallenge(noon, won: true), utcNow: noon.ToUniversalTime()).Boot();
        var lobby = game.Get<LayoutLobby>("Lobby");
        // The countdown must be running first, or the last check would prove nothing.
        Assert.True(lobby.isCountTimeModeChallge);

        game.Press(card);

        Assert.False(game.IsShown("Lobby"));
        Assert.True(game.IsShown(screen));
        Assert.Equal(type, game.Find<WordPuzzleController>().typeGameCurrent);
        Assert.False(lobby.isCountTimeModeChallge);
    }

    [Fact]
    public void ComingBackFromSpeedShowsTheLobbyAfreshAsNone()
    {
        using var game = new GameHarness().Boot();
        game.Press("BtSpeedMode");
        var switcher = game.Find<WordPuzzleController>();
        // Set by hand so that the return has a value to reset to NONE.
        switcher.typeGameCurrent = TypeGame.SPEED_MODE;
        // Saved after the lobby was first shown, so the 9 can appear only if the card is filled
        // again on return.
        game.Context.record.SetScoreSpeedMode(9, (int)TypeModeWordDaily.SEVEN);

        switcher.OpenGameWordSpeed(false);
        game.Step();

        Assert.True(game.IsShown("Lobby"));
        Assert.False(game.IsShown("GameWordSpeed"));
        Assert.Equal(TypeGame.NONE, switcher.typeGameCurrent);
        Assert.Equal("9", game.TextOf("TxtScoreSpeedMode"));
    }

    [Theory]
    [InlineData("BtLobbyHistory", "History")]
    [InlineData("BtLobbySetting", "Setting")]
    public void TheLobbyButtonsOpenTheirPanels(string button, string panel)
    {
        using var game = new GameHarness().Boot();
        Assert.False(game.IsShown(panel));

        game.Press(button);

        Assert.True(game.IsShown(panel));
        // A panel opens over the lobby, which stays shown, whereas a mode card replaces it.
        Assert.True(game.IsShown("Lobby"));
    }
}
