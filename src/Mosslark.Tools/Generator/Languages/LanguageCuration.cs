using Mosslark.Game.Languages;

namespace Mosslark.Tools.Generator.Languages;

/// <summary>
/// The word files kept by hand for one language, in wordlists/&lt;code&gt;/: guess-only.txt, words
/// that are guesses and never targets (ordinary words of the language that a blocked-word list
/// flags, or that are English blocked words, "dick", thick, in German, which it also lets back in;
/// and the names, brands and sensitive words the rules miss); blocked-extra.txt, the slurs and
/// obscenities naughty-words lacks ("viol" in French), kept out of both lists with their forms.
/// </summary>
internal sealed record LanguageCuration(IReadOnlySet<string> GuessOnly, IReadOnlySet<string> BlockedExtra)
{
    public const string GuessOnlyFile = "guess-only.txt";

    public const string BlockedExtraFile = "blocked-extra.txt";

    public static LanguageCuration Load(string folder, WordLanguage language) =>
        new(ReadWordFile(Path.Combine(folder, GuessOnlyFile), language), ReadWordFile(Path.Combine(folder, BlockedExtraFile), language));

    /// <summary>One word a line in the language's letters; blank lines and lines starting with '#' are skipped.</summary>
    public static HashSet<string> ReadWordFile(string path, WordLanguage language) =>
        CuratedWords.ReadWordFile(path, line => language.Fold(line) == line ? null : $"is not a lower-case word of the letters of {language.code}");
}
