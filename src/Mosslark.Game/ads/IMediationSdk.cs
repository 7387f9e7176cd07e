using Mosslark.Engine.Ui;

namespace Mosslark.Game.Ads;

/// <summary>
/// The ad mediation SDK: loads and shows banner, interstitial and rewarded ads and reports what
/// happened through events, all delivered on the main thread.
/// </summary>
public interface IMediationSdk
{
    /// <summary>Raised once the SDK is ready after <see cref="InitializeSdk"/>.</summary>
    event Action? OnSdkInitializedEvent;

    FullscreenAdEvents Interstitial { get; }

    FullscreenAdEvents Rewarded { get; }

    BannerAdEvents Banner { get; }

    void SetSdkKey(string sdkKey);

    /// <summary>Asynchronous; ends in <see cref="OnSdkInitializedEvent"/>.</summary>
    void InitializeSdk();

    /// <summary>Ends in exactly one loaded or load-failed event of the interstitial format.</summary>
    void LoadInterstitial(string adUnitId);

    bool IsInterstitialReady(string adUnitId);

    /// <summary>Ends in a hidden event when the player closes the ad, or in a display-failed event.</summary>
    void ShowInterstitial(string adUnitId, string? placement, string? customData);

    /// <summary>Ends in exactly one loaded or load-failed event of the rewarded format.</summary>
    void LoadRewardedAd(string adUnitId);

    bool IsRewardedAdReady(string adUnitId);

    /// <summary>Ends in a hidden event, preceded by a reward event when the reward was earned, or in a display-failed event.</summary>
    void ShowRewardedAd(string adUnitId, string? placement, string? customData);

    /// <summary>The banner loads by itself after creation and reports it through <see cref="Banner"/>.</summary>
    void CreateBanner(string adUnitId, BannerPosition position);

    void SetBannerBackgroundColor(string adUnitId, Color color);

    void ShowBanner(string adUnitId);

    void HideBanner(string adUnitId);
}
