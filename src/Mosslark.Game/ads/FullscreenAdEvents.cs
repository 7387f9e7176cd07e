/*
 * Relays full-screen ad notifications from the Raise methods to subscribers, synchronously and
 * with the arguments unchanged. It keeps no record of which ad is loaded or showing, so the order
 * of events is the order in which the caller raises them.
 */
namespace Mosslark.Game.Ads;

/// <summary>The events of one full-screen ad format (interstitial or rewarded), each with the ad unit it concerns.</summary>
public sealed class FullscreenAdEvents
{
    public event Action<string, AdInfo>? OnAdLoadedEvent;

    public event Action<string, AdErrorInfo>? OnAdLoadFailedEvent;

    public event Action<string, AdInfo>? OnAdDisplayedEvent;

    public event Action<string, AdInfo>? OnAdClickedEvent;

    public event Action<string, AdInfo>? OnAdRevenuePaidEvent;

    public event Action<string, AdInfo>? OnAdHiddenEvent;

    /// <summary>
    /// Carries both the error and the ad it concerns, while a failed load has only the ad unit and
    /// the error.
    /// </summary>
    public event Action<string, AdErrorInfo, AdInfo>? OnAdDisplayFailedEvent;

    /// <summary>Rewarded ads only: sent before <see cref="OnAdHiddenEvent"/> when the reward was earned.</summary>
    public event Action<string, AdReward, AdInfo>? OnAdReceivedRewardEvent;

    public void RaiseLoaded(string adUnitId, AdInfo info) => OnAdLoadedEvent?.Invoke(adUnitId, info);

    public void RaiseLoadFailed(string adUnitId, AdErrorInfo error) => OnAdLoadFailedEvent?.Invoke(adUnitId, error);

    public void RaiseDisplayed(string adUnitId, AdInfo info) => OnAdDisplayedEvent?.Invoke(adUnitId, info);

    public void RaiseClicked(string adUnitId, AdInfo info) => OnAdClickedEvent?.Invoke(adUnitId, info);

    public void RaiseRevenuePaid(string adUnitId, AdInfo info) => OnAdRevenuePaidEvent?.Invoke(adUnitId, info);

    /// <summary>
    /// Passes no reward, so a subscriber that needs one must note it when OnAdReceivedRewardEvent
    /// arrives.
    /// </summary>
    public void RaiseHidden(string adUnitId, AdInfo info) => OnAdHiddenEvent?.Invoke(adUnitId, info);

    public void RaiseDisplayFailed(string adUnitId, AdErrorInfo error, AdInfo info) => OnAdDisplayFailedEvent?.Invoke(adUnitId, error, info);

    /// <summary>
    /// The caller must raise this before RaiseHidden, since nothing here enforces that order.
    /// </summary>
    public void RaiseReceivedReward(string adUnitId, AdReward reward, AdInfo info) => OnAdReceivedRewardEvent?.Invoke(adUnitId, reward, info);
}
