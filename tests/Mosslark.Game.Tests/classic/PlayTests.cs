/*
 * Drives the game board through simulated keys and button presses and checks what typing,
 * deleting, submitting, winning, losing and rebuilding do to it. A test boots its own harness with
 * ClassicPlay.Boot, opens a classic or daily board, and gets back the controller whose rows and
 * state it reads. Results that depend on time, such as checks, notices and the end panel, appear
 * only after the test moves the game on with Advance or Step, so the order of input, advance and
 * assertion matters. The end panels are reached through the static ClassicPlay.Shell.
 */
using Mosslark.Engine.Input;
using Mosslark.Engine.Ui;
using Mosslark.Game.Classic;
using Mosslark.Game.Core;

namespace Mosslark.Game.Tests.Classic;

public class PlayTests
{
    private static readonly KeyInput Enter = KeyInput.Of(KeyCode.Enter);
    private static readonly KeyInput Backspace = KeyInput.Of(KeyCode.Backspace);

    /// <summary>
    /// The cell at index 2 is fixed before anything is typed, so input has to step over it in both
    /// directions. Typing "abc" fills cells 0, 1 and 3 around the X, and deleting has to go from
    /// cell 3 straight to cell 1.
    /// </summary>
    [Fact]
    public void TypingPassesALockedCellAndDeletingNeverRemovesIt()
    {
        using var game = ClassicPlay.Boot();
        var controller = game.OpenClassic();
        var row = controller.listElementWord[0];
        var locked = row.listElementFullText[2];
        locked.SetLetter("x");
        locked.SetColorBg(controller.listColor[(int)StateLetter.CORRENT], StateLetter.CORRENT);
        locked.isNotEdit = true;

        game.Type("abc");
        Assert.Equal("ABXC", row.Shown());
        game.Key(Backspace);
        Assert.Equal("ABX", row.Shown());
        game.Key(Backspace);
        // The second delete jumped over X and cleared B. Shown leaves out the empty cell, so A at
        // 0 and X at 2 read as "AX", and the next letters fill cells 1 and 3.
        Assert.Equal("AX", row.Shown());
        game.Type("yz");
        Assert.Equal("AYXZ", row.Shown());
        Assert.True(locked.isNotEdit);
    }

    /// <summary>
    /// Deletes on an empty row must not push the index below zero, or the next letter would have no
    /// valid cell to go to.
    /// </summary>
    [Fact]
    public void DeletingOnAnEmptyRowKeepsTheCursorAtTheStart()
    {
        using var game = ClassicPlay.Boot();
        var controller = game.OpenClassic();
        var row = controller.listElementWord[0];
        game.Key(Backspace);
        game.Key(Backspace);
        Assert.Equal(0, row.indexLettterCurrent);
        game.Type("c");
        Assert.Equal("C", row.Shown());
    }

    /// <summary>
    /// Covers two refusals, a row that is too short and a full row that is no known word, and then
    /// shows that the same row can still be corrected and accepted.
    /// </summary>
    [Fact]
    public void RefusedSubmitsLeaveTheRowOpenAndNothingStored()
    {
        using var game = ClassicPlay.Boot();
        var controller = game.OpenClassicWithTarget("crane");
        var row = controller.listElementWord[0];
        // Read after the board has opened, so that only a write caused by a refused submit could
        // make the later comparison fail.
        var stored = game.Preferences.GetString("DataPlayer", "");

        game.Type("cran");
        game.Key(Enter);
        Assert.Equal("Word not correct length", game.TextOf("TxtNotice"));
        Assert.Equal(ElementWord.triggerShake, row.gameObject.GetComponent<AnimationTrigger>()!.lastTrigger);

        // Only one cell is free after "cran": q takes it and x is dropped because the row is full.
        game.Type("qx");
        Assert.Equal("CRANQ", row.Shown());
        game.Key(Enter);
        Assert.Equal("Word not in dictionary", game.TextOf("TxtNotice"));
        // CRANQ shares its first four letters with the target, so any scoring would have marked
        // those cells and the C key as CORRENT. All of them still being NONE proves that the
        // dictionary check comes before scoring.
        Assert.All(row.States(), s => Assert.Equal(StateLetter.NONE, s));
        Assert.Equal(StateLetter.NONE, controller.KeyOf('c').stateLetter);
        Assert.False(row.isDone);
        Assert.Equal(stored, game.Preferences.GetString("DataPlayer", ""));

        game.Key(Backspace);
        game.Type("e");
        game.Key(Enter);
        Assert.True(row.isDone);
    }

    /// <summary>
    /// Uses up every row with wrong words and checks that the loss is counted a single time, in the
    /// totals and for the word length, while no win is recorded for any number of guesses.
    /// </summary>
    [Fact]
    public void RunningOutOfRowsLosesOnceWithNoGuessCount()
    {
        using var game = ClassicPlay.Boot();
        var controller = game.OpenClassicWithTarget("crane");
        var wrong = new[] { "babes", "toast", "flame", "ghost", "pride", "stone" };
        Assert.Equal(wrong.Length, controller.numberLineWord);
        foreach (var guess in wrong)
        {
            game.Guess(guess);
        }
        // These calls go straight to the controller after the last row is spent, when
        // elementWordCurrent is null. They must neither throw nor count the loss again, which is
        // why quantityPlay is still 1 below.
        controller.ClickKeyBoard("p");
        controller.SubmitWord();
        controller.NextLine();
        game.Advance(2);

        var data = game.Context.statistics;
        Assert.Equal((1, 0, 0, 0), (data.quantityPlay.Value, data.quantityWin, data.currentStreak.Value, data.resultPreviousTurn.Value));
        Assert.All(Enumerable.Range(1, 6), n => Assert.Equal(0, data.GetQuantityWinWithDiagnose(n)));
        Assert.Equal(1, data.lengths[1].quantityPlayMode.Value);
        Assert.Equal(StateGame.END_GAME, controller.stateGameCurrent);
        Assert.Null(controller.elementWordCurrent);
        var shell = ClassicPlay.Shell;
        Assert.True(shell.objLose!.ActiveInHierarchy);
        Assert.False(shell.objWin!.ActiveInHierarchy);
        Assert.Equal("CRANE", game.TextOf("TxtWordTarget"));
        // A finished game must not stay recorded as one in progress, so both the flag and the
        // stored guesses for five letters are cleared.
        Assert.False(game.Context.record.playerData.isDoingFive);
        Assert.Empty(game.Context.record.playerData.listStringFiveWord);
    }

    [Fact]
    public void WinningInTheThirdRowCountsThreeGuessesAndCelebrates()
    {
        using var game = ClassicPlay.Boot();
        var controller = game.OpenClassicWithTarget("crane");
        game.Guess("babes");
        game.Guess("toast");
        game.Type("crane");
        game.Key(Enter);

        // The game is over and counted at once; the result comes up once the row has turned over.
        Assert.Equal(StateGame.END_GAME, controller.stateGameCurrent);
        Assert.Equal(1, game.Context.statistics.GetQuantityWinWithDiagnose(3));
        var shell = ClassicPlay.Shell;
        // This is the time five letters take to turn over. The panel and the sound must still be
        // absent at the end of it, and EndBeatSeconds more brings both.
        game.Advance(MotionTimes.RevealSeconds(5));
        Assert.False(shell.objEndGame!.ActiveInHierarchy);
        Assert.DoesNotContain("win", game.Audio.Played);
        game.Advance(MotionTimes.EndBeatSeconds);
        Assert.True(shell.objWin!.ActiveInHierarchy);
        // The picture may be any entry of the list, so the test checks membership and does not
        // depend on which one was picked.
        Assert.Contains(shell.imgWin!.picture!, shell.listImgTextWin);
        Assert.Contains("win", game.Audio.Played);

        var effects = controller.objFxFireWorks;
        Assert.Equal(3, effects.Count);
        // The three effects start one after another: the first within a frame, the second about a
        // second later and the third a second after that. Checking that the next one is still off
        // catches them all starting together.
        game.Step();
        Assert.True(effects[0].ActiveSelf);
        Assert.False(effects[1].ActiveSelf);
        game.Advance(1);
        Assert.True(effects[1].ActiveSelf);
        Assert.False(effects[2].ActiveSelf);
        game.Advance(1);
        Assert.True(effects[2].ActiveSelf);
    }

    /// <summary>
    /// Input that arrives in CHECK_WORD is held back in order and replayed on the next row. Here t,
    /// o, Backspace and Enter leave "T" and an Enter that is refused for length.
    /// </summary>
    [Fact]
    public void KeysTypedWhileAGuessIsCheckedWaitForTheNextRow()
    {
        using var game = ClassicPlay.Boot();
        var controller = game.OpenClassicWithTarget("crane");
        game.Type("babes");
        game.Key(Enter);
        var clicks = game.Audio.Played.Count;

        game.Type("to");
        game.Key(Backspace);
        game.Key(Enter);
        Assert.Equal(StateGame.CHECK_WORD, controller.stateGameCurrent);
        Assert.Equal("", controller.listElementWord[1].Shown());
        Assert.Equal("BABES", controller.listElementWord[0].Shown());
        // Each of the four keys makes its sound when it is pressed, though its effect waits. The
        // count is the same after the replay, so replayed keys stay silent.
        Assert.Equal(clicks + 4, game.Audio.Played.Count);

        // The row opens with what was typed, in order: "t" and an Enter too early for it.
        game.Advance(0.1);
        Assert.Equal(StateGame.PLAY, controller.stateGameCurrent);
        Assert.Equal("T", controller.listElementWord[1].Shown());
        Assert.Equal("Word not correct length", game.TextOf("TxtNotice"));
        Assert.Equal(clicks + 4, game.Audio.Played.Count);
        game.Type("o");
        Assert.Equal("TO", controller.listElementWord[1].Shown());
    }

    /// <summary>
    /// Replaying a held Enter starts another check, so the replay has to stop there and keep the
    /// remaining keys for the row after. Otherwise "to" would be lost or land in a row that is
    /// already submitted.
    /// </summary>
    [Fact]
    public void KeysTypedAfterAnEnterTypedDuringACheckWaitForTheRowAfterIt()
    {
        using var game = ClassicPlay.Boot();
        var controller = game.OpenClassicWithTarget("crane");
        game.Type("babes");
        game.Key(Enter);

        // All of it while "babes" is checked: a whole second guess, its Enter, and the start of a third.
        game.Type("brine");
        game.Key(Enter);
        game.Type("to");

        game.Advance(0.1);
        Assert.True(controller.listElementWord[1].isDone);
        Assert.Equal("BRINE", controller.listElementWord[1].Shown());
        Assert.Equal(StateGame.CHECK_WORD, controller.stateGameCurrent);
        Assert.Equal("", controller.listElementWord[2].Shown());

        // The second wait ends the check of "brine", and only then are the last two held letters
        // typed into the third row.
        game.Advance(0.1);
        Assert.Equal(StateGame.PLAY, controller.stateGameCurrent);
        Assert.Same(controller.listElementWord[2], controller.elementWordCurrent);
        Assert.Equal("TO", controller.listElementWord[2].Shown());
        game.Type("ast");
        game.Key(Enter);
        Assert.True(controller.listElementWord[2].isDone);
    }

    [Fact]
    public void ChangingToTheLengthInPlayChangesNothing()
    {
        using var game = ClassicPlay.Boot();
        var controller = game.OpenClassic();
        game.Type("cr");
        // A copy of the list, because a board rebuilt inside the same list object would otherwise
        // be compared with itself and pass.
        var rows = controller.listElementWord.ToList();
        var events = game.Analytics.Events.Count;
        controller.ChangeMode(TypeModeWordDaily.FIVE);
        Assert.Equal(rows, controller.listElementWord);
        Assert.Equal("CR", rows[0].Shown());
        Assert.Equal(events, game.Analytics.Events.Count);
    }

    /// <summary>
    /// The daily board fixes its length at five without touching the player's choice: SEVEN stays
    /// both in the setting and in the stored preference.
    /// </summary>
    [Fact]
    public void TheDailyBoardHasFiveLettersWhateverLengthIsStored()
    {
        using var game = ClassicPlay.Boot();
        game.Context.settings.typeMode.Value = (int)TypeModeWordDaily.SEVEN;
        var controller = game.OpenDaily();
        Assert.All(controller.listElementWord, row => Assert.Equal(5, row.numberLetter));
        Assert.Equal(TypeModeWordDaily.FIVE, controller.typeMode);
        Assert.Equal((int)TypeModeWordDaily.SEVEN, game.Context.settings.typeMode.Value);
        Assert.Equal((int)TypeModeWordDaily.SEVEN, game.Preferences.GetInt("TypeMode", -1));
    }

    /// <summary>
    /// The first notice appears at 0 seconds and the second at 0.5, and both are gone at 1.0. A
    /// later notice replaces the text but does not extend the time, so this one shows for half a
    /// second.
    /// </summary>
    [Fact]
    public void ANoticeClearsOneSecondAfterTheFirstOfTwo()
    {
        using var game = ClassicPlay.Boot();
        game.OpenClassic();
        game.Key(Enter);
        game.Advance(0.5);
        game.Type("qqqqq");
        game.Key(Enter);
        Assert.Equal("Word not in dictionary", game.TextOf("TxtNotice"));
        game.Advance(0.5);
        Assert.Equal("", game.TextOf("TxtNotice"));
    }

    /// <summary>
    /// Checks that neither a notice nor its pending clearing passes to another board: first when
    /// the game is left and reopened, then when the word length changes.
    /// </summary>
    [Fact]
    public void ANoticeBelongsToTheBoardItWasShownOn()
    {
        using var game = ClassicPlay.Boot();
        var controller = game.OpenClassic();
        game.Key(Enter);
        game.Leave();
        game.OpenClassic();
        Assert.Equal("", game.TextOf("TxtNotice"));

        game.Key(Enter);
        game.Context.UseWordList((int)TypeModeWordDaily.SIX, ClassicPlay.List());
        game.Context.settings.typeMode.Value = (int)TypeModeWordDaily.SIX;
        controller.ChangeMode(TypeModeWordDaily.SIX);
        // Longer than the one second after which the Enter notice would be cleared, so a timer
        // left over from the old board would have wiped the new message by now.
        game.Advance(1.5);
        Assert.Equal("The word list for this length could not be loaded", game.TextOf("TxtNotice"));
    }

    /// <summary>
    /// Cells and keys bind to the theme and colour-blind settings, and a rebuild has to release the
    /// old bindings before adding new ones. After five new games and reopenings, the counts may
    /// differ only by the change in cells: going from 30 cells to 42, for instance, allows exactly
    /// 12 more.
    /// </summary>
    [Fact]
    public void RebuildingTheBoardLeavesOneBindingPairPerCellAndKey()
    {
        using var game = ClassicPlay.Boot();
        var controller = game.OpenClassic();
        var settings = game.Context.settings;
        var theme = settings.isDarkMode.BindingCount;
        var blind = settings.isColorBlinkMode.BindingCount;
        var cells = controller.listElementWord.Sum(r => r.listElementFullText.Count);
        // One binding per cell and per letter key is the least expected, which shows that the
        // counts below really include the board.
        Assert.True(blind >= cells + 26);

        for (var i = 0; i < 5; i++)
        {
            controller.NewGame();
            game.Leave();
            game.OpenClassic();
        }
        game.Context.settings.typeMode.Value = (int)TypeModeWordDaily.SEVEN;
        controller.ChangeMode(TypeModeWordDaily.SEVEN);
        var sevenCells = controller.listElementWord.Sum(r => r.listElementFullText.Count);
        Assert.Equal(theme + sevenCells - cells, settings.isDarkMode.BindingCount);
        Assert.Equal(blind + sevenCells - cells, settings.isColorBlinkMode.BindingCount);
    }

    /// <summary>
    /// After six lost rows, BonusLineWord appends a seventh, makes it the current row and takes the
    /// state from END_GAME back to PLAY.
    /// </summary>
    [Fact]
    public void AnExtraRowReopensAFinishedBoard()
    {
        using var game = ClassicPlay.Boot();
        var controller = game.OpenClassicWithTarget("crane");
        foreach (var guess in new[] { "babes", "toast", "flame", "ghost", "pride", "stone" })
        {
            game.Guess(guess);
        }
        controller.BonusLineWord();
        Assert.Equal(7, controller.listElementWord.Count);
        Assert.Same(controller.listElementWord[6], controller.elementWordCurrent);
        Assert.Equal(StateGame.PLAY, controller.stateGameCurrent);
    }

    /// <summary>
    /// Typed keys and on-screen buttons must act on the same row. Each typed letter also makes one
    /// sound, as a press does, so two letters add two.
    /// </summary>
    [Fact]
    public void PhysicalKeysPressTheOnScreenKeys()
    {
        using var game = ClassicPlay.Boot();
        var controller = game.OpenClassic();
        var before = game.Audio.Played.Count;
        game.Type("ab");
        Assert.Equal("AB", controller.listElementWord[0].Shown());
        Assert.Equal(before + 2, game.Audio.Played.Count);
        game.Press("KeyC");
        Assert.Equal("ABC", controller.listElementWord[0].Shown());
        game.Press("GameBtDelete");
        Assert.Equal("AB", controller.listElementWord[0].Shown());
    }
}
