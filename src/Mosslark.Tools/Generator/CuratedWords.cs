namespace Mosslark.Tools.Generator;

/// <summary>
/// The word lists kept by hand beside the generator: extra blocked words, words kept out of the
/// first targets (mild and identity), and spellings left out altogether. Nothing here lets a word
/// back in that a blocked-word package flags.
/// </summary>
internal sealed class CuratedWords
{
    public const string BlockedExtraFile = "blocked-extra.txt";
    public const string MildFile = "mild.txt";
    public const string IdentityFile = "identity.txt";
    public const string ExcludedFile = "excluded.txt";

    public required IReadOnlySet<string> BlockedExtra { get; init; }

    public required IReadOnlySet<string> Mild { get; init; }

    public required IReadOnlySet<string> Identity { get; init; }

    public required IReadOnlySet<string> Excluded { get; init; }

    /// <summary>Words never among a list's first targets.</summary>
    public bool IsLate(string word) => Mild.Contains(word) || Identity.Contains(word);

    /// <summary>The file that keeps a late word, for messages.</summary>
    public string LateFile(string word) => Mild.Contains(word) ? MildFile : IdentityFile;

    public static CuratedWords Load(string folder)
    {
        var words = new CuratedWords
        {
            BlockedExtra = ReadWordFile(Path.Combine(folder, BlockedExtraFile)),
            Mild = ReadWordFile(Path.Combine(folder, MildFile)),
            Identity = ReadWordFile(Path.Combine(folder, IdentityFile)),
            Excluded = ReadWordFile(Path.Combine(folder, ExcludedFile)),
        };
        var contradiction = words.BlockedExtra.FirstOrDefault(words.IsLate);
        if (contradiction is not null)
        {
            throw new CommandException($"'{contradiction}' is both in {BlockedExtraFile} and in {words.LateFile(contradiction)}");
        }

        return words;
    }

    /// <summary>One lower-case word a line; blank lines and lines starting with '#' are skipped.</summary>
    public static HashSet<string> ReadWordFile(string path)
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

            if (!WordRules.IsLowerLetters(line))
            {
                throw new CommandException($"{path}:{number}: '{line}' is not a word of the letters a to z");
            }

            words.Add(line);
        }

        return words;
    }
}
