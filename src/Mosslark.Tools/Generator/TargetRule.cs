namespace Mosslark.Tools.Generator;

/// <summary>
/// Which dictionary words may be drawn as targets, and how familiar each is: common both in
/// speech (SUBTLEX-US) and in writing (Wikipedia), listed by SCOWL at a size of everyday words,
/// not a name, and in none of the curated guess-only files.
/// </summary>
internal sealed class TargetRule(ScowlWords scowl, SubtitleCounts subtitles, WikipediaRanks wikipedia, WrittenCase writtenCase, CuratedWords curated)
{
    /// <summary>SCOWL's size 50 is its "medium" dictionary; the larger sizes add rare and technical words.</summary>
    public const int LargestSize = 50;

    /// <summary>Times in SUBTLEX-US's 51 million words of subtitles, about 0.4 a million.</summary>
    public const long LeastSpokenCount = 20;

    /// <summary>Among the words Wikipedia writes most: "yawn" is at 46,647, "okra" at 74,826.</summary>
    public const int LeastWrittenRank = 75_000;

    public bool IsTarget(string word) =>
        IsEverydayWord(word)
        && !curated.IsGuessOnly(word)
        && subtitles.CountOf(word) >= LeastSpokenCount
        && wikipedia.RankOf(word) < LeastWrittenRank
        && !IsName(word);

    /// <summary>A dictionary word that SCOWL lists at a size of everyday words.</summary>
    public bool IsEverydayWord(string word) => scowl.Words.TryGetValue(word, out var size) && size <= LargestSize;

    /// <summary>
    /// A word is a name when the subtitles mostly write it with a capital and so does written
    /// English ("Japan", "Peter", but not "Robin" or "Navy"). Where written English is no help,
    /// SCOWL's name lists decide: any of them for a word it writes only with a capital ("Curie",
    /// but not "Placid"), those of the small sizes for a word it never writes.
    /// </summary>
    public bool IsName(string word) =>
        subtitles.MostlyCapitalised(word)
        && (writtenCase.MostlyCapitalised(word)
            || (!writtenCase.KnowsLowerCase(word)
                && (writtenCase.KnowsCapitalised(word) ? scowl.Names.ContainsKey(word) : scowl.IsSmallSizeName(word))));

    /// <summary>The lower, the more familiar: a word is as familiar as the rarer of speech and writing makes it.</summary>
    public int Familiarity(string word) => Math.Max(subtitles.RankOf(word), wikipedia.RankOf(word));
}
