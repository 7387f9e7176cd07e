using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Classic;
using Mosslark.Game.Context;
using Mosslark.Game.Core;

namespace Mosslark.Game.Screens;

/// <summary>
/// The settings screen: its switches (each bound to its setting), the word length of the classic
/// game and the way to how-to-play. What it offers depends on the game type being played.
/// </summary>
public sealed class LayoutSetting : Component
{
    private GameContext game = null!;

    /// <summary>The classic board whose length the panel changes; none on the lobby's panel.</summary>
    private WordDailyController? board;

    /// <summary>Opens the how-to-play panel; none on the lobby's panel.</summary>
    private Action? openHowToPlay;

    private Toggle toggleVibrationOn = null!;
    private Toggle Mode4 = null!;
    private Toggle Mode5 = null!;
    private Toggle Mode6 = null!;
    private Toggle Mode7 = null!;
    private Text txtTarget = null!;
    private Node objChoseMode = null!;
    private Node objHowToPlay = null!;

    /// <summary>Shown in place of the vibration switch where the machine cannot vibrate.</summary>
    private Node objNoVibration = null!;

    /// <summary>Why the machine does not vibrate: it cannot, or reduced motion has taken the nudge away.</summary>
    private Text txtNoVibration = null!;

    protected override void OnEnable()
    {
        ShowVibration();

        objHowToPlay.SetActive(true);
        objChoseMode.SetActive(true);
        var typeGame = game.navigation.typeGameCurrent;
        // The length belongs where classic is chosen: the lobby and the classic board. The daily
        // word always has five letters.
        if (typeGame == TypeGame.DAILY_CHALLENGE)
        {
            objHowToPlay.SetActive(false);
            objChoseMode.SetActive(false);
        }
        else if (typeGame == TypeGame.NONE)
        {
            objHowToPlay.SetActive(false);
        }

        if (ModeSwitch((TypeModeWordDaily)game.settings.typeMode.Value) is { } current)
        {
            current.isOn = true;
        }

        // The lobby's settings have no board, so no word to show.
        txtTarget.gameObject.SetActive(false);
        if (game.services.developerMode && board != null)
        {
            txtTarget.text = board.wordTarget.ToUpperInvariant();
            txtTarget.gameObject.SetActive(true);
        }
    }

    /// <summary>Hands the panel its game, the board it changes, the way to how-to-play and its widgets, and joins its switches; the panel's builder calls it once its widgets are made.</summary>
    public void Wire(GameContext context, WordDailyController? classicBoard, Action? howToPlay, in SettingWidgets widgets)
    {
        (game, board, openHowToPlay) = (context, classicBoard, howToPlay);
        (toggleVibrationOn, Mode4, Mode5, Mode6, Mode7) = (widgets.toggleVibrationOn, widgets.Mode4, widgets.Mode5, widgets.Mode6, widgets.Mode7);
        (txtTarget, objChoseMode, objHowToPlay) = (widgets.txtTarget, widgets.objChoseMode, widgets.objHowToPlay);
        (objNoVibration, txtNoVibration) = (widgets.objNoVibration, widgets.txtNoVibration);
        widgets.btClose.AddListener(ClickBtClose);
        widgets.btHowToPlay.AddListener(ClickBtHowToPlay);
        Mode4.AddListener(ToggleModeFour);
        Mode5.AddListener(ToggleModeFive);
        Mode6.AddListener(ToggleModeSix);
        Mode7.AddListener(ToggleModeSeven);
        // On a computer the only vibration is a nudge of the board, which reduced motion takes away.
        game.settings.isReduceMotion.Bind(this, _ => ShowVibration());
    }

    public void ClickBtClose() => gameObject.SetActive(false);

    /// <summary>The vibration switch where the machine can vibrate, and a plain word why it does not where not.</summary>
    public void ShowVibration()
    {
        var canVibrate = runtime.platform.haptics.IsSupported;
        toggleVibrationOn.gameObject.SetActive(canVibrate);
        objNoVibration.SetActive(!canVibrate);
        txtNoVibration.text = game.settings.isReduceMotion.Value ? game.Texts.Settings.VibrationReduced : game.Texts.Settings.NoVibration;
    }

    public void ClickBtHowToPlay()
    {
        gameObject.SetActive(false);
        openHowToPlay?.Invoke();
    }

    public void ToggleModeFour(bool isOn) => ToggleMode(isOn, TypeModeWordDaily.FOUR);

    public void ToggleModeFive(bool isOn) => ToggleMode(isOn, TypeModeWordDaily.FIVE);

    public void ToggleModeSix(bool isOn) => ToggleMode(isOn, TypeModeWordDaily.SIX);

    public void ToggleModeSeven(bool isOn) => ToggleMode(isOn, TypeModeWordDaily.SEVEN);

    /// <summary>On a classic board a new length starts a game of it; on the lobby it is kept for the next game, and the panel stays to show it chosen.</summary>
    public void ChangeMode(TypeModeWordDaily typeMode)
    {
        game.settings.typeMode.Value = (int)typeMode;
        if (board != null)
        {
            board.ChangeMode(typeMode);
            gameObject.SetActive(false);
        }
    }

    private void ToggleMode(bool isOn, TypeModeWordDaily mode)
    {
        if (isOn && game.settings.typeMode.Value != (int)mode)
        {
            ChangeMode(mode);
        }
    }

    private Toggle? ModeSwitch(TypeModeWordDaily mode) => mode switch
    {
        TypeModeWordDaily.FOUR => Mode4,
        TypeModeWordDaily.FIVE => Mode5,
        TypeModeWordDaily.SIX => Mode6,
        TypeModeWordDaily.SEVEN => Mode7,
        _ => null,
    };
}
