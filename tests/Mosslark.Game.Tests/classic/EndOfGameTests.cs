/*
 * Plays games through the booted shell and checks what follows the deciding guess: how long the
 * result panel takes to appear, and what closing it leaves on screen. Each test sets the target
 * word before guessing, so that "toast" and "crane" lose or win as planned. The timing test
 * advances the game in small steps and watches the panel. The closing tests go from the panel to
 * the finished board, then on to a new classic game or, after a daily challenge, to the lobby.
 */
using Mosslark.Engine.Input;
using Mosslark.Game.Core;
using Mosslark.Game.Screens;

namespace Mosslark.Game.Tests.Classic;

/// <summary>The end of a game as the player meets it: the last row turns over, then the result, which can be put aside to look at the board.</summary>
public sealed class EndOfGameTests
{
    private static readonly KeyInput Enter = KeyInput.Of(KeyCode.Enter);

    [Theory]
    [InlineData("classic", "won", false)]
    [InlineData("classic", "lost", false)]
    [InlineData("daily", "won", false)]
    [InlineData("classic", "won", true)]
    public void TheResultComesUpOnceTheLastRowHasTurnedOver(string mode, string result, bool minimisedFirst)
    {
        using var game = ClassicPlay.Boot();
        var controller = mode == "daily" ? game.OpenDaily() : game.OpenClassic();
        // Replaces the word the mode dealt, so both modes are won by "crane" and lost by "toast".
        controller.wordTarget = "crane";
        var panel = mode == "daily" ? ClassicPlay.Shell.objEndGameDaily! : ClassicPlay.Shell.objEndGame!;
        if (result == "lost")
        {
            // Stops one row short, because the deciding guess is entered further down, where the
            // clock starts. With six rows, "toast" fills five here and the sixth is left for the
            // guess that loses.
            for (var row = 0; row < controller.listElementWord.Count - 1; row++)
            {
                game.Guess("toast");
            }
        }
        if (minimisedFirst)
        {
            // Real time runs on while the game is minimised; the turning of the row is counted in game time.
            game.Runtime.SetPaused(true);
            game.Advance(5);
            game.Runtime.SetPaused(false);
        }
        // Entered by hand rather than with Guess: in the closing test the panel is already up when
        // Guess returns, whereas here the wait itself is being measured.
        game.Type(result == "won" ? "crane" : "toast");
        game.Key(Enter);

        var shownAfter = 0.0;
        // The limit of 3 seconds ends the loop when the panel stays hidden, so the test reaches
        // its assertion instead of hanging.
        while (!panel.ActiveInHierarchy && shownAfter < 3)
        {
            game.Step(0.02f);
            shownAfter += 0.02;
        }
        var reveal = MotionTimes.RevealSeconds(5);
        // A panel is noticed at the end of a step, so the margin of 0.04 allows two steps of 0.02
        // either way around the turning of five letters plus the closing beat.
        Assert.InRange(shownAfter, reveal + MotionTimes.EndBeatSeconds - 0.04, reveal + MotionTimes.EndBeatSeconds + 0.04);
    }

    [Theory]
    [InlineData("cross")]
    [InlineData("Escape")]
    public void ClosingTheEndPanelShowsTheFinishedBoardAndItsWayOn(string how)
    {
        using var game = ClassicPlay.Boot();
        var controller = game.OpenClassicWithTarget("crane");
        game.Guess("toast");
        game.Guess("crane");
        var shell = ClassicPlay.Shell;
        Assert.True(shell.objEndGame!.ActiveSelf);

        if (how == "cross")
        {
            game.Press("BtCloseEndGame");
        }
        else
        {
            game.Key(KeyInput.Of(KeyCode.Escape));
        }

        // The board as it ended, not a new one.
        Assert.False(shell.objEndGame.ActiveSelf);
        Assert.Equal(StateGame.END_GAME, controller.stateGameCurrent);
        Assert.Equal("crane", controller.wordTarget);
        Assert.Equal("CRANE", controller.listElementWord[1].Shown());
        Assert.True(game.IsShown("FinishedBoard"));
        Assert.Equal("NEW GAME", shell.FinishedBoard!.TxtOnward.text);
        // Typing on a finished board does nothing.
        game.Type("ab");
        // "toast" and "crane" took rows 0 and 1, so row 2 is where stray letters would land.
        Assert.Equal("", controller.listElementWord[2].Shown());

        game.Press("BtSeeResult");
        Assert.True(shell.objEndGame.ActiveSelf);
        Assert.False(game.IsShown("FinishedBoard"));
        game.Key(KeyInput.Of(KeyCode.Escape));

        // The Escape before this closed the reopened result, so Enter now acts on the finished
        // board and starts a new game with an empty first row.
        game.Key(Enter);
        Assert.False(game.IsShown("FinishedBoard"));
        Assert.Equal(StateGame.PLAY, controller.stateGameCurrent);
        Assert.Equal("", controller.listElementWord[0].Shown());
    }

    [Fact]
    public void AFinishedDailyChallengeClosedOntoItsBoardGoesOnToTheLobby()
    {
        using var game = ClassicPlay.Boot();
        game.OpenDaily().wordTarget = "crane";
        game.Guess("crane");
        game.Press("BtCloseEndGameDaily");
        // The daily board leads back to the lobby, so its onward button reads differently from the
        // classic "NEW GAME".
        Assert.Equal("CONTINUE", ClassicPlay.Shell.FinishedBoard!.TxtOnward.text);

        game.Press("BtFinishedOnward");
        game.Advance(0.2);
        Assert.True(game.IsShown("Lobby"));
        Assert.False(game.IsShown("FinishedBoard"));
    }
}
