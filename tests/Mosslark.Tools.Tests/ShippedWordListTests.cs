using Mosslark.Game.Core;
using Mosslark.Tools.Conversions;
using Mosslark.Tools.Generator;

namespace Mosslark.Tools.Tests;

public sealed class ShippedWordListTests
{
    private const int FirstTargets = 2000;

    private static readonly string WordFiles = Path.Combine(AppContext.BaseDirectory, "wordlists");

    private static HashSet<string> Words(string file) => CuratedWords.ReadWordFile(Path.Combine(WordFiles, file));

    private static List<string> LoadEmbedded(string name)
    {
        using var stream = typeof(WordLists).Assembly.GetManifestResourceStream($"words/{name}");
        Assert.NotNull(stream);
        using var reader = new StreamReader(stream);
        return DefindText.ParseList(reader.ReadToEnd(), name);
    }

    [Theory]
    [InlineData("WordFour.json", 4)]
    [InlineData("WordFive.json", 5)]
    [InlineData("WordSix.json", 6)]
    [InlineData("WordSeven.json", 7)]
    public void Every_shipped_list_holds_only_plain_unique_words_of_its_length(string name, int length)
    {
        var words = LoadEmbedded(name);

        Assert.True(words.Count >= 2500, $"{name} has only {words.Count} words");
        Assert.All(words, w => Assert.Matches($"^[a-z]{{{length}}}$", w));
        Assert.All(words, w => Assert.False(WordRules.IsOneRepeatedLetter(w), w));
        Assert.Equal(words.Count, words.Distinct(StringComparer.Ordinal).Count());
    }

    [Theory]
    [InlineData("WordFour.json")]
    [InlineData("WordFive.json")]
    [InlineData("WordSix.json")]
    [InlineData("WordSeven.json")]
    public void No_blocked_word_anywhere_and_no_mild_or_identity_word_among_the_first_targets(string name)
    {
        var words = LoadEmbedded(name);
        var blocked = Words(WordListBuild.BlockedFile);
        var late = Words(CuratedWords.MildFile).Concat(Words(CuratedWords.IdentityFile)).ToHashSet();
        var excluded = Words(CuratedWords.ExcludedFile);

        Assert.NotEmpty(blocked);
        Assert.DoesNotContain(words, blocked.Contains);
        Assert.DoesNotContain(words, excluded.Contains);
        Assert.DoesNotContain(words.Take(FirstTargets), late.Contains);
    }

    [Fact]
    public void The_blocked_list_covers_the_curated_additions_and_spares_ordinary_words()
    {
        var blocked = Words(WordListBuild.BlockedFile);

        Assert.Superset(Words(CuratedWords.BlockedExtraFile), blocked);
        Assert.DoesNotContain("kill", blocked);
        Assert.DoesNotContain("dead", blocked);
        Assert.DoesNotContain("church", blocked);
        Assert.DoesNotContain("butter", blocked);
    }

    /// <summary>Words the packages flag that players were once given to find, and forms of them the packages leave out.</summary>
    [Theory]
    [InlineData("anal", "porn", "penis", "semen", "orgasm", "sodomy", "tosser", "pissing", "rimming")]
    [InlineData("pawn", "escort", "knob", "hell", "damn", "butt")]
    [InlineData("penises", "raped", "vaginas", "turds", "groping")]
    public void Words_the_packages_flag_are_blocked_and_in_no_list(params string[] flagged)
    {
        var blocked = Words(WordListBuild.BlockedFile);
        var shipped = new[] { "WordFour.json", "WordFive.json", "WordSix.json", "WordSeven.json" }.SelectMany(LoadEmbedded).ToHashSet();

        Assert.All(flagged, w => Assert.Contains(w, blocked));
        Assert.All(flagged, w => Assert.DoesNotContain(w, shipped));
    }
}
