using System.Globalization;
using Mosslark.Tools.Shared;

namespace Mosslark.Tools.Generator.Meanings;

/// <summary>
/// The parts of WordNet's database files (<c>index.*</c>, <c>data.*</c>, <c>*.exc</c>,
/// <c>cntlist.rev</c>) that a short definition needs: each lemma's senses by part of speech in
/// WordNet's order, each sense's gloss, words and usage domains, and how often each sense was
/// tagged in WordNet's sense-tagged texts.
/// </summary>
internal sealed class WordNetDatabase
{
    private readonly Dictionary<(string Lemma, PartOfSpeech Pos), string[]> index = [];
    private readonly Dictionary<PartOfSpeech, string> data = [];
    private readonly Dictionary<(string Word, PartOfSpeech Pos), List<string>> exceptions = [];
    private readonly Dictionary<string, int> tagCounts = new(StringComparer.Ordinal);

    private WordNetDatabase()
    {
    }

    /// <summary>The data file's licence header, as every data file carries it.</summary>
    public string LicenceHeader { get; private set; } = "";

    public static WordNetDatabase Read(string folder)
    {
        var database = new WordNetDatabase();
        foreach (var pos in PartOfSpeech.All)
        {
            database.data[pos] = ReadFile(folder, "data." + pos.FileName);
            foreach (var line in ReadFile(folder, "index." + pos.FileName).Split('\n'))
            {
                if (line.Length == 0 || line[0] == ' ')
                {
                    continue;
                }
                var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                var synsets = int.Parse(fields[2], CultureInfo.InvariantCulture);
                database.index[(fields[0], pos)] = fields[^synsets..];
            }
            foreach (var line in ReadFile(folder, pos.FileName + ".exc").Split('\n', StringSplitOptions.RemoveEmptyEntries))
            {
                var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                database.exceptions[(fields[0], pos)] = [.. fields[1..]];
            }
        }
        foreach (var line in ReadFile(folder, "cntlist.rev").Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var fields = line.Split(' ');
            database.tagCounts[SenseKeyWithoutHead(fields[0])] = int.Parse(fields[2], CultureInfo.InvariantCulture);
        }
        // Every data file opens with the licence, one numbered line each: "  14 WordNet 3.0 Copyright ...".
        database.LicenceHeader = string.Join('\n', database.data[PartOfSpeech.Noun].Split('\n')
            .TakeWhile(l => l.StartsWith("  ", StringComparison.Ordinal))
            .Select(l => l.TrimStart() is var numbered && numbered.IndexOf(' ', StringComparison.Ordinal) is var space and > 0 ? numbered[space..].Trim() : ""));
        return database;
    }

    public bool Has(string lemma, PartOfSpeech pos) => index.ContainsKey((lemma, pos));

    /// <summary>The base forms WordNet's exception list gives for an irregular form ("geese" → "goose").</summary>
    public IReadOnlyList<string> Exceptions(string word, PartOfSpeech pos) => exceptions.GetValueOrDefault((word, pos)) ?? [];

    /// <summary>The lemma's senses of that part of speech, most frequent first.</summary>
    public IEnumerable<Sense> Senses(string lemma, PartOfSpeech pos)
    {
        if (!index.TryGetValue((lemma, pos), out var offsets))
        {
            yield break;
        }
        foreach (var offset in offsets)
        {
            yield return ReadSense(lemma, pos, int.Parse(offset, CultureInfo.InvariantCulture));
        }
    }

    private Sense ReadSense(string lemma, PartOfSpeech pos, int offset)
    {
        var file = data[pos];
        var end = file.IndexOf('\n', offset);
        var line = file[offset..(end < 0 ? file.Length : end)];
        var bar = line.IndexOf(" | ", StringComparison.Ordinal);
        var fields = line[..bar].Split(' ');
        var lexFile = fields[1];
        var words = int.Parse(fields[3], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        string? written = null;
        var lexId = "0";
        for (var i = 0; i < words; i++)
        {
            var word = fields[4 + (2 * i)];
            // Adjectives may carry a syntactic marker: "galore(ip)".
            var marker = word.IndexOf('(', StringComparison.Ordinal);
            word = marker < 0 ? word : word[..marker];
            if (string.Equals(word, lemma, StringComparison.OrdinalIgnoreCase))
            {
                written = word;
                lexId = fields[5 + (2 * i)];
                break;
            }
        }
        var at = 4 + (2 * words);
        var pointers = int.Parse(fields[at], CultureInfo.InvariantCulture);
        var domains = new List<string>();
        for (var p = 0; p < pointers; p++)
        {
            if (fields[at + 1 + (4 * p)] == ";u")
            {
                domains.Add(fields[at + 2 + (4 * p)]);
            }
        }
        var key = string.Create(CultureInfo.InvariantCulture,
            $"{lemma}%{(fields[2] == "s" ? 5 : pos.Number)}:{lexFile}:{int.Parse(lexId, NumberStyles.HexNumber, CultureInfo.InvariantCulture):D2}");
        return new Sense(written ?? lemma, line[(bar + 3)..].Trim(), domains, tagCounts.GetValueOrDefault(key));
    }

    // A satellite adjective's key ends with its head word; lemma, lexicographer file and lexical id already name the sense.
    private static string SenseKeyWithoutHead(string key)
    {
        var colons = 0;
        for (var i = 0; i < key.Length; i++)
        {
            if (key[i] == ':' && ++colons == 3)
            {
                return key[..i];
            }
        }
        return key;
    }

    private static string ReadFile(string folder, string name)
    {
        var path = Path.Combine(folder, name);
        return File.Exists(path)
            ? File.ReadAllText(path)
            : throw new CommandException($"not found: {path}; install the Debian package wordnet-base");
    }
}

/// <summary>One sense of a lemma: the lemma as this sense writes it ("Crane" for the writer), its gloss, the synsets of its usage domains, and how often it was tagged.</summary>
internal sealed record Sense(string Written, string Gloss, IReadOnlyList<string> UsageDomains, int TagCount);

/// <summary>WordNet's four parts of speech, with the names of their files and of their sense keys.</summary>
internal sealed record PartOfSpeech(string Name, string FileName, int Number)
{
    public static readonly PartOfSpeech Noun = new("noun", "noun", 1);
    public static readonly PartOfSpeech Verb = new("verb", "verb", 2);
    public static readonly PartOfSpeech Adjective = new("adjective", "adj", 3);
    public static readonly PartOfSpeech Adverb = new("adverb", "adv", 4);

    public static readonly PartOfSpeech[] All = [Noun, Verb, Adjective, Adverb];
}
