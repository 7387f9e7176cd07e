/*
 * Checks word definitions at two levels: look-ups run directly on WordMeanings, with the shipped
 * English data or a small in-memory fixture, and the end panels of the classic, daily and speed
 * games. The fixture tests pin exact matching and a single lazy read, which a counter inside the
 * resource's loader makes visible. The panel tests play a game to its end in a GameHarness, then
 * compare the panel's texts with the meaning of the target. ClassicPlay.Controller.wordTarget
 * links the two, since tests read it to learn the word or overwrite it to choose one.
 */
using Mosslark.Engine.Platform;
using Mosslark.Engine.Storage;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Tests.Classic;
using Mosslark.Game.Tests.Daily;
using Mosslark.Game.Tests.Speed;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Screens;

public class EndPanelMeaningTests
{
    /// <summary>
    /// Tab-separated columns: word, part of speech, form, lemma, then one or more senses. The lines
    /// stand in ascending order of word, and the miss cases of ALookUpFindsExactlyItsOwnLine are
    /// placed around that order.
    /// </summary>
    private const string Fixture =
        "crane\tnoun\t\t\tlifts and moves heavy objects\tlarge long-necked wading bird\n"
        + "cranes\tnoun\tplural\tcrane\tlifts and moves heavy objects\n"
        + "stone\tnoun\t\t\ta lump of hard mineral matter\n"
        + "stones\tnoun\tplural\tstone\ta lump of hard mineral matter\n";

    /// <summary>The fixture's definitions, and how often their text was read.</summary>
    private static (WordMeanings Meanings, Func<int> Loads) Counted(string text)
    {
        // Both lambdas capture this one variable, so the returned function gives the count at the
        // moment it is called, not at the moment the tuple is built.
        var loads = 0;
        return (new WordMeanings(new TextResource("meanings", () => { loads++; return text; })), () => loads);
    }

    /// <summary>
    /// A base word's heading is only its part of speech; an inflected one adds form and lemma, as
    /// "began" gives "verb, past tense of begin". Only the first sense is compared, so the order of
    /// senses matters here. The row for "geese" expects a text that ends in an ellipsis.
    /// </summary>
    [Theory]
    [InlineData("crane", "noun", "lifts and moves heavy objects")]
    [InlineData("level", "noun", "a position on a scale of intensity or amount or quality")]
    [InlineData("happy", "adjective", "enjoying or showing or marked by joy or pleasure")]
    [InlineData("quickly", "adverb", "with rapid movements")]
    [InlineData("doped", "adjective", "treated or impregnated with a foreign substance")]
    // Inflected targets: the lemma's senses, and which form of it the word is.
    [InlineData("stones", "noun, plural of stone", "a lump or mass of hard consolidated mineral matter")]
    [InlineData("geese", "noun, plural of goose", "web-footed long-necked typically gregarious migratory aquatic…")]
    [InlineData("began", "verb, past tense of begin", "take the first step or steps in carrying out an action")]
    [InlineData("biggest", "adjective, superlative of big", "above average in size or number or quantity or magnitude")]
    public void AShippedTargetShowsItsPartOfSpeechAndMostCommonSenseFirst(string word, string heading, string first)
    {
        var meaning = WordMeanings.English.Find(word);

        Assert.NotNull(meaning);
        Assert.Equal((heading, first), (meaning.Heading, meaning.Senses[0]));
    }

    [Theory]
    [InlineData("among")] // a target WordNet has no entry for: prepositions are not in it
    [InlineData("because")]
    public void AShippedTargetWithoutAnEntryHasNoMeaning(string word) => Assert.Null(WordMeanings.English.Find(word));

    /// <summary>
    /// "cran" is a prefix of "crane" and "cranex" only begins with it, so a match on prefixes would
    /// fail these rows. The two senses of "crane" show that Text joins them with "; ".
    /// </summary>
    [Theory]
    [InlineData("crane", "lifts and moves heavy objects; large long-necked wading bird")]
    [InlineData("cranes", "lifts and moves heavy objects")]
    [InlineData("stones", "a lump of hard mineral matter")]
    [InlineData("cran", null)] // before its first line
    [InlineData("cranex", null)] // between two lines
    [InlineData("zebra", null)] // after the last
    [InlineData("", null)]
    public void ALookUpFindsExactlyItsOwnLine(string word, string? senses) =>
        Assert.Equal(senses, new WordMeanings(TextResource.FromString("meanings", Fixture)).Find(word)?.Text);

    [Fact]
    public void TheDefinitionsAreReadOnceAtTheFirstLookUpAndAMissingResourceHasNone()
    {
        var (meanings, loads) = Counted(Fixture);
        // Building WordMeanings must not touch the text yet.
        Assert.Equal((0, false), (loads(), meanings.IsLoaded));

        meanings.Find("stone");
        meanings.Find("crane");

        // Two look-ups of different words share one read.
        Assert.Equal((1, true), (loads(), meanings.IsLoaded));
        // A loader that returns null leads to a null meaning, not to an exception.
        Assert.Null(new WordMeanings(new TextResource("missing", () => null)).Find("crane"));
    }

    [Fact]
    public void TheClassicEndPanelReadsTheDefinitionsOnlyWhenItOpensAndShowsTheTargetOrHidesTheBlock()
    {
        var (meanings, loads) = Counted(Fixture);
        var store = new MemoryPreferenceStore();
        store.SetInt("ShowTut", 1);
        store.SetInt("keyRateApp", 1);
        using var game = new GameHarness(store, services: new GameServices { meanings = meanings }).Boot();
        game.UseWords(TypeModeWordDaily.FIVE, ClassicPlay.FiveLetters);
        game.OpenClassicWithTarget("crane");
        game.Guess("toast");
        // A wrong guess leaves the game running, so the definitions must still be unread; the
        // winning guess below opens the panel and causes the one read.
        Assert.Equal(0, loads());

        game.Guess("crane");

        Assert.Equal(1, loads());
        Assert.True(game.IsShown("EndGameMeaning"));
        Assert.Equal(("noun", "lifts and moves heavy objects; large long-necked wading bird"), (game.TextOf("EndGameMeaningHeading"), game.TextOf("EndGameMeaningSenses")));

        // A loss with a word the definitions lack: the block goes, the word itself is shown as before.
        game.Press("GameBtNewGame");
        // Replaces the new game's word with one the fixture has no line for. Six wrong guesses
        // then use up the rows and lose the game.
        ClassicPlay.Controller.wordTarget = "toast";
        for (var row = 0; row < 6; row++)
        {
            game.Guess("crane");
        }
        Assert.Equal("TOAST", game.TextOf("TxtWordTarget"));
        Assert.False(game.IsShown("EndGameMeaning"));
        // The block is emptied as well as hidden, so the senses of "crane" from the first game do
        // not linger in it.
        Assert.Equal("", game.TextOf("EndGameMeaningSenses"));
    }

    [Fact]
    public void TheDailyAndPastDayPanelsShowTheirWordAndTheSpeedPanelTheWordThatRanOut()
    {
        using var game = DailyPlay.BootOn(50);
        game.PlayToday();
        var today = ClassicPlay.Controller.wordTarget;
        game.Win(2);
        AssertShows(game, "EndGameDailyMeaning", today);
        game.LeaveFinished();

        game.PlayPastDay(20);
        var past = ClassicPlay.Controller.wordTarget;
        game.Lose();
        // With equal words, a panel still showing today's meaning would pass the next check
        // unnoticed.
        Assert.NotEqual(today, past);
        AssertShows(game, "EndGameDailyMeaning", past);
        game.LeaveFinished();

        var speed = game.StartSpeed(0);
        // Fixes the running word, so the panel's text is known. The run then ends by time, not by
        // a guess: 120 seconds pass, BtSpeedNo is pressed, and half a second later the end panel
        // must be up.
        speed.Run.UseTarget("stones");
        game.Advance(120);
        game.Press("BtSpeedNo");
        game.Advance(0.5);
        Assert.True(game.IsShown("SpeedEndGame"));
        Assert.Equal("STONES", game.TextOf("TxtSpeedEndTarget"));
        AssertShows(game, "SpeedEndMeaning", "stones");
    }

    /// <summary>
    /// The expected texts come from a look-up in the shipped data, so the word must have an entry
    /// there: one such as "among" would stop at the null check. The heading and senses nodes are
    /// found by adding a suffix to the view's name.
    /// </summary>
    private static void AssertShows(GameHarness game, string view, string word)
    {
        var meaning = WordMeanings.English.Find(word);
        Assert.NotNull(meaning);
        Assert.True(game.IsShown(view), $"{view} is hidden for {word}");
        Assert.Equal((meaning.Heading, meaning.Text), (game.TextOf(view + "Heading"), game.TextOf(view + "Senses")));
    }
}
