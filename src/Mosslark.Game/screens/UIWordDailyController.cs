using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Ads;

namespace Mosslark.Game.Screens;

/// <summary>The frame around the classic board: its panels, buttons, hint counter, theme and end-of-game ad rule.</summary>
public sealed class UIWordDailyController : Component
{
    public static UIWordDailyController? instance;

    public Node? objSetting;
    public Node? objTutorial;
    public Node? objEndGame;
    public Node? objWin;
    public Node? objLose;
    public Text? txtWordTarget;
    public Node? objHistory;
    public Node? objRate;
    public Node? objEndGameDaily;
    public Node? objWinDaily;
    public Node? objLoseDaily;
    public Text? txtWordTargetDaily;
    public Image? imgWinDaily;
    public Button? btNewGameDaily;
    public Button? btBack;
    public Button? btSetting;
    public Button? btHowtoplay;
    public Button? btNewGame;
    public Button? btHistory;
    public Button? btHint;
    public Text? txtInfoHint;
    public List<Image> listImgBg = [];
    public List<Image> listImgBgPopup = [];
    public Color colorDarkPopup;
    public Color colorDark;
    public Color colorWhite;
    public Image? imgWin;
    public List<Picture> listImgTextWin = [];
    public List<Text> listTxtTheme = [];

    public void SetLayoutDailyChallenge(bool isChallenge)
    {
    }

    public void ClickOpenLayoutHowToPlay()
    {
    }

    public void SetEndGame(bool isWin, string target)
    {
    }

    public void SetTheme(bool isDark)
    {
    }

    public void ChangeBlink(bool isBlink)
    {
    }

    public void SetInfoHint(int number)
    {
    }

    public void CheckShowInterEndGame(Action<ShowResultADS>? callback)
    {
    }
}
