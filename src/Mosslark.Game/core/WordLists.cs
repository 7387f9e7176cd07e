using Mosslark.Engine.Platform;

namespace Mosslark.Game.Core;

/// <summary>
/// The shipped word lists, four letters first: one text resource of targets per word length, and
/// beside each the words accepted as guesses but never drawn.
/// </summary>
public static class WordLists
{
    public static readonly string[] ResourceNames = ["words/WordFour.json", "words/WordFive.json", "words/WordSix.json", "words/WordSeven.json"];

    public static readonly string[] GuessResourceNames = ["words/GuessFour.json", "words/GuessFive.json", "words/GuessSix.json", "words/GuessSeven.json"];

    private static readonly TextResource[] guessLists = [.. GuessResourceNames.Select(Embedded)];

    public static List<TextResource> Shipped() => [.. ResourceNames.Select(Embedded)];

    /// <summary>The guesses shipped beside a shipped target list; null for any other list.</summary>
    public static TextResource? GuessesBeside(TextResource targets)
    {
        var index = Array.IndexOf(ResourceNames, targets.name);
        return index < 0 ? null : guessLists[index];
    }

    private static TextResource Embedded(string name) => TextResource.Embedded(typeof(WordLists).Assembly, name);
}
