using Mosslark.Game.Languages;
using Mosslark.Tools.Shared;

namespace Mosslark.Tools.Generator.Languages;

/// <summary>Everything a rebuild writes for one language, computed before any file is touched.</summary>
internal sealed record LanguageBuild(
    WordLanguage Language,
    IReadOnlyList<WordList> Targets,
    IReadOnlyList<WordList> Guesses,
    List<string> Daily,
    List<string> AvoidedRows,
    List<string> Blocked,
    string Copyright,
    string Coverage)
{
    /// <summary>The dictionary's copyright file, shipped beside the lists it licenses.</summary>
    public const string CopyrightFile = "COPYRIGHT.txt";

    private static readonly string[] LengthNames = ["Four", "Five", "Six", "Seven"];

    public IEnumerable<WordList> Lists => Targets.Concat(Guesses);

    /// <summary>The words split by length, in their order, into the files "WordFour.json" … or "GuessFour.json" ….</summary>
    public static IEnumerable<WordList> ByLength(List<string> words, string prefix)
    {
        for (var length = WordRules.ShortestWord; length <= WordRules.LongestWord; length++)
        {
            var list = new WordList($"{prefix}{LengthNames[length - WordRules.ShortestWord]}.json", length, [.. words.Where(w => w.Length == length)]);
            if (list.Words.Count == 0)
            {
                throw new CommandException($"{list.FileName} would be empty");
            }

            yield return list;
        }
    }
}
