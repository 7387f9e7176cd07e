using System.Globalization;
using Mosslark.Engine.Input;
using Mosslark.Engine.Motion;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Speed;

/// <summary>The end panel: the score of the game, the word that ran out of time, and whether the game set a new best or unlocked a length.</summary>
public sealed class LayoutEndGameSpeedMode : Component, IKeyHandler
{
    private WordSpeed wordSpeed = null!;
    private GameContext game = null!;
    private Button btPlayAgain = null!;
    private Button btHome = null!;
    private Text txtScore = null!;
    private Text txtTarget = null!;
    private WordMeaningView meaning = null!;
    private Node objNewBest = null!;
    private Node objUnlocked = null!;
    private Text txtUnlocked = null!;

    /// <summary>Hands the panel its game, the context its texts are read from, and its widgets; the panel's builder calls it before the panel is first shown.</summary>
    public void Wire(WordSpeed speed, GameContext context, in SpeedEndWidgets widgets)
    {
        (wordSpeed, game) = (speed, context);
        (btPlayAgain, btHome, txtScore, txtTarget) = (widgets.PlayAgain, widgets.Home, widgets.Score, widgets.Target);
        (meaning, objNewBest, objUnlocked, txtUnlocked) = (widgets.Meaning, widgets.NewBest, widgets.Unlocked, widgets.UnlockedLine);
        btPlayAgain.AddListener(ClickBtPlayAgain);
        btHome.AddListener(ClickBtHome);
    }

    protected override void OnEnable()
    {
        txtScore.text = wordSpeed.scoreCurrent.ToString(CultureInfo.InvariantCulture);
        txtTarget.text = wordSpeed.wordTarget.ToUpperInvariant();
        meaning.Show(wordSpeed.wordTarget);
        ShowNews();
    }

    private void ShowNews()
    {
        var score = wordSpeed.scoreCurrent;
        var isNewBest = SpeedEndNews.IsNewBest(score, wordSpeed.BestAtStart);
        objNewBest.SetActive(isNewBest);
        if (isNewBest)
        {
            this.Pop(objNewBest, MotionTimes.PopFraction * 2, MotionTimes.ScoreBumpSeconds, MotionTimes.AppearSeconds);
        }
        var opened = SpeedEndNews.Opened(wordSpeed.BestAllAtStart, wordSpeed.Records.BestAll, SpeedRules.scoreUnlock);
        txtUnlocked.text = SpeedEndNews.Unlocked(opened, game.Texts.Speed);
        objUnlocked.SetActive(opened.Count > 0);
    }

    public void ClickBtPlayAgain()
    {
        gameObject.SetActive(false);
        wordSpeed.ReNewGame();
    }

    public void ClickBtHome()
    {
        gameObject.SetActive(false);
        wordSpeed.GoHome();
    }

    /// <summary>The panel takes every key while it is up: Enter plays again, Escape goes home.</summary>
    public bool OnKey(KeyInput key)
    {
        if (key.Code == KeyCode.Enter)
        {
            btPlayAgain.Press();
        }
        else if (key.Code == KeyCode.Escape)
        {
            btHome.Press();
        }
        return true;
    }
}
