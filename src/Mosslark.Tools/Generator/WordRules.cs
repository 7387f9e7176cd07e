namespace Mosslark.Tools.Generator;

/// <summary>What every word of a shipped list must be.</summary>
internal static class WordRules
{
    public static bool IsLowerLetters(string word) => word.Length > 0 && word.All(c => c is >= 'a' and <= 'z');

    public static bool IsOneRepeatedLetter(string word) => word.Length > 0 && word.All(c => c == word[0]);

    public static bool IsShippable(string word, int length) =>
        word.Length == length && IsLowerLetters(word) && !IsOneRepeatedLetter(word);
}
