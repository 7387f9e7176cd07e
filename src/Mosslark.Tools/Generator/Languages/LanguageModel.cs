using Mosslark.Game.Languages;
using Mosslark.Tools.Shared;

namespace Mosslark.Tools.Generator.Languages;

/// <summary>
/// How often an Onboard language model writes each word, folded to the language's letters, in
/// lower case and with a capital: how familiar a word is, and whether it is mostly a name.
/// </summary>
internal sealed class LanguageModel
{
    private readonly Dictionary<string, long> lower;
    private readonly Dictionary<string, long> capitalised;

    private LanguageModel(Dictionary<string, long> lower, Dictionary<string, long> capitalised)
    {
        this.lower = lower;
        this.capitalised = capitalised;
    }

    public long CountOf(string word) => lower.GetValueOrDefault(word) + capitalised.GetValueOrDefault(word);

    /// <summary>Written with a capital more than <see cref="WrittenCase.NameRatio"/> times as often as in lower case, as English names are told.</summary>
    public bool MostlyCapitalised(string word) =>
        capitalised.GetValueOrDefault(word) > WrittenCase.NameRatio * Math.Max(lower.GetValueOrDefault(word), WrittenCase.LeastCount);

    /// <summary>Written with a capital more than <see cref="WrittenCase.NameRatio"/> times as often as in lower case, however rarely.</summary>
    public bool WritesAsName(string word) =>
        capitalised.GetValueOrDefault(word) > WrittenCase.NameRatio * lower.GetValueOrDefault(word);

    public static LanguageModel Read(string path, WordLanguage language) => ReadAll([path], language);

    /// <summary>The models at <paramref name="paths"/> as one, their counts added.</summary>
    public static LanguageModel ReadAll(IReadOnlyList<string> paths, WordLanguage language)
    {
        var lower = new Dictionary<string, long>(StringComparer.Ordinal);
        var capitalised = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (var path in paths)
        {
            if (!File.Exists(path))
            {
                throw new CommandException($"not found: {path}; run src/Mosslark.Tools/wordlists/rebuild.sh, which unpacks Debian's onboard-data there");
            }

            foreach (var (written, count) in WrittenCase.Unigrams(path))
            {
                if (written.Skip(1).Any(char.IsUpper) || language.Fold(written) is not { } word)
                {
                    continue;
                }

                var counts = char.IsUpper(written[0]) ? capitalised : lower;
                counts[word] = counts.GetValueOrDefault(word) + count;
            }
        }

        return lower.Count > 0 ? new LanguageModel(lower, capitalised) : throw new CommandException($"{string.Join(", ", paths)} hold no words");
    }
}
