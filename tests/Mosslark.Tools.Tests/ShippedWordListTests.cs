/*
 * Guards the word data that ships with the game: target and guess lists for lengths four to seven,
 * and the daily sequence. The lists are read from the resources embedded in the game's assembly,
 * while the curated and blocked word files come from the "wordlists" folder beside the test
 * binaries. Most tests compare sets made from the two sources, so a failure usually means that the
 * data changed and not the code. The last tests go through WordListReader, to show that the game
 * sees the same lists.
 */
using System.Text.Json;
using Mosslark.Engine.Platform;
using Mosslark.Game.Core;
using Mosslark.Game.Daily;
using Mosslark.Tools.Conversions;
using Mosslark.Tools.Generator;

namespace Mosslark.Tools.Tests;

public sealed class ShippedWordListTests
{
    private static readonly string WordFiles = Path.Combine(AppContext.BaseDirectory, "wordlists");

    private static readonly string[] Lengths = ["Four", "Five", "Six", "Seven"];

    private static HashSet<string> Words(string file) => CuratedWords.ReadWordFile(Path.Combine(WordFiles, file));

    /// <summary>
    /// Resources are named "words/" plus the file name, so callers pass the bare name. The order of
    /// the file is kept, which the daily tests and the familiar targets depend on.
    /// </summary>
    private static List<string> LoadEmbedded(string name)
    {
        using var stream = typeof(WordLists).Assembly.GetManifestResourceStream($"words/{name}");
        Assert.NotNull(stream);
        using var reader = new StreamReader(stream);
        return DefindText.ParseList(reader.ReadToEnd(), name);
    }

    /// <summary>
    /// Joins the four lengths of one kind, "Word" for targets or "Guess" for words that are only
    /// accepted. Order is lost, so this serves membership checks only.
    /// </summary>
    private static HashSet<string> All(string kind) => Lengths.SelectMany(l => LoadEmbedded($"{kind}{l}.json")).ToHashSet();

    [Theory]
    [InlineData("Four", 4)]
    [InlineData("Five", 5)]
    [InlineData("Six", 6)]
    [InlineData("Seven", 7)]
    public void BothListsOfALengthHoldOnlyPlainUniqueWordsOfItAndShareNone(string name, int length)
    {
        var targets = LoadEmbedded($"Word{name}.json");
        var guesses = LoadEmbedded($"Guess{name}.json");

        Assert.True(targets.Count >= 1500, $"Word{name}.json has only {targets.Count} targets");
        Assert.True(guesses.Count >= 1500, $"Guess{name}.json has only {guesses.Count} guesses");
        Assert.All(targets.Concat(guesses), w => Assert.True(WordRules.IsShippable(w, length), w));
        // The distinct count equals the sum only if neither list repeats a word and no word is in
        // both. With 1500 targets and 1500 guesses, one shared word would give 2999 instead of
        // 3000.
        Assert.Equal(targets.Count + guesses.Count, targets.Concat(guesses).Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void NoBlockedOrExcludedWordAnywhereAndNoGuessOnlyWordAmongTheTargets()
    {
        var targets = All("Word");
        var guesses = All("Guess");
        var blocked = Words(WordListBuild.BlockedFile);
        var guessOnly = new[] { CuratedWords.RareSenseFile, CuratedWords.MildFile, CuratedWords.IdentityFile, CuratedWords.GuessOnlyFile }
            .SelectMany(Words).ToHashSet();

        // An empty blocked list would let the next check pass without testing anything.
        Assert.NotEmpty(blocked);
        Assert.DoesNotContain(targets.Concat(guesses), blocked.Contains);
        Assert.DoesNotContain(targets.Concat(guesses), Words(CuratedWords.ExcludedFile).Contains);
        // Only the targets are checked here: words from these four files may still be guesses.
        Assert.DoesNotContain(targets, guessOnly.Contains);
    }

    [Fact]
    public void TheBlockedListCoversTheCuratedAdditionsAndSparesOrdinaryWords()
    {
        var blocked = Words(WordListBuild.BlockedFile);

        // The first argument is the expected subset, so each curated addition must be in the
        // blocked list, which may hold more.
        Assert.Superset(Words(CuratedWords.BlockedExtraFile), blocked);
        // Ordinary words, some of which a careless form of a blocked word would make.
        Assert.All(new[] { "kill", "dead", "church", "butter", "assess", "spicy", "spices", "honks", "rapier", "cumin", "darker", "titter", "cocky", "gods" },
            w => Assert.DoesNotContain(w, blocked));
    }

    /// <summary>Words the packages flag that players were once given to find, forms of them the packages leave out, slurs and contractions.</summary>
    [Theory]
    [InlineData("anal", "porn", "penis", "semen", "orgasm", "sodomy", "tosser", "pissing", "rimming")]
    [InlineData("penises", "raped", "vaginas", "turds", "groping")]
    [InlineData("mick", "micks", "flamer", "greaser", "hajji", "haole", "mammy", "slapper")]
    [InlineData("whats", "shes", "yous", "wheres", "heres")]
    [InlineData("spick", "spicks", "honkie", "honkeys", "shat", "arses", "vulvas", "bimboes")]
    public void StrongWordsSlursAndContractionsAreInNeitherList(params string[] words)
    {
        // Targets and guesses are joined because these words must not even be accepted as a guess.
        var shipped = All("Word").Concat(All("Guess")).ToHashSet();

        Assert.All(words, w => Assert.DoesNotContain(w, shipped));
    }

    /// <summary>What a player expects to be accepted, but never to be given to find.</summary>
    [Theory]
    [InlineData("pawn", "knob", "flange", "escort", "hell", "damn", "sexual", "nude", "spade", "pansy", "dike", "jigs")]
    [InlineData("grey", "colour", "centre", "theatre", "cheque", "maths")]
    [InlineData("cafe", "cliche", "fiance", "entree", "offline", "flyer", "whisky", "amongst", "snuck")]
    [InlineData("japan", "peter", "doth", "thee")]
    [InlineData("penile", "genital", "rectal", "urinate", "quickie", "libido", "molest", "lynched")]
    [InlineData("pygmy", "paddy", "moron", "reefer", "bong", "stoner", "hashish")]
    [InlineData("collier", "intel", "hanks", "docs", "cams", "amps")]
    [InlineData("nudist", "lusty", "lustful", "feces", "stats", "sired")]
    [InlineData("tech", "intro", "stat", "admin", "morph", "repo", "improv", "hitman", "telecom", "wifi", "vlog", "chai", "panini")]
    public void EverydaySpellingsAndWordsWithARareSenseAreGuessesNotTargets(params string[] words)
    {
        var targets = All("Word");
        var guesses = All("Guess");

        // Both checks are needed: the first fails if a word was dropped altogether, the second if
        // it was promoted to a target.
        Assert.All(words, w => Assert.Contains(w, guesses));
        Assert.All(words, w => Assert.DoesNotContain(w, targets));
    }

    [Fact]
    public void WordsThatAreNamesOnlyInTheLargerNameListsAreTargets()
    {
        var targets = All("Word");

        Assert.All(new[] { "okay", "navy", "robin", "pearl", "canyon", "majesty" }, w => Assert.Contains(w, targets));
    }

    /// <summary>The days the first release gave, 24 December 2026 to 12 January 2027: no later version may change them.</summary>
    [Fact]
    public void TheFirstDaysOfTheDailySequenceStayAsTheFirstReleaseGaveThem()
    {
        var daily = LoadEmbedded(DailySequence.FileName);

        // Compares order as well as content, since a word's position in the list decides its day.
        // Inserting or removing one early word would shift all the days after it.
        Assert.Equal(
            ["quail", "reply", "sauce", "spite", "sleep", "giddy", "posed", "sweat", "quake", "amend",
             "clump", "valet", "doped", "cramp", "plant", "growl", "river", "prawn", "drown", "motel"],
            daily.Take(20));
    }

    [Fact]
    public void TheCommittedDailySequenceKeepsEveryPinnedDay()
    {
        using var stream = typeof(WordLists).Assembly.GetManifestResourceStream(DailyWords.ResourceName);
        Assert.NotNull(stream);
        // CommittedDaily.Read takes a path, so the embedded resource is first copied to a
        // temporary file.
        var path = Path.GetTempFileName();
        try
        {
            // The inner block closes the file, and so flushes it, before it is read back.
            using (var file = File.Create(path))
            {
                stream.CopyTo(file);
            }

            Assert.Equal(LoadEmbedded(DailySequence.FileName), CommittedDaily.Read(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void TheDailySequenceCoversThreeYearsWithoutARepeatAndFromDay21OnlyWithFamiliarTargets()
    {
        var daily = LoadEmbedded(DailySequence.FileName);
        // Relies on the order of WordFive.json: only its first FamiliarTargets entries count as
        // familiar, so re-sorting that list would change which daily words pass.
        var familiar = LoadEmbedded("WordFive.json").Take(DailySequence.FamiliarTargets).ToHashSet();
        var accepted = All("Word").Concat(All("Guess")).ToHashSet();

        Assert.True(daily.Count >= DailySequence.LeastDays, $"{daily.Count} days");
        Assert.Equal(daily.Count, daily.Distinct(StringComparer.Ordinal).Count());
        // A daily word must be in one of the lists, or the player could not enter the answer. It
        // may be a guess rather than a target, which matters for the first twenty days.
        Assert.All(daily, w => Assert.Contains(w, accepted));
        // Skips the twenty pinned days, which can't be changed to meet this rule. Day 21 is at
        // index 20.
        Assert.All(daily.Skip(20), w => Assert.Contains(w, familiar));
    }

    /// <summary>Inflected forms, rare and archaic words and sensitive ones the sequence once held.</summary>
    [Theory]
    [InlineData("sired", "cited", "using", "tying", "wiser", "truer", "geese", "teeth", "elves", "media")]
    [InlineData("phlox", "sahib", "ducal", "covey", "bogie")]
    [InlineData("feces", "pygmy", "moron")]
    public void NoDayFromDay21OnIsAnInflectedRareOrSensitiveWord(params string[] words)
    {
        // The pinned days are left out here too: "posed" and "doped" are among them and stay.
        var days = LoadEmbedded(DailySequence.FileName).Skip(20).ToHashSet();

        Assert.All(words, w => Assert.DoesNotContain(w, days));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void TheGameAcceptsEveryWordOfBothListsAndDrawsOnlyTargets(int index)
    {
        var list = WordListReader.Read(WordLists.Shipped()[index]);
        // The resource names already start with "words/", which LoadEmbedded adds again, so the
        // range cuts it off.
        var guesses = LoadEmbedded(WordLists.GuessResourceNames[index]["words/".Length..]);

        Assert.NotNull(list);
        // The list's own words are the targets alone, in file order. The guesses are accepted by
        // Contains but don't appear among them, so a draw can't pick one.
        Assert.Equal(LoadEmbedded(WordLists.ResourceNames[index]["words/".Length..]), list.words);
        Assert.All(list.words.Concat(guesses), w => Assert.True(list.Contains(w), w));
        Assert.False(list.Contains("zzzz"));
    }

    [Fact]
    public void AListThatIsNotShippedHasNoGuessesBesideIt()
    {
        var list = WordListReader.Read(TextResource.FromString("test words", JsonSerializer.Serialize(new[] { "crab" })));

        Assert.NotNull(list);
        Assert.True(list.Contains("crab"));
        // "grey" is a shipped four-letter guess, so accepting it here would mean that the shipped
        // guesses had leaked into a custom list.
        Assert.False(list.Contains("grey"));
    }
}
