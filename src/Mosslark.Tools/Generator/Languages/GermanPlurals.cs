namespace Mosslark.Tools.Generator.Languages;

/// <summary>
/// Whether the dictionary gives a German noun a plural: the word with -e, -en, -n, -se or -nen,
/// with -er when it also has a genitive in -es ("Kinder", "Kindes"; "Japaner" is no plural of
/// "Japan"), or with its last a, o, u or au umlauted ("Vater", "Väter"). Names have none, only
/// their genitive in -s, which a plural in -s ("Hobbys") cannot be told from.
/// </summary>
internal static class GermanPlurals
{
    private static readonly string[] Endings = ["e", "en", "n", "se", "nen"];

    /// <summary>Whether the word is a dictionary word with a plural ending ("Finnen", "Haaren"), which no name is.</summary>
    public static bool IsPluralForm(string word, IReadOnlySet<string> dictionary) =>
        Endings.Append("er").Append("ern").Any(e => word.Length > e.Length && word.EndsWith(e, StringComparison.Ordinal) && dictionary.Contains(word[..^e.Length]));

    public static bool HasPlural(string word, IReadOnlySet<string> dictionary)
    {
        if (Endings.Any(e => dictionary.Contains(word + e)) || (dictionary.Contains(word + "er") && dictionary.Contains(word + "es")))
        {
            return true;
        }

        var vowel = word.LastIndexOfAny(['a', 'o', 'u']);
        if (vowel < 0)
        {
            return false;
        }

        var umlaut = vowel > 0 && word[vowel] == 'u' && word[vowel - 1] == 'a'
            ? word[..(vowel - 1)] + "ä" + word[vowel..]
            : word[..vowel] + word[vowel] switch { 'a' => 'ä', 'o' => 'ö', _ => 'ü' } + word[(vowel + 1)..];
        return dictionary.Contains(umlaut) || Endings.Append("er").Any(e => dictionary.Contains(umlaut + e));
    }
}
