using Mosslark.Engine.Motion;
using Mosslark.Game.Core;

namespace Mosslark.Game.Classic;

/// <summary>Scoring a guess: each letter's state, painted on its cell and offered to its key.</summary>
public sealed partial class WordDailyController
{
    public void VerifyWord(string wordCheck, ElementWord row)
    {
        elementWordCurrent = row;
        if (!IsInWordList(wordCheck))
        {
            return;
        }
        stateGameCurrent = StateGame.CHECK_WORD;
        row.isDone = true;
        var palette = Store.isColorBlinkMode ? listColorBlink : listColor;
        var cells = row.listElementFullText;
        for (var i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            var letter = cell.GetLetter();
            var state = ScoreLetter(letter, i, wordCheck);
            var color = palette[(int)state];
            cell.SetColorBg(color, state);
            var keyIndex = listIndexKeyButton.IndexOf(letter);
            if (keyIndex >= 0 && keyIndex < listBtKeyWord.Count)
            {
                listBtKeyWord[keyIndex].gameObject.GetComponent<ElementBTInputText>()?.SetColorBg(color, state);
            }
        }
    }

    /// <summary>
    /// Declares how a submitted row is shown: its cells turn over one after another and take their
    /// colours edge-on, and the keys of its letters keep their old colours until the last cell lies flat.
    /// Called before the row is scored, so the looks kept are those from before it.
    /// </summary>
    private void RevealRow(ElementWord row)
    {
        var cells = row.listElementFullText;
        var reveal = MotionTimes.RevealSeconds(cells.Count);
        if (!runtime.ReduceMotion)
        {
            revealEndsAt = Math.Max(revealEndsAt, runtime.time + reveal);
        }
        Span<bool> held = stackalloc bool[listBtKeyWord.Count];
        for (var i = 0; i < cells.Count; i++)
        {
            this.Flip(cells[i].gameObject, i * MotionTimes.FlipStagger, MotionTimes.FlipSeconds);
            var key = listIndexKeyButton.IndexOf(cells[i].GetLetter());
            if (key >= 0 && key < held.Length && !held[key])
            {
                held[key] = true;
                this.HoldLook(listBtKeyWord[key].gameObject, reveal);
            }
        }
    }

    /// <summary>
    /// For a letter that is in the target but not at position <paramref name="indexLetterInWordCheck"/>:
    /// the target's occurrences go first to the guess positions that match exactly, then to the
    /// others from left to right; a position that receives one is elsewhere, one that receives none is absent.
    /// </summary>
    public StateLetter GetStateLetterExist(string letterCheck, int indexLetterInWordCheck, string wordCheck)
    {
        var guessPositions = PositionsOf(letterCheck, wordCheck);
        var targetPositions = PositionsOf(letterCheck, wordTarget);
        for (var k = 0; k < guessPositions.Count; k++)
        {
            if (targetPositions.Contains(guessPositions[k]))
            {
                SwapIndexInList(guessPositions, k);
            }
        }
        var rank = 1 + guessPositions.IndexOf(indexLetterInWordCheck);
        return rank > targetPositions.Count ? StateLetter.FAIL : StateLetter.EXIST;
    }

    /// <summary>Moves the element at <paramref name="indexSwap"/> to the front; those before it move one place back.</summary>
    public void SwapIndexInList(List<int> listInput, int indexSwap)
    {
        var moved = listInput[indexSwap];
        for (var j = indexSwap; j > 0; j--)
        {
            listInput[j] = listInput[j - 1];
        }
        listInput[0] = moved;
    }

    private StateLetter ScoreLetter(string letter, int index, string wordCheck)
    {
        if (letter.Length != 1 || !wordTarget.Contains(letter[0], StringComparison.Ordinal))
        {
            return StateLetter.FAIL;
        }
        if (index < wordTarget.Length && wordTarget[index] == letter[0])
        {
            return StateLetter.CORRENT;
        }
        return GetStateLetterExist(letter, index, wordCheck);
    }

    private static List<int> PositionsOf(string letter, string word)
    {
        var positions = new List<int>(word.Length);
        if (letter.Length == 0)
        {
            return positions;
        }
        for (var i = 0; i < word.Length; i++)
        {
            if (word[i] == letter[0])
            {
                positions.Add(i);
            }
        }
        return positions;
    }
}
