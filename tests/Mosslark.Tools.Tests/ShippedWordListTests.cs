/*
 * Checks the word lists that ship with the game rather than the code that builds them. The lists
 * are read from the resources embedded beside WordLists and compared with the blocked and curated
 * word files in the test output folder. The tests go from the form of each list, through words
 * that must be absent, guess-only or targets, to the daily sequence and the game's own reader. A
 * failure can therefore come from the data, with no code changed.
 */
using System.Text.Json;
using Mosslark.Engine.Platform;
using Mosslark.Game.Core;
using Mosslark.Tools.Conversions;
using Mosslark.Tools.Generator;

namespace Mosslark.Tools.Tests;

public sealed class ShippedWordListTests
{
    private static readonly string WordFiles = Path.Combine(AppContext.BaseDirectory, "wordlists");

    private static readonly string[] Lengths = ["Four", "Five", "Six", "Seven"];

    private static HashSet<string> Words(string file) => CuratedWords.ReadWordFile(Path.Combine(WordFiles, file));

    private static List<string> LoadEmbedded(string name)
    {
        // An unknown resource name gives a null stream instead of an exception, so the assertion
        // below is what reports a missing list.
        using var stream = typeof(WordLists).Assembly.GetManifestResourceStream($"words/{name}");
        Assert.NotNull(stream);
        using var reader = new StreamReader(stream);
        return DefindText.ParseList(reader.ReadToEnd(), name);
    }

    /// <summary>
    /// The kind is "Word" for targets or "Guess" for words that are only accepted; the four lengths
    /// are merged into one set.
    /// </summary>
    private static HashSet<string> All(string kind) => Lengths.SelectMany(l => LoadEmbedded($"{kind}{l}.json")).ToHashSet();

    [Theory]
    [InlineData("Four", 4)]
    [InlineData("Five", 5)]
    [InlineData("Six", 6)]
    [InlineData("Seven", 7)]
    public void Both_lists_of_a_length_hold_only_plain_unique_words_of_it_and_share_none(string name, int length)
    {
        var targets = LoadEmbedded($"Word{name}.json");
        var guesses = LoadEmbedded($"Guess{name}.json");

        Assert.True(targets.Count >= 1500, $"Word{name}.json has only {targets.Count} targets");
        Assert.True(guesses.Count >= 1500, $"Guess{name}.json has only {guesses.Count} guesses");
        Assert.All(targets.Concat(guesses), w => Assert.True(WordRules.IsShippable(w, length), w));
        // One count covers repeats within a list and words shared by both: 2000 targets and 3000
        // guesses with one word in common would give 4999 distinct words, not 5000.
        Assert.Equal(targets.Count + guesses.Count, targets.Concat(guesses).Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void No_blocked_or_excluded_word_anywhere_and_no_guess_only_word_among_the_targets()
    {
        var targets = All("Word");
        var guesses = All("Guess");
        var blocked = Words(WordListBuild.BlockedFile);
        // Words from these four files may be guessed, so they are checked against the targets
        // alone, while blocked and excluded words must be missing from both lists.
        var guessOnly = new[] { CuratedWords.RareSenseFile, CuratedWords.MildFile, CuratedWords.IdentityFile, CuratedWords.GuessOnlyFile }
            .SelectMany(Words).ToHashSet();

        // An empty blocked set would let the next check pass without testing anything.
        Assert.NotEmpty(blocked);
        Assert.DoesNotContain(targets.Concat(guesses), blocked.Contains);
        Assert.DoesNotContain(targets.Concat(guesses), Words(CuratedWords.ExcludedFile).Contains);
        Assert.DoesNotContain(targets, guessOnly.Contains);
    }

    [Fact]
    public void The_blocked_list_covers_the_curated_additions_and_spares_ordinary_words()
    {
        var blocked = Words(WordListBuild.BlockedFile);

        // The first argument is the expected subset: each curated addition must also be in the
        // blocked list.
        Assert.Superset(Words(CuratedWords.BlockedExtraFile), blocked);
        Assert.DoesNotContain("kill", blocked);
        Assert.DoesNotContain("dead", blocked);
        Assert.DoesNotContain("church", blocked);
        Assert.DoesNotContain("butter", blocked);
    }

    /// <summary>Words the packages flag that players were once given to find, forms of them the packages leave out, slurs and contractions.</summary>
    [Theory]
    [InlineData("anal", "porn", "penis", "semen", "orgasm", "sodomy", "tosser", "pissing", "rimming")]
    [InlineData("penises", "raped", "vaginas", "turds", "groping")]
    [InlineData("mick", "micks", "flamer", "greaser", "hajji", "haole", "mammy", "slapper")]
    [InlineData("whats", "shes", "yous", "wheres", "heres")]
    public void Strong_words_slurs_and_contractions_are_in_neither_list(params string[] words)
    {
        var shipped = All("Word").Concat(All("Guess")).ToHashSet();

        Assert.All(words, w => Assert.DoesNotContain(w, shipped));
    }

    /// <summary>What a player expects to be accepted, but never to be given to find.</summary>
    [Theory]
    [InlineData("pawn", "knob", "flange", "escort", "hell", "damn", "sexual", "nude", "spade", "pansy", "dike", "jigs")]
    [InlineData("grey", "colour", "centre", "theatre", "cheque", "maths")]
    [InlineData("cafe", "cliche", "fiance", "entree", "offline", "flyer", "whisky", "amongst", "snuck")]
    [InlineData("japan", "peter", "doth", "thee")]
    public void Everyday_spellings_and_words_with_a_rare_sense_are_guesses_not_targets(params string[] words)
    {
        var targets = All("Word");
        var guesses = All("Guess");

        // Being absent from the targets is not enough: a word lost from both lists would pass the
        // second check, so this one demands that it is still accepted.
        Assert.All(words, w => Assert.Contains(w, guesses));
        Assert.All(words, w => Assert.DoesNotContain(w, targets));
    }

    [Fact]
    public void Words_that_are_names_only_in_the_larger_name_lists_are_targets()
    {
        var targets = All("Word");

        Assert.All(new[] { "okay", "navy", "robin", "pearl", "canyon", "majesty" }, w => Assert.Contains(w, targets));
    }

    [Fact]
    public void The_daily_sequence_covers_five_years_without_a_repeat_and_only_with_five_letter_targets()
    {
        var daily = LoadEmbedded(DailySequence.FileName);
        var targets = LoadEmbedded("WordFive.json").ToHashSet();

        Assert.True(daily.Count >= DailySequence.LeastDays, $"{daily.Count} days");
        Assert.Equal(daily.Count, daily.Distinct(StringComparer.Ordinal).Count());
        // The daily words are a separate resource, so a rebuild of the five-letter targets without
        // a new sequence could leave a day whose word is no longer a target.
        Assert.All(daily, w => Assert.Contains(w, targets));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_game_accepts_every_word_of_both_lists_and_draws_only_targets(int index)
    {
        // The same index picks the list, its target resource and its guess resource, so the three
        // arrays must stay in the same order.
        var list = WordListReader.Read(WordLists.Shipped()[index]);
        // The resource names already start with "words/", which LoadEmbedded adds itself, so the
        // prefix is cut off first.
        var guesses = LoadEmbedded(WordLists.GuessResourceNames[index]["words/".Length..]);

        Assert.NotNull(list);
        // words holds the targets alone, in file order, while Contains also accepts the guesses;
        // drawing from words is what keeps a guess-only word from being set.
        Assert.Equal(LoadEmbedded(WordLists.ResourceNames[index]["words/".Length..]), list.words);
        Assert.All(list.words.Concat(guesses), w => Assert.True(list.Contains(w), w));
        Assert.False(list.Contains("zzzz"));
    }

    [Fact]
    public void A_list_that_is_not_shipped_has_no_guesses_beside_it()
    {
        var list = WordListReader.Read(TextResource.FromString("test words", JsonSerializer.Serialize(new[] { "crab" })));

        Assert.NotNull(list);
        Assert.True(list.Contains("crab"));
        // "grey" is a shipped four-letter guess, as checked above, so its refusal shows that the
        // shipped guesses are not added to a foreign list of the same word length.
        Assert.False(list.Contains("grey"));
    }
}
