namespace Mosslark.Tools.Generator.Meanings;

/// <summary>
/// The base forms an inflected word may come from, as WordNet's own lookup finds them: its
/// exception lists ("geese" → "goose", "began" → "begin") and its rules of detachment ("stones" →
/// "stone", "baked" → "bake"), and a doubled final consonant undone ("bagged" → "bag"). Each base
/// comes with what the word is of it: "plural", "past tense", ...
/// </summary>
internal static class Inflections
{
    private static readonly Dictionary<PartOfSpeech, (string Ending, string Base)[]> Rules = new()
    {
        [PartOfSpeech.Noun] = [("s", ""), ("ses", "s"), ("xes", "x"), ("zes", "z"), ("ches", "ch"), ("shes", "sh"), ("men", "man"), ("ies", "y")],
        [PartOfSpeech.Verb] = [("s", ""), ("ies", "y"), ("es", "e"), ("es", ""), ("ed", "e"), ("ed", ""), ("ing", "e"), ("ing", "")],
        [PartOfSpeech.Adjective] = [("er", ""), ("est", ""), ("er", "e"), ("est", "e")],
        [PartOfSpeech.Adverb] = [],
    };

    /// <summary>The bases of <paramref name="word"/> in that part of speech that WordNet has, each once, exceptions first.</summary>
    public static IEnumerable<(string Base, string Form)> Of(string word, PartOfSpeech pos, WordNetDatabase wordNet)
    {
        var bases = new List<string>(wordNet.Exceptions(word, pos));
        foreach (var (ending, replacement) in Rules[pos])
        {
            if (word.Length > ending.Length + 1 && word.EndsWith(ending, StringComparison.Ordinal))
            {
                var stem = word[..^ending.Length];
                bases.Add(stem + replacement);
                if (replacement.Length == 0 && ending is "ed" or "ing" or "er" or "est" && stem.Length > 2 && stem[^1] == stem[^2])
                {
                    bases.Add(stem[..^1]);
                }
            }
        }
        return bases.Distinct(StringComparer.Ordinal)
            .Where(b => b != word && wordNet.Has(b, pos))
            .Select(b => (b, FormOf(word, pos)));
    }

    private static string FormOf(string word, PartOfSpeech pos)
    {
        if (pos == PartOfSpeech.Noun)
        {
            return "plural";
        }
        if (pos == PartOfSpeech.Verb)
        {
            return word.EndsWith("ing", StringComparison.Ordinal) ? "present participle"
                : word.EndsWith('s') ? "present tense"
                : word.EndsWith("en", StringComparison.Ordinal) || word.EndsWith("wn", StringComparison.Ordinal)
                    || word.EndsWith("un", StringComparison.Ordinal) || word.EndsWith("ne", StringComparison.Ordinal) ? "past participle"
                : "past tense";
        }
        return word.EndsWith("st", StringComparison.Ordinal) ? "superlative" : "comparative";
    }
}
