/*
 * Tests SpeedRun by itself, with word lists built in memory and time that passes only through the
 * seconds given to Tick. NewRun hands each test a run with a mode chosen and a game begun but no
 * word. DrawWord then sets the target, its shuffled letters and a fresh clock, and Tick, Solves,
 * Stop and Continue work on that state.
 */
using Mosslark.Engine.Platform;
using Mosslark.Game.Core;
using Mosslark.Game.Speed;

namespace Mosslark.Game.Tests.Speed;

/// <summary>The speed run's rules and state with no screen: drawing, solving, the clock and the continue.</summary>
public class SpeedRunRulesTests
{
    /// <summary>
    /// Seconds per word, indexed by mode: mode 0 has 20 and mode 1 has 25, the value the first test
    /// expects.
    /// </summary>
    private static readonly float[] Times = [20f, 25f, 30f, 40f];

    /// <summary>
    /// The seed reaches only the first random source; SystemCryptoRandom takes none. Tests
    /// therefore check what holds for any draw, or fix the word with UseTarget or a list of one.
    /// </summary>
    private static SpeedRun NewRun(int mode = 0, int seed = 7)
    {
        var run = new SpeedRun(Times, new SystemRandomSource(seed), new SystemCryptoRandom());
        run.Choose(mode);
        run.NewGame(0, 0);
        return run;
    }

    private static WordListData List(params string[] words) => new("test", [.. words]);

    [Fact]
    public void ADrawnWordHasItsLettersShuffledAndItsLengthsTimeOnAFreshClock()
    {
        var run = NewRun(mode: 1);

        Assert.True(run.DrawWord(List("crane", "stone"), 0));

        Assert.Contains(run.wordTarget, new[] { "crane", "stone" });
        var shown = string.Concat(run.listLetterTarget);
        Assert.NotEqual(run.wordTarget, shown);
        // Sorting both sides compares letters with their counts, whatever the order: "crane" and
        // "nacre" both become "acenr".
        Assert.Equal(string.Concat(run.wordTarget.Order()), string.Concat(shown.Order()));
        Assert.Equal(25f, run.timeGame);
        Assert.Equal(0f, run.timeCountCurrent);
        Assert.True(run.IsTicking);
        Assert.Equal(["crane", "stone"], run.dataDictionary);
    }

    /// <summary>
    /// A null list and an empty one end alike: DrawWord returns false, the run is over and its
    /// clock stands still.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AListWithoutWordsStopsTheRun(bool missing)
    {
        var run = NewRun();

        Assert.False(run.DrawWord(missing ? null : List(), 0));

        Assert.True(run.isEndGame);
        Assert.False(run.IsTicking);
        Assert.Equal("says", run.wordTarget);
    }

    [Fact]
    public void TheWordJustPlayedIsNotDrawnAgainWhileTheListHasAnother()
    {
        var run = NewRun();
        var list = List("crab", "stop");
        run.DrawWord(list, 0);
        // With two words the draws have to alternate. A plain random pick would repeat about half
        // the time, so 200 rounds would expose it.
        for (var i = 0; i < 200; i++)
        {
            var last = run.wordTarget;
            run.DrawWord(list, 0);
            Assert.NotEqual(last, run.wordTarget);
        }
    }

    /// <summary>
    /// Against the target "crab", CARB solves because it is in the list and has the same letters.
    /// BARC has the letters but is not in the list, so it alone is reported as no word. STOP is
    /// listed but has other letters, and CRA is too short; both are refused without that report.
    /// Case makes no difference.
    /// </summary>
    [Theory]
    [InlineData("CRAB", true, false)]
    [InlineData("crab", true, false)]
    [InlineData("CARB", true, false)]
    [InlineData("BARC", false, true)]
    [InlineData("STOP", false, false)]
    [InlineData("CRA", false, false)]
    public void ARowSolvesAsTheTargetOrAnotherWordOfItsLettersAndIsToldWhenNoWord(string row, bool solves, bool noWord)
    {
        var run = NewRun();
        run.DrawWord(List("crab", "carb", "stop"), 0);
        run.UseTarget("crab");

        Assert.Equal(solves, run.Solves(row));
        Assert.Equal(noWord, run.IsNoWord(row));
    }

    [Fact]
    public void TheClockRunsOutOnTheWordsTimeExactlyAndOnlyOnce()
    {
        var run = NewRun();
        run.DrawWord(List("crab"), 0);

        Assert.False(run.Tick(19f));
        Assert.Equal(19f / 20f, run.RingFill, 3);
        // The ring moves in steps of 1/720 of the word's time, about 0.028 seconds here, so the
        // next step can't be further off than that; 0.01 is slack for rounding.
        Assert.InRange(run.SecondsToNextStep, 0, 20f / 720 + 0.01);
        Assert.True(run.Tick(1f));
        Assert.True(run.isEndGame);
        Assert.Equal(1f, run.RingFill);
        // Only the tick that reaches the limit returns true. Later ones return false and add
        // nothing, so the clock stays at 20.
        Assert.False(run.Tick(1f));
        Assert.Equal(20f, run.timeCountCurrent);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AContinueRestartsTheSameWordAndIsFreeOnceARunWithoutANetwork(bool hasNetwork, bool canContinueTwice)
    {
        var run = NewRun();
        run.DrawWord(List("crab", "stop"), 0);
        var target = run.wordTarget;
        // Scores a point before time runs out, so that the check after Continue can tell a kept
        // score from a reset one.
        run.Score();
        run.Tick(20f);

        Assert.True(run.CanContinue(hasNetwork));
        run.Continue(hasNetwork);
        Assert.False(run.isEndGame);
        Assert.Equal(0f, run.timeCountCurrent);
        Assert.Equal(target, run.wordTarget);
        Assert.Equal(1, run.scoreCurrent);

        run.Tick(20f);
        Assert.Equal(canContinueTwice, run.CanContinue(hasNetwork));

        // A new game gives the free continue back, clears the score and takes the two bests as its
        // starting marks.
        run.NewGame(best: 3, bestAll: 5);
        Assert.True(run.CanContinue(hasNetwork));
        Assert.Equal(0, run.scoreCurrent);
        Assert.False(run.isEndGame);
        Assert.Equal((3, 5), (run.BestAtStart, run.BestAllAtStart));
    }

    [Fact]
    public void AStoppedRunIgnoresTheClockUntilTheNextWord()
    {
        var run = NewRun();
        run.DrawWord(List("crab", "stop"), 0);
        run.Tick(2f);
        run.Stop();

        // 30 seconds would exceed the word's 20 if they counted; the clock must still read the 2
        // seconds from before Stop.
        Assert.False(run.Tick(30f));
        Assert.Equal(2f, run.timeCountCurrent);

        run.DrawWord(List("crab", "stop"), 0);
        Assert.True(run.IsTicking);
        Assert.Equal(0f, run.timeCountCurrent);
    }
}
