using Mosslark.Engine.Ui;
using Mosslark.Game.Core;
using Mosslark.Game.Services;

namespace Mosslark.Game.Ads;

/// <summary>
/// Answers the game's ad requests through the mediation SDK: keeps one interstitial and one
/// rewarded ad loaded, retries failed loads with a back-off, turns the SDK's events into one
/// result per request, falls back to an interstitial when no rewarded ad is ready, and keeps a
/// banner at the bottom of the screen.
/// </summary>
public sealed class NetworkAdController : MediationAds
{
    public string SdkKey = "";
    public string InterstitialAdUnitId = "";
    public string RewardedAdUnitId = "";
    public string BannerAdUnitId = "";
    public int retryAttemptInter;
    public int retryAttemptReward;

    public IMediationSdk? sdk;

    private IMediationSdk Sdk => sdk ?? throw new InvalidOperationException("The ad adapter has no mediation SDK.");

    public void Init()
    {
        Sdk.OnSdkInitializedEvent += OnSdkInitialized;
        Sdk.SetSdkKey(SdkKey);
        Sdk.InitializeSdk();
    }

    private void OnSdkInitialized()
    {
        InitializeInterstitialAds();
        InitializeRewardedAds();
        InitializeBannerAds();
    }

    public void InitializeInterstitialAds()
    {
        var events = Sdk.Interstitial;
        events.OnAdLoadedEvent += OnInterstitialLoadedEvent;
        events.OnAdLoadFailedEvent += OnInterstitialLoadFailedEvent;
        events.OnAdDisplayedEvent += OnInterstitialDisplayedEvent;
        events.OnAdClickedEvent += OnInterstitialClickedEvent;
        events.OnAdHiddenEvent += OnInterstitialHiddenEvent;
        events.OnAdDisplayFailedEvent += OnInterstitialAdFailedToDisplayEvent;
        LoadInterstitial();
    }

    public void InitializeRewardedAds()
    {
        var events = Sdk.Rewarded;
        events.OnAdLoadedEvent += OnRewardedAdLoadedEvent;
        events.OnAdLoadFailedEvent += OnRewardedAdLoadFailedEvent;
        events.OnAdDisplayedEvent += OnRewardedAdDisplayedEvent;
        events.OnAdClickedEvent += OnRewardedAdClickedEvent;
        events.OnAdRevenuePaidEvent += OnRewardedAdRevenuePaidEvent;
        events.OnAdHiddenEvent += OnRewardedAdHiddenEvent;
        events.OnAdDisplayFailedEvent += OnRewardedAdFailedToDisplayEvent;
        events.OnAdReceivedRewardEvent += OnRewardedAdReceivedRewardEvent;
        LoadRewardedAd();
    }

    public void InitializeBannerAds()
    {
        var events = Sdk.Banner;
        events.OnAdLoadedEvent += OnBannerAdLoadedEvent;
        events.OnAdLoadFailedEvent += OnBannerAdLoadFailedEvent;
        events.OnAdClickedEvent += OnBannerAdClickedEvent;
        events.OnAdRevenuePaidEvent += OnBannerAdRevenuePaidEvent;
        events.OnAdExpandedEvent += OnBannerAdExpandedEvent;
        events.OnAdCollapsedEvent += OnBannerAdCollapsedEvent;
        Sdk.CreateBanner(BannerAdUnitId, BannerPosition.BottomCenter);
        Sdk.SetBannerBackgroundColor(BannerAdUnitId, Color.black);
    }

    private void LoadInterstitial() => Sdk.LoadInterstitial(InterstitialAdUnitId);

    private void LoadRewardedAd() => Sdk.LoadRewardedAd(RewardedAdUnitId);

    /// <summary>2, 4, 8, 16, 32 and then 64 seconds for the first failures in a row.</summary>
    private static float RetryDelay(int attempt) => (float)Math.Pow(2, Math.Min(6, attempt));

    public override void ShowInterstitialAd(string placement, Action<ShowResultADS>? callback)
    {
        string eventName;
        if (Sdk.IsInterstitialReady(InterstitialAdUnitId))
        {
            interstitialAdCallback = callback;
            Sdk.ShowInterstitial(InterstitialAdUnitId, string.IsNullOrEmpty(placement) ? null : placement, null);
            eventName = "Monetize_interstitial_success";
        }
        else
        {
            LoadInterstitial();
            callback?.Invoke(ShowResultADS.Failed);
            eventName = "Monetize_no_interstitial";
        }
        AnalyticsLogger.LogEvent(eventName);
    }

    public override void ShowRewardedVideoAd(string placement, Action<ShowResultADS>? callback)
    {
        isRewaded = false;
        string eventName;
        if (Sdk.IsRewardedAdReady(RewardedAdUnitId))
        {
            rewardAdCallback = callback;
            var hasPlacement = !string.IsNullOrEmpty(placement);
            Sdk.ShowRewardedAd(RewardedAdUnitId, hasPlacement ? placement : null, null);
            if (hasPlacement)
            {
                AnalyticsLogger.LogEvent(placement);
            }
            eventName = "Monetize_Reward_success";
        }
        else
        {
            ShowInterstitialAd("interstitial_backup_" + placement, callback);
            eventName = "Monetize_no_reward";
        }
        AnalyticsLogger.LogEvent(eventName);
    }

    public override void LoadBannerAd(Action<ShowResultADS>? callback)
    {
        bannerAdLoadCallback = callback;
        callback?.Invoke(ShowResultADS.Finished);
    }

    public override void ShowBannerAd() => Sdk.ShowBanner(BannerAdUnitId);

    public override void HideBannerAd() => Sdk.HideBanner(BannerAdUnitId);

    private void OnInterstitialLoadedEvent(string adUnitId, AdInfo adInfo) => retryAttemptInter = 0;

    private void OnInterstitialLoadFailedEvent(string adUnitId, AdErrorInfo errorInfo)
    {
        retryAttemptInter++;
        this.StartDelayAction(RetryDelay(retryAttemptInter), LoadInterstitial);
    }

    private void OnInterstitialDisplayedEvent(string adUnitId, AdInfo adInfo)
    {
    }

    private void OnInterstitialClickedEvent(string adUnitId, AdInfo adInfo)
    {
    }

    private void OnInterstitialHiddenEvent(string adUnitId, AdInfo adInfo)
    {
        LoadInterstitial();
        TakeInterstitialCallback()?.Invoke(ShowResultADS.Finished);
    }

    private void OnInterstitialAdFailedToDisplayEvent(string adUnitId, AdErrorInfo errorInfo, AdInfo adInfo)
    {
        LoadInterstitial();
        TakeInterstitialCallback()?.Invoke(ShowResultADS.Failed);
    }

    private void OnRewardedAdLoadedEvent(string adUnitId, AdInfo adInfo) => retryAttemptReward = 0;

    private void OnRewardedAdLoadFailedEvent(string adUnitId, AdErrorInfo errorInfo)
    {
        retryAttemptReward++;
        this.StartDelayAction(RetryDelay(retryAttemptReward), LoadRewardedAd);
    }

    private void OnRewardedAdDisplayedEvent(string adUnitId, AdInfo adInfo)
    {
    }

    private void OnRewardedAdClickedEvent(string adUnitId, AdInfo adInfo)
    {
    }

    private void OnRewardedAdRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
    }

    private void OnRewardedAdHiddenEvent(string adUnitId, AdInfo adInfo)
    {
        LoadRewardedAd();
        var rewarded = isRewaded;
        isRewaded = false;
        TakeRewardCallback()?.Invoke(rewarded ? ShowResultADS.Finished : ShowResultADS.Skipped);
    }

    private void OnRewardedAdFailedToDisplayEvent(string adUnitId, AdErrorInfo errorInfo, AdInfo adInfo)
    {
        LoadRewardedAd();
        if (rewardAdCallback != null)
        {
            isRewaded = false;
            TakeRewardCallback()?.Invoke(ShowResultADS.Failed);
        }
    }

    private void OnRewardedAdReceivedRewardEvent(string adUnitId, AdReward reward, AdInfo adInfo) => isRewaded = true;

    private void OnBannerAdLoadedEvent(string adUnitId, AdInfo adInfo) => ShowBannerAd();

    private void OnBannerAdLoadFailedEvent(string adUnitId, AdErrorInfo errorInfo)
    {
    }

    private void OnBannerAdClickedEvent(string adUnitId, AdInfo adInfo)
    {
    }

    private void OnBannerAdRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
    }

    private void OnBannerAdExpandedEvent(string adUnitId, AdInfo adInfo)
    {
    }

    private void OnBannerAdCollapsedEvent(string adUnitId, AdInfo adInfo)
    {
    }

    // The callback is cleared before it runs, so a request it makes at once keeps its own callback.
    private Action<ShowResultADS>? TakeInterstitialCallback()
    {
        var callback = interstitialAdCallback;
        interstitialAdCallback = null;
        return callback;
    }

    private Action<ShowResultADS>? TakeRewardCallback()
    {
        var callback = rewardAdCallback;
        rewardAdCallback = null;
        return callback;
    }
}
