using Mosslark.Game.Ads;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Classic;

/// <summary>An ad object that answers rewarded ads as it is told and records every request.</summary>
internal sealed class ScriptedAds : MediationAds
{
    public ShowResultADS rewardedAnswer = ShowResultADS.Finished;

    public List<string> rewarded { get; } = [];

    public List<string> interstitials { get; } = [];

    public override void ShowRewardedVideoAd(string placement, Action<ShowResultADS>? callback)
    {
        rewarded.Add(placement);
        callback?.Invoke(rewardedAnswer);
    }

    public override void ShowInterstitialAd(string placement, Action<ShowResultADS>? callback)
    {
        interstitials.Add(placement);
        callback?.Invoke(ShowResultADS.Finished);
    }

    /// <summary>Puts the scripted ads in the game's context, in place of the ad object it was built with.</summary>
    public static ScriptedAds Install(GameHarness game)
    {
        var ads = game.Runtime.CreateNode("ScriptedAds").AddComponent<ScriptedAds>();
        game.Context.ads = ads;
        return ads;
    }
}
