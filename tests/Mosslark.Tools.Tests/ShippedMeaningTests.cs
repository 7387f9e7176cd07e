/*
 * Checks the embedded file of word meanings as it ships, not the code that builds it. Each line is
 * split at tabs into the word, part of speech, form, lemma and one or two senses. The first test
 * holds these fields against the embedded target and daily lists, the second holds the words of
 * the senses against the blocked list.
 */
using Mosslark.Engine.Platform;
using Mosslark.Game.Core;
using Mosslark.Tools.Conversions;
using Mosslark.Tools.Generator;
using Mosslark.Tools.Generator.Meanings;

namespace Mosslark.Tools.Tests;

public sealed class ShippedMeaningTests
{
    /// <summary>
    /// A resource without text gives no lines, and the 95 percent check below then fails.
    /// </summary>
    private static readonly string[] Lines =
        (TextResource.Embedded(typeof(WordMeanings).Assembly, "words/" + MeaningFile.FileName).text ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries);

    private static List<string> Embedded(string name)
    {
        using var stream = typeof(WordLists).Assembly.GetManifestResourceStream($"words/{name}");
        using var reader = new StreamReader(stream!);
        return DefindText.ParseList(reader.ReadToEnd(), name);
    }

    [Fact]
    public void EveryLineDefinesATargetOrDailyWordOnceInOrderWithinTheLengthsShown()
    {
        var targets = new[] { "Four", "Five", "Six", "Seven" }.SelectMany(l => Embedded($"Word{l}.json")).Concat(Embedded("DailyFive.json")).ToHashSet(StringComparer.Ordinal);
        var words = Lines.Select(l => l.Split('\t')[0]).ToList();

        // Sorting and removing duplicates must leave the sequence unchanged, so one comparison
        // proves both order and uniqueness.
        Assert.Equal(words.Order(StringComparer.Ordinal).Distinct(StringComparer.Ordinal), words);
        Assert.All(words, w => Assert.Contains(w, targets));
        // Nearly every target has one; those without are words WordNet leaves out ("among", "because").
        Assert.True(words.Count >= targets.Count * 0.95, $"{words.Count} of {targets.Count} targets have a definition");
        Assert.All(Lines, line =>
        {
            var fields = line.Split('\t');
            Assert.InRange(fields.Length, 5, 6);
            Assert.Contains(fields[1], new[] { "noun", "verb", "adjective", "adverb" });
            // Form and lemma come together or not at all: "stones" has "plural" and "stone",
            // "crane" has neither.
            Assert.Equal(fields[2].Length == 0, fields[3].Length == 0);
            // The extra character leaves room for the ellipsis of a cut definition.
            Assert.All(fields[4..], s => Assert.InRange(s.Length, 1, MeaningPicker.MostSenseLength + 1));
            Assert.True(string.Join("; ", fields[4..]).Length <= MeaningPicker.MostShownLength, line);
        });
    }

    [Fact]
    public void NoShownSenseHoldsABlockedWordButThePlainOnes()
    {
        var blocked = CuratedWords.ReadWordFile(Path.Combine(AppContext.BaseDirectory, "wordlists", WordListBuild.BlockedFile));

        // Hyphens and apostrophes split too, so "long-necked" is looked up as "long" and "necked".
        var offending = Lines.Where(l => l.Split('\t')[4..].SelectMany(s => s.ToLowerInvariant().Split([' ', ',', ';', '(', ')', '-', '\'', '.'])).Any(w => blocked.Contains(w) && !MeaningPicker.PlainInADefinition.Contains(w)));

        Assert.Empty(offending);
    }
}
