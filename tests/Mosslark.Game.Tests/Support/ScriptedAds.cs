using Mosslark.Game.Ads;

namespace Mosslark.Game.Tests.Support;

/// <summary>
/// An ad network stand-in that records every request, answers rewarded ads as it is told and
/// interstitials at once, or holds an interstitial open until the test closes it.
/// </summary>
internal sealed class ScriptedAds : MediationAds
{
    public ShowResultADS rewardedAnswer = ShowResultADS.Finished;

    public ShowResultADS interstitialAnswer = ShowResultADS.Finished;

    /// <summary>When set, an interstitial stays open until <see cref="CloseInterstitial"/>.</summary>
    public bool holdInterstitials;

    private Action<ShowResultADS>? openInterstitial;

    public override bool HasNetwork => true;

    /// <summary>Every placement asked for, rewarded or interstitial, in order.</summary>
    public List<string> Requests { get; } = [];

    public List<string> rewarded { get; } = [];

    public List<string> interstitials { get; } = [];

    public override void ShowRewardedVideoAd(string placement, Action<ShowResultADS>? callback)
    {
        Requests.Add(placement);
        rewarded.Add(placement);
        callback?.Invoke(rewardedAnswer);
    }

    public override void ShowInterstitialAd(string placement, Action<ShowResultADS>? callback)
    {
        Requests.Add(placement);
        interstitials.Add(placement);
        if (holdInterstitials)
        {
            openInterstitial = callback;
            return;
        }
        callback?.Invoke(interstitialAnswer);
    }

    public void CloseInterstitial(ShowResultADS result)
    {
        var callback = openInterstitial;
        openInterstitial = null;
        callback?.Invoke(result);
    }

    /// <summary>Puts the scripted ads in the game's context, in place of the ad object it was built with.</summary>
    public static ScriptedAds Install(GameHarness game)
    {
        var ads = game.Runtime.CreateNode("ScriptedAds").AddComponent<ScriptedAds>();
        game.Context.ads = ads;
        return ads;
    }
}
