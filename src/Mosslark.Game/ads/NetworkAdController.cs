/*
 * Connects the inherited show requests to the SDK's later events. Use must come before Init; the
 * SDK's initialized event then registers the handlers, starts the first interstitial and rewarded
 * loads and creates the banner. A show request stores its callback in interstitialAdCallback or
 * rewardAdCallback, and the hidden or display-failed event takes it out, starts the next load and
 * answers. One FormatLoads for each of the two fullscreen formats tracks its load, its failures
 * and its retry timer.
 */
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Analytics;

namespace Mosslark.Game.Ads;

/// <summary>
/// Answers the game's ad requests through the mediation SDK: keeps one interstitial and one
/// rewarded ad loaded, retries failed loads with a back-off, turns the SDK's events into one
/// result per request, falls back to an interstitial when no rewarded ad is ready, and keeps a
/// banner at the bottom of the screen. Each format has at most one load in flight and one retry
/// waiting, however many requests find no ad ready.
/// </summary>
public sealed class NetworkAdController : MediationAds
{
    public string SdkKey { get; private set; } = "";
    public string InterstitialAdUnitId { get; private set; } = "";
    public string RewardedAdUnitId { get; private set; } = "";
    public string BannerAdUnitId { get; private set; } = "";

    /// <summary>
    /// Kept apart per format, so failed loads of one do not lengthen the retry delay of the other.
    /// </summary>
    private readonly FormatLoads interLoads = new();
    private readonly FormatLoads rewardLoads = new();
    private bool isSdkInitialized;

    /// <summary>Failed interstitial loads in a row.</summary>
    public int retryAttemptInter => interLoads.failuresInRow;

    /// <summary>Failed rewarded loads in a row.</summary>
    public int retryAttemptReward => rewardLoads.failuresInRow;

    /// <summary>
    /// Null until Use sets it; whatever reaches it through Sdk before then throws
    /// InvalidOperationException.
    /// </summary>
    private IMediationSdk? sdk;

    /// <summary>Where the monetisation events go.</summary>
    public AnalyticsLogger? analytics { get; private set; }

    /// <summary>
    /// True even before the SDK is initialized: it tells that results come from a network, not that
    /// an ad is ready.
    /// </summary>
    public override bool HasNetwork => true;

    private IMediationSdk Sdk => sdk ?? throw new InvalidOperationException("The ad adapter has no mediation SDK.");

    /// <summary>Sets the adapter up for <paramref name="mediation"/> with the ad units of the build.</summary>
    public void Use(IMediationSdk mediation, AdUnitSettings units, AnalyticsLogger logger)
    {
        ArgumentNullException.ThrowIfNull(units);
        sdk = mediation;
        SdkKey = units.SdkKey;
        InterstitialAdUnitId = units.InterstitialAdUnitId;
        RewardedAdUnitId = units.RewardedAdUnitId;
        BannerAdUnitId = units.BannerAdUnitId;
        analytics = logger;
    }

    public void Init()
    {
        // Subscribed before InitializeSdk is called, so the initialized event cannot come before
        // its handler.
        Sdk.OnSdkInitializedEvent += OnSdkInitialized;
        Sdk.SetSdkKey(SdkKey);
        Sdk.InitializeSdk();
    }

    // Init runs again once consent is settled, which registers this handler a second time.
    private void OnSdkInitialized()
    {
        // The interstitial and rewarded set-ups guard themselves through isHeard, but
        // InitializeBannerAds does not: without this return its handlers would be added twice and
        // the banner created again.
        if (isSdkInitialized)
        {
            return;
        }
        isSdkInitialized = true;
        InitializeInterstitialAds();
        InitializeRewardedAds();
        InitializeBannerAds();
    }

    public void InitializeInterstitialAds()
    {
        if (interLoads.isHeard)
        {
            return;
        }
        // Set before LoadInterstitial below, because StartLoad ignores a format whose events are
        // not heard.
        interLoads.isHeard = true;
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
        if (rewardLoads.isHeard)
        {
            return;
        }
        rewardLoads.isHeard = true;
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

    /// <summary>
    /// The banner stays outside FormatLoads: it loads by itself once created, so its handlers are
    /// added before CreateBanner, and its loaded event shows it.
    /// </summary>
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

    private void LoadInterstitial() => StartLoad(interLoads, () => Sdk.LoadInterstitial(InterstitialAdUnitId));

    private void LoadRewardedAd() => StartLoad(rewardLoads, () => Sdk.LoadRewardedAd(RewardedAdUnitId));

    // A load whose end no handler would hear, or a second one in flight, would never be retried or would pile up.
    private static void StartLoad(FormatLoads loads, Action load)
    {
        if (!loads.isHeard || loads.isLoading)
        {
            return;
        }
        // Set before the call, so a load that ends inside load() clears the flag for good instead
        // of having it set again afterwards.
        loads.isLoading = true;
        load();
    }

    private void Loaded(FormatLoads loads)
    {
        loads.isLoading = false;
        loads.failuresInRow = 0;
        // A show request may have started this load while a retry was still waiting; with an ad
        // loaded, that retry has nothing left to do.
        runtime.Cancel(loads.retry);
        loads.retry = TimerHandle.None;
    }

    private void LoadFailed(FormatLoads loads, Action load)
    {
        loads.isLoading = false;
        loads.failuresInRow++;
        // A load started by a request can fail while a retry waits. The failure is counted, but
        // the waiting timer keeps its time: after a first failure the retry is due in 2 seconds,
        // and a second failure one second later does not move it. If that retry fails too, the
        // third failure in a row, the next wait is 8 seconds.
        if (!runtime.IsScheduled(loads.retry))
        {
            loads.retry = StartDelay(RetryDelay(loads.failuresInRow), load);
        }
    }

    /// <summary>2, 4, 8, 16, 32 and then 64 seconds for the first failures in a row.</summary>
    private static float RetryDelay(int attempt) => (float)Math.Pow(2, Math.Min(6, attempt));

    public override void ShowInterstitialAd(string placement, Action<ShowResultADS>? callback)
    {
        string eventName;
        if (Sdk.IsInterstitialReady(InterstitialAdUnitId))
        {
            // Stored before the SDK is called, so an event raised during the call already finds
            // it. The result arrives later, from the hidden or display-failed event.
            interstitialAdCallback = callback;
            Sdk.ShowInterstitial(InterstitialAdUnitId, string.IsNullOrEmpty(placement) ? null : placement, null);
            eventName = "Monetize_interstitial_success";
        }
        else
        {
            // Does nothing while a load is in flight; otherwise it loads at once without waiting
            // for a pending retry. The caller still gets Failed now, since this request does not
            // wait for the ad.
            LoadInterstitial();
            callback?.Invoke(ShowResultADS.Failed);
            eventName = "Monetize_no_interstitial";
        }
        analytics?.LogEvent(eventName);
    }

    public override void ShowRewardedVideoAd(string placement, Action<ShowResultADS>? callback)
    {
        // Clears any earlier reward, so only a reward event raised after this point can make the
        // request Finished.
        isRewaded = false;
        string eventName;
        if (Sdk.IsRewardedAdReady(RewardedAdUnitId))
        {
            rewardAdCallback = callback;
            var hasPlacement = !string.IsNullOrEmpty(placement);
            Sdk.ShowRewardedAd(RewardedAdUnitId, hasPlacement ? placement : null, null);
            // The placement is itself logged as an event name, besides the general event below; an
            // empty one is skipped.
            if (hasPlacement)
            {
                analytics?.LogEvent(placement);
            }
            eventName = "Monetize_Reward_success";
        }
        else
        {
            // The callback goes to the interstitial path, where closing the ad counts as Finished
            // and Skipped is not a possible result. Both paths log: with neither ad ready,
            // Monetize_no_interstitial comes first and then Monetize_no_reward.
            ShowInterstitialAd("interstitial_backup_" + placement, callback);
            eventName = "Monetize_no_reward";
        }
        analytics?.LogEvent(eventName);
    }

    public override void LoadBannerAd(Action<ShowResultADS>? callback)
    {
        // Starts no load, as InitializeBannerAds creates the banner; the immediate Finished says
        // nothing about whether a banner has loaded.
        bannerAdLoadCallback = callback;
        callback?.Invoke(ShowResultADS.Finished);
    }

    public override void ShowBannerAd() => Sdk.ShowBanner(BannerAdUnitId);

    public override void HideBannerAd() => Sdk.HideBanner(BannerAdUnitId);

    private void OnInterstitialLoadedEvent(string adUnitId, AdInfo adInfo) => Loaded(interLoads);

    /// <summary>
    /// The retry runs LoadInterstitial and so passes StartLoad's checks again: if a request has a
    /// load in flight when the timer fires, the retry does nothing.
    /// </summary>
    private void OnInterstitialLoadFailedEvent(string adUnitId, AdErrorInfo errorInfo) => LoadFailed(interLoads, LoadInterstitial);

    private void OnInterstitialDisplayedEvent(string adUnitId, AdInfo adInfo)
    {
    }

    private void OnInterstitialClickedEvent(string adUnitId, AdInfo adInfo)
    {
    }

    private void OnInterstitialHiddenEvent(string adUnitId, AdInfo adInfo)
    {
        // Starts the next load before the callback runs, so a request made from the callback finds
        // it under way and does not start a second one.
        LoadInterstitial();
        TakeInterstitialCallback()?.Invoke(ShowResultADS.Finished);
    }

    private void OnInterstitialAdFailedToDisplayEvent(string adUnitId, AdErrorInfo errorInfo, AdInfo adInfo)
    {
        LoadInterstitial();
        TakeInterstitialCallback()?.Invoke(ShowResultADS.Failed);
    }

    private void OnRewardedAdLoadedEvent(string adUnitId, AdInfo adInfo) => Loaded(rewardLoads);

    private void OnRewardedAdLoadFailedEvent(string adUnitId, AdErrorInfo errorInfo) => LoadFailed(rewardLoads, LoadRewardedAd);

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
        // The SDK raises the reward event before the hidden one, so the flag is final here. A
        // reward followed by closing gives Finished; closing alone gives Skipped. It is copied and
        // cleared before the callback, which may start another request.
        var rewarded = isRewaded;
        isRewaded = false;
        TakeRewardCallback()?.Invoke(rewarded ? ShowResultADS.Finished : ShowResultADS.Skipped);
    }

    private void OnRewardedAdFailedToDisplayEvent(string adUnitId, AdErrorInfo errorInfo, AdInfo adInfo)
    {
        LoadRewardedAd();
        // With no request waiting there is no one to answer, and isRewaded is left as it is.
        if (rewardAdCallback != null)
        {
            isRewaded = false;
            TakeRewardCallback()?.Invoke(ShowResultADS.Failed);
        }
    }

    /// <summary>
    /// Only notes the reward; the game hears of it when the ad is hidden, so its callback does not
    /// run beneath an open ad.
    /// </summary>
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

    /// <summary>Where the loads of one format stand.</summary>
    private sealed class FormatLoads
    {
        /// <summary>The format's handlers are registered, so the end of a load is heard.</summary>
        public bool isHeard;

        /// <summary>
        /// True from StartLoad until the loaded or load-failed event, which blocks a second load of
        /// the format.
        /// </summary>
        public bool isLoading;

        /// <summary>
        /// Sets the length of the next retry delay; a successful load puts it back to 0.
        /// </summary>
        public int failuresInRow;

        /// <summary>
        /// The one waiting retry; LoadFailed replaces it only when it is no longer scheduled.
        /// </summary>
        public TimerHandle retry = TimerHandle.None;
    }
}
