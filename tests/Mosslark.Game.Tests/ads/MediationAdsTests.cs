/*
 * Checks the ad component the game uses when no ad network is supplied: requests are answered as
 * finished before the call returns, pacing values hold their defaults, and DelayAds restarts its
 * timer instead of adding another.
 */
using Mosslark.Game.Ads;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Ads;

public class MediationAdsTests
{
    [Fact]
    public void WithoutAnAdNetworkEveryRequestFinishesBeforeItReturns()
    {
        using var game = new GameHarness().Boot();
        var ads = game.Context.ads;
        // Compares the exact type, because NetworkAdController is also a MediationAds and would
        // pass a looser check.
        Assert.Equal(typeof(MediationAds), ads.GetType());
        var results = new List<(string, ShowResultADS)>();
        ads.ShowInterstitialAd("InterEndgame", r => results.Add(("inter", r)));
        ads.ShowRewardedVideoAd("Hint", r => results.Add(("reward", r)));
        ads.LoadBannerAd(r => results.Add(("banner", r)));
        Assert.Equal([("inter", ShowResultADS.Finished), ("reward", ShowResultADS.Finished), ("banner", ShowResultADS.Finished)], results);
        // Callbacks are optional; these calls pass by not throwing.
        ads.ShowInterstitialAd("ClickBtNo", null);
        ads.ShowRewardedVideoAd("RewardPlayAgain", null);
        ads.LoadBannerAd(null);
        ads.ShowBannerAd();
        ads.HideBannerAd();
    }

    [Fact]
    public void PacingStartsAtItsDefaults()
    {
        using var game = new GameHarness().Boot();
        var ads = game.Context.ads;
        Assert.Equal((120f, 60f, 1f, true, 0.33f, false, true, 0.33f, true),
            (ads.intervalShowAd, ads.timeBlockAdNewUser, ads.rateAdGameOver, ads.isEnableAdGameOver, ads.rateAdEnterGame, ads.isEnableAdEnterGame, ads.isEnableAdOnPause, ads.rateAdOnPause, ads.canShowAdsOnReturningGame));
    }

    [Fact]
    public void DelayAdsRestartedWithinTenSecondsLeavesOneTimerEndingTenSecondsAfterTheSecondCall()
    {
        using var game = new GameHarness().Boot();
        var ads = game.Context.ads;
        ads.DelayAds();
        game.Advance(4);
        ads.DelayAds();
        // This is 13.5 s after the first call, whose timer would have ended at 10 s. The second
        // call came at 4 s, so its timer ends at 14 s, between this check and the next at 14.1 s.
        game.Advance(9.5);
        Assert.True(ads.IsDelayRunning);
        game.Advance(0.6);
        Assert.False(ads.IsDelayRunning);
        Assert.True(ads.canShowAdsOnReturningGame);
    }
}
