/*
 * Covers a speed game in play: which words can be drawn, which spellings score, how a wrong row is
 * refused, when the best score is stored and what a list without words does. Tests about the
 * dictionary itself use the shipped lists; the others swap in their own through UseWords or
 * UseWordList before StartSpeed, because the target is drawn when the game starts. A length is
 * chosen by its mode index, where 0 means four letters and 3 means seven.
 */
using Mosslark.Engine.Platform;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Speed;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Speed;

public class SpeedGameTests
{
    [Fact]
    public void TheBackButtonStopsTheGameAndKeepsTheBestScore()
    {
        using var game = new GameHarness().Boot();
        game.UseWords(1, "crane", "slate");
        game.Context.record.playerData.bestSpeedModeWord5 = 1;
        // A four-letter best of 5 is the score that unlocks five letters, the length played here.
        game.Context.record.playerData.bestSpeedModeWord4 = 5;
        game.StartSpeed(1);
        game.SpellTarget();
        // The first solve only equals the stored best of 1; the second raises it to 2, and that
        // value must survive leaving without an end panel.
        Assert.Equal(1, game.Context.record.playerData.bestSpeedModeWord5);
        game.SpellTarget();

        game.Press("BtSpeedBack");
        game.Press("BtSpeedLeaveRun");
        // A minute is meant to outlast the word's clock, so a clock left running after the player
        // leaves would show the stop panel.
        game.Advance(60);

        Assert.True(game.IsShown("SpeedLobby"));
        Assert.False(game.IsShown("SpeedOutOfTime"));
        Assert.Equal(2, game.Context.record.playerData.bestSpeedModeWord5);
        Assert.Equal("2", game.TextOf("TxtSpeedBest5"));
    }

    [Theory]
    [InlineData("STOP")]
    [InlineData("POST")]
    [InlineData("OPTS")]
    public void EveryWordOfTheDictionarySpelledWithTheTilesScores(string spelled)
    {
        using var game = new GameHarness().Boot();
        var speed = game.StartSpeed();
        var list = WordListReader.Read(game.Context.dataWords[0])!;
        // "post" is another target, "opts" a word accepted only as a guess.
        Assert.Contains("post", list.words);
        Assert.DoesNotContain("opts", list.words);
        Assert.True(list.Contains("opts"));
        // Fixing the target at "stop" means that POST and OPTS can score only because the list
        // accepts them, not because they match the target.
        speed.Run.UseTarget("stop");
        game.ArrangeTiles("TOPS");

        game.PutLetters(spelled);

        Assert.Equal(1, speed.scoreCurrent);
        Assert.Equal(1, game.Context.record.playerData.bestSpeedModeWord4);
        // An empty row and no notice show that the spelling was taken as a solve and the next word
        // was dealt.
        Assert.Equal("____", game.Row());
        Assert.Equal("", game.TextOf("TxtSpeedNotice"));
    }

    [Fact]
    public void TargetsAreDrawnFromTheTargetListsOnly()
    {
        using var game = new GameHarness().Boot();
        // This counter is separate from the speed one. Even with a high value in it, the draw must
        // stay within the target list.
        game.Context.statistics.lengths[0].quantityPlayMode.Value = 1000;
        var speed = game.StartSpeed();
        var targets = WordListReader.Read(game.Context.dataWords[0])!.words.ToHashSet();

        // Draws vary, so many are sampled; a word from outside the list would be likely, though
        // not certain, to turn up.
        for (var i = 0; i < 500; i++)
        {
            speed.ReNewGame();
            Assert.Contains(speed.wordTarget, targets);
        }
    }

    [Theory]
    [InlineData("BARC", "The word does not exist in the dictionary")]
    public void ARefusedRowThatIsNoWordIsToldSoAndNothingLightsUp(string spelled, string notice)
    {
        using var game = new GameHarness().Boot();
        game.UseWords(0, "crab", "brca");
        var speed = game.StartSpeed();
        // Either listed word may come up first, so the game is renewed until the target is "crab".
        while (speed.wordTarget != "crab")
        {
            speed.ReNewGame();
        }
        Assert.False(speed.btSubmit.interactable);

        // BARC uses all four tiles but is neither listed word, so the full row is refused and its
        // letters go back.
        game.PutLetters(spelled);

        Assert.False(speed.btSubmit.interactable);
        Assert.False(speed.btSubmit.gameObject.ActiveInHierarchy);
        Assert.Equal(notice, game.TextOf("TxtSpeedNotice"));
        Assert.Equal("____", game.Row());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("{\"words\":[]}")]
    [InlineData("[1,2]")]
    [InlineData("[\"crab\"")]
    public void ALengthWithoutWordsStaysInTheLobby(string? list)
    {
        using var game = new GameHarness().Boot();
        // The cases cover no text, empty text, lists without entries, entries of the wrong type
        // and JSON that is cut off. All must end in the same notice, with no game counted.
        game.Context.UseWordList(0, new TextResource("broken", () => list));

        game.StartSpeed();

        Assert.True(game.IsShown("SpeedLobby"));
        Assert.False(game.IsShown("SpeedGame"));
        Assert.Equal("No words for this length", game.TextOf("TxtSpeedNotice"));
        Assert.Equal(0, game.Context.statistics.lengths[0].quantityPlaySpeedMode.Value);
    }

    [Fact]
    public void AnEmptyEntryInTheListIsNeverDrawn()
    {
        using var game = new GameHarness().Boot();
        // The null entries are dropped on loading, which leaves one word and makes the target
        // certain.
        game.Context.UseWordList(0, TextResource.FromString("gaps", "[null,\"crab\",null]"));

        var speed = game.StartSpeed();

        Assert.Equal(["crab"], speed.Run.dataDictionary);
        Assert.Equal("crab", speed.wordTarget);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryLengthPlaysFromTheShippedList(int mode)
    {
        using var game = new GameHarness().Boot();
        // A best of 100 is far above the 15 that unlocks six and seven letters, so each mode can
        // be started.
        game.Context.record.playerData.bestSpeedModeWord4 = 100;

        var speed = game.StartSpeed(mode);

        Assert.Equal(mode + 4, speed.wordTarget.Length);
        Assert.Equal(mode + 4, speed.listLetterFill.Count);
        // Sorting both sides compares the letters regardless of order: "crab" and the tiles BARC
        // both become ABCR.
        Assert.Equal(string.Concat(speed.wordTarget.ToUpperInvariant().Order()), string.Concat(game.Tiles().Order()));
        game.SpellTarget();
        Assert.Equal(1, speed.scoreCurrent);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDeveloperLineShowsTheTargetOnlyInDeveloperMode(bool developer)
    {
        using var game = new GameHarness(services: new GameServices { developerMode = developer }).Boot();
        game.UseWords(0, "crab");

        game.StartSpeed();

        Assert.Equal(developer, game.IsShown("TxtSpeedDeveloper"));
        // The text is filled in either way; developer mode decides only whether the line is shown.
        Assert.Equal("crab", game.TextOf("TxtSpeedDeveloper"));
    }
}
