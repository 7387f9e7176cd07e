/*
 * Measures how much time the speed word's clock is charged in situations where the player is not,
 * or not yet, playing. Each test starts from SpeedLobby, clicks through buttons, runs the loop for
 * a known time and compares timeCountCurrent before and after. Covered are idle panels, a
 * minimised or unfocused window, a stalled frame, help and prompts, and the short count after an
 * absence. Two more tests cover how often the ring is redrawn and what its label shows. Clock
 * values rise as time is used up, while the label counts down from 20 seconds.
 */
using Mosslark.Engine.Scene;
using Mosslark.Game.Speed;
using Mosslark.Game.Tests.Speed;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Timing;

/// <summary>The speed word's clock as the desktop runs it: it counts only the player's own time at the word.</summary>
public sealed class SpeedClockTests
{
    /// <summary>
    /// Counts only the calls that end a pause, so Returns tells how often the game treated the
    /// player as having come back.
    /// </summary>
    private sealed class ReturnRecorder : Component
    {
        public int Returns;

        protected override void OnApplicationPause(bool paused)
        {
            if (!paused)
            {
                Returns++;
            }
        }
    }

    /// <summary>
    /// The caller owns the game and must dispose it.
    /// </summary>
    private static (GameHarness Game, LoopedGame Looped) SpeedLobby()
    {
        var game = new GameHarness().Boot();
        ScriptedAds.Install(game);
        game.UseWords(0, "crab", "frog", "lamp", "mint");
        game.OpenSpeed();
        return (game, new LoopedGame(game));
    }

    /// <summary>
    /// "play again" and "continue" first let a whole word run out. "play again" then declines on
    /// the out-of-time panel to reach the end panel, while "continue" stays on the first one.
    /// </summary>
    [Theory]
    [InlineData("the first word")]
    [InlineData("play again")]
    [InlineData("continue")]
    public void TimeTheScreenSatIdleBeforeAWordStartsIsNotChargedToIt(string start)
    {
        var (game, looped) = SpeedLobby();
        using var _ = game;
        if (start != "the first word")
        {
            looped.Click("BtSpeedWord4");
            looped.RunUntil(() => game.IsShown("SpeedOutOfTime"), 30);
            if (start == "play again")
            {
                looped.Click("BtSpeedNo");
                looped.RunUntil(() => game.IsShown("SpeedEndGame"), 2);
            }
        }

        // The panel or the lobby is left up a while before the player goes on.
        looped.Run(10);
        looped.Click(start switch
        {
            "the first word" => "BtSpeedWord4",
            "play again" => "BtSpeedPlayAgain",
            _ => "BtSpeedContinue",
        });
        looped.Run(1);

        var speed = game.Speed();
        Assert.False(speed.isEndGame);
        // One second was played, so a larger value would mean that some of the ten idle seconds
        // were charged.
        Assert.InRange(speed.timeCountCurrent, 0.95f, 1.05f);
        // One second of a 20 s word is 1/20 = 0.05 of the ring.
        Assert.InRange(speed.imageCircle.fillAmount, 0.04f, 0.055f);
    }

    /// <summary>
    /// Seconds away against seconds charged: minimising stops the clock at once, while losing focus
    /// lets it run for the first 5 s. So 25 s out of focus costs 5, and a 2 s look elsewhere costs
    /// both seconds and counts as no return.
    /// </summary>
    [Theory]
    [InlineData("minimised", 25, 0)]
    [InlineData("out of focus for a while", 25, 5)]
    [InlineData("a quick look at another window", 2, 2)]
    public void AWordKeepsTheTimeItHadWhileTheGameIsAwayAndOnlyARealAbsenceCountsAsAReturn(string away, double seconds, double charged)
    {
        var (game, looped) = SpeedLobby();
        using var _ = game;
        var returns = game.Runtime.CreateNode("Returns").AddComponent<ReturnRecorder>();
        looped.Click("BtSpeedWord4");
        looped.Run(2);
        var speed = game.Speed();
        var before = speed.timeCountCurrent;

        if (away == "minimised")
        {
            looped.Window.IsMinimized = true;
        }
        else
        {
            looped.Window.IsFocused = false;
        }
        looped.Run(seconds);
        // Both are restored whichever was changed, so that all cases share one way back. The short
        // run after it lets the loop notice, and the margin below allows for that time.
        looped.Window.IsMinimized = false;
        looped.Window.IsFocused = true;
        looped.Run(0.05);

        Assert.InRange(speed.timeCountCurrent - before, charged - 0.05, charged + 0.1);
        Assert.Equal(away == "a quick look at another window" ? 0 : 1, returns.Returns);
        // After a real absence the word waits out a short count before it goes on.
        if (away != "a quick look at another window")
        {
            // During this count the clock still stands, so the second measured below starts only
            // once it is over.
            looped.Run(SpeedResume.CountSeconds);
        }
        // Then it goes on from where it stood: no jump, no lost frame.
        var resumed = speed.timeCountCurrent;
        looped.Run(1);
        Assert.InRange(speed.timeCountCurrent - resumed, 0.95, 1.05);
    }

    [Fact]
    public void AFrameThatStallsChargesTheWordAFewFramePeriodsAtMost()
    {
        var (game, looped) = SpeedLobby();
        using var _ = game;
        looped.Click("BtSpeedWord4");
        looped.Run(1);
        var speed = game.Speed();
        var before = speed.timeCountCurrent;

        looped.Window.Stall(3);
        // One step after a 3 s stall: the frame's time is capped at MaxFrameDelta, and the extra
        // millisecond is for rounding.
        looped.Loop.Step();

        Assert.InRange(speed.timeCountCurrent - before, 0, Engine.Hosting.FrameLoop.MaxFrameDelta + 0.001);
    }

    [Fact]
    public void TheRingIsDrawnAsItMovesAndNotInTheFramesBetween()
    {
        var (game, looped) = SpeedLobby();
        using var _ = game;
        looped.Click("BtSpeedWord4");
        var shown = looped.Window.FramesPresented;
        looped.Run(2);
        // At 36 frames a second, two seconds give about 72, inside the range below. Redrawing at
        // the full rate would give about 120.
        var frames = looped.Window.FramesPresented - shown;

        // Half a degree of a 20 s word is 28 ms: about 36 frames a second, where the full rate is 60.
        Assert.InRange(frames, 60, 85);
        Assert.Equal(game.Find<WordSpeed>(), game.Speed());
    }

    [Theory]
    [InlineData("its help")]
    [InlineData("a prompt")]
    public void APanelOverTheWordHoldsItsClockUntilItCloses(string panel)
    {
        var (game, looped) = SpeedLobby();
        using var _ = game;
        looped.Click("BtSpeedWord4");
        looped.Run(2);
        var speed = game.Speed();
        // Set by each branch to the click that closes its own panel, so the measuring below is
        // shared.
        Action close;
        if (panel == "its help")
        {
            looped.Click("BtSpeedTut");
            close = () => looped.Click("BtSpeedTutClose");
        }
        else
        {
            Game.Ads.SimulatedConsentDialog.Show(game.Runtime, game.Context.Texts.Ads, _ => { });
            close = () => looped.Click("BtConsentDecline");
        }
        var before = speed.timeCountCurrent;

        looped.Run(16);
        // Compared exactly, with no margin: the clock may not move at all under an open panel.
        Assert.Equal(before, speed.timeCountCurrent);
        Assert.False(speed.isEndGame);

        close();
        looped.Run(1);
        Assert.InRange(speed.timeCountCurrent - before, 0.95, 1.05);
    }

    [Theory]
    [InlineData("waits out the count")]
    [InlineData("moves at once")]
    public void AWordPausedByAnAbsenceSaysSoAndGoesOnAfterAShortCountOrThePlayersMove(string player)
    {
        var (game, looped) = SpeedLobby();
        using var _ = game;
        looped.Click("BtSpeedWord4");
        looped.Run(2);
        var speed = game.Speed();
        Assert.False(game.IsShown("TxtSpeedPaused"));

        looped.Window.IsMinimized = true;
        looped.Run(10);
        // The label is already up while the window is minimised; the count is added to it only on
        // return.
        Assert.True(game.IsShown("TxtSpeedPaused"));
        Assert.Equal("PAUSED", game.TextOf("TxtSpeedPaused"));
        looped.Window.IsMinimized = false;
        looped.Run(0.05);
        // Read after the return, so the checks below can demand that the clock stays exactly here
        // throughout the count.
        var stood = speed.timeCountCurrent;
        Assert.Equal("PAUSED · GOING ON IN 3", game.TextOf("TxtSpeedPaused"));

        if (player == "moves at once")
        {
            // A letter key counts as the player's move and ends the count early, so the whole next
            // second is charged.
            looped.Key(Engine.Input.KeyInput.ForLetter(speed.wordTarget[1]));
            looped.Run(1);
            Assert.False(game.IsShown("TxtSpeedPaused"));
            Assert.InRange(speed.timeCountCurrent - stood, 0.95, 1.05);
            return;
        }
        looped.Run(1);
        Assert.Equal("PAUSED · GOING ON IN 2", game.TextOf("TxtSpeedPaused"));
        Assert.Equal(stood, speed.timeCountCurrent);
        // A second of the count has already passed, so this limit is more than enough. The clock
        // must still be unmoved when the label goes.
        looped.RunUntil(() => !game.IsShown("TxtSpeedPaused"), SpeedResume.CountSeconds);
        Assert.Equal(stood, speed.timeCountCurrent);
        looped.Run(1);
        Assert.InRange(speed.timeCountCurrent - stood, 0.95, 1.05);
    }

    [Fact]
    public void TheRingShowsTheSecondsLeftAndTheLastFiveStandOut()
    {
        var (game, looped) = SpeedLobby();
        using var _ = game;
        looped.Click("BtSpeedWord4");
        var label = game.Get<Engine.Ui.Text>("TxtSpeedSecondsLeft");
        var calm = label.fontSize;
        Assert.Equal("0:20", label.text);

        looped.Run(0.5);
        // The seconds left are rounded up: 19.5 still reads 0:20, and after 14.5 s the remaining
        // 5.5 reads 0:06.
        Assert.Equal("0:20", label.text);
        looped.Run(14);
        Assert.Equal("0:06", label.text);
        Assert.Equal(calm, label.fontSize);

        looped.RunUntil(() => label.text == "0:05", 1);
        Assert.True(label.fontSize > calm);
        // The label takes the ring's colour as well as a larger size.
        Assert.Equal(game.Speed().imageCircle.color, label.color);
        looped.RunUntil(() => game.IsShown("SpeedOutOfTime"), 6);
        Assert.Equal("0:00", label.text);
    }
}
