using Mosslark.Tools.Shared;

namespace Mosslark.Tools.Generator;

/// <summary>
/// The daily challenge's words, one a day from the game's first release date (entry 0 is day 1).
/// The committed sequence is kept as it is, day for day; a rebuild only appends, after its last
/// day, the familiar five-letter targets it lacks that are fit to be everybody's word of the day,
/// shuffled by a fixed seed.
/// </summary>
internal static class DailySequence
{
    public const string FileName = "DailyFive.json";

    public const int Length = 5;

    /// <summary>The leading five-letter targets, those a classic player meets in his first 500 games.</summary>
    public const int FamiliarTargets = 2000;

    /// <summary>Three years of dates: no word may come back sooner.</summary>
    public const int LeastDays = 3 * 365 + 1;

    /// <summary>"Mosslark" in ASCII. Changing it reorders the days a rebuild appends.</summary>
    public const ulong Seed = 0x4D6F73736C61726B;

    /// <param name="committed">The days already in the committed file, in order; they never change.</param>
    /// <param name="targets">The five-letter targets, most familiar first.</param>
    /// <param name="isFit">Whether a target may be a day's word: a headword, not an inflected form.</param>
    /// <param name="isAccepted">Whether the game accepts a word at all, as a target or a guess.</param>
    /// <param name="leastDays">How many days the sequence must cover without a repeat.</param>
    /// <param name="familiarTargets">How many of the leading five-letter targets the appended days come from.</param>
    public static List<string> Build(IReadOnlyList<string> committed, IEnumerable<string> targets, Func<string, bool> isFit, Func<string, bool> isAccepted, int leastDays = LeastDays, int familiarTargets = FamiliarTargets)
    {
        var refused = committed.Select((word, index) => (word, index)).FirstOrDefault(d => !isAccepted(d.word));
        if (refused.word is not null)
        {
            throw new CommandException($"'{refused.word}', the word of day {refused.index + 1} in {FileName}, would no longer be accepted; "
                + "a committed day never changes, so keep it out of the blocked words");
        }

        var given = committed.ToHashSet(StringComparer.Ordinal);
        if (given.Count != committed.Count)
        {
            throw new CommandException($"{FileName} gives a word on two days");
        }

        var appended = targets.Where(w => w.Length == Length).Take(familiarTargets).Where(w => !given.Contains(w) && isFit(w)).ToList();
        new SplitMix64(Seed).Shuffle(appended);
        List<string> days = [.. committed, .. appended];
        if (days.Count < leastDays)
        {
            throw new CommandException($"only {days.Count} five-letter words are fit for the daily challenge; {leastDays} are needed for that many days without a repeat");
        }

        return days;
    }
}
