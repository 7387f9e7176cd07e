namespace Mosslark.Tools.Generator;

/// <summary>
/// The daily challenge's words, one a day from the game's first release date (entry 0 is day 1):
/// the five-letter targets that are not the plural of a shorter word, shuffled by a fixed seed, so
/// that no word comes twice before the sequence ends.
/// </summary>
internal static class DailySequence
{
    public const string FileName = "DailyFive.json";

    public const int Length = 5;

    /// <summary>Five years of dates, one of them a leap day: no word may come back sooner.</summary>
    public const int LeastDays = 5 * 365 + 2;

    /// <summary>"Mosslark" in ASCII. Changing it reorders every day still to come.</summary>
    public const ulong Seed = 0x4D6F73736C61726B;

    /// <param name="targets">The five-letter targets, in their list's order.</param>
    /// <param name="isWord">Whether a shorter form is a word of the dictionary.</param>
    /// <param name="leastDays">How many days the sequence must cover without a repeat.</param>
    public static List<string> Build(IEnumerable<string> targets, Func<string, bool> isWord, int leastDays = LeastDays)
    {
        var days = targets.Where(w => w.Length == Length && !IsPlural(w, isWord)).ToList();
        if (days.Count < leastDays)
        {
            throw new CommandException($"only {days.Count} five-letter targets are fit for the daily challenge; {leastDays} are needed for that many days without a repeat");
        }

        new SplitMix64(Seed).Shuffle(days);
        return days;
    }

    /// <summary>"birds", "boxes", "pries": a shorter word with a plural ending (or a verb's third person).</summary>
    public static bool IsPlural(string word, Func<string, bool> isWord) =>
        (word.EndsWith('s') && !word.EndsWith("ss", StringComparison.Ordinal) && isWord(word[..^1]))
        || (word.EndsWith("es", StringComparison.Ordinal) && isWord(word[..^2]))
        || (word.EndsWith("ies", StringComparison.Ordinal) && isWord(word[..^3] + "y"));
}
