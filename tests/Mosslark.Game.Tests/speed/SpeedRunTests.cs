/*
 * Plays whole speed runs on the booted screen: successive draws, leaving with and without a score,
 * continuing after time runs out with and without ads, and the wording of the help. Tests fix the
 * word list with UseWords before StartSpeed draws the first word, then act through presses, keys
 * and steps of time. RunOutOfTime brings any run to its time-up panel, from which it is continued
 * or ended.
 */
using Mosslark.Engine.Input;
using Mosslark.Game.Speed;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Speed;

/// <summary>A run of the speed game from its first word to its end: what it draws, and how it is left or kept going.</summary>
public class SpeedRunTests
{
    /// <summary>
    /// Restarting the clock first makes the two steps add up to exactly the word's time, however
    /// much was used before. With 20 seconds the first step reaches 19 and the second ends the
    /// word.
    /// </summary>
    private static void RunOutOfTime(GameHarness game)
    {
        var speed = game.Speed();
        speed.Run.RestartClock();
        game.Step(speed.timeGame - 1);
        game.Step(1);
    }

    /// <summary>
    /// Two words is the tightest list that still allows a change each time; four leaves the draw a
    /// real choice.
    /// </summary>
    [Theory]
    [InlineData("crab drab")]
    [InlineData("crab drab grab slab")]
    public void ARunNeverDrawsTheWordJustPlayedAgain(string words)
    {
        using var game = new GameHarness().Boot();
        game.UseWords(0, words.Split(' '));
        var speed = game.StartSpeed();
        var drawn = new List<string> { speed.wordTarget };
        for (var i = 0; i < 40; i++)
        {
            game.SpellTarget();
            drawn.Add(speed.wordTarget);
        }

        // Forty solves give a score of 40, and the word on screen is the forty-first drawn, so no
        // solve may have been refused along the way.
        Assert.Equal(41, speed.scoreCurrent + 1);
        // Zipping the list with itself shifted by one pairs each word with its successor. Only
        // neighbours must differ; a word may return later.
        Assert.All(drawn.Zip(drawn.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    [Fact]
    public void LeavingARunWithAScoreAsksFirstAndTheClockWaitsMeanwhile()
    {
        using var game = new GameHarness().Boot();
        game.UseWords(0, "crab", "drab");
        var speed = game.StartSpeed();
        // The question is asked only when there is a score to lose, so one word is solved first.
        game.SpellTarget();
        var clock = speed.timeCountCurrent;

        game.Key(KeyInput.Of(KeyCode.Escape));
        Assert.True(game.IsShown("SpeedLeaveRun"));
        // A full second passes behind the question; the clock must read exactly what it did before
        // Escape.
        game.Step(1);
        Assert.Equal(clock, speed.timeCountCurrent);

        // A second Escape keeps playing rather than ending the run by accident.
        game.Key(KeyInput.Of(KeyCode.Escape));
        Assert.False(game.IsShown("SpeedLeaveRun"));
        Assert.False(speed.isEndGame);

        game.Press("BtSpeedBack");
        Assert.True(game.IsShown("SpeedLeaveRun"));
        game.Press("BtSpeedLeaveRun");
        Assert.False(game.IsShown("SpeedLeaveRun"));
        Assert.True(speed.objLobby.ActiveSelf);
        // The point scored before leaving is kept as the best for mode 0, four letters.
        Assert.Equal(1, game.Context.record.playerData.GetBestSpeedMode(0));
    }

    [Fact]
    public void ARunWithNoScoreIsLeftAtOnceAndALetterOverTheQuestionIsTyped()
    {
        using var game = new GameHarness().Boot();
        game.UseWords(0, "crab", "drab");
        var speed = game.StartSpeed();
        game.Key(KeyInput.Of(KeyCode.Escape));
        Assert.False(game.IsShown("SpeedLeaveRun"));
        Assert.True(speed.objLobby.ActiveSelf);

        game.Press("BtSpeedWord4");
        game.SpellTarget();
        game.Press("BtSpeedBack");
        // A letter typed while the question is open closes it and goes into the row as well. For
        // "crab" the row then reads "C___", so the keystroke is not lost.
        game.Key(KeyInput.ForLetter(speed.wordTarget[0]));
        Assert.False(game.IsShown("SpeedLeaveRun"));
        Assert.Equal(char.ToUpperInvariant(speed.wordTarget[0]) + "___", game.Row());
    }

    [Fact]
    public void WithoutAnAdNetworkTimeRunningOutIsContinuedOnceARun()
    {
        using var game = new GameHarness().Boot();
        game.UseWords(0, "crab", "drab");
        var speed = game.StartSpeed();
        RunOutOfTime(game);
        Assert.True(game.IsShown("BtSpeedContinue"));
        Assert.Equal("Keep this word, its letters and your score: once a run.", game.TextOf("TxtSpeedTimeUpInfo"));
        // Uses up the one continue a run has without a network; the next time-up must then offer
        // none.
        game.Press("BtSpeedContinue");
        Assert.False(speed.isEndGame);

        RunOutOfTime(game);
        Assert.False(game.IsShown("BtSpeedContinue"));
        Assert.Equal("This run's one continue is spent.", game.TextOf("TxtSpeedTimeUpInfo"));
        // Enter, which continued, now takes the only way left: the end of the run.
        game.Key(KeyInput.Of(KeyCode.Enter));
        // The end panel is looked for after a short wait, not in the same moment as the key.
        game.Advance(0.2);
        Assert.True(game.IsShown("SpeedEndGame"));

        // Playing again begins a new run, and with it the continue is available once more.
        game.Press("BtSpeedPlayAgain");
        RunOutOfTime(game);
        Assert.True(game.IsShown("BtSpeedContinue"));
    }

    [Fact]
    public void WithAnAdNetworkEachContinueIsPaidByAnAdAndNoneIsRefused()
    {
        using var game = new GameHarness().Boot();
        // The ads have to be in place before time runs out, as the panel's text and the continue
        // button depend on them.
        var ads = ScriptedAds.Install(game);
        game.UseWords(0, "crab", "drab");
        game.StartSpeed();
        for (var i = 0; i < 3; i++)
        {
            RunOutOfTime(game);
            Assert.Equal("Watch a short ad to keep this word, its letters and your score.", game.TextOf("TxtSpeedTimeUpInfo"));
            game.Press("BtSpeedContinue");
        }
        // Three continues must make exactly three requests, one per press, all for the same
        // placement.
        Assert.Equal(["RewardPlayAgain", "RewardPlayAgain", "RewardPlayAgain"], ads.Requests);
        Assert.False(game.Speed().isEndGame);
    }

    [Fact]
    public void TheHelpSpeaksOfClicksAndTypingAndSaysAnyWordOfTheLettersScores()
    {
        using var game = new GameHarness().Boot();
        game.OpenSpeed();
        var lines = Enumerable.Range(0, 5).Select(i => game.TextOf($"TxtSpeedTutLine{i}")).ToList();
        // Ignoring case catches "Tap" at the start of a sentence too, and any longer word
        // containing those letters.
        Assert.DoesNotContain(lines, line => line.Contains("tap", StringComparison.OrdinalIgnoreCase));
        Assert.Contains(lines, line => line.Contains("Click or type", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.Contains("any word", StringComparison.Ordinal));
    }
}
