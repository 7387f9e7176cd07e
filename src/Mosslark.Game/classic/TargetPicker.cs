using Mosslark.Engine.Platform;

namespace Mosslark.Game.Classic;

/// <summary>
/// Drawing a target word: uniformly from the leading words of the list, and the more games of the
/// length the player has finished, the further down the list. The classic game and the speed game
/// each have their own thresholds and limits.
/// </summary>
public static class TargetPicker
{
    /// <summary>
    /// How many leading words of a list of <paramref name="count"/> a target may come from after
    /// <paramref name="played"/> finished games: the limit after the last threshold below it, the
    /// whole list past the last one.
    /// </summary>
    public static int SearchLimit(int played, IReadOnlyList<int> playThresholds, IReadOnlyList<int> searchLimits, int count)
    {
        var k = 0;
        for (var i = 0; i < playThresholds.Count; i++)
        {
            if (playThresholds[i] < played)
            {
                k = i + 1;
            }
        }
        var limit = k < searchLimits.Count ? searchLimits[k] : count;
        return Math.Min(limit, count);
    }

    /// <summary>The index of the drawn word, or −1 for an empty list.</summary>
    public static int Draw(int played, IReadOnlyList<int> playThresholds, IReadOnlyList<int> searchLimits, int count, IRandomSource random)
    {
        var limit = SearchLimit(played, playThresholds, searchLimits, count);
        return limit <= 0 ? -1 : random.Range(0, limit);
    }
}
