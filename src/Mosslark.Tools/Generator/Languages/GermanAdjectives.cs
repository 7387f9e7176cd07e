namespace Mosslark.Tools.Generator.Languages;

/// <summary>The adjectives German makes of its nouns, and never of a name: "nebelig", "zornig", "ruhmreich".</summary>
internal static class GermanAdjectives
{
    private static readonly string[] Endings = ["ig", "lich", "haft", "los", "frei", "voll", "reich", "artig"];

    public static bool AnyMadeOf(string noun, IReadOnlySet<string> dictionary) =>
        Endings.Any(e => dictionary.Contains(noun + e) || (noun.EndsWith('e') && dictionary.Contains(noun[..^1] + e)));
}
