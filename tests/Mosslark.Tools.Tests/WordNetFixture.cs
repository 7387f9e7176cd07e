/*
 * Writes a miniature WordNet database for tests that need senses, glosses, exceptions and counts.
 * Write goes through the parts of speech in Files, builds each data file in memory, and records
 * the offset of every synset as it is appended, so that the index written afterwards points at the
 * right lines. The order of Synsets matters: it sets the offsets and the order of senses under
 * each lemma.
 */
using System.Globalization;
using System.Text;

namespace Mosslark.Tools.Tests;

/// <summary>
/// A WordNet database of a few words, laid out as Debian's wordnet-base installs it: each data line
/// at the byte offset its index names, a licence header, exception lists and sense counts.
/// </summary>
internal static class WordNetFixture
{
    /// <summary>
    /// The target of the usage pointer on the first "moss" synset. No synset of the fixture lies at
    /// this offset; only the pointer names it.
    /// </summary>
    public const string Disparagement = "06717170";

    /// <summary>One synset: its part of speech, lexicographer file, words, pointers and gloss.</summary>
    private sealed record Synset(char Pos, string LexFile, string[] Words, string Gloss, string Pointers = "000");

    /// <summary>
    /// Several entries share a lemma on purpose: "Crane" and the two noun "crane" synsets fall
    /// under one index entry with three senses, in the order given here. The letter in Pos has to
    /// be a key of Files, or the synset is never written.
    /// </summary>
    private static readonly Synset[] Synsets =
    [
        new('n', "18", ["Crane"], "United States writer (1871-1900)"),
        new('n', "06", ["crane"], "lifts and moves heavy objects; lifting tackle is suspended from a pivoted boom"),
        new('n', "05", ["crane"], "large long-necked wading bird of marshes and plains in many parts of the world"),
        new('v', "29", ["crane"], "stretch (the neck) so as to see better; \"The women craned their necks\""),
        new('n', "17", ["stone", "rock"], "a lump or mass of hard consolidated mineral matter; \"he threw a stone at me\""),
        new('n', "05", ["goose"], "web-footed long-necked typically gregarious migratory aquatic birds usually larger and less aquatic than ducks"),
        new('n', "06", ["bag"], "a flexible container with a single opening"),
        new('v', "35", ["bag"], "capture or kill, as in hunting; \"bag a few pheasants\""),
        new('v', "30", ["begin", "start"], "take the first step or steps in carrying out an action"),
        new('a', "00", ["big(a)", "large"], "above average in size or number or quantity or magnitude or extent"),
        new('n', "18", ["moss"], "a dull person", $"001 ;u {Disparagement} n 0000"),
        new('n', "26", ["moss"], "a wet lump of snot"),
        new('n', "18", ["moss"], "an offensive name for a botanist"),
        new('n', "20", ["moss"], "tiny leafy-stemmed flowerless plants"),
        new('n', "15", ["Paris"], "the capital and largest city of France"),
    ];

    /// <summary>
    /// No synset uses 'r', so the adverb files hold just the licence header, but they still exist.
    /// </summary>
    private static readonly Dictionary<char, string> Files = new() { ['n'] = "noun", ['v'] = "verb", ['a'] = "adj", ['r'] = "adv" };

    /// <summary>
    /// Opens both data and index files. Its lines begin with spaces, unlike entries, and its length
    /// is part of every offset in the data files.
    /// </summary>
    private const string Licence =
        "  1 This software and database is being provided to you, the LICENSEE, by  \n"
        + "  2 Princeton University under the following license.  \n"
        + "  3   \n"
        + "  4 WordNet 3.0 Copyright 2006 by Princeton University.  All rights reserved.  \n";

    /// <summary>Writes the database into <paramref name="folder"/>.</summary>
    public static void Write(TempFolder folder, string relative)
    {
        foreach (var (pos, file) in Files)
        {
            var data = new StringBuilder(Licence);
            var index = new SortedDictionary<string, List<string>>(StringComparer.Ordinal);
            foreach (var synset in Synsets.Where(s => s.Pos == pos))
            {
                // Taken before the line is appended, so it is where the line starts. The length
                // counts characters, which equals bytes only while the licence, words and glosses
                // stay plain ASCII.
                var offset = data.Length.ToString("D8", CultureInfo.InvariantCulture);
                var words = string.Join(' ', synset.Words.Select(w => w + " 0"));
                data.Append(CultureInfo.InvariantCulture, $"{offset} {synset.LexFile} {pos} {synset.Words.Length:x2} {words} {synset.Pointers} | {synset.Gloss}  \n");
                foreach (var word in synset.Words)
                {
                    // The index drops the marker that the data line keeps: "big(a)" is filed under
                    // "big". Lower-casing joins "Crane" with "crane", and the first use of a lemma
                    // creates its list.
                    var lemma = word.Split('(')[0].ToLowerInvariant();
                    (index.TryGetValue(lemma, out var offsets) ? offsets : index[lemma] = []).Add(offset);
                }
            }
            folder.Write($"{relative}/data.{file}", data.ToString());
            // For "crane" as a noun this gives "crane n 3 0 3 0" and three offsets. The first zero
            // says that no pointer symbols follow, so offsets start at the seventh field.
            folder.Write($"{relative}/index.{file}", Licence + string.Concat(index.Select(e =>
                $"{e.Key} {pos} {e.Value.Count} 0 {e.Value.Count} 0 {string.Join(' ', e.Value)}  \n")));
        }
        folder.Write($"{relative}/noun.exc", "geese goose\n");
        folder.Write($"{relative}/verb.exc", "began begin\nbegun begin\n");
        folder.Write($"{relative}/adj.exc", "");
        folder.Write($"{relative}/adv.exc", "");
        // Each key repeats the part of speech (2 for verbs) and lexicographer file of a synset
        // above, 35 for "bag" and 29 for "crane", and has to change with it. The noun senses have
        // no count.
        folder.Write($"{relative}/cntlist.rev", "bag%2:35:00:: 1 5\ncrane%2:29:00:: 1 1\n");
    }
}
