/*
 * Tests the word rules for German, Spanish and French in two ways. Small hand-made dictionaries
 * and temporary files exercise single rules, such as plurals, adjectives, letter folding, blocked
 * words and coverage. Other tests load the lists and daily sequences committed in the repository
 * and check them against the curation files and the pinned days. A failure of the second kind can
 * therefore come from changed data as well as from changed code.
 */
using Mosslark.Game.Languages;
using Mosslark.Tools.Conversions;
using Mosslark.Tools.Generator;
using Mosslark.Tools.Generator.Languages;
using Mosslark.Tools.Shared;

namespace Mosslark.Tools.Tests;

/// <summary>The German, Spanish and French lists: the rules they are built by, and the committed files.</summary>
public sealed class LanguageListTests
{
    private static readonly string[] Lengths = ["Four", "Five", "Six", "Seven"];

    /// <summary>
    /// The search starts at the test output folder. If it finds no repository, the static
    /// initialiser throws and the tests of this class fail, including those that need no committed
    /// file.
    /// </summary>
    private static readonly RepositoryLayout Repository = RepositoryLayout.Find(AppContext.BaseDirectory)
        ?? throw new InvalidOperationException("the tests run inside the repository");

    /// <summary>
    /// Reads with the conversion tool's own parser, so a committed file that is not a JSON array of
    /// strings fails the test that loads it.
    /// </summary>
    private static List<string> Committed(string code, string file) =>
        DefindText.ParseList(File.ReadAllText(Path.Combine(Repository.WordListFolder, code, file)), file);

    [Theory]
    [InlineData("vater", true)] // Väter
    [InlineData("haus", true)] // Häuser
    [InlineData("kind", true)] // Kinder, with its genitive Kindes
    [InlineData("frau", true)] // Frauen
    [InlineData("japan", false)] // Japaner is no plural: there is no "Japanes"
    [InlineData("jutta", false)] // only the genitive Juttas
    [InlineData("hobby", false)] // a plural in -s looks like a genitive
    public void AGermanNounHasAPluralAndANameNone(string word, bool hasPlural)
    {
        // "haus" passes on "häuser" alone, without a genitive, because the changed vowel marks a
        // plural. "kind" has no such change, so "kinder" needs "kindes" beside it, which is what
        // "japaner" lacks. "hobbys" is present and still doesn't count.
        var dictionary = new HashSet<string>(["vater", "väter", "vätern", "haus", "häuser", "kind", "kinder", "kindes", "frau", "frauen",
            "japan", "japaner", "japans", "jutta", "juttas", "hobby", "hobbys"]);
        Assert.Equal(hasPlural, GermanPlurals.HasPlural(word, dictionary));
    }

    [Fact]
    public void ADictionaryIsFoldedToTheLanguagesLettersWithoutAbbreviations()
    {
        using var folder = new TempFolder();
        // Only "bären", "essen", "peter" and "strasse" should remain as words. "ß" becomes "ss",
        // the two spellings of "essen" merge, and the entries in capitals, with a hyphen or with
        // an apostrophe go. "Uhr" is too short and "Bärenhunger" too long for the lists.
        var entries = "Straße\nADAC\nCDs\nE-Mail\nBären\nessen\nEssen\nPeter\naujourd'hui\nUhr\nBärenhunger\n";
        var german = LanguageDictionary.Read(folder.Write("de.txt", entries), WordLanguage.German, capitalisedNouns: true);
        Assert.Equal(["bären", "essen", "peter", "strasse"], german.Words.Order(StringComparer.Ordinal));
        // The longer word is missing from Words but kept in Forms, so lookups of inflected or
        // compound forms should use Forms.
        Assert.Contains("baerenhunger".Replace("ae", "ä"), german.Forms);
        // "peter" occurs only with a capital, while "essen" occurs both ways and so isn't held to
        // be capitalised only.
        Assert.True(german.IsOnlyCapitalised("peter"));
        Assert.False(german.IsOnlyCapitalised("essen"));

        // Spanish keeps "ñ" as a letter of its own, so "años" and "anos" stay two words, while the
        // accent of "canción" is folded away. With capitalisedNouns false, the capitalised
        // "Andrés" and "PÉREZ" are left out.
        var spanish = LanguageDictionary.Read(folder.Write("es.txt", "años\nanos\nAndrés\ncanción\nPÉREZ\n"), WordLanguage.Spanish, capitalisedNouns: false);
        Assert.Equal(["anos", "años", "cancion"], spanish.Words.Order(StringComparer.Ordinal));

        // A second build of the dictionary that lacks an entry leaves it out: wngerman's "abzgl", not in aspell-de.
        var checkedGerman = LanguageDictionary.Read(folder.Write("de-abbreviated.txt", "abzgl\nAbend\nProf\n"), WordLanguage.German, capitalisedNouns: true,
            new HashSet<string>(["Abend", "Adler"]));
        // The second set only filters: "Prof" is missing from it and goes, and "Adler", which only
        // the set holds, is not added.
        Assert.Equal(["abend"], checkedGerman.Words);
    }

    [Theory]
    [InlineData("finnen", true)] // Finne
    [InlineData("haaren", true)] // Haar
    [InlineData("kindern", true)] // Kind
    [InlineData("jutta", false)]
    [InlineData("achims", false)]
    public void AGermanPluralFormIsToldFromAName(string word, bool isPluralForm)
    {
        // Taking off "n", "en" or "ern" leads from the three plural forms to a noun in the
        // dictionary. "achims" would lead to "achim" by dropping "s", but that ending is no proof
        // of a plural, and being in the dictionary itself doesn't help "jutta".
        var dictionary = new HashSet<string>(["finne", "haar", "kind", "jutta", "achim"]);
        Assert.Equal(isPluralForm, GermanPlurals.IsPluralForm(word, dictionary));
    }

    [Theory]
    [InlineData("nebel", true)] // nebelig
    [InlineData("zorn", true)] // zornig
    [InlineData("sahne", true)] // sahnig, without the noun's e
    [InlineData("achim", false)]
    public void AGermanNounMakesAnAdjectiveAndANameNone(string word, bool hasAdjective)
    {
        // "achims" is there to show that having some longer form is not enough; it must be the
        // adjective in "-ig".
        var dictionary = new HashSet<string>(["nebel", "nebelig", "zorn", "zornig", "sahne", "sahnig", "achim", "achims"]);
        Assert.Equal(hasAdjective, GermanAdjectives.AnyMadeOf(word, dictionary));
    }

    [Fact]
    public void TheGermanListsHoldNoNameOrAbbreviationButTheNounsLikeThem()
    {
        // Targets and guesses are joined, so a name must be absent even as an accepted guess.
        var words = Lengths.SelectMany(l => Committed("de", $"Word{l}.json").Concat(Committed("de", $"Guess{l}.json"))).ToHashSet();
        string[] names = ["achim", "adolf", "björn", "jutta", "jürgen", "dieter", "peter", "klaus", "berlin", "pedro", "jacques", "nokia", "peters"];
        string[] abbreviations = ["abzgl", "bzgl", "zzgl", "inkl", "evtl", "prof", "sept", "hrsg"];
        // These resemble the names and abbreviations above or are easily lost with them; they
        // catch a filter that has become too strict.
        string[] nouns = ["adler", "abend", "nebel", "zorn", "frieden", "milch", "euro", "musik", "kino", "jeans", "amts", "finnen", "hobby", "video"];
        Assert.All(names.Concat(abbreviations), w => Assert.DoesNotContain(w, words));
        Assert.All(nouns, w => Assert.Contains(w, words));
    }

    [Fact]
    public void BlockedWordsTakeTheirFormsAndEnglishBlockedWordsOnlyWhereTheLanguageHasThem()
    {
        using var folder = new TempFolder();
        folder.Write("node_modules/naughty-words/es.json", """["puta", "hijo de puta", "Mierda", "negro"]""");
        var sources = new WordListSources("", "", Path.Combine(folder.Root, "node_modules"), "", folder.Root, "");
        var source = LanguageSource.All(sources).Single(s => s.Language == WordLanguage.Spanish);
        var dictionary = new HashSet<string>(["puta", "putas", "mierda", "negro", "negros", "hijo", "fuck", "nube", "joder", "jodera"]);

        // "shit" drops out because the Spanish dictionary lacks it, while "fuck" stays because it
        // is there. "nube" is in both the English list and the dictionary, but the guess-only set
        // lets it through. "Mierda" is matched in lower case.
        var blocked = LanguageBlockedWords.Of(source, sources, ["fuck", "shit", "nube"], dictionary, new LanguageCuration(new HashSet<string>(["negro", "negros", "nube"]), new HashSet<string>(["joder"])));

        // The phrase blocks none of its words; the guess-only file lets "negro" and its plural back in;
        // blocked-extra.txt adds "joder" with its forms.
        Assert.Equal(["fuck", "joder", "jodera", "mierda", "puta", "putas"], blocked);
    }

    [Fact]
    public void CoverageCountsTheCommonWordsThatAreWrittenAndNoNames()
    {
        using var folder = new TempFolder();
        var list = folder.Write("german.txt", "Ich\nHaus\nlhre\nPeter\nhaus\nWohnung\ngehen\nSorry\nkommen\n");
        // "Haus" and "haus" count once, which leaves haus, wohnung, gehen, sorry and kommen: five
        // words, three of them accepted. Refused keeps the order of the input list.
        var coverage = LanguageCoverage.Measure(list, WordLanguage.German, capitalisedNouns: true,
            isKnownName: w => w == "peter", isWritten: w => w is not "lhre", accepted: new HashSet<string>(["haus", "gehen", "wohnung"]));

        // "Ich" is too short, "lhre" (a misread "Ihre") no written word, "Peter" a name; "sorry" and "kommen" are refused.
        Assert.Equal(5, coverage.Words);
        Assert.Equal(3, coverage.Accepted);
        Assert.Equal(["sorry", "kommen"], coverage.Refused);
    }

    public static TheoryData<string> Codes => ["de", "es", "fr"];

    [Theory]
    [MemberData(nameof(Codes))]
    public void TheCommittedListsHoldUniqueWordsOfTheLanguageAndNoBlockedOne(string code)
    {
        var language = WordLanguage.Of(code)!;
        var blocked = LanguageCuration.ReadWordFile(Path.Combine(Repository.SourceFolder, code, WordListBuild.BlockedFile), language);
        var guessOnly = LanguageCuration.ReadWordFile(Path.Combine(Repository.SourceFolder, code, LanguageCuration.GuessOnlyFile), language);
        var all = new List<string>();
        for (var i = 0; i < Lengths.Length; i++)
        {
            var targets = Committed(code, $"Word{Lengths[i]}.json");
            var guesses = Committed(code, $"Guess{Lengths[i]}.json");
            Assert.True(targets.Count >= 800, $"{code}/Word{Lengths[i]}.json has only {targets.Count} targets");
            // The index gives the word length: 0 is "Four", so i + 4 is 4, and 3 is "Seven", so it
            // is 7. The order of Lengths must not change.
            Assert.All(targets.Concat(guesses), w => Assert.True(w.Length == i + 4 && LanguageRules.IsShippable(w, language), w));
            // Guess-only words may be typed by a player but must never be the answer, so only the
            // targets are checked.
            Assert.DoesNotContain(targets, guessOnly.Contains);
            all.AddRange(targets.Concat(guesses));
        }

        // The list spans both kinds of file, so this also catches a word that is target and guess
        // at once.
        Assert.Equal(all.Count, all.Distinct(StringComparer.Ordinal).Count());
        // Without this, an empty blocked file would make the next check pass without testing
        // anything.
        Assert.NotEmpty(blocked);
        Assert.DoesNotContain(all, blocked.Contains);
    }

    [Fact]
    public void EachLanguageHasItsOwnLettersInItsLists()
    {
        // The lists hold spellings as folded for play: "ß" as "ss", "œ" as "oe", and French
        // without accents, as in "eleve". Umlauts and "ñ" survive only in the languages that count
        // them as letters.
        var words = new[] { "de", "es", "fr" }.ToDictionary(c => c, c => Lengths.SelectMany(l => Committed(c, $"Word{l}.json").Concat(Committed(c, $"Guess{l}.json"))).ToHashSet());
        Assert.Contains("bären", words["de"]);
        Assert.Contains("strasse", words["de"]);
        Assert.Contains("años", words["es"]);
        Assert.Contains("anos", words["es"]);
        Assert.Contains("cancion", words["es"]);
        Assert.Contains("eleve", words["fr"]);
        Assert.Contains("coeur", words["fr"]);
        Assert.DoesNotContain(words["fr"], w => w.Any(c => c is 'ä' or 'ö' or 'ü' or 'ñ'));
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void TheDailySequenceBeginsWithItsPinnedDaysOfAcceptedFiveLetterWords(string code)
    {
        var source = LanguageSource.All(new WordListSources("", "", "", "", Repository.SourceFolder, "")).Single(s => s.Language.code == code);
        // Reading through the pin already throws if the first days have changed; what follows
        // checks the whole sequence, appended days included.
        var days = source.Pin.Read(Path.Combine(Repository.WordListFolder, code, DailySequence.FileName));
        // A day's word may come from either list, because a committed day stays even when its word
        // is no longer a target. It must still be accepted as a guess, or that day could not be
        // solved.
        var accepted = Committed(code, "WordFive.json").Concat(Committed(code, "GuessFive.json")).ToHashSet();

        Assert.True(days.Count >= LanguageListGenerator.LeastDays, $"{code} has only {days.Count} days");
        // The pinned part alone must reach the minimum, without counting days appended later.
        Assert.True(source.Pin.Days >= LanguageListGenerator.LeastDays);
        Assert.All(days, d => Assert.Contains(d, accepted));
        Assert.Equal(days.Count, days.Distinct(StringComparer.Ordinal).Count());

        // No name, group of people, sensitive word or inflected form the curation found is anybody's word of the day.
        var guessOnly = LanguageCuration.ReadWordFile(Path.Combine(Repository.SourceFolder, code, LanguageCuration.GuessOnlyFile), source.Language);
        Assert.DoesNotContain(days, guessOnly.Contains);
    }

    [Fact]
    public void NoPastStemOfAGermanStrongVerbIsADaysWord()
    {
        // "stand" may be: it is also the noun "Stand".
        var days = Committed("de", DailySequence.FileName);
        // Only the daily sequence is checked, so these verb forms may still appear among the
        // guesses.
        Assert.DoesNotContain(days, d => d is "blieb" or "hätte" or "wurde" or "hielt" or "ginge" or "schuf");
    }

    [Fact]
    public void AChangedCommittedDayStopsTheRebuild()
    {
        using var folder = new TempFolder();
        // Swapping the first two days keeps the same words and the same count, so only a check
        // that respects order can notice it.
        var days = Committed("de", DailySequence.FileName);
        (days[0], days[1]) = (days[1], days[0]);
        var path = folder.Write("DailyFive.json", DefindText.ToJson(days));
        Assert.Throws<CommandException>(() => DailyPin.German.Read(path));
        // A missing file must stop the rebuild as well; starting from an empty sequence would give
        // every day a new word.
        Assert.Throws<CommandException>(() => DailyPin.German.Read(Path.Combine(folder.Root, "missing.json")));
    }
}
