using Mosslark.Engine.Platform;

namespace Mosslark.Game.Core;

/// <summary>
/// Drawing a target word: uniformly from the leading words of the list, and the more classic games
/// of the length the player has finished, the further down the list. The classic game and the speed
/// game share the ramp and differ only in how many words a newcomer's targets come from.
/// </summary>
public sealed class TargetPicker(IReadOnlyList<int> numberPlayTarget, IReadOnlyList<int> numberWordSearchTarget)
{
    public static readonly TargetPicker Classic = new([50, 200, 500], [350, 950, 2000]);

    /// <summary>A newcomer's speed words come from a few more words than their classic targets.</summary>
    public static readonly TargetPicker Speed = new([50, 200, 500], [450, 950, 2000]);

    /// <summary>Finished games past which more of the list opens, ascending.</summary>
    public IReadOnlyList<int> numberPlayTarget { get; } = numberPlayTarget;

    /// <summary>How many leading words a target may come from below each threshold; past the last, the whole list.</summary>
    public IReadOnlyList<int> numberWordSearchTarget { get; } = numberWordSearchTarget;

    /// <summary>How many leading words of a list of <paramref name="count"/> a target may come from after <paramref name="played"/> finished games.</summary>
    public int SearchLimit(int played, int count)
    {
        var passed = numberPlayTarget.Count(threshold => threshold < played);
        var limit = passed < numberWordSearchTarget.Count ? numberWordSearchTarget[passed] : count;
        return Math.Min(limit, count);
    }

    /// <summary>The index of the drawn word, or −1 for an empty list.</summary>
    public int Draw(int played, int count, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var limit = SearchLimit(played, count);
        return limit <= 0 ? -1 : random.Range(0, limit);
    }
}
