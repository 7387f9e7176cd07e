using Mosslark.Engine.Platform;

namespace Mosslark.Game.Core;

/// <summary>The shipped word lists, one text resource per word length, four letters first.</summary>
public static class WordLists
{
    public static readonly string[] ResourceNames = ["words/WordFour.json", "words/WordFive.json", "words/WordSix.json", "words/WordSeven.json"];

    public static List<TextResource> Shipped() =>
        [.. ResourceNames.Select(name => TextResource.Embedded(typeof(WordLists).Assembly, name))];
}
