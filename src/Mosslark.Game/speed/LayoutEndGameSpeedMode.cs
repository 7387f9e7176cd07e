using System.Globalization;
using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Game.Speed;

/// <summary>The end panel: the score of the game and the word that ran out of time.</summary>
public sealed class LayoutEndGameSpeedMode : Component, IKeyHandler
{
    public WordSpeed wordSpeed = null!;

    public Button btPlayAgain = null!;

    public Button btHome = null!;

    public Text txtScore = null!;

    public Text txtTarget = null!;

    protected override void Start()
    {
        btPlayAgain.AddListener(ClickBtPlayAgain);
        btHome.AddListener(ClickBtHome);
    }

    protected override void OnEnable()
    {
        txtScore.text = wordSpeed.scoreCurrent.ToString(CultureInfo.InvariantCulture);
        txtTarget.text = wordSpeed.wordTarget.ToUpperInvariant();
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
