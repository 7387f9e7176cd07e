/*
 * Plays the classic board through a real GameWindow and checks both the controller's state and the
 * pixels of screenshots. Each test opens a window of its own, enters the game with BtClassic and
 * only then uses Board.Controller, which throws until the game screen exists. A screenshot shows
 * one moment, so the waits before each Shot decide which stage of an animation is checked. The
 * tests follow a win, the colours of spent keys, the closing of the result, a return from the
 * lobby and a hint earned by an ad.
 */
using Mosslark.Desktop.Rendering;
using Mosslark.Desktop.Tests.Support;
using Mosslark.Engine.Input;
using Mosslark.Game.Ads;
using Mosslark.Game.Classic;
using Mosslark.Game.Core;

namespace Mosslark.Desktop.Tests.EndToEnd;

/// <summary>
/// xunit runs the tests of one collection one after another. Board finds the game through the
/// static Runtime.Running, so two windows open at once would get in each other's way.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ClassicWindowTests
{
    [WindowFact]
    public void AGuessTypedOnTheKeyboardTurnsItsCellsToTheirStateColoursAndTheTargetWins()
    {
        using var window = GameWindow.Open("classic-play", prepare: GameWindow.SeenTutorial);
        window.Click("BtClassic");
        var opened = window.Shot("board");
        Pixels.At(opened, window.CanvasPoint(270, 1070), ThemePalette.ScreenDark, "game screen background");

        var guess = Board.WrongWord();
        window.Guess(guess);
        var scored = window.Shot("first-guess");
        window.ShowsScoredRow(scored, 0, guess);
        var target = Board.Controller.wordTarget;
        // Yields the null character when the target contains all the guess's letters, as with
        // "notes" against "stone"; there is then no spent key to check. With "crane" against
        // "stone" it yields 'c'.
        var absent = guess.FirstOrDefault(c => !target.Contains(c, StringComparison.Ordinal));
        if (absent != default)
        {
            window.ShowsKey(scored, absent, StateLetter.FAIL);
        }

        window.Guess(target);
        // The panel may come later than the wait inside Guess, so its appearance is polled for
        // first; the extra settling lets it come to rest before its colours are read.
        window.WaitFor(() => window.IsShown("EndGame"), 3);
        window.Settle(3);
        var won = window.Shot("win-panel");
        Assert.True(window.IsShown("EndGame", "Win"));
        // The same canvas point as in the opening shot, now expected to be the screen colour under
        // black at 0.55.
        Pixels.At(won, window.CanvasPoint(270, 1070), Pixels.Over(Engine.Ui.Color.black, 0.55f, ThemePalette.ScreenDark), "dimmed screen behind the panel");
        Pixels.Mostly(won, window.BoxOf("EndGame", "Card").Inset(0.04f), ThemePalette.PopupDark, "win panel card", 0.35);
        Pixels.HasText(won, window.BoxOf("EndGame", "Win", "Caption"), ThemePalette.Texts[1], "win caption");
        Pixels.HasText(won, window.BoxOf("TxtWordTarget"), ThemePalette.Texts[1], "target word");
        Pixels.Mostly(won, window.BoxOf("GameBtNewGame").Inset(0.2f), ThemePalette.Accent, "new game button", 0.4);
    }

    [WindowFact]
    public void InTheDarkThemeTheKeysOfLettersNotInTheWordRecedeBelowTheUnusedKeys()
    {
        using var window = GameWindow.Open("spent-keys", prepare: GameWindow.SeenTutorial);
        window.Click("BtClassic");
        var controller = Board.Controller;
        var target = controller.wordTarget;
        // Board.WrongWord could return a word made only of the target's letters. This choice
        // guarantees an absent letter, so the First that looks for the spent key cannot come up
        // empty.
        var guess = controller.data.First(w => w != target && w.Any(c => !target.Contains(c, StringComparison.Ordinal)));
        window.Guess(guess);
        var shot = window.Shot("spent-keys");

        var spent = window.BoxOf(window.Node("Key" + char.ToUpperInvariant(guess.First(c => !target.Contains(c, StringComparison.Ordinal)))));
        // Takes the first letter in keyboard order that was not guessed: for "quiet" that is 'w',
        // since 'q' is used. It may well be in the target, which does not matter, as its key has
        // not been scored.
        var unused = window.BoxOf(window.Node("Key" + char.ToUpperInvariant("qwertyuiopasdfghjklzxcvbnm".First(c => !guess.Contains(c, StringComparison.Ordinal)))));
        // Beside the label: the key's own colour as drawn.
        static double Luminance(Pixel p) => new Engine.Ui.Color(p.R / 255f, p.G / 255f, p.B / 255f).Luminance();
        var spentLight = Luminance(shot.AtWindow(spent.At(0.15f, 0.5f).X, spent.At(0.15f, 0.5f).Y));
        var unusedLight = Luminance(shot.AtWindow(unused.At(0.15f, 0.5f).X, unused.At(0.15f, 0.5f).Y));

        Assert.True(spentLight < unusedLight, $"a spent key ({spentLight:0.000}) is not darker than an unused one ({unusedLight:0.000})");
        // A contrast ratio, with 0.05 added to both luminances. Values of 0.10 and 0.05 give 0.15
        // / 0.10 = 1.5 and pass; 0.08 and 0.05 give 1.3 and fail, although the key is darker.
        Assert.True((unusedLight + 0.05) / (spentLight + 0.05) >= 1.4, $"spent and unused keys are only {(unusedLight + 0.05) / (spentLight + 0.05):0.00}:1 apart");
        Pixels.Mostly(shot, spent.Inset(0.15f), ThemePalette.SpentKeys[1], "spent key", 0.4);
        Pixels.HasText(shot, spent, Engine.Ui.Color.white, "spent key's letter");
        Pixels.Mostly(shot, unused.Inset(0.15f), ThemePalette.Buttons[1], "unused key", 0.4);
    }

    [WindowFact]
    public void TheWinningRowTurnsOverBeforeTheResultComesAndClosingTheResultShowsTheBoardAsItEnded()
    {
        using var window = GameWindow.Open("classic-end", prepare: GameWindow.SeenTutorial);
        window.Click("BtClassic");
        var target = Board.Controller.wordTarget;
        window.Type(target);
        // Typed directly instead of through Board.Guess, whose fixed wait of 1.6 could run past
        // the moment wanted here: the row fully turned, the result not yet shown. The wait follows
        // the word's length, plus a small margin.
        window.Key(KeyCode.Enter, settle: MotionTimes.RevealSeconds(target.Length) + 0.05);

        var turned = window.Shot("last-row-turned");
        Assert.False(window.IsShown("EndGame"));
        window.ShowsScoredRow(turned, 0, target);

        // The fine step catches the panel soon after it opens, and the short limit makes a result
        // that comes too late fail the test.
        window.WaitFor(() => window.IsShown("EndGame"), 1, step: 0.05);
        window.Settle(0.4);
        Pixels.Mostly(window.Shot("result"), window.BoxOf("EndGame", "Card").Inset(0.04f), ThemePalette.PopupDark, "win panel card", 0.35);

        window.Click("BtCloseEndGame");
        var board = window.Shot("board-as-it-ended");
        Assert.False(window.IsShown("EndGame"));
        // ShowsScoredRow compares with the controller's current target, so this also needs the
        // finished game's word to be still in place after closing.
        window.ShowsScoredRow(board, 0, target);
        Pixels.Mostly(board, window.BoxOf("BtFinishedOnward").Inset(0.2f), ThemePalette.Accent, "the way on to the next game", 0.4);

        // Enter has to lead on to a new game: the finished board goes away and the state is PLAY
        // again.
        window.Key(KeyCode.Enter);
        Assert.False(window.IsShown("FinishedBoard"));
        Assert.Equal(StateGame.PLAY, Board.Controller.stateGameCurrent);
    }

    [WindowFact]
    public void LeavingTheGameAndComingBackShowsTheSameBoard()
    {
        using var window = GameWindow.Open("classic-return", prepare: GameWindow.SeenTutorial);
        window.Click("BtClassic");
        // Skips of 0 and 1 over the same filtered list give its first two words that are not the
        // target, so neither guess ends the game.
        var first = Board.WrongWord();
        var second = Board.WrongWord(1);
        window.Guess(first);
        window.Guess(second);
        var target = Board.Controller.wordTarget;

        window.Click("GameBtBack");
        var lobby = window.Shot("lobby");
        Assert.True(window.IsShown("Lobby"));
        Pixels.Mostly(lobby, window.BoxOf("BtClassic").Inset(0.1f), ThemePalette.CardClassic, "classic card", 0.4);

        window.Click("BtClassic");
        var back = window.Shot("board-again");
        // Checked before the rows, because their scoring is judged against the current target. The
        // third row must be empty, so that coming back adds no guess.
        Assert.Equal(target, Board.Controller.wordTarget);
        window.ShowsScoredRow(back, 0, first);
        window.ShowsScoredRow(back, 1, second);
        Assert.All(Board.Controller.listElementWord[2].listElementFullText, cell => Assert.True(cell.IsEmpty()));
    }

    [WindowFact]
    public void AHintWithNoneLeftPlaysTheRewardedAdToItsEndAndLocksARightPlaceLetterInTheLastRow()
    {
        // SeenTutorial is called inside the lambda because prepare takes a single action, and this
        // test must also set the stored hints to zero to make the button offer an ad.
        using var window = GameWindow.Open("classic-hint-ad", simulatedAds: true, prepare: store =>
        {
            GameWindow.SeenTutorial(store);
            store.SetInt("numberHints", 0);
        });
        window.Click("BtClassic");
        // The simulated network starts, then loads its rewarded ad.
        window.Settle(4);
        Assert.Equal("AD", window.Node("TxtInfoHint").GetComponent<Engine.Ui.Text>()!.text);

        window.Click("GameBtHint");
        var playing = window.Shot("ad-playing");
        Assert.True(window.IsShown(PlaceholderAd.NodeName), "the placeholder ad is not shown");
        Pixels.Mostly(playing, window.BoxOf(PlaceholderAd.NodeName), PlaceholderAd.BackgroundColor, "placeholder ad", 0.5);
        Assert.True(window.IsShown("BtAdSkip"));

        // BtAdSkip is already visible but is left alone: the test waits for BtAdClose, so that the
        // ad counts as watched to its end.
        window.WaitFor(() => window.IsShown("BtAdClose"), 20, step: 0.5);
        window.Shot("ad-watched");
        window.Click(window.Node("BtAdClose"), settle: 1.6);
        var hinted = window.Shot("hint-letter");
        Assert.False(window.IsShown(PlaceholderAd.NodeName));

        var controller = Board.Controller;
        // Falls back to the last row when the controller names no hint row.
        var row = controller.elementWordHint ?? controller.listElementWord[^1];
        // Single throws unless exactly one cell is locked, so it also proves that one hint was
        // given and no more. The index is kept to compare the letter with the target's at the same
        // place.
        var locked = row.listElementFullText.Select((cell, i) => (cell, i)).Single(x => x.cell.isNotEdit);
        Assert.Equal(controller.wordTarget[locked.i].ToString(), locked.cell.GetLetter());
        Pixels.Mostly(hinted, window.BoxOf(locked.cell.gameObject).Inset(0.12f), ThemePalette.BoardStates[(int)StateLetter.CORRENT], "hint cell", 0.5);
        Pixels.HasText(hinted, window.BoxOf(locked.cell.gameObject), Engine.Ui.Color.white, "hint letter");
    }
}
