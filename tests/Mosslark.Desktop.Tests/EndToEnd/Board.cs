using Mosslark.Desktop.Rendering;
using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;
using Mosslark.Game.Classic;
using Mosslark.Game.Core;

namespace Mosslark.Desktop.Tests.EndToEnd;

/// <summary>The classic board as the window shows it, and the moves of a player on it.</summary>
internal static class Board
{
    public static WordDailyController Controller =>
        Runtime.Running?.FindComponent<WordDailyController>() is { IsDestroyed: false } controller ? controller : throw new InvalidOperationException("The game screen has not been opened.");

    /// <summary>A word of the list that is not the target, so it takes a row without ending the game.</summary>
    public static string WrongWord(int skip = 0) => Controller.data.Where(w => w != Controller.wordTarget).Skip(skip).First();

    /// <summary>
    /// A word of the list for the row being played that does not end the game: not the target, not
    /// guessed before, and agreeing with the hint letters locked in that row.
    /// </summary>
    public static string NextWrongWord()
    {
        var controller = Controller;
        var row = controller.elementWordCurrent ?? throw new InvalidOperationException("No row is open.");
        var locked = row.listElementFullText.Select((cell, i) => (cell, i)).Where(x => x.cell.isNotEdit).ToList();
        var guessed = controller.listElementWord.Select(r => r.GetWordDone()).ToHashSet();
        return controller.data.First(w => w != controller.wordTarget && !guessed.Contains(w) && locked.All(x => x.cell.GetLetter() == w[x.i].ToString()));
    }

    /// <summary>
    /// Types a word on the physical keyboard and submits it with Enter; waits until its row has turned
    /// over. Letters already locked in the row by a hint are not typed again, as a player would not.
    /// </summary>
    public static void Guess(this GameWindow window, string word)
    {
        var row = Controller.elementWordCurrent?.listElementFullText;
        window.Type(string.Concat(word.Where((_, i) => row == null || i >= row.Count || !row[i].isNotEdit)));
        window.Key(KeyCode.Enter, settle: 1.6);
    }

    /// <summary>Each cell of the row is filled with the colour of the state it was scored with.</summary>
    public static void ShowsScoredRow(this GameWindow window, Screenshot shot, int row, string guess, bool blind = false)
    {
        var controller = Controller;
        var cells = controller.listElementWord[row].listElementFullText;
        var target = controller.wordTarget;
        var palette = blind ? ThemePalette.BoardStatesBlind : ThemePalette.BoardStates;
        for (var i = 0; i < cells.Count; i++)
        {
            var state = cells[i].stateLetter;
            // The two states that need no counting must be the ones scored.
            if (guess[i] == target[i])
            {
                Assert.Equal(StateLetter.CORRENT, state);
            }
            else if (!target.Contains(guess[i], StringComparison.Ordinal))
            {
                Assert.Equal(StateLetter.FAIL, state);
            }
            Assert.NotEqual(StateLetter.NONE, state);
            Pixels.Mostly(shot, window.BoxOf(cells[i].gameObject).Inset(0.12f), palette[(int)state], $"row {row} cell {i} ('{guess[i]}', {state})", 0.5);
        }
    }

    /// <summary>The on-screen key of a letter is painted like the letter's best state so far; a spent key in its theme's receding colour.</summary>
    public static void ShowsKey(this GameWindow window, Screenshot shot, char letter, StateLetter state, bool blind = false, bool dark = true)
    {
        var palette = blind ? ThemePalette.BoardStatesBlind : ThemePalette.BoardStates;
        var colour = state == StateLetter.FAIL ? ThemePalette.SpentKeys[dark ? 1 : 0] : palette[(int)state];
        var key = window.Node("Key" + char.ToUpperInvariant(letter));
        Pixels.Mostly(shot, window.BoxOf(key).Inset(0.15f), colour, $"key {letter}", 0.4);
    }
}
