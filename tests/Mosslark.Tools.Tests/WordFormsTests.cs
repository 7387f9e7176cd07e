/*
 * Tests how inflected and derived forms are recognised, using a tiny WordNet written to a
 * temporary folder by the constructor. WordNetForms reads its index and exception files and tells
 * headwords from inflections. WordForms builds on it, together with a dictionary predicate, to
 * find the forms of a blocked word. Its tests come in pairs, one for forms that must be found and
 * one for lookalikes that must not, so a change to an ending rule has to satisfy both.
 */
using Mosslark.Tools.Generator;
using Mosslark.Tools.Shared;

namespace Mosslark.Tools.Tests;

public sealed class WordFormsTests : IDisposable
{
    private readonly TempFolder folder = new();

    public WordFormsTests()
    {
        // A licence line starts with a blank; each index line starts with its headword.
        folder.Write("wordnet/index.noun", "  1 This software and database is being provided\nbird n 1 0 1 0 00000000\nlover n 1 0 1 0 00000000\n"
            + "offer n 1 0 1 0 00000000\nstole n 1 0 1 0 00000000\nlying n 1 0 1 0 00000000\ngoose n 1 0 1 0 00000000\n"
            + "medium n 1 0 1 0 00000000\nmedia n 1 0 1 0 00000000\nbeing n 1 0 1 0 00000000\nshit n 1 0 1 0 00000000\n");
        // "offer" is indexed here and as a noun, and "off" nowhere, so nothing in this data makes
        // it a comparative.
        folder.Write("wordnet/index.verb", "pose v 1 0 1 0 00000000\nuse v 1 0 1 0 00000000\noffer v 1 0 1 0 00000000\nsteal v 1 0 1 0 00000000\n"
            + "lie v 1 0 1 0 00000000\nbe v 1 0 1 0 00000000\nshit v 1 0 1 0 00000000\n");
        folder.Write("wordnet/index.adj", "wise a 1 0 1 0 00000000\nlate a 1 0 1 0 00000000\nlater a 1 0 1 0 00000000\naft a 1 0 1 0 00000000\n"
            + "after a 1 0 1 0 00000000\ntrue a 1 0 1 0 00000000\n");
        folder.Write("wordnet/index.adv", "later r 1 0 1 0 00000000\n");
        // Exception lines give the irregular form first and its lemma second. "media" is also a
        // headword above, yet must count as inflected.
        folder.Write("wordnet/noun.exc", "geese goose\nmedia medium\n");
        folder.Write("wordnet/verb.exc", "stole steal\nlying lie\nshat shit\n");
        folder.Write("wordnet/adj.exc", "truer true\n");
        // Empty but still written, because reading fails when one of the files is missing.
        folder.Write("wordnet/adv.exc", "");
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Reads the files anew on each call, so a test can delete one first and see the effect.
    /// </summary>
    private WordNetForms WordNet() => WordNetForms.Read(Path.Combine(folder.Root, "wordnet"));

    /// <summary>How often each word is spoken, for telling a comparative from a word of its own.</summary>
    private static long Spoken(string word) => word switch { "after" => 900, "aft" => 5, "wise" => 80, "wiser" => 20, _ => 10 };

    [Theory]
    [InlineData("posed", true)]
    [InlineData("using", true)]
    [InlineData("birds", true)]
    [InlineData("being", true)]
    [InlineData("wiser", true)]
    [InlineData("truer", true)]
    [InlineData("geese", true)]
    [InlineData("media", true)]
    [InlineData("lying", true)]
    [InlineData("stole", false)]
    [InlineData("offer", false)]
    [InlineData("after", false)]
    [InlineData("lover", false)]
    [InlineData("bird", false)]
    public void InflectedFormsAreToldFromHeadwords(string word, bool inflected)
    {
        // Being a headword doesn't settle the answer: "lying" and "stole" are both indexed nouns
        // and both listed in verb.exc, yet only "lying" is expected to be inflected.
        Assert.Equal(inflected, WordNet().IsInflected(word, Spoken));
    }

    [Fact]
    public void HeadwordsComeFromEveryIndexButNotFromItsLicence()
    {
        var wordNet = WordNet();

        Assert.All(new[] { "bird", "pose", "wise", "later" }, w => Assert.True(wordNet.IsHeadword(w), w));
        Assert.False(wordNet.IsHeadword("birds"));
        // "This" is a word of the licence line, so finding it would mean that the line had been
        // parsed as an entry.
        Assert.False(wordNet.IsHeadword("This"));
    }

    [Fact]
    public void AMissingWordNetFileSaysWhatToInstall()
    {
        File.Delete(Path.Combine(folder.Root, "wordnet", "adv.exc"));

        var error = Assert.Throws<CommandException>(WordNet);

        Assert.Contains("install the Debian package wordnet-base", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Holds the lookalikes as well as the real forms. "spicy" and "rapier" are known words here,
    /// so their absence from the results must come from the ending rules and not from the
    /// dictionary.
    /// </summary>
    private static readonly HashSet<string> Dictionary =
    [
        "spick", "spicks", "spicy", "spiced", "spice", "honkie", "honkies", "honkeys", "honks", "honking", "honk",
        "shat", "shitty", "shittier", "arses", "arsed", "vulvas", "bimboes", "rapes", "raped", "raping", "rapier",
        "assess", "asses", "tits", "titty", "cumin", "cums", "darker", "darkies", "wanker", "nudist", "nudes", "lusty", "lustful", "luster",
    ];

    private WordForms Forms() => new(WordNet(), Dictionary.Contains);

    /// <summary>Plurals, verb forms, -ie/-y/-ey and -er/-a spellings, "ck" for "c", and the irregular forms WordNet gives.</summary>
    [Theory]
    [InlineData("spic", "spicks spick")]
    [InlineData("honky", "honkie honkies honkeys")]
    [InlineData("shit", "shat shitty shittier")]
    [InlineData("arse", "arses arsed")]
    [InlineData("vulva", "vulvas")]
    [InlineData("bimbo", "bimboes")]
    [InlineData("rape", "rapes raped raping")]
    [InlineData("tit", "tits titty")]
    [InlineData("darkie", "darkies")]
    [InlineData("wank", "wanker")]
    public void EveryFormOfABlockedWordIsFound(string word, string forms)
    {
        // The expected forms must all be found, but further ones don't fail the test. Unwanted
        // forms are caught by the next test.
        Assert.Superset(forms.Split(' ').ToHashSet(), Forms().Of(word).ToHashSet());
    }

    /// <summary>Ordinary words that a careless ending would make of a blocked one.</summary>
    [Theory]
    [InlineData("spic", "spicy spiced spice")]
    [InlineData("honky", "honks honking honk")]
    [InlineData("rape", "rapier")]
    [InlineData("asses", "assess")]
    [InlineData("cum", "cumin")]
    [InlineData("darkie", "darker")]
    public void OrdinaryWordsAreNoFormsOfABlockedWord(string word, string ordinary)
    {
        var forms = Forms().Of(word).ToHashSet();

        Assert.All(ordinary.Split(' '), w => Assert.DoesNotContain(w, forms));
    }

    [Theory]
    [InlineData("nude", "nudist nudes")]
    [InlineData("lust", "lusty lustful")]
    public void TheWordsDerivedFromAWordAreFoundWithoutTheWord(string word, string derived)
    {
        var found = Forms().DerivedOf(word).ToHashSet();

        Assert.Superset(derived.Split(' ').ToHashSet(), found);
        // DerivedOf leaves out the word it starts from, so a caller who wants that word too has to
        // add it.
        Assert.DoesNotContain(word, found);
    }
}
