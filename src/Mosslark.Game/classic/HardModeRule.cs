using Mosslark.Game.Core;
using Mosslark.Game.Texts;

namespace Mosslark.Game.Classic;

/// <summary>
/// Hard mode: every letter the board has revealed must be used in later guesses. A letter found in
/// its place (hint letters included) stays there; a letter found elsewhere appears in the guess, as
/// many times as one row showed it in the word.
/// </summary>
public static class HardModeRule
{
    /// <summary>The notice naming the first rule <paramref name="guess"/> breaks, or null when it keeps them all.</summary>
    /// <param name="guess">The guess in lower case, as long as the board's rows.</param>
    /// <param name="shown">The board's rows, each its cells' letters (lower case) and states; unscored cells play no part.</param>
    /// <param name="texts">The board's texts, in the language the notice is written in.</param>
    public static string? FirstBroken(string guess, IEnumerable<IEnumerable<(string letter, StateLetter state)>> shown, BoardTexts texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        ArgumentNullException.ThrowIfNull(guess);
        ArgumentNullException.ThrowIfNull(shown);
        var placed = new char[guess.Length];
        var needed = new Dictionary<char, int>();
        // The letters to contain are named in the order the board first showed them.
        var order = new List<char>();
        foreach (var row in shown)
        {
            var inRow = new Dictionary<char, int>();
            var position = 0;
            foreach (var (letter, state) in row)
            {
                if (letter.Length == 1 && state is StateLetter.CORRENT or StateLetter.EXIST)
                {
                    var c = letter[0];
                    inRow[c] = inRow.GetValueOrDefault(c) + 1;
                    if (state == StateLetter.CORRENT && position < placed.Length)
                    {
                        placed[position] = c;
                    }
                }
                position++;
            }
            foreach (var (c, count) in inRow)
            {
                if (!needed.TryGetValue(c, out var known))
                {
                    order.Add(c);
                }
                needed[c] = Math.Max(known, count);
            }
        }
        for (var i = 0; i < placed.Length; i++)
        {
            if (placed[i] != '\0' && guess[i] != placed[i])
            {
                return texts.LetterMustBe(i + 1, char.ToUpperInvariant(placed[i]));
            }
        }
        foreach (var c in order)
        {
            var count = needed[c];
            if (guess.Count(g => g == c) < count)
            {
                return texts.GuessMustContain(char.ToUpperInvariant(c), count);
            }
        }
        return null;
    }
}
