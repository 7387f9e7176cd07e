using System.IO.Compression;
using System.Text;
using Mosslark.Tools.Generator.Meanings;
using Mosslark.Tools.Shared;

namespace Mosslark.Tools.Tests;

public sealed class MeaningPickerTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MeaningPicker picker;
    private readonly WordNetDatabase wordNet;

    public MeaningPickerTests()
    {
        WordNetFixture.Write(folder, "wordnet");
        wordNet = WordNetDatabase.Read(Path.Combine(folder.Root, "wordnet"));
        picker = new MeaningPicker(wordNet, new HashSet<string>(["snot"]));
    }

    public void Dispose() => folder.Dispose();

    [Theory]
    // The writer "Crane" is a name, not a sense of the word; the noun, in more use than the verb, wins.
    [InlineData("crane", "noun", "", "", "lifts and moves heavy objects|large long-necked wading bird of marshes and plains")]
    // Inflections show their lemma's sense: by rule, by the exception list, and with a doubled consonant undone.
    [InlineData("stones", "noun", "plural", "stone", "a lump or mass of hard consolidated mineral matter")]
    [InlineData("geese", "noun", "plural", "goose", "web-footed long-necked typically gregarious migratory aquatic…")]
    [InlineData("bagged", "verb", "past tense", "bag", "capture or kill, as in hunting")]
    [InlineData("began", "verb", "past tense", "begin", "take the first step or steps in carrying out an action")]
    [InlineData("begun", "verb", "past participle", "begin", "take the first step or steps in carrying out an action")]
    [InlineData("biggest", "adjective", "superlative", "big", "above average in size or number or quantity or magnitude")]
    // "bags" is a plural of the noun and the verb's present tense: the verb was tagged more often.
    [InlineData("bags", "verb", "present tense", "bag", "capture or kill, as in hunting")]
    // A disparaging sense, one holding a blocked word and one calling itself offensive are left out.
    [InlineData("moss", "noun", "", "", "tiny leafy-stemmed flowerless plants")]
    public void AWordShowsTheSensesOfItsReadingInMostUse(string word, string pos, string form, string lemma, string senses)
    {
        var meaning = picker.Pick(word);

        Assert.NotNull(meaning);
        Assert.Equal((pos, form, lemma, senses), (meaning.PartOfSpeech, meaning.Form, meaning.Lemma, string.Join('|', meaning.Senses)));
    }

    [Theory]
    [InlineData("against")] // no entry at all
    [InlineData("paris")] // only a name
    public void AWordWithoutASenseToShowHasNoMeaning(string word) => Assert.Null(picker.Pick(word));

    [Theory]
    // The examples go, and the definition is the first part of the gloss.
    [InlineData("a lump of stone; \"he threw it\"", "a lump of stone")]
    [InlineData("lifts objects; lifting tackle is suspended from a boom", "lifts objects")]
    [InlineData("incongruous;inviting ridicule", "incongruous")]
    [InlineData("a quoted `word' in a gloss", "a quoted 'word' in a gloss")]
    // A short definition keeps its asides; a long one loses them first.
    [InlineData("a long (usually round) rod of wood or metal or plastic", "a long (usually round) rod of wood or metal or plastic")]
    [InlineData("a rod (of a kind used by builders, masons, carpenters, joiners) made of wood", "a rod made of wood")]
    // Still too long: cut at a comma, else at a preposition, never leaving a word that leads nowhere.
    [InlineData("go and leave behind, either intentionally or by neglect or forgetfulness", "go and leave behind, either intentionally")]
    [InlineData("large long-necked wading bird of marshes and plains in many parts of the world", "large long-necked wading bird of marshes and plains")]
    // Nor a relative clause cut off after a word or two.
    [InlineData("a pitch or change in pitch of the voice that serves to distinguish words in tonal languages", "a pitch or change in pitch of the voice")]
    [InlineData("a vertical flue that provides a path through which smoke from a fire is carried away", "a vertical flue that provides a path")]
    [InlineData("excavation in the earth from which ores and minerals are extracted", "excavation in the earth from which ores and minerals are…")]
    [InlineData("a point system of writing in which patterns of raised dots represent letters and numerals", "a point system of writing in which patterns of raised dots…")]
    // No phrase to cut at: the last whole word that fits, and an ellipsis.
    [InlineData("web-footed long-necked typically gregarious migratory aquatic birds usually larger", "web-footed long-necked typically gregarious migratory aquatic…")]
    public void ADefinitionIsTheGlossWithoutExamplesTrimmedToFit(string gloss, string shown)
    {
        var definition = MeaningPicker.Definition(gloss);

        Assert.Equal(shown, definition);
        Assert.True(definition.Length <= MeaningPicker.MostSenseLength + 1, definition);
    }

    [Fact]
    public void TheFileHoldsEachWordWithAMeaningOnceInOrdinalOrder()
    {
        var text = MeaningFile.Build(["stones", "crane", "against", "crane", "bagged"], picker);

        Assert.Equal(
            "bagged\tverb\tpast tense\tbag\tcapture or kill, as in hunting\n"
            + "crane\tnoun\t\t\tlifts and moves heavy objects\tlarge long-necked wading bird of marshes and plains\n"
            + "stones\tnoun\tplural\tstone\ta lump or mass of hard consolidated mineral matter\n",
            text);
    }

    [Fact]
    public void ARebuildDefinesEachWordOnceAndShipsTheLicenceOfTheInstalledVersion()
    {
        WriteChangelog("wordnet (1:3.0-37) unstable; urgency=medium\n");
        // The words as a rebuild hands them over: the targets, then the daily words among them.
        var files = MeaningFiles.Build(["crane", "begun", "stones", "geese", "crane"], ["snot"], Path.Combine(folder.Root, "wordnet"), Path.Combine(folder.Root, "doc"));
        files.Write(folder.Resources);

        Assert.Equal(["begun", "crane", "geese", "stones"], File.ReadAllLines(Path.Combine(folder.Resources, MeaningFile.FileName)).Select(l => l.Split('\t')[0]));
        Assert.Equal(4, files.Count);
        var licence = File.ReadAllText(Path.Combine(folder.Resources, MeaningFile.LicenceFileName));
        Assert.Contains("(wordnet-base 1:3.0-37)", licence, StringComparison.Ordinal);
        // The header's own line numbers are not part of the text.
        Assert.Contains("Princeton University under the following license.\n\nWordNet 3.0 Copyright 2006 by Princeton University.  All rights reserved.\n", licence, StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingDatabaseStopsTheRebuildWithWhatToInstall()
    {
        var noDatabase = Assert.Throws<CommandException>(() => MeaningFiles.Build(["crane"], [], Path.Combine(folder.Root, "nowhere"), Path.Combine(folder.Root, "doc")));
        var noChangelog = Assert.Throws<CommandException>(() => MeaningFiles.Build(["crane"], [], Path.Combine(folder.Root, "wordnet"), Path.Combine(folder.Root, "nowhere")));

        Assert.All(new[] { noDatabase, noChangelog }, e => Assert.Contains("install the Debian package wordnet-base", e.Message, StringComparison.Ordinal));
    }

    private void WriteChangelog(string text)
    {
        var path = Path.Combine(folder.Root, "doc", "changelog.Debian.gz");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var gzip = new GZipStream(File.Create(path), CompressionLevel.Fastest);
        gzip.Write(Encoding.UTF8.GetBytes(text));
    }
}
