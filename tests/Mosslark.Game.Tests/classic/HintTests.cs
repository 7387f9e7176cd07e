/*
 * Follows a hint from the choice of its letter through its payment to its place on the board and
 * in the save. Hint letters are locked into the last row, so that is where the tests look for
 * them, while the row being typed shows them as ghosts. A hint is paid from the count, or by a
 * watched ad when the count is zero, and is refused when fewer than two positions are still
 * hidden. The position is drawn at random, so tests read it back or derive their expectations from
 * it.
 */
using Mosslark.Game.Ads;
using Mosslark.Game.Classic;
using Mosslark.Game.Core;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Classic;

public class HintTests
{
    /// <summary>
    /// With 1000 independent draws the standard deviation of a share stays below 0.016, so the
    /// tolerance of 0.05 used below is more than three of them. Fewer draws would need a wider
    /// tolerance.
    /// </summary>
    private const int Draws = 1000;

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
        // Each outcome is a letter and its index, and repeats act as weights. For "level" the five
        // entries give l0 and e1 a share of 0.4 each and v2 0.2: a repeated letter is drawn twice
        // as often but is shown at its first place. After "nacre" the E is in place and drops out,
        // leaving four outcomes at 0.25.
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
            // Clears the hint so that the next draw starts from an empty last row; otherwise the
            // check for a single locked position would fail on the second pass.
            cell.DisableText();
        }
        // Compared before the shares, so that an outcome outside the list fails however rare it
        // is, and the lookups below find every key.
        Assert.Equal(expected.Keys.Order(), seen.Keys.Order());
        foreach (var (outcome, share) in expected)
        {
            Assert.InRange(seen[outcome] / (double)Draws, share - 0.05, share + 0.05);
        }
    }

    // Every game ends with a guess: with one position hidden or none, a hint is refused, costs
    // nothing and asks for no ad, and the game goes on.
    [Theory]
    [InlineData("crane", new[] { "cramp", "brine" }, 2, "The letters are complete")]
    [InlineData("apple", new[] { "apply", "eagle" }, 2, "The letters are complete")]
    [InlineData("crane", new[] { "cramp", "flame" }, 2, "The last letter is yours to guess")]
    [InlineData("crane", new[] { "cramp", "flame" }, 0, "The last letter is yours to guess")]
    public void AHintNeverRevealsTheLastHiddenPosition(string target, string[] guesses, int hints, string notice)
    {
        using var game = ClassicPlay.Boot();
        var ads = ScriptedAds.Install(game);
        // The case with no hints matters as much as the others: it would normally lead to an ad,
        // so the empty ad list shows that the refusal comes before any payment.
        game.Context.settings.numberHints.Add(hints);
        var controller = game.OpenClassicWithTarget(target);
        // Places add up over the guesses. For "crane", "cramp" fixes C, R and A; "brine" then adds
        // N and E and nothing is hidden, while "flame" adds just E and leaves the N.
        foreach (var guess in guesses)
        {
            game.Guess(guess);
        }
        var stored = game.Preferences.GetString("DataPlayer", "");
        game.Press("GameBtHint");
        Assert.Equal(notice, game.TextOf("TxtNotice"));
        // Gives the game time in which it could have ended, so the checks below would also catch a
        // late end.
        game.AwaitEndPanel();

        Assert.Equal(hints, game.Context.settings.numberHints.Value);
        Assert.Empty(ads.rewarded);
        Assert.Empty(controller.listElementWord[^1].LockedPositions());
        Assert.Equal(StateGame.PLAY, controller.stateGameCurrent);
        Assert.Equal(0, game.Context.statistics.quantityPlay.Value);
        Assert.Equal(stored, game.Preferences.GetString("DataPlayer", ""));
    }

    [Fact]
    public void HintsOnAFreshBoardStopWithOnePositionHiddenAndTheGuessWins()
    {
        using var game = ClassicPlay.Boot();
        game.Context.settings.typeMode.Value = (int)TypeModeWordDaily.FOUR;
        game.Context.settings.numberHints.Add(10);
        var controller = game.OpenClassicWithTarget("cart");
        // Four presses on a four-letter word: three reveal letters and take the count from 10 to
        // 7, and the fourth is refused free of charge.
        for (var i = 0; i < 4; i++)
        {
            game.Press("GameBtHint");
        }
        Assert.Equal("The last letter is yours to guess", game.TextOf("TxtNotice"));
        game.AwaitEndPanel();

        var last = controller.listElementWord[^1];
        Assert.Equal(3, last.LockedPositions().Length);
        Assert.Equal(7, game.Context.settings.numberHints.Value);
        Assert.Equal(StateGame.PLAY, controller.stateGameCurrent);
        Assert.Equal(0, game.Context.statistics.quantityWin);

        game.Guess("cart");
        Assert.Equal(1, game.Context.statistics.quantityWin);
        // Hints use up no guesses, so the win is counted as one made with a single guess.
        Assert.Equal(1, game.Context.statistics.GetQuantityWinWithDiagnose(1));
    }

    // The whole word typed in the last row passes over its hint letters instead of shifting past them.
    [Theory]
    [InlineData("level", 1)]
    [InlineData("level", 3)]
    [InlineData("eerie", 2)]
    [InlineData("babes", 3)]
    public void TheWholeWordTypedOverHintLettersInTheLastRowWins(string target, int hints)
    {
        using var game = ClassicPlay.Boot();
        game.Context.settings.numberHints.Add(hints);
        var controller = game.OpenClassicWithTarget(target);
        for (var i = 0; i < hints; i++)
        {
            game.Press("GameBtHint");
        }
        Assert.Equal(hints, controller.listElementWord[^1].LockedPositions().Length);
        // Fills all rows but the last, so that the row with the hint letters becomes the current
        // one. Six rows need all five words, so a new case whose target is among them would need
        // another word in the list.
        foreach (var wrong in new[] { "crane", "linen", "toast", "abbey", "paper" }.Where(w => w != target).Take(controller.listElementWord.Count - 1))
        {
            game.Guess(wrong);
        }
        Assert.Same(controller.listElementWord[^1], controller.elementWordCurrent);

        game.Guess(target);

        Assert.Equal(target.ToUpperInvariant(), controller.listElementWord[^1].Shown());
        // If typing shifted past the locked letters, the word would come out misaligned and this
        // win would not be counted.
        Assert.Equal(1, game.Context.statistics.quantityWin);
    }

    [Fact]
    public void TheRowBeingTypedShowsTheHintLettersAsGhostsToTypeOver()
    {
        using var game = ClassicPlay.Boot();
        game.Context.settings.numberHints.Add(1);
        var controller = game.OpenClassicWithTarget("crane");
        game.Press("GameBtHint");
        var position = Assert.Single(controller.listElementWord[^1].LockedPositions());
        var hinted = "CRANE"[position].ToString();
        // An empty ghost is written as a dot, so that the index in the string is the index of the
        // cell. A hint at position 3 reads "...N.".
        string Ghosts(ElementWord row) => string.Concat(row.listElementFullText.Select(c => c.ShownGhost() is { Length: > 0 } g ? g : "."));
        var alone = new string('.', position) + hinted + new string('.', 4 - position);

        var first = controller.listElementWord[0];
        Assert.Equal(alone, Ghosts(first));
        // Ghosts are no part of the typed word, or the row would seem to hold a letter before a
        // key was pressed.
        Assert.Equal("", first.GetWordFull());

        // Typed over, the ghost goes; deleted again, it comes back.
        game.Type("toast"[..(position + 1)]);
        // The typed part ends exactly on the hinted cell. With position 3, "toas" puts S over the
        // N; the backspace leaves "toa" and brings the N back, and "st" then completes the word.
        Assert.Equal(".....", Ghosts(first));
        Assert.Equal("TOAST"[position].ToString(), first.listElementFullText[position].txtLetter!.text);
        game.Key(Engine.Input.KeyInput.Of(Engine.Input.KeyCode.Backspace));
        Assert.Equal(alone, Ghosts(first));

        // The guess is what was typed, and the next row takes the ghosts.
        game.Guess("toast"[position..]);
        Assert.Equal("TOAST", first.Shown());
        Assert.Equal(".....", Ghosts(first));
        Assert.Equal(alone, Ghosts(controller.listElementWord[1]));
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
        // The position goes into the saved record, and the game is marked as in progress although
        // no guess has been made yet, so a hint alone is enough to resume from.
        Assert.Equal([position], game.Context.record.playerData.listIndexHintWord5);
        Assert.True(game.Context.record.playerData.isDoingFive);
    }

    [Fact]
    public void WithNoHintsLeftAWatchedAdPaysForTheHint()
    {
        using var game = ClassicPlay.Boot();
        var ads = ScriptedAds.Install(game);
        var controller = game.OpenClassicWithTarget("crane");
        // No hints were added, so the count is zero and the button offers an ad in place of a
        // number.
        Assert.Equal("AD", game.TextOf("TxtInfoHint"));
        game.Press("GameBtHint");
        Assert.Equal(["Hint"], ads.rewarded);
        Assert.Single(controller.listElementWord[^1].LockedPositions());
        // The ad pays for this one hint and leaves nothing over, so the next hint will ask for an
        // ad again.
        Assert.Equal(0, game.Context.settings.numberHints.Value);
        Assert.Equal("AD", game.TextOf("TxtInfoHint"));
    }

    [Theory]
    [InlineData(ShowResultADS.Skipped, "You don’t be skipping,try again")]
    [InlineData(ShowResultADS.Failed, "Please check the network connection")]
    public void AnAdThatIsNotWatchedGivesNoHint(ShowResultADS answer, string notice)
    {
        using var game = ClassicPlay.Boot();
        var ads = ScriptedAds.Install(game);
        ads.rewardedAnswer = answer;
        var controller = game.OpenClassicWithTarget("crane");
        // Read once the game is open, so that an unchanged record afterwards shows that the unpaid
        // hint left no trace in the save.
        var stored = game.Preferences.GetString("DataPlayer", "");
        game.Press("GameBtHint");
        Assert.Equal(notice, game.TextOf("TxtNotice"));
        Assert.Empty(controller.listElementWord[^1].LockedPositions());
        Assert.Equal(0, game.Context.settings.numberHints.Value);
        Assert.Equal(stored, game.Preferences.GetString("DataPlayer", ""));
        Assert.Equal(StateGame.PLAY, controller.stateGameCurrent);
    }

    [Fact]
    public void ABoardRestoredAfterARestartKeepsItsGuessesHintAndTarget()
    {
        // Uses a real folder because the restart goes through a preferences file: the second store
        // is a new object that shares nothing with the first but the path.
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
                // Copied into arrays while the first game is still open, since its controller
                // should not be read after disposal.
                shown = [.. controller.listElementWord.Select(r => r.Shown())];
                locked = controller.listElementWord[^1].LockedPositions();
            }

            using var second = ClassicPlay.Boot(new Engine.Storage.FilePreferenceStore(path));
            var restored = second.OpenClassic();
            // No target is passed this time, so the word, like the guesses and the hint, is
            // expected from the saved file.
            Assert.Equal("crane", restored.wordTarget);
            Assert.Equal(shown, restored.listElementWord.Select(r => r.Shown()));
            Assert.Equal(locked, restored.listElementWord[^1].LockedPositions());
            // Without this, two empty lists would also count as equal and a lost hint would go
            // unnoticed.
            Assert.Single(locked);
            Assert.Equal(0, second.Context.settings.numberHints.Value);
            // Two guesses were made, so play goes on in the third row; the hint in the last row
            // does not move it.
            Assert.Same(restored.listElementWord[2], restored.elementWordCurrent);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
