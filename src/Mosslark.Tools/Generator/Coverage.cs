namespace Mosslark.Tools.Generator;

/// <summary>How many of the most common words of a corpus the lists never used the game accepts as guesses.</summary>
internal sealed record Coverage(IReadOnlyList<(int Length, int Accepted, int Words)> ByLength, IReadOnlyList<string> Refused)
{
    /// <summary>How many of the corpus's most common words are measured.</summary>
    public const int CommonWords = 3000;

    /// <summary>The least share of them the game must accept; below it the rebuild fails.</summary>
    public const double LeastShare = 0.995;

    public int Accepted => ByLength.Sum(l => l.Accepted);

    public int Words => ByLength.Sum(l => l.Words);

    public double Share => Words == 0 ? 0 : (double)Accepted / Words;

    public static Coverage Measure(BrownCorpus corpus, IReadOnlySet<string> accepted)
    {
        var common = corpus.MostCommonWords(WordRules.ShortestWord, WordRules.LongestWord).Take(CommonWords).ToList();
        var byLength = Enumerable.Range(WordRules.ShortestWord, WordRules.LongestWord - WordRules.ShortestWord + 1)
            .Select(length => (length, common.Count(w => w.Length == length && accepted.Contains(w)), common.Count(w => w.Length == length)))
            .ToList();
        return new Coverage(byLength, [.. common.Where(w => !accepted.Contains(w))]);
    }

    public string Describe()
    {
        var lengths = string.Join(", ", ByLength.Select(l => $"{l.Length} letters {l.Accepted} of {l.Words}"));
        var refused = Refused.Count == 0 ? "" : $"; refused: {string.Join(' ', Refused)}";
        return $"coverage: of the Brown Corpus's {Words} most common words of {WordRules.ShortestWord} to {WordRules.LongestWord} letters that are not names, "
            + $"the game accepts {Accepted} ({Share:P2}): {lengths}{refused}";
    }
}
