using Mosslark.Game.Languages;
using Mosslark.Tools.Shared;

namespace Mosslark.Tools.Generator.Languages;

/// <summary>
/// The words of a language's dictionary that a board can hold: 4 to 7 of the language's letters
/// once folded ("Straße" → "strasse"). Entries with a capital past the first letter are
/// abbreviations ("ADAC", "CDs") and are dropped, and so are the entries a second build of the
/// same dictionary lacks, when there is one: aspell-de leaves out the abbreviations wngerman lists
/// ("abzgl", "Prof"). Capitalised entries (names) are dropped in a language that writes its nouns
/// in lower case.
/// </summary>
internal sealed class LanguageDictionary
{
    private readonly HashSet<string> onlyCapitalised;

    private LanguageDictionary(HashSet<string> words, HashSet<string> forms, HashSet<string> capitalisedForms, HashSet<string> onlyCapitalised)
    {
        Words = words;
        Forms = forms;
        CapitalisedForms = capitalisedForms;
        this.onlyCapitalised = onlyCapitalised;
    }

    public IReadOnlySet<string> Words { get; }

    /// <summary>Every folded entry of any length, as a word's plural may be longer than any board ("strassen").</summary>
    public IReadOnlySet<string> Forms { get; }

    /// <summary>The folded entries of any length written with a capital: in German the nouns and names.</summary>
    public IReadOnlySet<string> CapitalisedForms { get; }

    /// <summary>Whether the dictionary writes the word only with a capital: a German noun, or a name.</summary>
    public bool IsOnlyCapitalised(string word) => onlyCapitalised.Contains(word);

    /// <param name="alsoIn">The entries of a second build of the dictionary, written as it writes them; null when there is none.</param>
    public static LanguageDictionary Read(string path, WordLanguage language, bool capitalisedNouns, IReadOnlySet<string>? alsoIn = null)
    {
        if (!File.Exists(path))
        {
            throw new CommandException($"dictionary not found: {path}; run src/Mosslark.Tools/wordlists/rebuild.sh, which installs it");
        }

        var lower = new HashSet<string>(StringComparer.Ordinal);
        var capitalised = new HashSet<string>(StringComparer.Ordinal);
        var forms = new HashSet<string>(StringComparer.Ordinal);
        var capitalisedForms = new HashSet<string>(StringComparer.Ordinal);
        foreach (var line in File.ReadLines(path))
        {
            var entry = line.Trim();
            if (entry.Length == 0 || entry.Skip(1).Any(char.IsUpper) || alsoIn?.Contains(entry) == false)
            {
                continue;
            }

            var isCapitalised = char.IsUpper(entry[0]);
            if ((isCapitalised && !capitalisedNouns) || language.Fold(entry) is not { } word)
            {
                continue;
            }

            forms.Add(word);
            if (isCapitalised)
            {
                capitalisedForms.Add(word);
            }

            if (!LanguageRules.IsShippable(word, language))
            {
                continue;
            }

            (isCapitalised ? capitalised : lower).Add(word);
        }

        capitalised.ExceptWith(lower);
        lower.UnionWith(capitalised);
        return lower.Count > 0 ? new LanguageDictionary(lower, forms, capitalisedForms, capitalised) : throw new CommandException($"{path} holds no words of 4 to 7 letters");
    }
}

/// <summary>What every word of a shipped list of a language must be.</summary>
internal static class LanguageRules
{
    public static bool IsShippable(string word, WordLanguage language) =>
        word.Length is >= WordRules.ShortestWord and <= WordRules.LongestWord && word.All(language.IsLetter) && !WordRules.IsOneRepeatedLetter(word);
}
