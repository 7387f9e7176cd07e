using Mosslark.Engine.Platform;
using Mosslark.Game.Core;

namespace Mosslark.Game.Classic;

/// <summary>
/// Which position of the target a hint reveals, from what the board shows: first a letter the player
/// has not seen at all, then one seen only in the wrong place, and only when every letter is known a
/// position for its own sake.
/// </summary>
public sealed class HintPicker
{
    private readonly List<char> knownLetters = [];
    private readonly List<int> knownPositions = [];
    private readonly List<char> presentLetters = [];

    public HintPicker(IReadOnlyList<ElementWord> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        foreach (var row in rows)
        {
            var cells = row.listElementFullText;
            for (var i = 0; i < cells.Count; i++)
            {
                if (cells[i].stateLetter == StateLetter.CORRENT)
                {
                    AddOnce(knownLetters, FirstChar(cells[i].GetLetter()));
                    AddOnce(knownPositions, i);
                }
            }
        }
        foreach (var row in rows)
        {
            foreach (var cell in row.listElementFullText)
            {
                var letter = FirstChar(cell.GetLetter());
                if (cell.stateLetter == StateLetter.EXIST && !knownLetters.Contains(letter))
                {
                    AddOnce(presentLetters, letter);
                }
            }
        }
    }

    /// <summary>Positions found in their place so far.</summary>
    public int KnownPositions => knownPositions.Count;

    /// <summary>The position to reveal, or −1 when every position is already known.</summary>
    public int Pick(string target, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(random);
        var unseen = new List<char>();
        foreach (var letter in target)
        {
            if (!knownLetters.Contains(letter) && !presentLetters.Contains(letter))
            {
                unseen.Add(letter);
            }
        }
        if (unseen.Count > 0)
        {
            return target.IndexOf(unseen[random.Range(0, unseen.Count)], StringComparison.Ordinal);
        }
        if (presentLetters.Count > 0)
        {
            return target.IndexOf(presentLetters[random.Range(0, presentLetters.Count)], StringComparison.Ordinal);
        }
        if (knownPositions.Count >= target.Length)
        {
            return -1;
        }
        var position = 0;
        while (knownPositions.Contains(position))
        {
            position++;
        }
        return position;
    }

    private static char FirstChar(string letter) => letter.Length > 0 ? letter[0] : '\0';

    private static void AddOnce<T>(List<T> list, T value)
    {
        if (!list.Contains(value))
        {
            list.Add(value);
        }
    }
}
