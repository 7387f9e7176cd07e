using Mosslark.Game.Core;

namespace Mosslark.Game.Classic;

/// <summary>
/// Scoring a guess against the target, one letter at a time, and the rule by which a key keeps the
/// best state its letter has reached. The occurrences of a letter in the target go first to the guess
/// positions that match exactly, then to the others from left to right.
/// </summary>
public static class GuessScoring
{
    /// <summary>The state of the letter at <paramref name="index"/> of <paramref name="wordCheck"/> (both lower case).</summary>
    public static StateLetter ScoreLetter(string letter, int index, string wordCheck, string wordTarget)
    {
        ArgumentNullException.ThrowIfNull(letter);
        ArgumentNullException.ThrowIfNull(wordTarget);
        if (letter.Length != 1 || !wordTarget.Contains(letter[0], StringComparison.Ordinal))
        {
            return StateLetter.FAIL;
        }
        if (index < wordTarget.Length && wordTarget[index] == letter[0])
        {
            return StateLetter.CORRENT;
        }
        return GetStateLetterExist(letter, index, wordCheck, wordTarget);
    }

    /// <summary>
    /// For a letter that is in the target but not at position <paramref name="indexLetterInWordCheck"/>:
    /// a position that receives one of the target's occurrences is elsewhere, one that receives none is absent.
    /// </summary>
    public static StateLetter GetStateLetterExist(string letterCheck, int indexLetterInWordCheck, string wordCheck, string wordTarget)
    {
        ArgumentNullException.ThrowIfNull(letterCheck);
        ArgumentNullException.ThrowIfNull(wordCheck);
        ArgumentNullException.ThrowIfNull(wordTarget);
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
    public static void SwapIndexInList(IList<int> listInput, int indexSwap)
    {
        ArgumentNullException.ThrowIfNull(listInput);
        var moved = listInput[indexSwap];
        for (var j = indexSwap; j > 0; j--)
        {
            listInput[j] = listInput[j - 1];
        }
        listInput[0] = moved;
    }

    /// <summary>Whether a key showing <paramref name="current"/> takes <paramref name="offered"/>: never down from right place, nor from elsewhere to absent.</summary>
    public static bool KeyTakes(StateLetter current, StateLetter offered) =>
        current is StateLetter.NONE or StateLetter.FAIL || offered == StateLetter.CORRENT;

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
