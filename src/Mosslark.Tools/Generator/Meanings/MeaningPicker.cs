using System.Text.RegularExpressions;

namespace Mosslark.Tools.Generator.Meanings;

/// <summary>
/// Picks the short definition of a word from WordNet: of the word itself and of every lemma it is
/// an inflection of, in every part of speech, the reading in most use — the times its senses were
/// tagged in WordNet's texts, and one for each sense, as most readings were never tagged at all
/// (the word's own first on a tie, then noun, verb, adjective, adverb) — with its first shown
/// sense, and the next one when both fit. A sense is not shown when it names someone or somewhere
/// (the lemma written with a capital: "Crane" the writer), when WordNet files it under
/// disparagement, ethnic slurs, obscenity or slang, or when its gloss calls itself offensive or
/// holds a blocked word.
/// </summary>
internal sealed partial class MeaningPicker(WordNetDatabase wordNet, IReadOnlySet<string> blocked)
{
    /// <summary>The longest sense shown; a longer definition is cut at a phrase, or failing that a word.</summary>
    public const int MostSenseLength = 64;

    /// <summary>The most the two senses take together, with the "; " between them.</summary>
    public const int MostShownLength = 100;

    // disparagement, ethnic slur, obscenity, slang: the synsets of WordNet's usage domains that mark an offensive sense.
    private static readonly HashSet<string> OffensiveDomains = ["06717170", "06718862", "07124340", "07157273"];

    // Kept out of the game's words, but plain in a definition: "regardless of sex or age".
    internal static readonly HashSet<string> PlainInADefinition = ["sex"];

    private static readonly HashSet<string> OffensiveMarkers =
        ["offensive", "slur", "derogatory", "disparaging", "disparagingly", "contemptuous", "insulting", "vulgar", "obscene", "slang"];

    // The breaks a long definition is cut at, the most natural first: a comma, a preposition, a conjunction.
    private static readonly string[][] PhraseBreaks =
        [[", "], [" of ", " in ", " with ", " that ", " which ", " for ", " from ", " by ", " on ", " as ", " to "], [" or ", " and "]];

    // A phrase cut before its end must not leave a word that leads nowhere: "either intentionally or".
    private static readonly HashSet<string> Dangling = ["or", "and", "either", "the", "a", "an", "of", "to", "as", "by", "in", "on", "with", "for", "from", "through", "that", "which", "so", "especially", "usually", "often", "being"];

    private static readonly HashSet<string> Relatives = ["that", "which", "who", "whom", "whose", "where"];

    public WordMeaning? Pick(string word)
    {
        var readings = new List<Reading>();
        foreach (var pos in PartOfSpeech.All)
        {
            if (wordNet.Has(word, pos))
            {
                readings.Add(Read(pos, word, ""));
            }
        }
        foreach (var pos in PartOfSpeech.All)
        {
            foreach (var (lemma, form) in Inflections.Of(word, pos, wordNet))
            {
                readings.Add(Read(pos, lemma, form));
            }
        }
        // MaxBy keeps the first of equals: the word's own readings come first, in the order of the parts of speech.
        var best = readings.Where(r => r.Senses.Count > 0).MaxBy(r => r.Use);
        if (best is null)
        {
            return null;
        }
        var senses = new List<string> { best.Senses[0] };
        if (best.Senses.Skip(1).FirstOrDefault(s => s != senses[0]) is { } second
            && senses[0].Length + 2 + second.Length <= MostShownLength)
        {
            senses.Add(second);
        }
        return new WordMeaning(word, best.Pos.Name, best.Form, best.Form.Length == 0 ? "" : best.Lemma, senses);
    }

    private Reading Read(PartOfSpeech pos, string lemma, string form)
    {
        var senses = wordNet.Senses(lemma, pos).ToList();
        List<string> shown = [.. senses
            .Where(s => !char.IsUpper(s.Written[0]) && !s.UsageDomains.Any(OffensiveDomains.Contains) && !IsOffensive(s.Gloss))
            .Select(s => Definition(s.Gloss))
            .Where(d => d.Length > 0)];
        return new Reading(pos, lemma, form, shown, senses.Sum(s => s.TagCount) + senses.Count);
    }

    private bool IsOffensive(string gloss) =>
        Words().Matches(gloss.ToLowerInvariant()).Any(m => OffensiveMarkers.Contains(m.Value) || (blocked.Contains(m.Value) && !PlainInADefinition.Contains(m.Value)));

    /// <summary>The gloss's definition without its examples, trimmed to <see cref="MostSenseLength"/>.</summary>
    public static string Definition(string gloss)
    {
        var definition = gloss.Split(';').Select(p => p.Trim()).FirstOrDefault(p => p.Length > 0 && p[0] != '"') ?? "";
        var quote = definition.IndexOf('"', StringComparison.Ordinal);
        definition = (quote < 0 ? definition : definition[..quote]).Replace('`', '\'').Trim().TrimEnd(';', ':', ',').Trim();
        if (definition.Length > MostSenseLength)
        {
            definition = Spaces().Replace(Parenthesis().Replace(definition, ""), " ").Trim();
        }
        return definition.Length <= MostSenseLength ? definition : Cut(definition);
    }

    private static string Cut(string definition)
    {
        var room = definition[..MostSenseLength];
        foreach (var breaks in PhraseBreaks)
        {
            var phrase = breaks.Select(b => room.LastIndexOf(b, StringComparison.Ordinal)).Max();
            if (phrase > 0 && WithoutDangling(WithoutOpenClause(room[..phrase])) is var cut && cut.Length >= MostSenseLength / 2)
            {
                return cut;
            }
        }
        var word = room.LastIndexOf(' ');
        return WithoutDangling(room[..(word > 0 ? word : room.Length - 1)]) + "…";
    }

    /// <summary>
    /// A relative clause the cut left with a word or two ("the voice that serves", "writing in which
    /// patterns") says nothing yet: the phrase ends before it.
    /// </summary>
    private static string WithoutOpenClause(string text)
    {
        var words = text.TrimEnd(',', ';', ' ').Split(' ');
        var relative = Array.FindLastIndex(words, Relatives.Contains);
        return relative > 0 && words.Length - relative <= 3 ? string.Join(' ', words[..relative]) : text;
    }

    private static string WithoutDangling(string text)
    {
        var words = text.TrimEnd(',', ';', ' ').Split(' ').ToList();
        while (words.Count > 1 && Dangling.Contains(words[^1]))
        {
            words.RemoveAt(words.Count - 1);
        }
        return string.Join(' ', words).TrimEnd(',', ';', ' ');
    }

    [GeneratedRegex("[a-z]+")]
    private static partial Regex Words();

    [GeneratedRegex(@"\s*\([^()]*\)")]
    private static partial Regex Parenthesis();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();

    private sealed record Reading(PartOfSpeech Pos, string Lemma, string Form, List<string> Senses, int Use);
}
