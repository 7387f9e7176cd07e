/*
 * Checks how the ad adapter turns calls on a simulated SDK into results for the game, covering
 * retries, fallback, callbacks and analytics. Each test boots a game with its own SDK, steers it
 * with switches such as failLoads and failDisplays, and advances game time. Outcomes are then read
 * from three places: the SDK's timed history, the results passed to the callbacks and the names of
 * the logged events. The helpers at the top turn the history into load times, retry gaps and the
 * number of loads under way.
 */
using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;
using Mosslark.Game.Ads;
using Mosslark.Game.Analytics;
using Mosslark.Game.Context;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Ads;

public class NetworkAdControllerTests
{
    private static GameHarness Boot(SimulatedMediationSdk sdk) =>
        new GameHarness(services: new GameServices { analytics = new MemoryAnalytics(), adSdk = sdk }).Boot();

    /// <summary>
    /// Looked up in the running game at each use, so a game must be booted first. The exact type
    /// check fails the test if another MediationAds was installed.
    /// </summary>
    private static NetworkAdController Adapter => Assert.IsType<NetworkAdController>(Runtime.Running!.FindComponent<MediationAds>());

    /// <summary>
    /// Times come in the order of the history, which the gap calculation relies on when it takes
    /// the first later load.
    /// </summary>
    private static List<double> Times(SimulatedMediationSdk sdk, SimulatedAdAction action, string adUnitId) =>
        sdk.History.Where(c => c.Action == action && c.AdUnitId == adUnitId).Select(c => c.Time).ToList();

    /// <summary>The wait between each failed load and the load that follows it.</summary>
    private static List<double> RetryGaps(SimulatedMediationSdk sdk, string adUnitId)
    {
        // Each failure is paired with the first load after it: a failure at 1 and loads at 0 and 3
        // give a gap of 2. A failure with no later load makes First throw, so call this once the
        // last retry has begun.
        var loads = Times(sdk, SimulatedAdAction.Load, adUnitId);
        var failures = Times(sdk, SimulatedAdAction.LoadFailed, adUnitId);
        return failures.Select(failed => loads.First(load => load > failed) - failed).Where(gap => gap > 0).ToList();
    }

    /// <summary>
    /// Rounds to whole seconds, because a retry can start a frame late: 2.05 counts as 2.
    /// </summary>
    private static void AssertGaps(IEnumerable<double> expected, IEnumerable<double> actual) =>
        Assert.Equal(expected, actual.Select(gap => Math.Round(gap)));

    [Fact]
    public void FailedLoadsAreRetriedAfterADoublingWaitThatStopsAt64AndStartsOverAfterASuccess()
    {
        var sdk = new SimulatedMediationSdk { failLoads = true };
        using var game = Boot(sdk);
        // Short frames keep the measured gaps close enough to the real waits to round correctly.
        game.Host.FrameSeconds = 0.05f;
        var inter = Adapter.InterstitialAdUnitId;

        // The seven waits before the eighth failure add up to 2+4+8+16+32+64+64 = 190 seconds,
        // plus the loads themselves, so 400 leaves room.
        game.AdvanceUntil(() => Times(sdk, SimulatedAdAction.LoadFailed, inter).Count == 8, 400);
        Assert.Equal(8, Adapter.retryAttemptInter);
        sdk.failLoads = false;
        // The eighth wait is again 64 seconds and its load now succeeds, which fits within 70.
        game.AdvanceUntil(() => sdk.IsInterstitialReady(inter), 70);

        AssertGaps([2, 4, 8, 16, 32, 64, 64, 64], RetryGaps(sdk, inter));
        // Rewarded ads keep their own schedule; seven gaps are enough to see the doubling and the
        // cap.
        AssertGaps([2, 4, 8, 16, 32, 64, 64], RetryGaps(sdk, Adapter.RewardedAdUnitId).Take(7));
        Assert.Equal(0, Adapter.retryAttemptInter);

        sdk.failLoads = true;
        Adapter.ShowInterstitialAd("InterEndgame", null);
        game.Press("BtAdClose");
        // Eight loads failed and the ninth succeeded. Using up that ad leads to the tenth, which
        // fails, and the eleventh is its retry.
        game.AdvanceUntil(() => Times(sdk, SimulatedAdAction.Load, inter).Count == 11, 10);

        // One failure since the success, and the eleventh load has not failed yet. Without the
        // reset the count would be 9.
        Assert.Equal(1, Adapter.retryAttemptInter);
        // Skips the eight gaps already checked; the ninth is back at 2 seconds instead of 64.
        AssertGaps([2], RetryGaps(sdk, inter).Skip(8));
    }

    /// <summary>The most loads of a unit that were under way at one moment of the history.</summary>
    private static int MostLoadsInFlight(SimulatedMediationSdk sdk, string adUnitId)
    {
        // A running count over the history in order: a load adds one, its success or failure takes
        // one away. Load, LoadFailed, Load peaks at 1, while two loads in a row peak at 2.
        var inFlight = 0;
        var most = 0;
        foreach (var call in sdk.History.Where(c => c.AdUnitId == adUnitId))
        {
            inFlight += call.Action switch
            {
                SimulatedAdAction.Load => 1,
                SimulatedAdAction.LoadFailed or SimulatedAdAction.Loaded => -1,
                _ => 0,
            };
            // The peak is kept apart because the count falls again when the loads end.
            most = Math.Max(most, inFlight);
        }
        return most;
    }

    [Fact]
    public void RequestsThatFindNoAdNeverPileUpLoadsOrRetries()
    {
        var sdk = new SimulatedMediationSdk { failLoads = true };
        using var game = Boot(sdk);
        game.Host.FrameSeconds = 0.05f;
        game.Advance(2);
        var results = new List<ShowResultADS>();
        // Five rounds of three requests come while the retries are pending; the rewarded one also
        // tries an interstitial, so that unit is pressed hardest.
        for (var i = 0; i < 5; i++)
        {
            Adapter.ShowInterstitialAd("InterEndgame", results.Add);
            Adapter.ShowRewardedVideoAd("Hint", results.Add);
            Adapter.ShowInterstitialAd("InterEndgame", results.Add);
            game.Advance(0.5);
        }
        // Long enough for the waits to reach their cap, so a duplicate chain of retries would show
        // in the number of loads.
        game.Advance(300);

        Assert.Equal(15, results.Count);
        // Every request gets its own answer, even if it started no load.
        Assert.All(results, r => Assert.Equal(ShowResultADS.Failed, r));
        foreach (var (unit, failures) in new[] { (Adapter.InterstitialAdUnitId, Adapter.retryAttemptInter), (Adapter.RewardedAdUnitId, Adapter.retryAttemptReward) })
        {
            Assert.Equal(1, MostLoadsInFlight(sdk, unit));
            // No load ever succeeds, so the counter must equal the recorded failures; a failure
            // handled twice would put it ahead.
            Assert.Equal(Times(sdk, SimulatedAdAction.LoadFailed, unit).Count, failures);
            // The waits 2+4+8+16+32+64+64 add up to 190 seconds and an eighth ends at 254, so one
            // chain makes about nine loads in this time. The range leaves room for loads that a
            // request starts early.
            Assert.InRange(Times(sdk, SimulatedAdAction.Load, unit).Count, 8, 12);
        }
    }

    [Fact]
    public void ARewardedAdFinishesOnlyWhenWatchedToItsEnd()
    {
        var sdk = new SimulatedMediationSdk();
        using var game = Boot(sdk);
        game.Advance(2);
        var results = new List<ShowResultADS>();

        Adapter.ShowRewardedVideoAd("Hint", results.Add);
        // Before the end there is a skip button and no close button; after it they change places.
        Assert.True(game.IsShown("BtAdSkip"));
        Assert.False(game.IsShown("BtAdClose"));
        game.Press("BtAdSkip");
        Assert.Equal([ShowResultADS.Skipped], results);

        // Gives the next rewarded ad time to load, since the one just shown is used up.
        game.Advance(1.1);
        Adapter.ShowRewardedVideoAd("Hint", results.Add);
        game.Advance(sdk.rewardedSeconds + 0.1);
        // The reward is earned when the ad has run its length, while it is still open; the result
        // is delivered on closing.
        Assert.True(Adapter.isRewaded);
        Assert.False(game.IsShown("BtAdSkip"));
        game.Press("BtAdClose");
        Assert.Equal([ShowResultADS.Skipped, ShowResultADS.Finished], results);

        game.Advance(1.1);
        Adapter.ShowRewardedVideoAd("RewardPlayAgain", results.Add);
        // Showing a new ad clears the earlier reward. Otherwise leaving this one early would count
        // as finished.
        Assert.False(Adapter.isRewaded);
        game.Key(KeyInput.Of(KeyCode.Escape));

        Assert.Equal([ShowResultADS.Skipped, ShowResultADS.Finished, ShowResultADS.Skipped], results);
        Assert.False(game.IsShown(PlaceholderAd.NodeName));
        // The success event is logged for each ad shown, including the two that were skipped, so
        // it does not mean the ad was watched.
        Assert.Equal(
            ["Hint", "Monetize_Reward_success", "Hint", "Monetize_Reward_success", "RewardPlayAgain", "Monetize_Reward_success"],
            game.Analytics.Names);
    }

    /// <summary>
    /// Which ads are loaded when the rewarded request arrives.
    /// </summary>
    public enum Ready
    {
        Both,
        InterstitialOnly,
        Neither,
    }

    /// <summary>
    /// An empty placement logs no event of its own and reaches the SDK as null, yet the fallback
    /// still puts its prefix before it. The interstitial's event comes before Monetize_no_reward,
    /// as the fallback is tried first.
    /// </summary>
    [Theory]
    [InlineData("Hint", Ready.Both, "Hint", new[] { "Hint", "Monetize_Reward_success" })]
    [InlineData("", Ready.Both, null, new[] { "Monetize_Reward_success" })]
    [InlineData("Hint", Ready.InterstitialOnly, "interstitial_backup_Hint", new[] { "Monetize_interstitial_success", "Monetize_no_reward" })]
    [InlineData("", Ready.InterstitialOnly, "interstitial_backup_", new[] { "Monetize_interstitial_success", "Monetize_no_reward" })]
    [InlineData("Hint", Ready.Neither, null, new[] { "Monetize_no_interstitial", "Monetize_no_reward" })]
    public void ARewardedRequestFallsBackToAnInterstitialAndLogsItsEventsInOrder(string placement, Ready ready, string? shownPlacement, string[] events)
    {
        var sdk = new SimulatedMediationSdk { failLoads = ready == Ready.Neither };
        using var game = Boot(sdk);
        game.Advance(2);
        var adapter = Adapter;
        if (ready == Ready.InterstitialOnly)
        {
            // Watching one rewarded ad leaves none ready until the next has loaded.
            sdk.ShowRewardedAd(adapter.RewardedAdUnitId, null, null);
            game.Press("BtAdSkip");
        }
        game.Analytics.Clear();
        // Showing an ad in the set-up already left a Show in the history, so only the calls after
        // these counts are judged.
        var shownBefore = sdk.History.Count(c => c.Action == SimulatedAdAction.Show);
        var loadsBefore = sdk.History.Count(c => c.Action == SimulatedAdAction.Load);
        var results = new List<ShowResultADS>();

        adapter.ShowRewardedVideoAd(placement, results.Add);

        Assert.Equal(events, game.Analytics.Names);
        var shown = sdk.History.Where(c => c.Action == SimulatedAdAction.Show).Skip(shownBefore).ToList();
        if (ready == Ready.Neither)
        {
            Assert.Equal([ShowResultADS.Failed], results);
            Assert.Empty(shown);
            // With nothing ready the request starts one load at once, for the interstitial; the
            // rewarded unit gets none from it.
            var newLoad = Assert.Single(sdk.History.Where(c => c.Action == SimulatedAdAction.Load).Skip(loadsBefore));
            Assert.Equal(adapter.InterstitialAdUnitId, newLoad.AdUnitId);
            return;
        }
        var show = Assert.Single(shown);
        Assert.Equal(shownPlacement, show.Placement);
        Assert.Equal(ready == Ready.Both ? adapter.RewardedAdUnitId : adapter.InterstitialAdUnitId, show.AdUnitId);
        // The ad is still open, so the caller has no answer yet.
        Assert.Empty(results);
        if (ready == Ready.InterstitialOnly)
        {
            Assert.True(game.IsShown("BtAdClose"));
            game.Press("BtAdClose");
            // A closed backup interstitial answers Finished, so the caller gets its reward as if
            // the rewarded ad had been watched.
            Assert.Equal([ShowResultADS.Finished], results);
        }
    }

    [Fact]
    public void AnAdThatCannotDisplayAnswersFailedAndIsLoadedAnew()
    {
        var sdk = new SimulatedMediationSdk();
        using var game = Boot(sdk);
        game.Advance(2);
        // Set after the ads have loaded, so both are ready and it is the display that fails.
        sdk.failDisplays = true;
        var adapter = Adapter;
        var inter = new List<ShowResultADS>();
        var reward = new List<ShowResultADS>();
        var loadsBefore = sdk.History.Count(c => c.Action == SimulatedAdAction.Load);

        adapter.ShowInterstitialAd("InterEndgame", inter.Add);
        adapter.ShowRewardedVideoAd("Hint", reward.Add);
        // The failure is not reported within the call; it arrives with the next frame.
        Assert.Empty(inter);
        Assert.Empty(reward);
        game.Step();

        Assert.Equal([ShowResultADS.Failed], inter);
        Assert.Equal([ShowResultADS.Failed], reward);
        Assert.False(adapter.isRewaded);
        // The callback is let go once it has answered, so a later event cannot answer the same
        // request twice.
        Assert.Null(adapter.rewardAdCallback);
        Assert.Equal(
            [adapter.InterstitialAdUnitId, adapter.RewardedAdUnitId],
            sdk.History.Where(c => c.Action == SimulatedAdAction.Load).Skip(loadsBefore).Select(c => c.AdUnitId));
        // Events are logged when the ad is requested from the SDK, so a display failure still
        // leaves the success names.
        Assert.Equal(["Monetize_interstitial_success", "Hint", "Monetize_Reward_success"], game.Analytics.Names);
    }

    [Fact]
    public void AnInterstitialFinishesWhenClosedAndANewOneLoads()
    {
        var sdk = new SimulatedMediationSdk();
        using var game = Boot(sdk);
        game.Advance(2);
        var results = new List<ShowResultADS>();

        Adapter.ShowInterstitialAd("InterEndgame", results.Add);
        Assert.True(game.IsShown(PlaceholderAd.NodeName));
        Assert.Equal("Placement: InterEndgame", game.TextOf("TxtAdPlacement"));
        // An ad is used up as soon as it is shown, and the unit is not ready again until another
        // has loaded.
        Assert.False(sdk.IsInterstitialReady(Adapter.InterstitialAdUnitId));
        game.Press("BtAdClose");
        Assert.Equal([ShowResultADS.Finished], results);
        game.Advance(sdk.loadSeconds + 0.1);

        Assert.True(sdk.IsInterstitialReady(Adapter.InterstitialAdUnitId));
        Assert.Null(Adapter.interstitialAdCallback);
    }

    [Fact]
    public void TheBannerShowsAtTheBottomOnceLoadedAndHidesOnRequest()
    {
        var sdk = new SimulatedMediationSdk();
        using var game = Boot(sdk);
        Assert.False(sdk.IsBannerShown);
        game.Advance(2.5);

        Assert.True(game.IsShown("AdBanner"));
        // Y is the top edge, so canvas height less banner height puts the bottom edge on the
        // canvas's own.
        Assert.Equal(Mosslark.Engine.Scene.Layout.CanvasHeight - SimulatedAdLayer.BannerHeight, game.Node("AdBanner").Y);
        Adapter.HideBannerAd();
        Assert.False(game.IsShown("AdBanner"));
        Adapter.ShowBannerAd();
        Assert.True(game.IsShown("AdBanner"));

        var results = new List<ShowResultADS>();
        // The banner is loaded already, so the answer comes within the call and no frame has to
        // pass.
        Adapter.LoadBannerAd(results.Add);
        Assert.Equal([ShowResultADS.Finished], results);
    }
}
