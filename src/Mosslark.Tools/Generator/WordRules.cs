namespace Mosslark.Tools.Generator;

/// <summary>What every word of a shipped list must be.</summary>
internal static class WordRules
{
    public const int ShortestWord = 4;
    public const int LongestWord = 7;

    // Each accented letter SCOWL uses, above the plain letter it stands for.
    private const string Accented = "àáâãäåçèéêëìíîïñòóôõöøùúûüýÿ";
    private const string Plain = "aaaaaaceeeeiiiinoooooouuuuyy";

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
            else if (Accented.IndexOf(c, StringComparison.Ordinal) is var accent and >= 0)
            {
                letters[i] = Plain[accent];
            }
            else
            {
                return null;
            }
        }

        return new string(letters);
    }
}
