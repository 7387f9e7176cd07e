/*
 * Checks how the classic game picks its target word, and how word lists are parsed, cached and
 * refused. The board tests boot a game through ClassicPlay, set the play count, saved record or
 * word list on its context, and then call OpenClassic, since what is drawn or resumed depends on
 * that state. Results are read back from the controller, the notice text and the preference store.
 * The reader tests call WordListReader directly.
 */
using Mosslark.Engine.Input;
using Mosslark.Engine.Platform;
using Mosslark.Game.Classic;
using Mosslark.Game.Core;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Classic;

public class TargetTests
{
    /// <summary>
    /// The play count picks how far into the list a draw may reach, and the list's length caps it:
    /// 50 games finished gives the first 350 words, 51 gives 950, and a list of 300 stays at 300
    /// whatever the count.
    /// </summary>
    [Theory]
    [InlineData(0, 2500, 350)]
    [InlineData(50, 2500, 350)]
    [InlineData(51, 2500, 950)]
    [InlineData(200, 2500, 950)]
    [InlineData(201, 2500, 2000)]
    [InlineData(500, 2500, 2000)]
    [InlineData(501, 2500, 2500)]
    [InlineData(0, 300, 300)]
    [InlineData(501, 300, 300)]
    public void TargetsComeFromMoreOfTheListAsMoreGamesAreFinished(int played, int listLength, int limit)
    {
        using var game = ClassicPlay.Boot();
        var controller = game.OpenClassic();
        var words = Enumerable.Range(0, listLength).Select(Word).ToList();
        var index = words.Select((w, i) => (w, i)).ToDictionary(x => x.w, x => x.i);
        // Slot 1 is the count that a FIVE draw follows.
        game.Context.statistics.lengths[1].quantityPlayMode.Value = played;
        // Another length's count plays no part.
        game.Context.statistics.lengths[0].quantityPlayMode.Value = 10_000;

        // With 6000 even draws, missing the last 3% of the range has a chance of about 0.97 to the
        // power 6000, so the near-the-end checks do not fail by luck.
        var drawn = Enumerable.Range(0, 6000).Select(_ => index[controller.GetWordTarget(TypeModeWordDaily.FIVE, words)]).ToList();
        Assert.True(drawn.Max() < limit, $"drew index {drawn.Max()} beyond {limit}");
        Assert.True(drawn.Max() >= limit * 0.97, $"never drew near the end of the first {limit}");
        Assert.True(drawn.Min() <= limit * 0.03);
    }

    /// <summary>
    /// The last entry is well-formed JSON, yet it leaves no usable word: "cat" is too short,
    /// "CRANE" is upper case and "cranes" is too long.
    /// </summary>
    public static TheoryData<string?> BrokenLists => new()
    {
        null,
        "",
        "[]",
        "{\"words\": [\"crane\"]}",
        "[\"crane\", 5]",
        "[\"crane\"",
        "[\"crane\"] [\"flame\"]",
        "[\"cat\", \"CRANE\", \"cranes\"]",
    };

    /// <summary>
    /// A null at the top level is skipped, but a nested array makes the whole list unreadable and
    /// Parse returns null.
    /// </summary>
    [Fact]
    public void NullEntriesOfAWordListAreLeftOutForBothGames()
    {
        var list = WordListReader.Parse("[null,\"crane\",null,\"toast\"]");
        Assert.Equal(["crane", "toast"], list);
        Assert.Null(WordListReader.Parse("[\"crane\",[null]]"));
    }

    [Theory]
    [MemberData(nameof(BrokenLists))]
    public void ABrokenWordListStartsNoBoardAndKeepsTheSavedGame(string? text)
    {
        var store = new Engine.Storage.MemoryPreferenceStore();
        using var game = ClassicPlay.Boot(store);
        var record = game.Context.record.playerData;
        record.isDoingFive = true;
        record.wordFiveTarget = "crane";
        record.listStringFiveWord.Add("toast");
        game.Context.record.SetDataPlayer();
        // Taken after the save, so the later comparison shows any rewrite of the record.
        var stored = store.GetString("DataPlayer", "");
        game.Context.settings.numberHints.Add(1);
        game.Context.UseWordList((int)TypeModeWordDaily.FIVE, new TextResource("broken", () => text));
        var ads = ScriptedAds.Install(game);
        game.Analytics.Clear();

        var controller = game.OpenClassic();
        Assert.Empty(controller.listElementWord);
        Assert.Equal("The word list for this length could not be loaded", game.TextOf("TxtNotice"));
        // A guess, a hint and a new game are tried in turn; none may spend the hint, show an ad,
        // log a play or touch the saved record.
        game.Type("crane");
        game.Key(KeyInput.Of(KeyCode.Enter));
        game.Press("GameBtHint");
        controller.NewGame();
        game.Advance(2);

        Assert.Equal("The word list for this length could not be loaded", game.TextOf("TxtNotice"));
        Assert.Equal(stored, store.GetString("DataPlayer", ""));
        Assert.Equal(1, game.Context.settings.numberHints.Value);
        Assert.Empty(ads.rewarded);
        Assert.DoesNotContain("Play mode 5", game.Analytics.Names);

        game.Leave();
        // With a readable list back, reopening must resume the saved game: target "crane" with
        // "toast" in the first row.
        game.UseWords(TypeModeWordDaily.FIVE, ClassicPlay.FiveLetters);
        game.OpenClassic();
        Assert.Equal("crane", controller.wordTarget);
        Assert.True(controller.listElementWord[0].isDone);
        Assert.Equal("", game.TextOf("TxtNotice"));
    }

    [Fact]
    public void AWordTheBoardCannotShowIsNeitherGuessedNorDrawn()
    {
        using var game = ClassicPlay.Boot();
        game.UseWords(TypeModeWordDaily.SEVEN, "HARVEST", "harvests", "picture");
        game.Context.settings.typeMode.Value = (int)TypeModeWordDaily.SEVEN;
        for (var i = 0; i < 20; i++)
        {
            var controller = game.OpenClassic();
            Assert.Equal("picture", controller.wordTarget);
            game.Leave();
            // Clearing the flag makes the next opening draw afresh instead of resuming, so twenty
            // draws would expose an unfit word.
            game.Context.record.playerData.isDoingSeven = false;
        }
        game.OpenClassic();
        // The list holds this word in capitals, so a match that ignored case would wrongly accept
        // the guess.
        game.Type("harvest");
        game.Key(KeyInput.Of(KeyCode.Enter));
        Assert.Equal("Word not in dictionary", game.TextOf("TxtNotice"));
    }

    [Fact]
    public void ReadingAListTwiceGivesTheSameWordsInTheSameOrder()
    {
        var resource = ClassicPlay.List("toast", "crane", "apple");
        var first = WordListReader.Read(resource)!;
        // The same instance must come back, not just equal words.
        Assert.Same(first, WordListReader.Read(resource));
        Assert.Equal(["toast", "crane", "apple"], first.words);
        Assert.True(first.Contains("crane"));
        Assert.False(first.Contains("Crane"));
    }

    /// <summary>A distinct five-letter word for every index.</summary>
    private static string Word(int index)
    {
        var letters = new char[5];
        for (var i = 0; i < 5; i++)
        {
            // Writes the index in base 26, lowest digit first: 0 gives "aaaaa" and 27 gives
            // "bbaaa".
            letters[i] = (char)('a' + (index % 26));
            index /= 26;
        }
        return new string(letters);
    }
}
