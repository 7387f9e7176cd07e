using Mosslark.Engine.Platform;
using Mosslark.Game.Core;

namespace Mosslark.Game.Daily;

/// <summary>
/// The daily sequence shipped with the game: entry 0 is the word of day 1, entry 1 that of day 2,
/// and past its end it starts again from entry 0, so every copy of the game gives the same word on
/// the same date.
/// </summary>
public static class DailyWords
{
    public const string ResourceName = "words/DailyFive.json";

    private static readonly Lazy<List<string>> sequence = new(() =>
        WordListReader.Parse(TextResource.Embedded(typeof(DailyWords).Assembly, ResourceName).text ?? "") ?? []);

    public static IReadOnlyList<string> Sequence => sequence.Value;

    /// <summary>The word of challenge number <paramref name="day"/>; "" only if the shipped sequence could not be read.</summary>
    public static string WordOf(int day)
    {
        var words = sequence.Value;
        if (words.Count == 0)
        {
            return "";
        }
        var index = ((day - 1L) % words.Count + words.Count) % words.Count;
        return words[(int)index];
    }
}
