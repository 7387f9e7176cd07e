/*
 * Checks how a classic game survives leaving the screen, switching word length, or closing the
 * program. The tests either play on a booted board and reopen it, or put a game into the player
 * record with SaveFiveLetterGame before OpenClassic, the call that rebuilds the board from that
 * record. Saved guesses, target and hint positions are compared with the rows, and the statistics
 * show whether a game was counted. The "Play mode" analytics names tell the two outcomes apart: a
 * fresh game logs one, a restored game does not.
 */
using Mosslark.Engine.Input;
using Mosslark.Game.Core;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Classic;

public class SavedGameTests
{
    [Fact]
    public void AGameLeftAfterTwoGuessesComesBackAsItWas()
    {
        using var game = ClassicPlay.Boot();
        var controller = game.OpenClassicWithTarget("crane");
        game.Guess("linen");
        game.Guess("toast");
        // ToList takes the states now. A lazy query would run again after the reopening and
        // compare the restored board with itself.
        var states = controller.listElementWord.Take(2).Select(r => r.States()).ToList();
        var keys = "abcdefghijklmnopqrstuvwxyz".Select(l => controller.KeyOf(l).stateLetter).ToList();
        game.Press("GameBtBack");
        Assert.False(game.IsShown("GameWordDaily"));

        game.OpenClassic();
        Assert.Equal("crane", controller.wordTarget);
        Assert.Equal(["LINEN", "TOAST"], controller.listElementWord.Take(2).Select(r => r.Shown()));
        Assert.Equal(states, controller.listElementWord.Take(2).Select(r => r.States()));
        Assert.Equal(keys, "abcdefghijklmnopqrstuvwxyz".Select(l => controller.KeyOf(l).stateLetter));
        // The letter must land in the third row, which shows that input resumes after the two
        // restored guesses and not on top of them.
        game.Type("c");
        Assert.Equal("C", controller.listElementWord[2].Shown());
        // The count stays at one because coming back restored the game instead of starting
        // another.
        Assert.Equal(1, game.Analytics.Names.Count(n => n == "Play mode 5"));
    }

    [Fact]
    public void EachLengthKeepsItsOwnGame()
    {
        using var game = ClassicPlay.Boot();
        var controller = game.OpenClassicWithTarget("crane");
        game.Guess("toast");

        game.Context.settings.typeMode.Value = (int)TypeModeWordDaily.SIX;
        controller.ChangeMode(TypeModeWordDaily.SIX);
        Assert.Equal(6, controller.listElementWord[0].numberLetter);
        Assert.False(controller.listElementWord[0].isDone);
        var sixTarget = controller.wordTarget;
        // The six-letter target is drawn by the game, so the guess is picked to differ from it. A
        // winning guess would finish that game, and it could no longer be found in progress below.
        game.Guess(sixTarget == "garden" ? "planet" : "garden");

        game.Context.settings.typeMode.Value = (int)TypeModeWordDaily.FIVE;
        controller.ChangeMode(TypeModeWordDaily.FIVE);
        Assert.Equal("crane", controller.wordTarget);
        Assert.Equal("TOAST", controller.listElementWord[0].Shown());
        Assert.True(controller.listElementWord[0].isDone);
        // The six-letter game stays recorded with its own target while the five-letter board is
        // the one on screen.
        Assert.True(game.Context.record.playerData.isDoingSix);
        Assert.Equal(sixTarget, game.Context.record.playerData.wordSixTarget);
    }

    [Theory]
    [InlineData("crane")]
    [InlineData(null)]
    public void AFinishedGameEmptiesItsRecordAndTheNextShowingStartsAfresh(string? lastGuess)
    {
        using var game = ClassicPlay.Boot();
        var controller = game.OpenClassicWithTarget("crane");
        // Null stands for a loss: six wrong words use up the six rows. Otherwise the game is won
        // on the second row, and both endings must leave the same empty record.
        var guesses = lastGuess == null ? new[] { "babes", "toast", "flame", "ghost", "pride", "stone" } : ["toast", lastGuess];
        foreach (var guess in guesses)
        {
            game.Guess(guess);
        }
        var record = game.Context.record.playerData;
        Assert.False(record.isDoingFive);
        Assert.Empty(record.listStringFiveWord);
        Assert.Equal("", record.wordFiveTarget);

        game.Leave();
        game.OpenClassic();
        Assert.All(controller.listElementWord, r => Assert.Equal("", r.Shown()));
        // One event comes from the finished game and one from the fresh game that the reopening
        // started.
        Assert.Equal(2, game.Analytics.Names.Count(n => n == "Play mode 5"));
    }

    [Fact]
    public void AFreshSevenLetterGameGivesOneHintLetterThatComesBackWithoutASecond()
    {
        using var game = ClassicPlay.Boot();
        // The length has to be chosen before the screen opens, because opening is what starts the
        // seven-letter game.
        game.Context.settings.typeMode.Value = (int)TypeModeWordDaily.SEVEN;
        var controller = game.OpenClassic();
        var last = controller.listElementWord[^1];
        var position = Assert.Single(last.LockedPositions());
        Assert.Equal(controller.wordTarget[position].ToString().ToUpperInvariant(), last.listElementFullText[position].txtLetter!.text);
        // The free letter leaves the hint balance at zero; it is neither paid from it nor added to
        // it.
        Assert.Equal(0, game.Context.settings.numberHints.Value);
        Assert.Equal([position], game.Context.record.playerData.listIndexHintWord7);
        Assert.Equal(["Play mode 7"], game.Analytics.Names.Where(n => n.StartsWith("Play mode", StringComparison.Ordinal)));

        game.Leave();
        game.OpenClassic();
        last = controller.listElementWord[^1];
        Assert.Equal([position], last.LockedPositions());
        Assert.Equal(StateLetter.CORRENT, last.listElementFullText[position].stateLetter);
        // Still a single start event, so the locked letter came from the record and was not handed
        // out again by a new game.
        Assert.Single(game.Analytics.Names, n => n.StartsWith("Play mode", StringComparison.Ordinal));
    }

    /// <summary>A game closed while its last row turned over was saved with every row spent: it is lost, not given another row.</summary>
    [Theory]
    [InlineData(new[] { "babes", "toast", "flame", "ghost", "pride", "stone", "qwert" }, 6)]
    [InlineData(new[] { "babes", "toast", "flame", "ghost", "pride", "stone", "wheat" }, 7)]
    public void ARecordWhoseRowsAreAllSpentIsALostGame(string[] guesses, int rows)
    {
        using var game = ClassicPlay.Boot();
        var statistics = game.Context.statistics;
        // A streak above zero is needed for the loss to show as a reset to zero.
        statistics.currentStreak.Value = 3;
        SaveFiveLetterGame(game, "crane", guesses);
        var controller = game.OpenClassic();

        // Both cases save seven strings. "qwert" gets no row, which leaves six spent rows, while
        // "wheat" is taken and the board grows to seven rows to hold it.
        Assert.Equal(rows, controller.listElementWord.Count);
        Assert.All(controller.listElementWord, r => Assert.True(r.isDone));
        Assert.Null(controller.elementWordCurrent);
        Assert.Equal(StateGame.END_GAME, controller.stateGameCurrent);
        Assert.True(ClassicPlay.Shell.objLose!.ActiveInHierarchy);
        Assert.Equal((1, 0, 0), (statistics.quantityPlay.Value, statistics.quantityWin, statistics.currentStreak.Value));
        Assert.False(game.Context.record.playerData.isDoingFive);

        // Counted once: the next showing starts a new game.
        game.Leave();
        game.OpenClassic();
        Assert.Equal(1, statistics.quantityPlay.Value);
        Assert.Equal(StateGame.PLAY, controller.stateGameCurrent);
        Assert.Equal(0, controller.GetNumberSuggest());
    }

    [Fact]
    public void ASavedBoardThatAlreadyHoldsItsTargetIsPlayedOnFromTheRowBeforeIt()
    {
        using var game = ClassicPlay.Boot();
        // The target sits in the middle of the saved guesses. "babes" is restored, then restoring
        // stops at "crane", so "toast" is dropped too and the second row is open and empty.
        SaveFiveLetterGame(game, "crane", ["babes", "crane", "toast"]);
        var controller = game.OpenClassic();
        Assert.Equal(["BABES", ""], controller.listElementWord.Take(2).Select(r => r.Shown()));
        Assert.Same(controller.listElementWord[1], controller.elementWordCurrent);
        Assert.Equal(StateGame.PLAY, controller.stateGameCurrent);
        // Finding the target in the record is not a win; the game counts only once the player
        // enters the word.
        Assert.Equal(0, game.Context.statistics.quantityPlay.Value);

        game.Guess("crane");

        Assert.Equal(1, game.Context.statistics.quantityPlay.Value);
        Assert.Equal(1, game.Context.statistics.GetQuantityWinWithDiagnose(2));
    }

    [Theory]
    [InlineData(new[] { 1, 3 }, new[] { 1, 3 })]
    [InlineData(new[] { 1, 9, 3 }, new[] { 1 })]
    [InlineData(new[] { -1, 2 }, new int[0])]
    public void HintPositionsComeBackLockedOnTheLastRowUpToTheFirstOutsideIt(int[] saved, int[] restored)
    {
        using var game = ClassicPlay.Boot();
        SaveFiveLetterGame(game, "crane", [], saved);
        var controller = game.OpenClassic();
        var last = controller.listElementWord[^1];
        // Restoring stops at the first position outside the five cells instead of skipping it. For
        // 1, 9, 3 the 1 is locked, 9 ends the loop, and 3 is lost although it would fit.
        Assert.Equal(restored, last.LockedPositions());
        foreach (var p in restored)
        {
            var cell = last.listElementFullText[p];
            Assert.Equal("crane"[p].ToString().ToUpperInvariant(), cell.txtLetter!.text);
            Assert.Equal(controller.listColor[(int)StateLetter.CORRENT], cell.imgBg!.color);
        }
        // A record with no guesses at all is still a game in progress, so no start is logged.
        Assert.DoesNotContain("Play mode 5", game.Analytics.Names);
    }

    [Fact]
    public void GuessesThatDoNotFitTheListStillGiveAPlayableBoard()
    {
        using var game = ClassicPlay.Boot();
        // Only "CRANE" earns a row: the others are too long, too short, hold a digit, a space or
        // an accented letter, or are "qwert". The target is "toast" so that the restored guess
        // does not win.
        SaveFiveLetterGame(game, "toast", ["cranes", "ab", "CRANE", "cr4ne", "cr ne", "créne", "qwert"]);
        var controller = game.OpenClassic();
        Assert.Equal("CRANE", controller.listElementWord[0].Shown());
        Assert.True(controller.listElementWord[0].isDone);
        var open = controller.listElementWord[1];
        Assert.Same(open, controller.elementWordCurrent);
        Assert.Equal("", open.Shown());

        game.Type("flame");
        game.Key(KeyInput.Of(KeyCode.Enter));
        Assert.True(open.isDone);
        // The record now matches the board: the rejected strings are gone and the restored guess
        // is stored in lower case.
        Assert.Equal(["crane", "flame"], game.Context.record.playerData.listStringFiveWord);
    }

    [Fact]
    public void ASavedTargetOfAnotherLengthGivesANewGame()
    {
        using var game = ClassicPlay.Boot();
        // A three-letter target cannot be played on a five-letter board, so the whole record is
        // given up, including its valid guess "crane".
        SaveFiveLetterGame(game, "cat", ["crane"]);
        var controller = game.OpenClassic();
        Assert.Equal(5, controller.wordTarget.Length);
        Assert.All(controller.listElementWord, r => Assert.False(r.isDone));
        Assert.Contains("Play mode 5", game.Analytics.Names);
    }

    [Fact]
    public void ASavedTargetTheListNoLongerHoldsCanStillBeGuessed()
    {
        using var game = ClassicPlay.Boot();
        SaveFiveLetterGame(game, "zesty", ["crane"]);
        var controller = game.OpenClassic();
        // The target must be accepted as a guess whatever the word list holds, or the restored
        // game could not be won. It falls on the second row, after "crane", hence the win counted
        // under 2.
        game.Type("zesty");
        game.Key(KeyInput.Of(KeyCode.Enter));
        Assert.Equal(StateGame.END_GAME, controller.stateGameCurrent);
        Assert.Equal(1, game.Context.statistics.GetQuantityWinWithDiagnose(2));
    }

    [Fact]
    public void AGameClosedAsItsLastLosingRowTurnsOverIsCountedLostAndNotFoundOpenAgain()
    {
        var store = new RestartableStore();
        RestartableStore restarted;
        using (var first = ClassicPlay.Boot(store))
        {
            first.Context.statistics.currentStreak.Value = 3;
            first.OpenClassicWithTarget("crane");
            foreach (var guess in new[] { "babes", "toast", "flame", "ghost", "pride" })
            {
                first.Guess(guess);
            }
            first.Type("stone");
            // The window closes in the very frame that took the Enter, while the row turns over.
            first.Host.Press(KeyInput.Of(KeyCode.Enter));
            // Disposed by hand so that closing has finished before the store is restarted. The
            // using block then disposes a second time, which the harness has to tolerate.
            first.Dispose();
            restarted = store.Restart();
        }

        using var again = ClassicPlay.Boot(restarted);
        var statistics = again.Context.statistics;
        // Read before any board is opened, so the loss must already be counted by the time the
        // second run has booted.
        Assert.Equal((1, 0, 0), (statistics.quantityPlay.Value, statistics.quantityWin, statistics.currentStreak.Value));
        var board = again.OpenClassic();
        Assert.Equal(0, board.GetNumberSuggest());
        Assert.Equal(StateGame.PLAY, board.stateGameCurrent);
        Assert.Equal(1, statistics.quantityPlay.Value);
    }

    /// <summary>
    /// Puts a five-letter game straight into the record, skipping the checks that typed guesses go
    /// through, so tests can save words the board would refuse. Call it after Boot and before the
    /// first OpenClassic. The lists are appended to, not replaced, so it expects a record without a
    /// game; null hints mean none.
    /// </summary>
    private static void SaveFiveLetterGame(Support.GameHarness game, string target, string[] guesses, int[]? hints = null)
    {
        var record = game.Context.record.playerData;
        record.isDoingFive = true;
        record.wordFiveTarget = target;
        record.listStringFiveWord.AddRange(guesses);
        record.listIndexHintWord5.AddRange(hints ?? []);
        game.Context.record.SetDataPlayer();
    }
}
