using Mosslark.Tools.Shared;

namespace Mosslark.Tools.Generator;

/// <summary>
/// The word files kept by hand beside the generator: words kept out of both lists, and words
/// accepted as guesses but never drawn as targets. Only rare-sense.txt lets back in, as a guess, a
/// word that a blocked-word package flags.
/// </summary>
internal sealed class CuratedWords
{
    public const string BlockedExtraFile = "blocked-extra.txt";
    public const string ExcludedFile = "excluded.txt";
    public const string RareSenseFile = "rare-sense.txt";
    public const string MildFile = "mild.txt";
    public const string IdentityFile = "identity.txt";
    public const string GuessOnlyFile = "guess-only.txt";

    /// <summary>Slurs and strong obscenities the packages miss: in neither list.</summary>
    public required IReadOnlySet<string> BlockedExtra { get; init; }

    /// <summary>Contractions without their apostrophe and run-together spellings: in neither list.</summary>
    public required IReadOnlySet<string> Excluded { get; init; }

    /// <summary>Ordinary words that a package flags, or that have a rare offensive sense: guesses only.</summary>
    public required IReadOnlySet<string> RareSense { get; init; }

    /// <summary>Mild swearing, crude, sexual or distressing words: guesses only.</summary>
    public required IReadOnlySet<string> Mild { get; init; }

    /// <summary>Nationalities, groups of people, sexualities, body types: guesses only.</summary>
    public required IReadOnlySet<string> Identity { get; init; }

    /// <summary>Archaic and dialect words, abbreviations and clippings, and words SCOWL lists only as abbreviations ("maths"): guesses only.</summary>
    public required IReadOnlySet<string> GuessOnly { get; init; }

    public bool IsGuessOnly(string word) => GuessOnlyFileOf(word) is not null;

    /// <summary>Every word of the four guess-only files.</summary>
    public IEnumerable<string> AllGuessOnly => RareSense.Concat(Mild).Concat(Identity).Concat(GuessOnly);

    /// <summary>The file that makes a word a guess only, for messages; null for any other word.</summary>
    public string? GuessOnlyFileOf(string word) =>
        RareSense.Contains(word) ? RareSenseFile
        : Mild.Contains(word) ? MildFile
        : Identity.Contains(word) ? IdentityFile
        : GuessOnly.Contains(word) ? GuessOnlyFile
        : null;

    public static CuratedWords Load(string folder)
    {
        HashSet<string> Read(string file) => ReadWordFile(Path.Combine(folder, file));
        var words = new CuratedWords
        {
            BlockedExtra = Read(BlockedExtraFile),
            Excluded = Read(ExcludedFile),
            RareSense = Read(RareSenseFile),
            Mild = Read(MildFile),
            Identity = Read(IdentityFile),
            GuessOnly = Read(GuessOnlyFile),
        };
        var contradiction = words.BlockedExtra.Concat(words.Excluded).FirstOrDefault(words.IsGuessOnly);
        if (contradiction is not null)
        {
            var keptOut = words.BlockedExtra.Contains(contradiction) ? BlockedExtraFile : ExcludedFile;
            throw new CommandException($"'{contradiction}' is both in {keptOut} and in {words.GuessOnlyFileOf(contradiction)}");
        }

        return words;
    }

    /// <summary>One lower-case word a line; blank lines and lines starting with '#' are skipped.</summary>
    public static HashSet<string> ReadWordFile(string path) =>
        ReadWordFile(path, line => WordRules.IsLowerLetters(line) ? null : "is not a word of the letters a to z");

    /// <summary>One word a line, each of which <paramref name="problem"/> finds nothing wrong with; blank lines and lines starting with '#' are skipped.</summary>
    /// <param name="problem">What is wrong with a line, as the end of a sentence; null when nothing is.</param>
    public static HashSet<string> ReadWordFile(string path, Func<string, string?> problem)
    {
        if (!File.Exists(path))
        {
            throw new CommandException($"word file not found: {path}");
        }

        var words = new HashSet<string>(StringComparer.Ordinal);
        var number = 0;
        foreach (var raw in File.ReadLines(path))
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            if (problem(line) is { } wrong)
            {
                throw new CommandException($"{path}:{number}: '{line}' {wrong}");
            }

            words.Add(line);
        }

        return words;
    }
}
