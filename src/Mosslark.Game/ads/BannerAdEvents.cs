/*
 * Relays banner notifications: whoever calls a Raise method supplies the ad unit and details, and
 * the matching event passes them on unchanged. Handlers run synchronously, in subscription order,
 * before the Raise call returns. Nothing is stored, so a late subscriber misses earlier events.
 */
namespace Mosslark.Game.Ads;

/// <summary>The events of banners, each with the ad unit it concerns.</summary>
public sealed class BannerAdEvents
{
    public event Action<string, AdInfo>? OnAdLoadedEvent;

    public event Action<string, AdErrorInfo>? OnAdLoadFailedEvent;

    public event Action<string, AdInfo>? OnAdClickedEvent;

    public event Action<string, AdInfo>? OnAdRevenuePaidEvent;

    public event Action<string, AdInfo>? OnAdExpandedEvent;

    public event Action<string, AdInfo>? OnAdCollapsedEvent;

    /// <summary>
    /// With no subscriber the event is null and the call does nothing.
    /// </summary>
    public void RaiseLoaded(string adUnitId, AdInfo info) => OnAdLoadedEvent?.Invoke(adUnitId, info);

    public void RaiseLoadFailed(string adUnitId, AdErrorInfo error) => OnAdLoadFailedEvent?.Invoke(adUnitId, error);

    public void RaiseClicked(string adUnitId, AdInfo info) => OnAdClickedEvent?.Invoke(adUnitId, info);

    public void RaiseRevenuePaid(string adUnitId, AdInfo info) => OnAdRevenuePaidEvent?.Invoke(adUnitId, info);

    public void RaiseExpanded(string adUnitId, AdInfo info) => OnAdExpandedEvent?.Invoke(adUnitId, info);

    public void RaiseCollapsed(string adUnitId, AdInfo info) => OnAdCollapsedEvent?.Invoke(adUnitId, info);
}
