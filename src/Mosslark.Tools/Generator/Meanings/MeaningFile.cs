using System.Text;

namespace Mosslark.Tools.Generator.Meanings;

/// <summary>
/// The shipped definitions: one line a word, in ordinal order, its fields apart by tabs — the
/// word, its part of speech, the form it is of its lemma and that lemma (both empty for a lemma),
/// then one or two senses.
/// </summary>
internal static class MeaningFile
{
    public const string FileName = "Meanings.tsv";

    public const string LicenceFileName = "WORDNET-LICENSE.txt";

    /// <summary>The definitions of <paramref name="words"/> that WordNet has, as the file's text.</summary>
    public static string Build(IEnumerable<string> words, MeaningPicker picker)
    {
        var text = new StringBuilder();
        foreach (var word in words.Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal))
        {
            if (picker.Pick(word) is { } meaning)
            {
                text.Append(meaning.Word).Append('\t').Append(meaning.PartOfSpeech).Append('\t')
                    .Append(meaning.Form).Append('\t').Append(meaning.Lemma);
                foreach (var sense in meaning.Senses)
                {
                    text.Append('\t').Append(sense);
                }
                text.Append('\n');
            }
        }
        return text.ToString();
    }

    /// <summary>WordNet's licence as its data files carry it, under a heading that names the version.</summary>
    public static string Licence(WordNetDatabase wordNet, string debianVersion) =>
        $"The definitions shown at the end of a game in Mosslark are taken from WordNet 3.0\n(Princeton University), as packaged by Debian (wordnet-base {debianVersion}).\nWordNet's licence follows as its database files give it.\n\n{wordNet.LicenceHeader.Trim()}\n";
}
