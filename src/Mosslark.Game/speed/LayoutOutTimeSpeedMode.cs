using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Ads;
using Mosslark.Game.Context;

namespace Mosslark.Game.Speed;

/// <summary>
/// The out-of-time panel: continue the same word after a rewarded ad — where no ad network answers,
/// once a run — or end the game.
/// </summary>
public sealed class LayoutOutTimeSpeedMode : Component, IKeyHandler
{
    private WordSpeed wordSpeed = null!;
    private GameContext game = null!;
    private Button btPlayagain = null!;
    private Button btNo = null!;
    private Text txtInfo = null!;

    /// <summary>Hands the panel its game, the context its ads are asked of, its buttons and the line of what CONTINUE costs, or that it is spent.</summary>
    public void Wire(WordSpeed speed, GameContext context, Button playAgain, Button no, Text info)
    {
        (wordSpeed, game) = (speed, context);
        (btPlayagain, btNo, txtInfo) = (playAgain, no, info);
        btPlayagain.AddListener(ClickBtPlayAgain);
        btNo.AddListener(ClickBtNo);
    }

    protected override void OnEnable()
    {
        var free = !game.ads.HasNetwork;
        btPlayagain.gameObject.SetActive(wordSpeed.CanContinue);
        var texts = game.Texts.Speed;
        txtInfo.text = !free ? texts.ContinueByAd : wordSpeed.CanContinue ? texts.ContinueFree : texts.ContinueSpent;
    }

    public void ClickBtPlayAgain()
    {
        if (!wordSpeed.CanContinue)
        {
            return;
        }
        game.ads.ShowRewardedVideoAd("RewardPlayAgain", result =>
        {
            if (result == ShowResultADS.Finished)
            {
                wordSpeed.PlayAgain();
            }
        });
    }

    public void ClickBtNo() =>
        game.ads.ShowInterstitialAd("ClickBtNo", _ => StartDelay(0.1f, () =>
        {
            wordSpeed.OpenEndGame();
            gameObject.SetActive(false);
        }));

    /// <summary>The panel takes every key while it is up: Enter continues (ends the game once continuing is spent), Escape ends the game.</summary>
    public bool OnKey(KeyInput key)
    {
        if (key.Code == KeyCode.Enter)
        {
            (wordSpeed.CanContinue ? btPlayagain : btNo).Press();
        }
        else if (key.Code == KeyCode.Escape)
        {
            btNo.Press();
        }
        return true;
    }
}
