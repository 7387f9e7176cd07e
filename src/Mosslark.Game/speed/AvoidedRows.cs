using Mosslark.Engine.Platform;
using Mosslark.Engine.Storage;
using Mosslark.Game.Core;
using Mosslark.Game.Languages;

namespace Mosslark.Game.Speed;

/// <summary>
/// The rows of tiles the speed game never shows: the blocked and mild words of the language that
/// some target's letters spell ("this" can come up as one). The game ships only their digests, and
/// reads a language's the first time a row of it is checked.
/// </summary>
public static class AvoidedRows
{
    public const string ResourceName = "words/AvoidedRows.json";

    private static readonly Dictionary<WordLanguage, Lazy<HashSet<string>>> digests = WordLanguage.All.ToDictionary(
        language => language,
        language => new Lazy<HashSet<string>>(() =>
            (WordListReader.Parse(TextResource.Embedded(typeof(AvoidedRows).Assembly, ResourceNameOf(language)).text ?? "") ?? []).ToHashSet(StringComparer.Ordinal)));

    public static string ResourceNameOf(WordLanguage language)
    {
        ArgumentNullException.ThrowIfNull(language);
        return language == WordLanguage.English ? ResourceName : $"words/{language.code}/AvoidedRows.json";
    }

    /// <summary>Whether the letters of <paramref name="row"/>, read left to right, spell such a word of <paramref name="language"/> (English unless told).</summary>
    public static bool Spells(string row, WordLanguage? language = null) => digests[language ?? WordLanguage.English].Value.Contains(StableDigest.Of(row));
}
