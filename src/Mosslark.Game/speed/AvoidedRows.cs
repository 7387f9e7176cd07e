using Mosslark.Engine.Platform;
using Mosslark.Engine.Storage;
using Mosslark.Game.Core;

namespace Mosslark.Game.Speed;

/// <summary>
/// The rows of tiles the speed game never shows: the blocked and mild words that some target's
/// letters spell ("this" can come up as one). The game ships only their digests.
/// </summary>
public static class AvoidedRows
{
    public const string ResourceName = "words/AvoidedRows.json";

    private static readonly Lazy<HashSet<string>> digests = new(() =>
        (WordListReader.Parse(TextResource.Embedded(typeof(AvoidedRows).Assembly, ResourceName).text ?? "") ?? []).ToHashSet(StringComparer.Ordinal));

    /// <summary>Whether the letters of <paramref name="row"/>, read left to right, spell such a word.</summary>
    public static bool Spells(string row) => digests.Value.Contains(StableDigest.Of(row));
}
