namespace Mosslark.Tools.Generator;

/// <summary>What every word of a shipped list must be.</summary>
internal static class WordRules
{
    public const int ShortestWord = 4;
    public const int LongestWord = 7;

    private static readonly Dictionary<char, char> Unaccented = new()
    {
        ['à'] = 'a', ['á'] = 'a', ['â'] = 'a', ['ã'] = 'a', ['ä'] = 'a', ['å'] = 'a',
        ['ç'] = 'c',
        ['è'] = 'e', ['é'] = 'e', ['ê'] = 'e', ['ë'] = 'e',
        ['ì'] = 'i', ['í'] = 'i', ['î'] = 'i', ['ï'] = 'i',
        ['ñ'] = 'n',
        ['ò'] = 'o', ['ó'] = 'o', ['ô'] = 'o', ['õ'] = 'o', ['ö'] = 'o', ['ø'] = 'o',
        ['ù'] = 'u', ['ú'] = 'u', ['û'] = 'u', ['ü'] = 'u',
        ['ý'] = 'y', ['ÿ'] = 'y',
    };

    public static bool IsLowerLetters(string word) => word.Length > 0 && word.All(c => c is >= 'a' and <= 'z');

    public static bool IsOneRepeatedLetter(string word) => word.Length > 0 && word.All(c => c == word[0]);

    public static bool IsShippable(string word, int length) =>
        word.Length == length && IsLowerLetters(word) && !IsOneRepeatedLetter(word);

    public static bool IsShippable(string word) => IsShippable(word, word.Length) && word.Length is >= ShortestWord and <= LongestWord;

    /// <summary>
    /// The word as the game's keyboard types it ("café" → "cafe"), or null when a letter has no
    /// plain form. A table rather than Unicode decomposition, which the invariant globalization mode lacks.
    /// </summary>
    public static string? WithoutAccents(string word)
    {
        var letters = new char[word.Length];
        for (var i = 0; i < word.Length; i++)
        {
            var c = word[i];
            if (c is >= 'a' and <= 'z')
            {
                letters[i] = c;
            }
            else if (Unaccented.TryGetValue(c, out var plain))
            {
                letters[i] = plain;
            }
            else
            {
                return null;
            }
        }

        return new string(letters);
    }
}
