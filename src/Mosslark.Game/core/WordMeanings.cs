using Mosslark.Engine.Platform;

namespace Mosslark.Game.Core;

/// <summary>
/// The short definition shown at the end of a game: the part of speech and one or two senses,
/// most common first; for an inflected word, which form it is of which lemma, whose senses they
/// are ("plural" of "stone"). <see cref="Form"/> and <see cref="Lemma"/> are empty for a lemma.
/// </summary>
public sealed record WordMeaning(string Word, string PartOfSpeech, string Form, string Lemma, IReadOnlyList<string> Senses)
{
    /// <summary>"noun", or "noun, plural of stone".</summary>
    public string Heading => Form.Length == 0 ? PartOfSpeech : $"{PartOfSpeech}, {Form} of {Lemma}";

    /// <summary>The senses as one line: "lifts and moves heavy objects; large long-necked wading bird".</summary>
    public string Text => string.Join("; ", Senses);
}

/// <summary>
/// The definitions shipped for the targets of one language: one line a word in ordinal order, its
/// fields apart by tabs (word, part of speech, form, lemma, senses). The text is read and its lines
/// found only at the first look-up, so a game that never reaches an end panel never loads it.
/// </summary>
public sealed class WordMeanings(TextResource resource)
{
    /// <summary>English, from WordNet; the only language with definitions.</summary>
    public static readonly WordMeanings English = new(TextResource.Embedded(typeof(WordMeanings).Assembly, "words/Meanings.tsv"));

    /// <summary>No definitions: what a language without any of its own shows.</summary>
    public static readonly WordMeanings None = new(TextResource.FromString("words/no-meanings", ""));

    private string? text;
    private int[] lineStarts = [];

    /// <summary>Whether the definitions have been read.</summary>
    public bool IsLoaded => text != null;

    /// <summary>The definition of <paramref name="word"/> (lower case), or null when there is none.</summary>
    public WordMeaning? Find(string word)
    {
        if (text == null)
        {
            Load();
        }
        var low = 0;
        var high = lineStarts.Length - 1;
        while (low <= high)
        {
            var middle = low + ((high - low) / 2);
            var start = lineStarts[middle];
            var tab = text!.IndexOf('\t', start);
            var order = tab < 0 ? 1 : text.AsSpan(start, tab - start).SequenceCompareTo(word);
            if (order == 0)
            {
                return Parse(text, start);
            }
            if (order < 0)
            {
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }
        return null;
    }

    private void Load()
    {
        text = resource.text ?? "";
        var starts = new List<int>();
        for (var at = 0; at < text.Length; at = text.IndexOf('\n', at) is var end and >= 0 ? end + 1 : text.Length)
        {
            starts.Add(at);
        }
        lineStarts = [.. starts];
    }

    private static WordMeaning? Parse(string text, int start)
    {
        var end = text.IndexOf('\n', start);
        var fields = text[start..(end < 0 ? text.Length : end)].Split('\t');
        return fields.Length < 5 ? null : new WordMeaning(fields[0], fields[1], fields[2], fields[3], fields[4..]);
    }
}
