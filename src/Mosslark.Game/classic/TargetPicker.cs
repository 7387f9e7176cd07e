using Mosslark.Engine.Platform;

namespace Mosslark.Game.Classic;

/// <summary>
/// Drawing a target word, for the classic game and the speed game alike: uniformly from the
/// leading words of the list, and the more classic games of the length the player has finished,
/// the further down the list.
/// </summary>
public static class TargetPicker
{
    /// <summary>Finished games past which more of the list opens, ascending.</summary>
    public static IReadOnlyList<int> numberPlayTarget { get; } = [50, 200, 500];

    /// <summary>How many leading words a target may come from below each threshold; past the last, the whole list.</summary>
    public static IReadOnlyList<int> numberWordSearchTarget { get; } = [350, 950, 2000];

    /// <summary>How many leading words of a list of <paramref name="count"/> a target may come from after <paramref name="played"/> finished games.</summary>
    public static int SearchLimit(int played, int count)
    {
        var passed = numberPlayTarget.Count(threshold => threshold < played);
        var limit = passed < numberWordSearchTarget.Count ? numberWordSearchTarget[passed] : count;
        return Math.Min(limit, count);
    }

    /// <summary>The index of the drawn word, or −1 for an empty list.</summary>
    public static int Draw(int played, int count, IRandomSource random)
    {
        var limit = SearchLimit(played, count);
        return limit <= 0 ? -1 : random.Range(0, limit);
    }
}
