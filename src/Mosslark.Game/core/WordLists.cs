using Mosslark.Engine.Platform;
using Mosslark.Game.Languages;

namespace Mosslark.Game.Core;

/// <summary>
/// The shipped word lists, four letters first: one text resource of targets per word length, and
/// beside each the words accepted as guesses but never drawn. English lists lie in "words/", those
/// of another language in "words/&lt;code&gt;/".
/// </summary>
public static class WordLists
{
    private static readonly string[] lengthNames = ["Four", "Five", "Six", "Seven"];

    public static readonly string[] ResourceNames = TargetNamesOf(WordLanguage.English);

    public static readonly string[] GuessResourceNames = GuessNamesOf(WordLanguage.English);

    private static readonly Dictionary<string, TextResource> guessLists = WordLanguage.All
        .SelectMany(l => TargetNamesOf(l).Zip(GuessNamesOf(l)))
        .ToDictionary(pair => pair.First, pair => Embedded(pair.Second), StringComparer.Ordinal);

    private static readonly Dictionary<string, WordLanguage> languageOf = WordLanguage.All
        .SelectMany(l => TargetNamesOf(l).Select(name => (name, l)))
        .ToDictionary(pair => pair.name, pair => pair.l, StringComparer.Ordinal);

    public static IReadOnlyList<TextResource> Shipped() => Shipped(WordLanguage.English);

    /// <summary>The target lists of <paramref name="language"/>, four letters first.</summary>
    public static IReadOnlyList<TextResource> Shipped(WordLanguage language) => [.. TargetNamesOf(language).Select(Embedded)];

    /// <summary>The guesses shipped beside a shipped target list; null for any other list.</summary>
    public static TextResource? GuessesBeside(TextResource targets)
    {
        ArgumentNullException.ThrowIfNull(targets);
        return guessLists.GetValueOrDefault(targets.name);
    }

    /// <summary>The language of a shipped target list; English for any other list.</summary>
    public static WordLanguage LanguageOf(TextResource targets)
    {
        ArgumentNullException.ThrowIfNull(targets);
        return languageOf.GetValueOrDefault(targets.name, WordLanguage.English);
    }

    public static string[] TargetNamesOf(WordLanguage language) => NamesOf(language, "Word");

    public static string[] GuessNamesOf(WordLanguage language) => NamesOf(language, "Guess");

    private static string[] NamesOf(WordLanguage language, string kind)
    {
        ArgumentNullException.ThrowIfNull(language);
        var folder = language == WordLanguage.English ? "words/" : $"words/{language.code}/";
        return [.. lengthNames.Select(length => $"{folder}{kind}{length}.json")];
    }

    private static TextResource Embedded(string name) => TextResource.Embedded(typeof(WordLists).Assembly, name);
}
