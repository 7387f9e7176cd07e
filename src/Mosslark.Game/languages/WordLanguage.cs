namespace Mosslark.Game.Languages;

/// <summary>
/// The letters a language's words are spelled, typed and scored with: a to z and the language's
/// own letters (German ä, ö and ü, Spanish ñ). Every other accented letter is folded to its base
/// letter and German ß is written ss, so "Straße" is "strasse" and "café" is "cafe", while "año"
/// and "ano" stay two Spanish words. Words are kept in lower case; the board shows them in capitals.
/// </summary>
public sealed class WordLanguage
{
    public static readonly WordLanguage English = new("en", "English", "");
    public static readonly WordLanguage German = new("de", "Deutsch", "äöü");
    public static readonly WordLanguage Spanish = new("es", "Español", "ñ");
    public static readonly WordLanguage French = new("fr", "Français", "");

    public static readonly IReadOnlyList<WordLanguage> All = [English, German, Spanish, French];

    // Each base letter with the accented letters that fold to it. A table rather than Unicode
    // decomposition, which the invariant globalization mode lacks.
    private static readonly Dictionary<char, string> folded = BuildFolding(
        ("a", "àáâãäåāăą"), ("c", "çćĉċč"), ("d", "ďđ"), ("e", "èéêëēĕėęě"), ("g", "ĝğġģ"), ("h", "ĥħ"),
        ("i", "ìíîïĩīĭįı"), ("j", "ĵ"), ("k", "ķ"), ("l", "ĺļľŀł"), ("n", "ñńņň"), ("o", "òóôõöøōŏő"),
        ("r", "ŕŗř"), ("s", "śŝşš"), ("t", "ţťŧ"), ("u", "ùúûüũūŭůűų"), ("w", "ŵ"), ("y", "ýÿŷ"), ("z", "źżž"),
        ("ss", "ß"), ("ae", "æ"), ("oe", "œ"));

    // The accents a keyboard may send as a mark after its letter, and the letters they make.
    private const char CombiningDiaeresis = '\u0308';
    private const char CombiningTilde = '\u0303';

    private readonly string ownLetters;

    private WordLanguage(string code, string name, string ownLetters)
    {
        this.code = code;
        Name = name;
        this.ownLetters = ownLetters;
        letters = [.. Enumerable.Range('a', 26).Select(c => (char)c), .. ownLetters];
    }

    /// <summary>The language's two-letter code, "en", "de", "es" or "fr".</summary>
    public string code { get; }

    /// <summary>The language's name in the language itself, as the settings screen offers it.</summary>
    public string Name { get; }

    /// <summary>Every letter of the language in lower case, a to z first, then its own letters.</summary>
    public IReadOnlyList<char> letters { get; }

    /// <summary>
    /// The key a player's progress in this language is stored under: English keeps the key as it
    /// always was, another language adds its code ("DataPlayer_de").
    /// </summary>
    public string KeyOf(string key) => this == English ? key : $"{key}_{code}";

    public bool IsLetter(char letter) => letter is >= 'a' and <= 'z' || ownLetters.Contains(letter);

    /// <summary>The language whose code is <paramref name="code"/>, or null.</summary>
    public static WordLanguage? Of(string? code) => All.FirstOrDefault(l => string.Equals(l.code, code, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// <paramref name="written"/> in the language's letters, lower case, accents folded; null when
    /// it holds anything that is no letter (a digit, a hyphen, an apostrophe, a letter of another script).
    /// </summary>
    public string? Fold(string written)
    {
        ArgumentNullException.ThrowIfNull(written);
        var result = new System.Text.StringBuilder(written.Length);
        foreach (var raw in written)
        {
            var c = char.ToLowerInvariant(raw);
            if (c is >= '\u0300' and <= '\u036f')
            {
                if (result.Length == 0)
                {
                    return null;
                }
                var composed = Compose(result[^1], c);
                if (composed is { } letter)
                {
                    result[^1] = letter;
                }
                continue;
            }
            if (IsLetter(c))
            {
                result.Append(c);
            }
            else if (folded.TryGetValue(c, out var plain))
            {
                result.Append(plain);
            }
            else
            {
                return null;
            }
        }
        return result.Length == 0 ? null : result.ToString();
    }

    /// <summary>The language's own letter a base letter and a following mark make (a + ¨ → ä in German), or null to drop the mark.</summary>
    private char? Compose(char letter, char mark)
    {
        var composed = (letter, mark) switch
        {
            ('a', CombiningDiaeresis) => 'ä',
            ('o', CombiningDiaeresis) => 'ö',
            ('u', CombiningDiaeresis) => 'ü',
            ('n', CombiningTilde) => 'ñ',
            _ => (char?)null,
        };
        return composed is { } c && ownLetters.Contains(c) ? c : null;
    }

    private static Dictionary<char, string> BuildFolding(params (string Plain, string Accented)[] groups)
    {
        var table = new Dictionary<char, string>();
        foreach (var (plain, accented) in groups)
        {
            foreach (var c in accented)
            {
                table.Add(c, plain);
            }
        }
        return table;
    }
}
