/*
 * Runs the game through a simulated window loop and times when countdown texts change on the
 * frames actually presented. Changes hooks the window's present callback and fills a list while
 * the loop runs; the tests then compare the gaps between entries with one second. The countdowns
 * are the one on a rewarded ad and the lobby's wait for the next word, with the window focused and
 * without focus. Recording has to start before the stretch of time under test is run.
 */
using Mosslark.Engine.Ui;
using Mosslark.Game.Ads;
using Mosslark.Game.Context;
using Mosslark.Game.Screens;
using Mosslark.Game.Tests.Classic;
using Mosslark.Game.Tests.Screens;
using Mosslark.Game.Tests.Speed;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Timing;

/// <summary>Countdowns on screen as the desktop runs them: each second drawn as it comes, with nothing else happening.</summary>
public sealed class CountdownTests
{
    /// <summary>
    /// How early, in seconds, a change may come, to allow for rounding in summed frame times.
    /// </summary>
    private const double Slack = 1e-3;

    /// <summary>The texts a node showed in the frames drawn, each with when it first showed.</summary>
    private static List<(double At, string Text)> Changes(LoopedGame looped, Text text)
    {
        var changes = new List<(double, string)>();
        // This replaces the window's handler, so one recording runs at a time. The first frame
        // presented adds its text whatever it is; later frames add an entry only when the text
        // differs from the last. The returned list keeps growing as the loop runs.
        looped.Window.OnPresent = () =>
        {
            if (changes.Count == 0 || changes[^1].Item2 != text.text)
            {
                changes.Add((looped.Now, text.text));
            }
        };
        return changes;
    }

    /// <summary>
    /// The game is handed over undisposed: the caller must put it in a using.
    /// </summary>
    private static (GameHarness Game, LoopedGame Looped) SpeedWordWithSimulatedAds()
    {
        var game = new GameHarness(services: new GameServices { adSdk = new SimulatedMediationSdk() }).Boot();
        game.UseWords(0, "crab", "frog", "lamp", "mint");
        // Adding the negative of the current value leaves no hints, so the hint button leads to an
        // ad.
        game.Context.settings.numberHints.Add(-game.Context.settings.numberHints.Value);
        game.OpenSpeed();
        var looped = new LoopedGame(game);
        // The simulated network starts and loads its ads.
        looped.Run(3);
        looped.Click("BtSpeedWord4");
        looped.Run(2);
        return (game, looped);
    }

    [Fact]
    public void ARewardedAdCountsDownEachSecondAsItComesAndTheWordBehindItLosesNoTime()
    {
        var (game, looped) = SpeedWordWithSimulatedAds();
        using var _ = game;
        var speed = game.Speed();
        var before = speed.timeCountCurrent;

        looped.Click("BtSpeedHint");
        var ad = game.Get<PlaceholderAd>(PlaceholderAd.NodeName);
        Assert.True(ad.IsShowing);
        Assert.Equal("Reward in 15 s", game.TextOf("TxtAdCountdown"));
        var shownAt = looped.Now;
        var changes = Changes(looped, game.Get<Text>("TxtAdCountdown"));
        looped.Run(15.5);

        // Fourteen texts from 14 s down to 1 s, then the reward. "15 s" was up before recording
        // began, and a frame drawing it again would add an entry and fail the comparison.
        var expected = Enumerable.Range(1, 14).Select(elapsed => $"Reward in {15 - elapsed} s").Append("Reward earned ✓").ToList();
        Assert.Equal(expected, changes.Select(c => c.Text).ToList());
        for (var i = 0; i < changes.Count; i++)
        {
            // Entry 0 is due one second after the ad appeared, entry 1 after two. The upper margin
            // is a little over one frame at 60 a second.
            Assert.InRange(changes[i].At - shownAt, i + 1 - Slack, i + 1 + 0.02);
        }

        looped.Click("BtAdClose");
        Assert.False(ad.IsShowing);
        // The ad ran for 15.5 s, yet the word's clock may have moved by about one frame at most.
        Assert.InRange(speed.timeCountCurrent - before, 0, 0.02);
        Assert.True(game.Runtime.GameTimeRuns);
        looped.Run(1);
        Assert.InRange(speed.timeCountCurrent - before, 0.95, 1.05);
    }

    [Fact]
    public void TheLobbyCountdownAfterLeavingAFinishedChallengeTicksEverySecondOnTheWallClock()
    {
        using var game = ClassicPlay.Boot(utcNow: ScreenFixtures.Local(2027, 3, 10, 12, 0, 0).ToUniversalTime());
        // Setting the target to the word guessed next finishes the challenge in one guess.
        game.OpenDaily().wordTarget = "crane";
        game.Guess("crane");
        var looped = new LoopedGame(game);
        looped.RunUntil(() => game.IsShown("GameBtNewGameDaily"), 3);
        looped.Click("GameBtNewGameDaily");
        looped.RunUntil(() => game.IsShown("TxtTimeCount"), 2);

        var changes = Changes(looped, game.Get<Text>("TxtTimeCount"));
        looped.Run(30);

        // Thirty ticks, plus possibly one entry for the text already up when the first frame was
        // recorded.
        Assert.InRange(changes.Count, 30, 31);
        var lobby = game.Get<LayoutLobby>("Lobby");
        for (var i = 1; i < changes.Count; i++)
        {
            Assert.InRange(changes[i].At - changes[i - 1].At, 1 - 0.02, 1 + 0.02);
        }
        // The last text drawn must match the time the lobby holds now, so the screen is not a tick
        // behind.
        Assert.Equal(LayoutLobby.GetTimeFormat(lobby.timeRemainCurrent), changes[^1].Text);
    }

    [Theory]
    [InlineData("the lobby's countdown to the next word")]
    [InlineData("a rewarded ad's countdown")]
    public void ACountdownIsStillDrawnEachSecondWhileAnotherWindowHasTheFocus(string countdown)
    {
        GameHarness game;
        LoopedGame looped;
        Text text;
        if (countdown == "a rewarded ad's countdown")
        {
            (game, looped) = SpeedWordWithSimulatedAds();
            looped.Click("BtSpeedHint");
            text = game.Get<Text>("TxtAdCountdown");
        }
        else
        {
            var noon = ScreenFixtures.Local(2027, 3, 10, 12);
            game = new GameHarness(ScreenFixtures.FinishedChallenge(noon, won: true), utcNow: noon.ToUniversalTime()).Boot();
            looped = new LoopedGame(game);
            text = game.Get<Text>("TxtTimeCount");
        }
        // Declared after the branches so that one using covers whichever game was made.
        using var _ = game;
        var changes = Changes(looped, text);

        looped.Window.IsFocused = false;
        looped.Run(12);

        // The game is away, its own time stands, and the wall clock's countdown goes on on screen.
        Assert.True(game.Runtime.IsPaused);
        Assert.InRange(changes.Count, 11, 13);
        for (var i = 1; i < changes.Count; i++)
        {
            Assert.InRange(changes[i].At - changes[i - 1].At, 1 - 0.02, 1 + 0.02);
        }
        var shown = changes.Count;
        looped.Window.IsFocused = true;
        looped.Run(1);
        Assert.False(game.Runtime.IsPaused);
        // Exactly one more entry in the second after focus returns: no tick is skipped and none is
        // made up in a burst.
        Assert.Equal(shown + 1, changes.Count);
    }
}
