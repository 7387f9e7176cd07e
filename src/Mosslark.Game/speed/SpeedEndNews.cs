using Mosslark.Game.Texts;

namespace Mosslark.Game.Speed;

/// <summary>What a finished speed game is told on its end panel besides its score: a new best, and the lengths it opened.</summary>
public static class SpeedEndNews
{
    /// <summary>The game beat this length's best as it stood when the game began.</summary>
    public static bool IsNewBest(int score, int bestAtStart) => score > 0 && score > bestAtStart;

    /// <summary>The word lengths (4 to 7) whose unlock score the game's new best reached for the first time.</summary>
    public static IReadOnlyList<int> Opened(int bestAllAtStart, int bestAllNow, IReadOnlyList<int> scoreUnlock)
    {
        ArgumentNullException.ThrowIfNull(scoreUnlock);
        var opened = new List<int>();
        for (var i = 0; i < scoreUnlock.Count; i++)
        {
            if (bestAllAtStart < scoreUnlock[i] && bestAllNow >= scoreUnlock[i])
            {
                opened.Add(i + 4);
            }
        }
        return opened;
    }

    /// <summary>"6 LETTERS UNLOCKED", "6 AND 7 LETTERS UNLOCKED", "5, 6 AND 7 LETTERS UNLOCKED" in the language of <paramref name="texts"/>; empty when none.</summary>
    public static string Unlocked(IReadOnlyList<int> lengths, SpeedTexts texts)
    {
        ArgumentNullException.ThrowIfNull(lengths);
        ArgumentNullException.ThrowIfNull(texts);
        return lengths.Count == 0 ? "" : texts.LengthsUnlocked(lengths);
    }
}
