/*
 * Drives the lobby, the classic board, the speed game and the help through PadAction input, with
 * keyboard keys and direct presses mixed in where the help has to switch its hints. PressWithPad
 * walks the focus ring to a named control and then confirms, so a test also fails when the d-pad
 * cannot get there. The steps of a test build on each other: a Back undoes the last opened layer,
 * and the next walk starts from wherever the ring was left.
 */
using Mosslark.Engine.Input;
using Mosslark.Game.Tests.Classic;
using Mosslark.Game.Tests.Speed;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Screens;

/// <summary>Every screen played with a gamepad alone: the d-pad steers the focus ring, A presses, B goes back.</summary>
public sealed class GamepadTests
{
    [Fact]
    public void TheLobbyAndItsPanels()
    {
        using var game = ClassicPlay.Boot();
        // With no pad used yet, one Down has to bring the ring to the classic card.
        game.Pad(PadAction.Down);
        Assert.Equal("BtClassic", game.Focused());

        game.Pad(PadAction.Menu);
        Assert.True(game.IsShown("Setting"));
        Assert.True(game.IsWithin(game.Focused(), "Setting"));
        game.Pad(PadAction.Back);
        Assert.False(game.IsShown("Setting"));

        game.PressWithPad("BtLobbyHistory");
        Assert.True(game.IsShown("History"));
        Assert.True(game.IsWithin(game.Focused(), "History"));
        game.Pad(PadAction.Back);
        Assert.False(game.IsShown("History"));
        // The ring comes back to the control that opened the panel.
        Assert.Equal("BtLobbyHistory", game.Focused());
    }

    [Fact]
    public void TheBoardSpellsSubmitsAndDeletesWithThePad()
    {
        using var game = ClassicPlay.Boot();
        game.PressWithPad("BtClassic");
        var controller = ClassicPlay.Controller;
        // The target is set once the board is open, so that the guess below is known to be a valid
        // word other than the answer.
        controller.wordTarget = "crane";

        foreach (var letter in "cramx")
        {
            game.PressWithPad("Key" + char.ToUpperInvariant(letter));
        }
        Assert.Equal("CRAMX", controller.listElementWord[0].Shown());
        // Delete takes the X off CRAMX and P makes it CRAMP. Submitting that has to finish the
        // first row although the target is CRANE.
        game.Pad(PadAction.Delete);
        game.PressWithPad("KeyP");
        game.Pad(PadAction.Submit);
        game.Advance(0.2);
        Assert.True(controller.listElementWord[0].isDone);
        // X and Y leave the ring where it was, on the last key pressed.
        Assert.Equal("KeyP", game.Focused());

        game.Pad(PadAction.Menu);
        Assert.True(ClassicPlay.Shell.objSetting!.ActiveInHierarchy);
        game.Pad(PadAction.Back);
        Assert.False(ClassicPlay.Shell.objSetting.ActiveInHierarchy);
        // The first Back closed the settings and left the board open; this second one leaves the
        // board for the lobby.
        game.Pad(PadAction.Back);
        Assert.True(game.IsShown("Lobby"));
    }

    [Fact]
    public void TheSpeedGameMovesTheFocusOverTheTiles()
    {
        using var game = ClassicPlay.Boot();
        game.UseWords(0, "crab", "frog", "lamp", "mint");
        game.PressWithPad("BtSpeedMode");
        game.PressWithPad("BtSpeedWord4");
        var speed = game.Speed();
        Assert.False(speed.isEndGame);

        // The tile is looked up by the target's first letter, since the word in play is read from
        // the game and the tiles' order is not assumed. Delete then has to empty the same slot
        // again.
        var letter = char.ToUpperInvariant(speed.wordTarget[0]).ToString();
        game.PressWithPad(speed.listLetterInput.Find(tile => tile.target == letter)!.gameObject.name);
        Assert.Equal(letter, speed.listLetterFill[0].txtFill.text);
        game.Pad(PadAction.Delete);
        Assert.False(speed.listLetterFill[0].isFill);

        game.Pad(PadAction.Back);
        Assert.True(game.IsShown("SpeedLobby"));
        game.Pad(PadAction.Back);
        Assert.True(game.IsShown("Lobby"));
    }

    [Fact]
    public void TheHelpShowsTheGamepadsButtonsWhenTheGamepadWasUsedLast()
    {
        using var game = ClassicPlay.Boot();
        game.OpenClassic();
        game.Press("GameBtHowToPlay");
        Assert.False(game.IsShown("PadLegend"));
        // Escape closes the help that was opened without the pad, so that the pad can open it
        // afresh and the legend can be compared.
        game.Key(KeyInput.Of(KeyCode.Escape));

        game.PressWithPad("GameBtHowToPlay");
        Assert.True(ClassicPlay.Shell.objTutorial!.ActiveInHierarchy);
        Assert.True(game.IsShown("PadLegend"));
        Assert.True(game.IsShown("PadA"));
        // A single key press while the help is open has to hide the pad legend, without the help
        // being closed and reopened.
        game.Key(KeyInput.Of(KeyCode.Tab));
        Assert.False(game.IsShown("PadLegend"));
        // One Back for the help and one for the board, which leads to the lobby where the speed
        // card is.
        game.Pad(PadAction.Back);
        game.Pad(PadAction.Back);

        game.UseWords(0, "crab", "frog", "lamp", "mint");
        game.PressWithPad("BtSpeedMode");
        game.PressWithPad("BtSpeedWord4");
        game.PressWithPad("BtSpeedTut");
        Assert.True(game.IsShown("SpeedTutorial"));
        Assert.StartsWith("Gamepad:", game.TextOf("TxtSpeedTutLine4"));
        game.Key(KeyInput.Of(KeyCode.Tab));
        Assert.StartsWith("Keyboard:", game.TextOf("TxtSpeedTutLine4"));
    }
}
