/*
 * Checks which letter a hint uncovers on a classic board, what the hint costs and whether it
 * survives a restart. The tests boot a game of their own, open a board with a fixed target, play
 * some guesses or none, ask for a hint, and then read the last row, the hint count, the statistics
 * and the stored record. Any free hints have to be added to the settings before the button is
 * pressed, because at a count of zero an ad pays instead.
 */
using Mosslark.Game.Ads;
using Mosslark.Game.Classic;
using Mosslark.Game.Core;

namespace Mosslark.Game.Tests.Classic;

public class HintTests
{
    /// <summary>
    /// Sets the sampling error of the share check: at a share of 0.4, 1000 draws give a standard
    /// deviation of about 0.016, so the 0.05 band is roughly three of them wide on either side.
    /// Fewer draws need a wider band.
    /// </summary>
    private const int Draws = 1000;

    /// <summary>
    /// Each outcome is a letter and its position, and repeating one gives it more weight. In
    /// "level" the l and the e each stand twice, so l0 and e1 are expected in 2/5 of the draws and
    /// v2 in 1/5; positions 3 and 4 must never come up. After "nacre" against "crane" only the e is
    /// in its place, so the other four letters share the draws at 1/4 each.
    /// </summary>
    [Theory]
    [InlineData("crane", new string[0], "c0 r1 a2 n3 e4")]
    [InlineData("level", new string[0], "l0 l0 e1 e1 v2")]
    [InlineData("crane", new[] { "nacre" }, "c0 r1 a2 n3")]
    public void AHintRevealsAnUnseenLetterFirstAtItsFirstPlace(string target, string[] guesses, string outcomes)
    {
        using var game = ClassicPlay.Boot();
        var controller = game.OpenClassicWithTarget(target);
        foreach (var guess in guesses)
        {
            game.Guess(guess);
        }
        var expected = outcomes.Split(' ').GroupBy(o => o).ToDictionary(g => g.Key, g => g.Count() / (double)outcomes.Split(' ').Length);
        var last = controller.listElementWord[^1];
        var seen = new Dictionary<string, int>();
        for (var i = 0; i < Draws; i++)
        {
            controller.OpenHint();
            var position = Assert.Single(last.LockedPositions());
            var cell = last.listElementFullText[position];
            var outcome = cell.GetLetter() + position;
            seen[outcome] = seen.GetValueOrDefault(outcome) + 1;
            // Empties the cell again so that the next draw starts from a row without a revealed
            // letter; otherwise Assert.Single would find two locked positions on a later round.
            cell.DisableText();
        }
        Assert.Equal(expected.Keys.Order(), seen.Keys.Order());
        foreach (var (outcome, share) in expected)
        {
            Assert.InRange(seen[outcome] / (double)Draws, share - 0.05, share + 0.05);
        }
    }

    /// <summary>
    /// Both pairs of guesses settle all five places: "cramp" gives c, r, a and "brine" gives r, n,
    /// e; "apply" gives a, p, p, l and "eagle" gives l, e. The outcomes differ: "crane", with five
    /// different letters, is won, while "apple", with its double p, gets the notice and play goes
    /// on.
    /// </summary>
    [Theory]
    [InlineData("crane", new[] { "cramp", "brine" }, true)]
    [InlineData("apple", new[] { "apply", "eagle" }, false)]
    public void WithEveryPositionKnownAHintWinsOrSaysTheLettersAreComplete(string target, string[] guesses, bool wins)
    {
        using var game = ClassicPlay.Boot();
        game.Context.settings.numberHints.Add(2);
        var controller = game.OpenClassicWithTarget(target);
        foreach (var guess in guesses)
        {
            game.Guess(guess);
        }
        game.Press("GameBtHint");

        // Neither outcome spends a hint, since no new letter was uncovered.
        Assert.Equal(2, game.Context.settings.numberHints.Value);
        Assert.Empty(controller.listElementWord[^1].LockedPositions());
        if (wins)
        {
            game.AwaitEndPanel();
            Assert.Equal(StateGame.END_GAME, controller.stateGameCurrent);
            Assert.Equal(1, game.Context.statistics.quantityWin);
            // The win goes into the total but under none of the guess counts from 1 to 6.
            Assert.All(Enumerable.Range(1, 6), n => Assert.Equal(0, game.Context.statistics.GetQuantityWinWithDiagnose(n)));
            Assert.True(ClassicPlay.Shell.objWin!.ActiveInHierarchy);
            Assert.False(game.Context.record.playerData.isDoingFive);
        }
        else
        {
            Assert.Equal(WordDailyController.noticeLettersComplete, game.TextOf("TxtNotice"));
            Assert.Equal(StateGame.PLAY, controller.stateGameCurrent);
            Assert.Equal(0, game.Context.statistics.quantityPlay.Value);
        }
    }

    /// <summary>
    /// "care" against "cart" leaves only position 3 open, so the hint has a single letter to give.
    /// The three known letters are filled in and locked along with it, and the win is counted under
    /// one guess, the one that was submitted.
    /// </summary>
    [Fact]
    public void TheHintThatRevealsTheLastPositionCompletesTheRowAndWins()
    {
        using var game = ClassicPlay.Boot();
        // The mode has to be set before the board opens, because the rows get their length from
        // it.
        game.Context.settings.typeMode.Value = (int)TypeModeWordDaily.FOUR;
        game.Context.settings.numberHints.Add(1);
        var controller = game.OpenClassicWithTarget("cart");
        game.Guess("care");
        game.Press("GameBtHint");

        var last = controller.listElementWord[^1];
        Assert.Equal("CART", last.Shown());
        Assert.Equal([0, 1, 2, 3], last.LockedPositions());
        Assert.Equal(1, game.Context.statistics.GetQuantityWinWithDiagnose(1));
        Assert.Equal(0, game.Context.settings.numberHints.Value);
        Assert.False(game.Context.record.playerData.isDoingFour);
        Assert.Empty(game.Context.record.playerData.listStringFourWord);
    }

    [Fact]
    public void AHintIsPaidFromTheCountWithoutAnAd()
    {
        using var game = ClassicPlay.Boot();
        var ads = ScriptedAds.Install(game);
        game.Context.settings.numberHints.Add(2);
        var controller = game.OpenClassicWithTarget("crane");
        game.Press("GameBtHint");
        Assert.Equal(1, game.Context.settings.numberHints.Value);
        Assert.Equal("1", game.TextOf("TxtInfoHint"));
        Assert.Empty(ads.rewarded);
        var position = Assert.Single(controller.listElementWord[^1].LockedPositions());
        // The stored index must match the cell on screen, as the record is what a later start has
        // to go by.
        Assert.Equal([position], game.Context.record.playerData.listIndexHintWord5);
        Assert.True(game.Context.record.playerData.isDoingFive);
    }

    /// <summary>
    /// With a count of zero the button reads "AD" and a press asks for one rewarded ad. The reward
    /// is used up by the reveal itself, so the count is still zero afterwards and the label stays.
    /// </summary>
    [Fact]
    public void WithNoHintsLeftAWatchedAdPaysForTheHint()
    {
        using var game = ClassicPlay.Boot();
        var ads = ScriptedAds.Install(game);
        var controller = game.OpenClassicWithTarget("crane");
        Assert.Equal("AD", game.TextOf("TxtInfoHint"));
        game.Press("GameBtHint");
        Assert.Equal(["Hint"], ads.rewarded);
        Assert.Single(controller.listElementWord[^1].LockedPositions());
        Assert.Equal(0, game.Context.settings.numberHints.Value);
        Assert.Equal("AD", game.TextOf("TxtInfoHint"));
    }

    [Theory]
    [InlineData(ShowResultADS.Skipped, WordDailyController.noticeAdSkipped)]
    [InlineData(ShowResultADS.Failed, WordDailyController.noticeAdFailed)]
    public void AnAdThatIsNotWatchedGivesNoHint(ShowResultADS answer, string notice)
    {
        using var game = ClassicPlay.Boot();
        var ads = ScriptedAds.Install(game);
        ads.rewardedAnswer = answer;
        var controller = game.OpenClassicWithTarget("crane");
        // Taken once the board is open, so that the comparison after the press covers only what
        // the refused hint might have written.
        var stored = game.Preferences.GetString("DataPlayer", "");
        game.Press("GameBtHint");
        Assert.Equal(notice, game.TextOf("TxtNotice"));
        Assert.Empty(controller.listElementWord[^1].LockedPositions());
        Assert.Equal(0, game.Context.settings.numberHints.Value);
        Assert.Equal(stored, game.Preferences.GetString("DataPlayer", ""));
        Assert.Equal(StateGame.PLAY, controller.stateGameCurrent);
    }

    /// <summary>
    /// Plays a restart as two games one after the other on the same preference file. The first has
    /// to be disposed before the second boots, and what it showed is copied into arrays beforehand.
    /// </summary>
    [Fact]
    public void ABoardRestoredAfterARestartKeepsItsGuessesHintAndTarget()
    {
        var folder = Directory.CreateTempSubdirectory("mosslark-classic-");
        try
        {
            var path = Path.Combine(folder.FullName, "preferences.json");
            string[] shown;
            int[] locked;
            using (var first = ClassicPlay.Boot(new Engine.Storage.FilePreferenceStore(path)))
            {
                first.Context.settings.numberHints.Add(1);
                var controller = first.OpenClassicWithTarget("crane");
                first.Guess("linen");
                first.Guess("toast");
                first.Press("GameBtHint");
                shown = [.. controller.listElementWord.Select(r => r.Shown())];
                locked = controller.listElementWord[^1].LockedPositions();
            }

            using var second = ClassicPlay.Boot(new Engine.Storage.FilePreferenceStore(path));
            // Opened without naming a target, so "crane" can only come out of the file. Rows 0 and
            // 1 hold the two guesses, which makes row 2 the current one.
            var restored = second.OpenClassic();
            Assert.Equal("crane", restored.wordTarget);
            Assert.Equal(shown, restored.listElementWord.Select(r => r.Shown()));
            Assert.Equal(locked, restored.listElementWord[^1].LockedPositions());
            Assert.Single(locked);
            Assert.Equal(0, second.Context.settings.numberHints.Value);
            Assert.Same(restored.listElementWord[2], restored.elementWordCurrent);
        }
        finally
        {
            // Runs after the second game has been disposed, because its using declaration ends
            // with the try block.
            folder.Delete(recursive: true);
        }
    }
}
