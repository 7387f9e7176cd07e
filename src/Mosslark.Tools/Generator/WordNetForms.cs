using Mosslark.Tools.Shared;

namespace Mosslark.Tools.Generator;

/// <summary>
/// Which words WordNet (Debian's wordnet-base) knows as headwords of a noun, verb, adjective or
/// adverb, and which are only an inflected form of another headword: "posed", "using", "wiser",
/// "birds", and the irregular forms its exception lists give ("geese", "teeth", "media", "dealt").
/// </summary>
internal sealed class WordNetForms
{
    private static readonly string[] PartsOfSpeech = ["noun", "verb", "adj", "adv"];

    // WordNet's own rules for taking an ending off: the ending and what replaces it.
    private static readonly (string Ending, string Base)[] NounEndings =
        [("s", ""), ("ses", "s"), ("xes", "x"), ("zes", "z"), ("ches", "ch"), ("shes", "sh"), ("men", "man"), ("ies", "y")];

    private static readonly (string Ending, string Base)[] VerbEndings =
        [("s", ""), ("ies", "y"), ("es", "e"), ("es", ""), ("ed", "e"), ("ed", ""), ("ing", "e"), ("ing", "")];

    private static readonly (string Ending, string Base)[] AdjectiveEndings = [("er", ""), ("est", ""), ("er", "e"), ("est", "e")];

    private readonly Dictionary<string, HashSet<string>> headwords;
    private readonly Dictionary<string, Dictionary<string, string[]>> irregular;

    private WordNetForms(Dictionary<string, HashSet<string>> headwords, Dictionary<string, Dictionary<string, string[]>> irregular)
    {
        this.headwords = headwords;
        this.irregular = irregular;
    }

    public bool IsHeadword(string word) => PartsOfSpeech.Any(p => headwords[p].Contains(word));

    /// <summary>
    /// Whether <paramref name="word"/> is an inflection of another headword. A form the exception
    /// lists give counts, unless it is a verb's past form that is a noun of its own ("stole",
    /// "wound", but not "given" or "lying"); a regular plural, third person, past or "-ing" form
    /// always counts ("tired", "being"); a comparative only where the word is no noun or verb and
    /// is said less often than its base (so "wiser" is one, "offer" and "after" are not).
    /// </summary>
    public bool IsInflected(string word, Func<string, long> spokenCount)
    {
        foreach (var (part, forms) in irregular)
        {
            if (forms.TryGetValue(word, out var bases) && bases.Any(b => b != word) && !IsNounOfItsOwn(word, part))
            {
                return true;
            }
        }

        if (HasBase(word, NounEndings, "noun") || HasBase(word, VerbEndings, "verb"))
        {
            return true;
        }

        return !headwords["noun"].Contains(word) && !headwords["verb"].Contains(word)
            && Bases(word, AdjectiveEndings, "adj").Any(b => spokenCount(b) > spokenCount(word));
    }

    /// <summary>The irregular forms the exception lists give for <paramref name="headword"/>: "shat" for "shit", "geese" for "goose".</summary>
    public IEnumerable<string> IrregularFormsOf(string headword) =>
        irregular.Values.SelectMany(forms => forms.Where(f => f.Value.Contains(headword)).Select(f => f.Key));

    private bool IsNounOfItsOwn(string word, string part) =>
        part == "verb" && headwords["noun"].Contains(word)
        && !word.EndsWith("ing", StringComparison.Ordinal) && !word.EndsWith("ed", StringComparison.Ordinal) && !word.EndsWith("en", StringComparison.Ordinal);

    private bool HasBase(string word, (string Ending, string Base)[] endings, string part) => Bases(word, endings, part).Any();

    private IEnumerable<string> Bases(string word, (string Ending, string Base)[] endings, string part) =>
        endings.Where(e => word.EndsWith(e.Ending, StringComparison.Ordinal))
            .Select(e => word[..^e.Ending.Length] + e.Base)
            .Where(b => b.Length > 0 && b != word && headwords[part].Contains(b));

    /// <summary>Reads index.noun … index.adv and noun.exc … adv.exc from <paramref name="folder"/>.</summary>
    public static WordNetForms Read(string folder)
    {
        var headwords = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        var irregular = new Dictionary<string, Dictionary<string, string[]>>(StringComparer.Ordinal);
        foreach (var part in PartsOfSpeech)
        {
            // An index line starts with its headword; the licence lines before them start with a blank.
            headwords[part] = Lines(folder, $"index.{part}").Where(l => l.Length > 0 && l[0] != ' ' && l.Contains(' '))
                .Select(l => l[..l.IndexOf(' ')]).ToHashSet(StringComparer.Ordinal);
            irregular[part] = Lines(folder, $"{part}.exc").Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                .Where(p => p.Length > 1)
                .GroupBy(p => p[0], StringComparer.Ordinal)
                .ToDictionary(g => g.Key, g => g.SelectMany(p => p.Skip(1)).ToArray(), StringComparer.Ordinal);
        }

        return new WordNetForms(headwords, irregular);
    }

    private static IEnumerable<string> Lines(string folder, string file)
    {
        var path = Path.Combine(folder, file);
        return File.Exists(path) ? File.ReadLines(path) : throw new CommandException($"WordNet file not found: {path}; install the Debian package wordnet-base");
    }
}
