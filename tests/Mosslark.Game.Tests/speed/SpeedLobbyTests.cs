/*
 * Exercises the speed lobby through a booted game: which word lengths are open, what a locked
 * button says and does, when a new best takes effect, and where the close button leads. Each test
 * boots its own GameHarness, prepares a record or plays a run, then reads node texts and
 * visibility. Bests are put in the player data before OpenSpeed, because the lobby is read as it
 * stands on opening.
 */
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Speed;

public class SpeedLobbyTests
{
    /// <summary>
    /// A length counts as locked while its unlock label is shown. The theory also asks about length
    /// 4 and expects it open in each row.
    /// </summary>
    private static bool IsLocked(GameHarness game, int length) => game.IsShown($"TxtSpeedUnlock{length}");

    /// <summary>
    /// The last column reads lengths 4 to 7, O for open and L for locked. Bests 3, 12, 0 and 2 give
    /// an overall best of 12, which passes the 10 for six letters but not the 15 for seven, hence
    /// "OOOL". The 4 and 5 rows sit on either side of the first threshold.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, "0", "OLLL")]
    [InlineData(5, 0, 0, 0, "5", "OOLL")]
    [InlineData(4, 0, 0, 0, "4", "OLLL")]
    [InlineData(0, 9, 0, 0, "9", "OOLL")]
    [InlineData(3, 12, 0, 2, "12", "OOOL")]
    [InlineData(0, 0, 0, 15, "15", "OOOO")]
    public void LengthsUnlockOnTheBestOverAllLengths(int best4, int best5, int best6, int best7, string bestAll, string expected)
    {
        using var game = new GameHarness().Boot();
        var record = game.Context.record.playerData;
        (record.bestSpeedModeWord4, record.bestSpeedModeWord5, record.bestSpeedModeWord6, record.bestSpeedModeWord7) = (best4, best5, best6, best7);

        game.OpenSpeed();

        Assert.Equal(bestAll, game.TextOf("TxtSpeedBestAll"));
        var shown = string.Concat(Enumerable.Range(4, 4).Select(length => IsLocked(game, length) ? 'L' : 'O'));
        Assert.Equal(expected, shown);
        // The length's own best must stay apart from the overall one: in the second row the
        // overall text is "5" and this one "0".
        Assert.Equal(best5.ToString(System.Globalization.CultureInfo.InvariantCulture), game.TextOf("TxtSpeedBest5"));
    }

    [Fact]
    public void ALockedLengthSaysWhatItNeedsAndIgnoresTaps()
    {
        using var game = new GameHarness().Boot();
        game.OpenSpeed();

        Assert.Equal("Score 10 to unlock.", game.TextOf("TxtSpeedUnlock6"));
        Assert.True(game.Node("BtSpeedWord6").Find("Lock")!.ActiveInHierarchy);
        Assert.False(game.Node("BtSpeedWord6").Find("Unlock")!.ActiveInHierarchy);
        game.Press("BtSpeedWord6");

        Assert.True(game.IsShown("SpeedLobby"));
        Assert.False(game.IsShown("SpeedGame"));
        // Index 2 is six letters (length minus four). A run that had started would have counted
        // its first word here.
        Assert.Equal(0, game.Context.statistics.lengths[2].quantityPlaySpeedMode.Value);
    }

    [Fact]
    public void ANewBestOpensEveryLengthItReachesTheNextTimeTheLobbyShows()
    {
        using var game = new GameHarness().Boot();
        game.UseWords(0, "crab", "lamp", "noon");
        game.StartSpeed();
        // Ten solves take the score from 0 to 10, and the best is checked after each one, so it
        // has to rise during the run and not at its end.
        for (var i = 0; i < 10; i++)
        {
            game.SpellTarget();
            Assert.Equal(i + 1, game.Context.record.playerData.bestSpeedModeWord4);
        }

        game.Press("BtSpeedBack");
        // With a score on the run, the back button only asks; this second press leaves.
        game.Press("BtSpeedLeaveRun");

        Assert.Equal("10", game.TextOf("TxtSpeedBestAll"));
        Assert.Equal("10", game.TextOf("TxtSpeedBest4"));
        Assert.False(IsLocked(game, 5));
        Assert.False(IsLocked(game, 6));
        Assert.True(IsLocked(game, 7));
        // Looks into the stored JSON, since the object in memory would read 10 even if nothing had
        // been saved.
        Assert.Contains("\"bestSpeedModeWord4\":10", game.Preferences.GetString("DataPlayer"), StringComparison.Ordinal);
    }

    [Fact]
    public void TheCloseButtonLeavesForTheMainLobby()
    {
        using var game = new GameHarness().Boot();
        game.OpenSpeed();

        game.Press("BtSpeedClose");

        Assert.False(game.IsShown("GameWordSpeed"));
        Assert.True(game.IsShown("Lobby"));
    }
}
