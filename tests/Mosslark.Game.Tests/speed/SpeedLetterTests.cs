/*
 * Checks how letters travel between tiles and answer slots, by taps and by keyboard, and what
 * happens when the row is full. StartWith starts a game on one known word and then lays the tiles
 * out in a given order, so that Row and Tiles can be compared as text. A full row is judged at
 * once: an accepted word scores and clears the row, while a refused one sends its letters back.
 */
using Mosslark.Engine.Input;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Speed;

public class SpeedLetterTests
{
    /// <summary>
    /// The tiles are arranged last because starting the game deals them. The string needs at least
    /// as many letters as there are tiles, since ArrangeTiles reads one for each.
    /// </summary>
    private static GameHarness StartWith(string target, string tiles, RecordingHaptics? haptics = null)
    {
        var game = new GameHarness(haptics: haptics).Boot();
        game.UseWords(0, target);
        game.StartSpeed();
        game.ArrangeTiles(tiles);
        return game;
    }

    [Fact]
    public void TappedTilesFillTheRowInTapOrderAndSlotsSendLettersBack()
    {
        using var game = StartWith("crab", "BARC");

        // In BARC, tile 3 is C and tile 1 is A, so the row reads CA in the order of the taps.
        game.TapTile(3);
        game.TapTile(1);
        Assert.Equal("CA__", game.Row());
        Assert.Equal("B_R_", game.Tiles());

        game.TapSlot(0);
        Assert.Equal("_A__", game.Row());
        Assert.Equal("B_RC", game.Tiles());

        // Slot 0 and tile 1 are both empty by now, so these taps must change nothing.
        game.TapSlot(0);
        game.TapTile(1);
        Assert.Equal("_A__", game.Row());
        Assert.Equal("B_RC", game.Tiles());
    }

    [Fact]
    public void TheLetterPutAfterAMiddleOneIsTakenBackFillsTheMiddleWithoutSubmitting()
    {
        using var game = StartWith("crab", "BARC");
        game.PutLetters("CRA");

        game.TapSlot(1);
        Assert.Equal("C_A_", game.Row());
        // B goes to slot 1, the first empty one, and not to the end. The row then has three
        // letters of four, so nothing is submitted.
        game.PutLetters("B");

        Assert.Equal("CBA_", game.Row());
        Assert.Equal(0, game.Speed().scoreCurrent);
        Assert.False(game.Speed().isEndGame);
    }

    [Fact]
    public void FillingTheLastSlotSubmitsAtOnce()
    {
        using var game = StartWith("crab", "BARC");
        var before = game.Context.statistics.lengths[0].quantityPlaySpeedMode.Value;

        game.PutLetters("CRAB");

        Assert.Equal(1, game.Speed().scoreCurrent);
        Assert.Equal("1", game.TextOf("TxtSpeedScore"));
        Assert.Equal("____", game.Row());
        // The count goes up by one because the solve moves straight on to another word.
        Assert.Equal(before + 1, game.Context.statistics.lengths[0].quantityPlaySpeedMode.Value);
        Assert.Contains("win", game.Audio.Played);
        Assert.True(game.Get<Effect>("SpeedFirework").IsPlaying);
        // The score swells as it counts the word, and settles.
        var score = game.Node("TxtSpeedScore");
        Assert.True(score.Presentation.ScaleX > 1.1f);
        game.Advance(MotionTimes.ScoreBumpSeconds);
        Assert.True(score.Presentation.IsIdentity);
    }

    [Fact]
    public void ARefusedWordSendsEveryLetterBackKeepsHintsAndTheClockRuns()
    {
        var haptics = new RecordingHaptics();
        using var game = StartWith("crab", "BARC", haptics);
        game.Context.settings.numberHints.Add(1);
        // The hint puts C under slot 0. After CBAR is refused the placed letters leave, and C___
        // is what the hint still shows.
        game.Press("BtSpeedHint");
        var speed = game.Speed();
        var timeBefore = speed.timeCountCurrent;

        game.PutLetters("CBAR");

        Assert.Equal("C___", game.Row());
        Assert.Equal("BARC", game.Tiles());
        Assert.Equal(0, speed.scoreCurrent);
        Assert.Equal("crab", speed.wordTarget);
        Assert.Equal(1, haptics.Played);
        Assert.Equal("shake", game.Get<AnimationTrigger>("Slots").lastTrigger);
        game.Advance(1);
        // More than the one second just advanced has been counted, so the refusal neither stopped
        // nor reset the clock.
        Assert.True(speed.timeCountCurrent > timeBefore + 1);
        Assert.False(speed.isEndGame);
    }

    [Fact]
    public void AReturnedLetterGoesToTheFirstEmptyTileBearingIt()
    {
        using var game = StartWith("noon", "ONNO");

        game.TapTile(3);
        game.TapSlot(0);
        Assert.Equal("ONNO", game.Tiles());

        // Tile 3 is tapped before tile 0, so slot 0 holds the O from tile 3. When it goes back it
        // lands on tile 0, the first empty tile bearing O, and the tiles read ONN_ instead of
        // _NNO.
        game.TapTile(3);
        game.TapTile(0);
        Assert.Equal("OO__", game.Row());
        Assert.Equal("_NN_", game.Tiles());

        game.TapSlot(0);

        Assert.Equal("ONN_", game.Tiles());
    }

    [Theory]
    [InlineData("crab", "crab")]
    [InlineData("CRAB", "crab")]
    public void LettersShowInCapitalsWhateverTheCaseOfTheList(string stored, string spelled)
    {
        using var game = new GameHarness().Boot();
        game.UseWords(0, stored);
        game.StartSpeed();

        // The tiles are shuffled, so the letters are sorted before they are compared.
        Assert.Equal("ABCR", string.Concat(game.Tiles().Order()));
        game.PutLetters(spelled);
        Assert.Equal(1, game.Speed().scoreCurrent);
    }

    [Fact]
    public void TapsChangeNothingWhileTheGameIsStopped()
    {
        using var game = StartWith("crab", "BARC");
        game.Context.settings.numberHints.Add(1);
        game.PutLetters("C");
        game.Speed().OutOfTime();

        // Calls the handlers directly instead of pressing nodes, so the test covers their own
        // check for a stopped game. No letter moves and the hint is not spent.
        game.Speed().listLetterInput[0].ClickBtPut();
        game.Speed().listLetterFill[0].ClickbtBack();
        game.Speed().OpenHint();

        Assert.Equal("C___", game.Row());
        Assert.Equal("BAR_", game.Tiles());
        Assert.Equal(1, game.Context.settings.numberHints.Value);
    }

    [Fact]
    public void TheKeyboardMovesTilesTakesBackAndLeaves()
    {
        using var game = StartWith("crab", "BARC");

        // No tile bears X, so that key is ignored.
        game.Type("cax");
        Assert.Equal("CA__", game.Row());
        Assert.Equal("B_R_", game.Tiles());

        // Backspace takes back the last letter of the row, here the A, which returns to tile 1.
        game.Key(KeyInput.Of(KeyCode.Backspace));
        Assert.Equal("C___", game.Row());
        Assert.Equal("BAR_", game.Tiles());

        game.Press("BtSpeedTut");
        var clock = game.Speed().timeCountCurrent;
        // The clock stands still while the tutorial is open.
        game.Advance(1);
        Assert.Equal(clock, game.Speed().timeCountCurrent);
        game.Key(KeyInput.Of(KeyCode.Escape));
        Assert.False(game.IsShown("SpeedTutorial"));
        Assert.True(game.IsShown("SpeedGame"));

        // Escape closes one layer at a time: first the tutorial, then the game, which also stops
        // it, and last the speed screen.
        game.Key(KeyInput.Of(KeyCode.Escape));
        Assert.True(game.IsShown("SpeedLobby"));
        Assert.True(game.Speed().isEndGame);

        game.Key(KeyInput.Of(KeyCode.Escape));
        Assert.False(game.IsShown("GameWordSpeed"));
    }
}
