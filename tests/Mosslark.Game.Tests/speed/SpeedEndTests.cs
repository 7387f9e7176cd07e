/*
 * Checks what happens when a word's clock runs out in a speed game, and the ways on from there:
 * the same word after a finished ad, the end panel, a new game or the lobby. Most tests get a
 * running game from StartWith, use RunOutOfTime to reach the stop panel, then press buttons by
 * name and read the panels, texts and the speed object. ScriptedAds answers the ad requests in
 * between, so its behaviour has to be set before the button that triggers the request.
 */
using Mosslark.Engine.Input;
using Mosslark.Game.Ads;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Speed;

public class SpeedEndTests
{
    /// <summary>
    /// The word list is replaced before StartSpeed, so the first target already comes from it; with
    /// the single word "crab", every round has a known target. The caller owns the returned harness
    /// and disposes it.
    /// </summary>
    private static GameHarness StartWith(out ScriptedAds ads, params string[] words)
    {
        var game = new GameHarness().Boot();
        ads = ScriptedAds.Install(game);
        game.UseWords(0, words);
        game.StartSpeed();
        return game;
    }

    /// <summary>Runs the current word's clock out in two whole steps, so it lands on the word's time exactly.</summary>
    private static void RunOutOfTime(GameHarness game)
    {
        var speed = game.Speed();
        // Earlier steps may have used up some of the word's time. Restarting first makes the two
        // steps add up to exactly timeGame.
        speed.Run.RestartClock();
        game.Step(speed.timeGame - 1);
        game.Step(1);
    }

    [Fact]
    public void TheCountdownReachingTheWordsTimeStopsTheWord()
    {
        using var game = StartWith(out _, "crab");
        var speed = game.Speed();
        speed.Run.RestartClock();

        // One second short of the limit the word must still be running; the last second is stepped
        // separately below.
        game.Step(speed.timeGame - 1);
        Assert.False(speed.isEndGame);
        Assert.False(game.IsShown("SpeedOutOfTime"));
        // The ring moves in steps of half a degree.
        Assert.InRange(speed.imageCircle.fillAmount, ((speed.timeGame - 1) / speed.timeGame) - (1f / 720), (speed.timeGame - 1) / speed.timeGame);

        game.Step(1);
        Assert.Equal(speed.timeGame, speed.timeCountCurrent);
        Assert.True(speed.isEndGame);
        Assert.True(game.IsShown("SpeedOutOfTime"));
        // Half a degree is 1/720 of the ring, so a moving ring may trail the clock by that much,
        // but a stopped one has to be exactly full.
        Assert.Equal(1f, speed.imageCircle.fillAmount);
        game.Step();
        Assert.True(game.Runtime.SecondsUntilNextWork() > 0, "A stopped ring needs no more frames.");
    }

    [Fact]
    public void ContinuingAfterAFinishedAdKeepsWordLettersAndScoreWithTheRingFromEmpty()
    {
        // With "crab" listed twice, solving the first word gives a score of 1 and leaves the next
        // target known.
        using var game = StartWith(out var ads, "crab", "crab");
        game.SpellTarget();
        game.ArrangeTiles("BARC");
        game.PutLetters("CR");
        // Read while the game is running, so finding the same number after the ad proves that
        // continuing is not counted as another game.
        var count = game.Context.statistics.lengths[0].quantityPlaySpeedMode.Value;
        RunOutOfTime(game);

        game.Press("BtSpeedContinue");

        var speed = game.Speed();
        Assert.Equal(["RewardPlayAgain"], ads.Requests);
        Assert.False(game.IsShown("SpeedOutOfTime"));
        Assert.False(speed.isEndGame);
        Assert.Equal("crab", speed.wordTarget);
        Assert.Equal("CR__", game.Row());
        // C and R are in the row, so B and A remain and close up to the left of the tray.
        Assert.Equal("BA__", game.Tiles());
        Assert.Equal(1, speed.scoreCurrent);
        Assert.Equal(count, game.Context.statistics.lengths[0].quantityPlaySpeedMode.Value);
        Assert.True(speed.imageCircle.fillAmount < 0.01f);
    }

    [Theory]
    [InlineData(ShowResultADS.Skipped)]
    [InlineData(ShowResultADS.Failed)]
    public void AnAdThatDoesNotFinishLeavesTheGameStopped(ShowResultADS result)
    {
        using var game = StartWith(out var ads, "crab");
        ads.rewardedAnswer = result;
        RunOutOfTime(game);

        game.Press("BtSpeedContinue");
        // The end panel follows a declined game after a tenth of a second, so a full second is
        // enough to expose one that opens wrongly here.
        game.Advance(1);

        Assert.True(game.IsShown("SpeedOutOfTime"));
        Assert.True(game.Speed().isEndGame);
        Assert.False(game.IsShown("SpeedEndGame"));
    }

    [Fact]
    public void DecliningShowsTheEndPanelATenthOfASecondAfterTheInterstitialWithTheMissedWord()
    {
        using var game = StartWith(out var ads, "crab");
        // ScriptedAds now keeps the callback instead of answering at once, which lets the test
        // separate waiting for the ad from the short delay after it.
        ads.holdInterstitials = true;
        var count = game.Context.statistics.lengths[0].quantityPlaySpeedMode.Value;
        RunOutOfTime(game);

        game.Press("BtSpeedNo");
        // A whole second with the ad still open must not bring up the end panel, since the delay
        // starts only when the ad closes.
        game.Advance(1);
        Assert.Equal(["ClickBtNo"], ads.Requests);
        Assert.False(game.IsShown("SpeedEndGame"));

        // A failed interstitial still leads to the end panel. The steps check either side of the
        // delay: 0.05 seconds is too early, and 0.05 + 0.06 = 0.11 is just past it.
        ads.CloseInterstitial(ShowResultADS.Failed);
        game.Step(0.05f);
        Assert.False(game.IsShown("SpeedEndGame"));
        game.Step(0.06f);

        Assert.True(game.IsShown("SpeedEndGame"));
        Assert.False(game.IsShown("SpeedOutOfTime"));
        Assert.Equal("0", game.TextOf("TxtSpeedEndScore"));
        Assert.Equal("CRAB", game.TextOf("TxtSpeedEndTarget"));
        Assert.Equal(count, game.Context.statistics.lengths[0].quantityPlaySpeedMode.Value);
    }

    [Fact]
    public void PlayAgainStartsANewGameOfTheSameLengthAndHomeShowsTheLobby()
    {
        using var game = StartWith(out _, "crab");
        game.SpellTarget();
        RunOutOfTime(game);
        game.Press("BtSpeedNo");
        // The interstitial is not held here and answers during the press, so 0.2 seconds covers
        // the delay before the end panel.
        game.Advance(0.2);
        Assert.Equal("1", game.TextOf("TxtSpeedEndScore"));
        var count = game.Context.statistics.lengths[0].quantityPlaySpeedMode.Value;

        game.Press("BtSpeedPlayAgain");

        var speed = game.Speed();
        Assert.False(game.IsShown("SpeedEndGame"));
        Assert.True(game.IsShown("SpeedGame"));
        Assert.Equal(0, speed.scoreCurrent);
        Assert.Equal("0", game.TextOf("TxtSpeedScore"));
        Assert.Equal(count + 1, game.Context.statistics.lengths[0].quantityPlaySpeedMode.Value);
        Assert.False(speed.isEndGame);

        RunOutOfTime(game);
        game.Press("BtSpeedNo");
        game.Advance(0.2);
        game.Press("BtSpeedHome");
        Assert.True(game.IsShown("SpeedLobby"));
        Assert.False(game.IsShown("SpeedGame"));
        // The second game ended without a solved word, so the best of 1 comes from the first game
        // and was not overwritten by 0.
        Assert.Equal("1", game.TextOf("TxtSpeedBest4"));
    }

    [Fact]
    public void PanelsTakeTheKeyboardFirst()
    {
        using var game = StartWith(out var ads, "crab");
        RunOutOfTime(game);

        // C is one of the tiles of "crab" and would fill the first slot if the key got past the
        // panel.
        game.Type("c");
        Assert.Equal("____", game.Row());

        // On the stop panel Escape acts as the No button, with the same ad request; on the end
        // panel, Enter starts a new game.
        game.Key(KeyInput.Of(KeyCode.Escape));
        game.Advance(0.2);
        Assert.Equal(["ClickBtNo"], ads.Requests);
        Assert.True(game.IsShown("SpeedEndGame"));

        game.Key(KeyInput.Of(KeyCode.Enter));
        Assert.False(game.IsShown("SpeedEndGame"));
        Assert.False(game.Speed().isEndGame);
    }

    [Fact]
    public void AGameOpenedFromTheLobbyAfterAnEarlierSolveStartsWithoutACelebration()
    {
        using var game = StartWith(out _, "crab", "frog");
        game.SpellTarget();
        Assert.True(game.Speed().objFxFirework.ActiveInHierarchy);

        // Escape asks whether to leave, the next press confirms it, and the lobby's four-letter
        // button then opens a fresh game, which must not inherit the firework.
        game.Key(KeyInput.Of(KeyCode.Escape));
        game.Press("BtSpeedLeaveRun");
        game.Press("BtSpeedWord4");

        Assert.False(game.Speed().objFxFirework.ActiveInHierarchy);
    }

    /// <summary>Best scores of four letters and over all lengths before the game, and what its end panel says.</summary>
    [Theory]
    [InlineData(0, 0, 3, true, "")]
    [InlineData(3, 3, 3, false, "")]
    [InlineData(2, 7, 3, true, "")]
    [InlineData(4, 4, 5, true, "5 LETTERS UNLOCKED")]
    [InlineData(9, 9, 15, true, "6 AND 7 LETTERS UNLOCKED")]
    [InlineData(0, 0, 0, false, "")]
    public void GameOverMarksANewBestAndTheLengthsItUnlocked(int bestBefore, int bestAllBefore, int score, bool newBest, string unlocked)
    {
        var game = new GameHarness().Boot();
        using var _ = game;
        var record = game.Context.record.playerData;
        // Slot 0 holds the four-letter best and slot 3 the best over all lengths. They are seeded
        // apart because a new best depends on the first and an unlock on the second: with 2 and 7
        // before, a score of 3 is a new best but unlocks nothing.
        record.bestSpeedMode[0] = bestBefore;
        record.bestSpeedMode[3] = bestAllBefore;
        ScriptedAds.Install(game);
        game.UseWords(0, "crab");
        game.StartSpeed();
        // The list holds one word, so each pass solves "crab" once and the final score equals the
        // number of passes.
        for (var i = 0; i < score; i++)
        {
            game.SpellTarget();
        }

        RunOutOfTime(game);
        game.Press("BtSpeedNo");
        game.Advance(0.2);

        Assert.True(game.IsShown("SpeedEndGame"));
        // Only a higher score counts as a new best: 3 after 3 does not, and neither does 0 after
        // 0. One game can unlock two lengths, as going from 9 to 15 does.
        Assert.Equal(newBest, game.IsShown("SpeedNewBest"));
        Assert.Equal(unlocked.Length > 0, game.IsShown("SpeedUnlocked"));
        Assert.Equal(unlocked, game.TextOf("TxtSpeedUnlocked"));
    }
}
