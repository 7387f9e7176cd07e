using System.Text.RegularExpressions;
using Mosslark.Tools.Shared;

namespace Mosslark.Tools.Generator;

/// <summary>
/// npm popular-english-words: the words of English Wikipedia (2021) from the most written down,
/// every word met at least a hundred times.
/// </summary>
internal sealed partial class WikipediaRanks
{
    public const string PackageFile = "popular-english-words/words.js";

    private readonly Dictionary<string, int> ranks;

    private WikipediaRanks(Dictionary<string, int> ranks) => this.ranks = ranks;

    /// <summary>0 for the most written word; int.MaxValue for one the list lacks.</summary>
    public int RankOf(string word) => ranks.GetValueOrDefault(word, int.MaxValue);

    public static WikipediaRanks Read(WordListSources sources)
    {
        // The package is a JavaScript module: "var words = ['the','of',...]".
        var text = File.ReadAllText(sources.PackageFile(PackageFile));
        var ranks = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (Match match in QuotedWord().Matches(text))
        {
            ranks.TryAdd(match.Groups[1].Value, ranks.Count);
        }

        return ranks.Count > 0 ? new WikipediaRanks(ranks) : throw new CommandException($"{PackageFile} holds no words");
    }

    [GeneratedRegex("'([a-z]+)'")]
    private static partial Regex QuotedWord();
}
