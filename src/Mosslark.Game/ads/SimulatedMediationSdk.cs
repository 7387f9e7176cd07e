/*
 * Plays the part of an ad mediation service with timers and placeholder views. Attach must come
 * first, since timers and views live on a layer created in the attached game; a key must then be
 * set before InitializeSdk has any effect. Interstitial and rewarded ads share Load and Show, each
 * with its own event group and set of ready units, while a single banner is tracked by a few
 * fields that RefreshBanner turns into what is on screen. Requests and reported outcomes also go
 * into a bounded history stamped with game time.
 */
using Mosslark.Engine.Platform;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Texts;

namespace Mosslark.Game.Ads;

/// <summary>
/// A mediation service that runs inside the game: it fills ads after a short delay, shows them as
/// placeholders over everything in the window, and can be told to fail loads or displays. Every
/// event is raised on the main thread, from the game's own timers and buttons.
/// </summary>
public sealed class SimulatedMediationSdk : IMediationSdk
{
    private const string networkName = "Simulated";
    /// <summary>
    /// Game seconds between a failed banner load and the next try; full-screen loads are not
    /// retried here.
    /// </summary>
    private const float bannerRetrySeconds = 30f;

    /// <summary>The history keeps the latest entries only, so a long session with failing loads stays small.</summary>
    public const int MaxHistory = 1000;

    /// <summary>
    /// Units that have loaded and not been shown since. Load adds an id and Show removes it, so one
    /// load serves one show, and loading the same unit twice still leaves a single ad ready.
    /// </summary>
    private readonly HashSet<string> readyInterstitials = new(StringComparer.Ordinal);
    private readonly HashSet<string> readyRewarded = new(StringComparer.Ordinal);
    private readonly List<SimulatedAdCall> history = [];
    private Runtime? runtime;
    private Func<AdsTexts>? texts;
    private SimulatedAdLayer? layer;
    private string sdkKey = "";
    private bool initializeRequested;
    private bool initialized;
    /// <summary>
    /// The one banner unit the service knows. CreateBanner replaces it, and calls or timers that
    /// carry another id are then ignored.
    /// </summary>
    private string? bannerUnit;
    private BannerPosition bannerPosition = BannerPosition.BottomCenter;
    private Color bannerColor = Color.black;
    /// <summary>
    /// Together with bannerWanted this decides whether the banner is visible. The two can become
    /// true in either order: a banner shown before it has loaded appears when the load completes.
    /// </summary>
    private bool bannerLoaded;
    private bool bannerWanted;

    public event Action? OnSdkInitializedEvent;

    /// <summary>The game whose window shows the simulated ads, and the texts they show in the language it plays; the game hands them over as it is installed.</summary>
    public void Attach(Runtime game, Func<AdsTexts> adsTexts) => (runtime, texts) = (game, adsTexts);

    public FullscreenAdEvents Interstitial { get; } = new();

    public FullscreenAdEvents Rewarded { get; } = new();

    public BannerAdEvents Banner { get; } = new();

    /// <summary>Game seconds from <see cref="InitializeSdk"/> to the SDK being ready.</summary>
    public float initializeSeconds { get; set; } = 0.5f;

    /// <summary>Game seconds a load takes before it reports.</summary>
    public float loadSeconds { get; set; } = 1f;

    /// <summary>How long the interstitial placeholder counts down; it can be closed at any time.</summary>
    public float interstitialSeconds { get; set; } = 5f;

    /// <summary>How long a rewarded placeholder must be watched to earn its reward.</summary>
    public float rewardedSeconds { get; set; } = 15f;

    /// <summary>Every load reports a failure.</summary>
    public bool failLoads { get; set; }

    /// <summary>Every show reports a display failure.</summary>
    public bool failDisplays { get; set; }

    public IReadOnlyList<SimulatedAdCall> History => history;

    public bool IsInitialized => initialized;

    public bool IsBannerShown => bannerLoaded && bannerWanted;

    public void SetSdkKey(string sdkKey) => this.sdkKey = sdkKey;

    public void InitializeSdk()
    {
        Record(SimulatedAdAction.Initialize, "");
        // A missing key returns before initializeRequested is set, so a later call made with a key
        // can still start the service.
        if (string.IsNullOrEmpty(sdkKey))
        {
            Log.Error("The simulated ad service was started without an SDK key; it stays off.");
            return;
        }
        // The service gets ready once per run; asking again changes nothing.
        if (initializeRequested)
        {
            return;
        }
        // Set before the timer starts rather than when it fires, so a second call during the wait
        // cannot start another timer and raise the event twice.
        initializeRequested = true;
        Layer.After(initializeSeconds, () =>
        {
            initialized = true;
            Record(SimulatedAdAction.Initialized, "");
            OnSdkInitializedEvent?.Invoke();
        });
    }

    public void LoadInterstitial(string adUnitId) => Load(Interstitial, readyInterstitials, adUnitId);

    public bool IsInterstitialReady(string adUnitId) => readyInterstitials.Contains(adUnitId);

    public void ShowInterstitial(string adUnitId, string? placement, string? customData) =>
        Show(PlaceholderAdKind.Interstitial, Interstitial, readyInterstitials, adUnitId, placement);

    public void LoadRewardedAd(string adUnitId) => Load(Rewarded, readyRewarded, adUnitId);

    public bool IsRewardedAdReady(string adUnitId) => readyRewarded.Contains(adUnitId);

    public void ShowRewardedAd(string adUnitId, string? placement, string? customData) =>
        Show(PlaceholderAdKind.Rewarded, Rewarded, readyRewarded, adUnitId, placement);

    public void CreateBanner(string adUnitId, BannerPosition position)
    {
        Record(SimulatedAdAction.BannerCreated, adUnitId);
        bannerUnit = adUnitId;
        bannerPosition = position;
        // Only the loaded state is reset. bannerWanted keeps its value, so if a banner was already
        // asked for, the new one appears once loaded without another ShowBanner.
        bannerLoaded = false;
        Layer.After(loadSeconds, () => LoadBanner(adUnitId));
    }

    public void SetBannerBackgroundColor(string adUnitId, Color color)
    {
        if (adUnitId == bannerUnit)
        {
            bannerColor = color;
            RefreshBanner();
        }
    }

    public void ShowBanner(string adUnitId)
    {
        if (adUnitId != bannerUnit)
        {
            Log.Debug("The simulated ad service was asked to show a banner it has not created.");
            return;
        }
        Record(SimulatedAdAction.BannerShown, adUnitId);
        bannerWanted = true;
        RefreshBanner();
    }

    public void HideBanner(string adUnitId)
    {
        if (adUnitId != bannerUnit)
        {
            return;
        }
        Record(SimulatedAdAction.BannerHidden, adUnitId);
        bannerWanted = false;
        RefreshBanner();
    }

    /// <summary>
    /// Creates the layer on first use and again when the old one was destroyed or belongs to a
    /// different game than the one now attached. Throws if no game is attached.
    /// </summary>
    private SimulatedAdLayer Layer
    {
        get
        {
            var game = runtime ?? throw new InvalidOperationException("The simulated ad service needs a running game.");
            if (layer is not { IsDestroyed: false } || layer.runtime != game)
            {
                layer = SimulatedAdLayer.Create(game, texts!, OnBannerPressed);
            }
            return layer;
        }
    }

    /// <summary>
    /// Whether the load succeeds is decided when the timer fires, not when it is requested. With
    /// the default times, InitializeSdk at 0 s and a load at 0.2 s succeed: the service is ready at
    /// 0.5 s and the load reports at 1.2 s. If it is still not initialised by then, error -1 is
    /// reported, even when failLoads is set.
    /// </summary>
    private void Load(FullscreenAdEvents events, HashSet<string> ready, string adUnitId)
    {
        Record(SimulatedAdAction.Load, adUnitId);
        Layer.After(loadSeconds, () =>
        {
            if (failLoads || !initialized)
            {
                Record(SimulatedAdAction.LoadFailed, adUnitId);
                events.RaiseLoadFailed(adUnitId, initialized ? new AdErrorInfo(204, "No fill") : new AdErrorInfo(-1, "The SDK is not initialised"));
                return;
            }
            // Marked ready before the event is raised, so a handler of the loaded event can show
            // the ad straight away.
            ready.Add(adUnitId);
            Record(SimulatedAdAction.Loaded, adUnitId);
            events.RaiseLoaded(adUnitId, Info(adUnitId, null));
        });
    }

    private void Show(PlaceholderAdKind kind, FullscreenAdEvents events, HashSet<string> ready, string adUnitId, string? placement)
    {
        Record(SimulatedAdAction.Show, adUnitId, placement);
        var info = Info(adUnitId, placement);
        // The ready mark is used up even if the display then fails. With failDisplays set, the
        // first Show of a loaded unit reports -23 and a second one without a new load reports -24.
        var wasReady = ready.Remove(adUnitId);
        var view = Layer;
        if (!wasReady || failDisplays || view.Fullscreen.IsShowing)
        {
            var error = wasReady ? new AdErrorInfo(-23, "The ad could not be displayed") : new AdErrorInfo(-24, "No ad is ready");
            // The failure goes through the layer's timer with a zero delay instead of being raised
            // directly from this method.
            view.After(0, () =>
            {
                Record(SimulatedAdAction.DisplayFailed, adUnitId, placement);
                events.RaiseDisplayFailed(adUnitId, error, info);
            });
            return;
        }
        view.BringToFront();
        view.Fullscreen.Show(
            kind,
            placement,
            kind == PlaceholderAdKind.Rewarded ? rewardedSeconds : interstitialSeconds,
            onClicked: () =>
            {
                Record(SimulatedAdAction.Clicked, adUnitId, placement);
                events.RaiseClicked(adUnitId, info);
            },
            onWatched: () =>
            {
                // An interstitial's countdown can also run out, but only a rewarded ad earns
                // something for it.
                if (kind == PlaceholderAdKind.Rewarded)
                {
                    Record(SimulatedAdAction.RewardReceived, adUnitId, placement);
                    events.RaiseReceivedReward(adUnitId, new AdReward("reward", 1), info);
                }
            },
            onClosed: () =>
            {
                Record(SimulatedAdAction.Hidden, adUnitId, placement);
                events.RaiseHidden(adUnitId, info);
            });
        Record(SimulatedAdAction.Displayed, adUnitId, placement);
        events.RaiseDisplayed(adUnitId, info);
        // Revenue is reported as soon as the ad is displayed, whether or not the player watches it
        // to the end.
        events.RaiseRevenuePaid(adUnitId, info);
    }

    private void LoadBanner(string adUnitId)
    {
        // A timer started for a banner that has since been replaced by another unit ends here,
        // which also stops its chain of retries.
        if (adUnitId != bannerUnit)
        {
            return;
        }
        if (failLoads)
        {
            Record(SimulatedAdAction.LoadFailed, adUnitId);
            Banner.RaiseLoadFailed(adUnitId, new AdErrorInfo(204, "No fill"));
            // Tries again with the same unit, so clearing failLoads lets the banner load at the
            // next retry without a new CreateBanner.
            Layer.After(bannerRetrySeconds, () => LoadBanner(adUnitId));
            return;
        }
        bannerLoaded = true;
        Record(SimulatedAdAction.Loaded, adUnitId);
        Banner.RaiseLoaded(adUnitId, Info(adUnitId, null));
        Banner.RaiseRevenuePaid(adUnitId, Info(adUnitId, null));
        RefreshBanner();
    }

    private void RefreshBanner()
    {
        // Reads the field, not the Layer property, so a refresh neither creates a layer nor throws
        // when no game is attached. A layer left from another game is not touched.
        if (layer is { IsDestroyed: false } view && view.runtime == runtime)
        {
            view.SetBanner(IsBannerShown, bannerPosition, bannerColor);
        }
    }

    // A placeholder has nothing to open, so a pressed banner expands and collapses at once.
    private void OnBannerPressed()
    {
        if (bannerUnit is not { } unit)
        {
            return;
        }
        var info = Info(unit, null);
        Record(SimulatedAdAction.Clicked, unit);
        Banner.RaiseClicked(unit, info);
        Banner.RaiseExpanded(unit, info);
        Banner.RaiseCollapsed(unit, info);
    }

    private static AdInfo Info(string adUnitId, string? placement) => new(adUnitId, networkName, placement);

    private void Record(SimulatedAdAction action, string adUnitId, string? placement = null)
    {
        // Dropping the oldest entry before adding keeps the count at MaxHistory or below. Entries
        // recorded while no game is attached get time 0.
        if (history.Count == MaxHistory)
        {
            history.RemoveAt(0);
        }
        history.Add(new SimulatedAdCall(action, adUnitId, placement, runtime?.time ?? 0));
    }
}
