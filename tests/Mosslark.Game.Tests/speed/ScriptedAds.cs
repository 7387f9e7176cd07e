using Mosslark.Game.Ads;

namespace Mosslark.Game.Tests.Speed;

/// <summary>An ad network stand-in: answers rewarded ads with a chosen result and can hold interstitials open.</summary>
internal sealed class ScriptedAds : MediationAds
{
    public List<string> Requests { get; } = [];

    public override bool HasNetwork => true;

    public ShowResultADS rewardResult = ShowResultADS.Finished;

    /// <summary>When set, an interstitial stays open until <see cref="CloseInterstitial"/>.</summary>
    public bool holdInterstitials;

    private Action<ShowResultADS>? openInterstitial;

    public override void ShowRewardedVideoAd(string placement, Action<ShowResultADS>? callback)
    {
        Requests.Add(placement);
        callback?.Invoke(rewardResult);
    }

    public override void ShowInterstitialAd(string placement, Action<ShowResultADS>? callback)
    {
        Requests.Add(placement);
        if (holdInterstitials)
        {
            openInterstitial = callback;
            return;
        }
        callback?.Invoke(ShowResultADS.Failed);
    }

    public void CloseInterstitial(ShowResultADS result)
    {
        var callback = openInterstitial;
        openInterstitial = null;
        callback?.Invoke(result);
    }
}
