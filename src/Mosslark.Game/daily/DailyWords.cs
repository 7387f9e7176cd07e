using Mosslark.Engine.Platform;
using Mosslark.Game.Core;
using Mosslark.Game.Languages;

namespace Mosslark.Game.Daily;

/// <summary>
/// The daily sequences shipped with the game, one per language: entry 0 is the word of day 1, entry
/// 1 that of day 2, and past its end it starts again from entry 0, so every copy of the game gives
/// the same word on the same date. A language's sequence is read the first time it is asked for.
/// </summary>
public static class DailyWords
{
    public const string ResourceName = "words/DailyFive.json";

    private static readonly Dictionary<WordLanguage, Lazy<IReadOnlyList<string>>> sequences = WordLanguage.All.ToDictionary(
        language => language,
        language => new Lazy<IReadOnlyList<string>>(() => WordListReader.Parse(TextResource.Embedded(typeof(DailyWords).Assembly, ResourceNameOf(language)).text ?? "") ?? []));

    /// <summary>The English sequence.</summary>
    public static IReadOnlyList<string> Sequence => SequenceOf(WordLanguage.English);

    public static IReadOnlyList<string> SequenceOf(WordLanguage language) => sequences[language].Value;

    public static string ResourceNameOf(WordLanguage language)
    {
        ArgumentNullException.ThrowIfNull(language);
        return language == WordLanguage.English ? ResourceName : $"words/{language.code}/DailyFive.json";
    }

    /// <summary>The word of challenge number <paramref name="day"/> (in English unless told); "" only if the shipped sequence could not be read.</summary>
    public static string WordOf(int day, WordLanguage? language = null)
    {
        var words = sequences[language ?? WordLanguage.English].Value;
        if (words.Count == 0)
        {
            return "";
        }
        var index = ((day - 1L) % words.Count + words.Count) % words.Count;
        return words[(int)index];
    }
}
