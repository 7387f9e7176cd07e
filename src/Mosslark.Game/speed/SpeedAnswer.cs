using Mosslark.Game.Core;

namespace Mosslark.Game.Speed;

/// <summary>
/// Whether a spelled row solves a speed word: the target itself, or any other word of the
/// dictionary made of exactly the target's letters.
/// </summary>
public static class SpeedAnswer
{
    /// <param name="row">The row as the slots show it, in any case.</param>
    /// <param name="target">The target as the list stores it.</param>
    public static bool Solves(string row, string target, WordListData? dictionary)
    {
        ArgumentNullException.ThrowIfNull(row);
        ArgumentNullException.ThrowIfNull(target);
        var word = row.ToLowerInvariant();
        var letters = target.ToLowerInvariant();
        if (word == letters)
        {
            return true;
        }
        return dictionary != null && word.Length == letters.Length && word.Order().SequenceEqual(letters.Order()) && dictionary.Contains(word);
    }
}
