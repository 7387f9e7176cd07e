using Mosslark.Engine.Scene;

namespace Mosslark.Game.Ads;

/// <summary>
/// The one object every ad request goes through, with the pacing values. Without a network
/// adapter every request succeeds at once, so the game runs without any ad network.
/// </summary>
public class MediationAds : Component
{
    public float intervalShowAd { get; set; } = 120;
    public float timeBlockAdNewUser { get; set; } = 60;
    public float rateAdGameOver { get; set; } = 1;
    public bool isEnableAdGameOver { get; set; } = true;
    public float rateAdEnterGame { get; set; } = 0.33f;
    public bool isEnableAdEnterGame { get; set; }
    public bool isEnableAdOnPause { get; set; } = true;
    public float rateAdOnPause { get; set; } = 0.33f;

    public bool canShowAdsOnReturningGame { get; protected set; } = true;

    public Action<ShowResultADS>? interstitialAdCallback { get; protected set; }
    public bool isRewaded { get; protected set; }
    public Action<ShowResultADS>? rewardAdCallback { get; protected set; }
    public Action<ShowResultADS>? bannerAdLoadCallback { get; protected set; }

    private TimerHandle delayTimer = TimerHandle.None;

    public bool IsDelayRunning => runtime.IsScheduled(delayTimer);

    protected override void Awake() => gameObject.KeepAcrossScreens();

    /// <summary>Whether an ad network answers: without one every ad "finishes" at once, so a reward costs nothing.</summary>
    public virtual bool HasNetwork => false;

    public virtual void ShowInterstitialAd(string placement, Action<ShowResultADS>? callback) => callback?.Invoke(ShowResultADS.Finished);

    public virtual void ShowRewardedVideoAd(string placement, Action<ShowResultADS>? callback) => callback?.Invoke(ShowResultADS.Finished);

    public virtual void LoadBannerAd(Action<ShowResultADS>? callback) => callback?.Invoke(ShowResultADS.Finished);

    public virtual void ShowBannerAd()
    {
    }

    public virtual void HideBannerAd()
    {
    }

    /// <summary>Restarts the ten-second delay after which ads may show again on return to the game.</summary>
    public void DelayAds()
    {
        runtime.Cancel(delayTimer);
        DelayStep(0);
    }

    private void DelayStep(int counter)
    {
        if (counter >= 10)
        {
            delayTimer = TimerHandle.None;
            canShowAdsOnReturningGame = true;
            return;
        }
        delayTimer = StartDelay(1f, () => DelayStep(counter + 1));
    }
}
