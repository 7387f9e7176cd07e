using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Ads;

namespace Mosslark.Game.Speed;

/// <summary>The out-of-time panel: continue the same word after a rewarded ad, or end the game.</summary>
public sealed class LayoutOutTimeSpeedMode : Component, IKeyHandler
{
    public WordSpeed wordSpeed = null!;

    public Button btPlayagain = null!;

    public Button btNo = null!;

    protected override void Start()
    {
        btPlayagain.AddListener(ClickBtPlayAgain);
        btNo.AddListener(ClickBtNo);
    }

    public void ClickBtPlayAgain() =>
        wordSpeed.game.ads.ShowRewardedVideoAd("RewardPlayAgain", result =>
        {
            if (result == ShowResultADS.Finished)
            {
                wordSpeed.PlayAgain();
            }
        });

    public void ClickBtNo() =>
        wordSpeed.game.ads.ShowInterstitialAd("ClickBtNo", _ => StartDelay(0.1f, () =>
        {
            wordSpeed.OpenEndGame();
            gameObject.SetActive(false);
        }));

    /// <summary>The panel takes every key while it is up: Enter continues, Escape ends the game.</summary>
    public bool OnKey(KeyInput key)
    {
        if (key.Code == KeyCode.Enter)
        {
            btPlayagain.Press();
        }
        else if (key.Code == KeyCode.Escape)
        {
            btNo.Press();
        }
        return true;
    }
}
