using Mosslark.Tools.Shared;

namespace Mosslark.Tools.Generator;

/// <summary>
/// How often a large body of written English (the US English language model of Debian's
/// onboard-data) writes each word in lower case and with a capital: "japan" is nearly always
/// "Japan", "robin" often enough "robin".
/// </summary>
internal sealed class WrittenCase
{
    /// <summary>The model keeps only the forms it met at least this often; a form it lacks was met less.</summary>
    public const long LeastCount = 500;

    /// <summary>A word written with a capital this many times as often as without is a name.</summary>
    public const long NameRatio = 10;

    private readonly Dictionary<string, long> lower;
    private readonly Dictionary<string, long> capitalised;

    private WrittenCase(Dictionary<string, long> lower, Dictionary<string, long> capitalised)
    {
        this.lower = lower;
        this.capitalised = capitalised;
    }

    public bool KnowsLowerCase(string word) => lower.ContainsKey(word);

    public bool KnowsCapitalised(string word) => capitalised.ContainsKey(word);

    public bool MostlyCapitalised(string word) =>
        capitalised.GetValueOrDefault(word) > NameRatio * Math.Max(lower.GetValueOrDefault(word), LeastCount);

    /// <summary>Reads the model's single words: lines of a count and a word between "\1-grams:" and "\2-grams:".</summary>
    public static WrittenCase Read(string model)
    {
        var lower = new Dictionary<string, long>(StringComparer.Ordinal);
        var capitalised = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (var (written, count) in Unigrams(model))
        {
            var word = written.ToLowerInvariant();
            var counts = string.Equals(word, written, StringComparison.Ordinal) ? lower : capitalised;
            counts[word] = counts.GetValueOrDefault(word) + count;
        }

        return lower.Count > 0 ? new WrittenCase(lower, capitalised) : throw new CommandException($"{model} holds no words");
    }

    /// <summary>The single words of a language model as it writes them, with their counts.</summary>
    public static IEnumerable<(string Word, long Count)> Unigrams(string model)
    {
        var inWords = false;
        foreach (var line in File.ReadLines(model))
        {
            if (line.StartsWith('\\'))
            {
                if (inWords)
                {
                    yield break;
                }

                inWords = line == "\\1-grams:";
                continue;
            }

            var parts = line.Split(' ');
            if (inWords && parts.Length == 2 && long.TryParse(parts[0], out var count))
            {
                yield return (parts[1], count);
            }
        }
    }
}
