using Mosslark.Tools.Shared;

namespace Mosslark.Tools.Generator;

/// <summary>
/// What SCOWL (Debian's scowl) says: which words exist, at which of its sizes (the smaller, the
/// more common), which other spellings it knows, and which words it lists as names.
/// </summary>
internal sealed class ScowlWords
{
    /// <summary>SCOWL's sizes up to its "large" dictionary.</summary>
    public static readonly int[] Sizes = [10, 20, 35, 40, 50, 55, 60, 70];

    /// <summary>Every size, for the name lists.</summary>
    public static readonly int[] NameSizes = [.. Sizes, 80, 95];

    /// <summary>
    /// The largest of the small sizes, whose names are names. The larger ones list as names many
    /// ordinary words too (Robin and Pearl at 50, Navy and Majesty at 60, Okay and Canyon at 95).
    /// </summary>
    public const int SmallNameSize = 40;

    /// <summary>The spellings of the dictionary the targets come from.</summary>
    public static readonly string[] DictionarySpellings = ["english", "american"];

    /// <summary>British, Canadian and Australian spellings and the accepted variants ("grey", "whisky", "snuck").</summary>
    public static readonly string[] OtherSpellings =
    [
        "british", "british_z", "canadian", "australian",
        "variant_1", "british_variant_1", "canadian_variant_1", "australian_variant_1",
        "variant_2", "british_variant_2", "canadian_variant_2", "australian_variant_2",
    ];

    public static readonly string[] AllSpellings = [.. DictionarySpellings, .. OtherSpellings];

    /// <summary>Every lower-case word of the dictionary spellings, with the smallest size that lists it.</summary>
    public required IReadOnlyDictionary<string, int> Words { get; init; }

    /// <summary>Words only the other spellings have, and accented words without their accents ("cafe").</summary>
    public required IReadOnlySet<string> Spellings { get; init; }

    /// <summary>Lower-cased names, with the smallest size that lists each.</summary>
    public required IReadOnlyDictionary<string, int> Names { get; init; }

    public bool IsSmallSizeName(string word) => Names.TryGetValue(word, out var size) && size <= SmallNameSize;

    public static ScowlWords Read(string folder)
    {
        var words = new Dictionary<string, int>(StringComparer.Ordinal);
        var spellings = new HashSet<string>(StringComparer.Ordinal);
        foreach (var size in Sizes)
        {
            foreach (var spelling in AllSpellings)
            {
                var dictionary = DictionarySpellings.Contains(spelling);
                foreach (var entry in ReadList(Require(folder, $"{spelling}-words.{size}")))
                {
                    // Entries with a capital are names, abbreviations and units ("OK", "kW"); lower-casing
                    // them would invent words.
                    if (WordRules.IsLowerLetters(entry))
                    {
                        if (dictionary)
                        {
                            words.TryAdd(entry, size);
                        }
                        else
                        {
                            spellings.Add(entry);
                        }
                    }
                    else if (entry.All(char.IsLower) && WordRules.WithoutAccents(entry) is { } plain)
                    {
                        spellings.Add(plain);
                    }
                }
            }
        }

        spellings.ExceptWith(words.Keys);
        return new ScowlWords { Words = words, Spellings = spellings, Names = ReadNames(folder) };
    }

    private static Dictionary<string, int> ReadNames(string folder)
    {
        var names = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var size in NameSizes)
        {
            foreach (var spelling in AllSpellings)
            {
                foreach (var category in new[] { "proper-names", "upper" })
                {
                    var path = Path.Combine(folder, $"{spelling}-{category}.{size}");
                    if (File.Exists(path))
                    {
                        foreach (var name in ReadList(path).Where(w => char.IsUpper(w[0])))
                        {
                            names.TryAdd(name.ToLowerInvariant(), size);
                        }
                    }
                }
            }
        }

        return names;
    }

    private static string Require(string folder, string file)
    {
        var path = Path.Combine(folder, file);
        return File.Exists(path) ? path : throw new CommandException($"SCOWL list not found: {path}; install the Debian package scowl");
    }

    /// <summary>A SCOWL file's entries, without possessives ("lark's").</summary>
    private static IEnumerable<string> ReadList(string path) =>
        File.ReadLines(path).Select(l => l.Trim()).Where(l => l.Length > 0 && !l.Contains('\''));
}
