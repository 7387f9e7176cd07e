using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Classic;
using Mosslark.Game.Core;

namespace Mosslark.Game.Screens;

/// <summary>
/// The settings screen: dark mode, colour-blind palette, sound, vibration, the word length of the
/// classic game and the way to how-to-play. What it offers depends on the game type being played.
/// </summary>
public sealed class LayoutSetting : UIBase
{
    public const string noVibration = "none on this machine";

    public Button? btClose;
    public Button? btHowToPlay;
    public Toggle? toggleDarkMode;
    public Toggle? toggleColorBlink;
    public Toggle? toggleSoundOn;
    public Toggle? toggleVibrationOn;
    public Toggle? Mode4;
    public Toggle? Mode5;
    public Toggle? Mode6;
    public Toggle? Mode7;
    public Text? txtTarget;
    public Node? objChoseMode;
    public Node? objHowToPlay;

    /// <summary>Shown in place of the vibration switch where the machine cannot vibrate.</summary>
    public Node? objNoVibration;

    private bool isWired;

    private static DataController Data => DataController.instance!;

    protected override void OnEnable()
    {
        if (!isWired)
        {
            isWired = true;
            Wire();
        }
        SetIsOn(toggleDarkMode, Data.isDarkMode);
        SetIsOn(toggleColorBlink, Data.isColorBlinkMode);
        SetIsOn(toggleSoundOn, Data.isSoundOn);
        SetIsOn(toggleVibrationOn, Data.isVibration);
        ShowVibration();

        objHowToPlay?.SetActive(true);
        objChoseMode?.SetActive(true);
        var typeGame = WordPuzzleController.instance?.typeGameCurrent ?? TypeGame.NONE;
        if (typeGame == TypeGame.DAILY_CHALLENGE)
        {
            objHowToPlay?.SetActive(false);
        }
        else if (typeGame == TypeGame.NONE)
        {
            objHowToPlay?.SetActive(false);
            objChoseMode?.SetActive(false);
        }

        SetIsOn(ModeSwitch((TypeModeWordDaily)Data.typeMode), true);

        if (!Data.isDeveloper)
        {
            txtTarget?.gameObject.SetActive(false);
        }
        else if (WordDailyController.instance != null && txtTarget != null)
        {
            txtTarget.text = WordDailyController.instance.wordTarget;
            txtTarget.gameObject.SetActive(true);
        }
    }

    private void Wire()
    {
        btClose?.AddListener(ClickBtClose);
        btHowToPlay?.AddListener(ClickBtHowToPlay);
        toggleDarkMode?.AddListener(ToggleDarkMode);
        toggleColorBlink?.AddListener(ToggleColorBlink);
        toggleSoundOn?.AddListener(ToggleSoundOn);
        toggleVibrationOn?.AddListener(ToggleVibrationOn);
        Mode4?.AddListener(ToggleModeFour);
        Mode5?.AddListener(ToggleModeFive);
        Mode6?.AddListener(ToggleModeSix);
        Mode7?.AddListener(ToggleModeSeven);
    }

    public void ClickBtClose() => gameObject.SetActive(false);

    /// <summary>The vibration switch where the machine can vibrate, and a plain word that it cannot where not.</summary>
    public void ShowVibration()
    {
        var canVibrate = runtime.platform.haptics.IsSupported;
        toggleVibrationOn?.gameObject.SetActive(canVibrate);
        objNoVibration?.SetActive(!canVibrate);
    }

    public void ClickBtHowToPlay()
    {
        gameObject.SetActive(false);
        UIWordDailyController.instance?.ClickOpenLayoutHowToPlay();
    }

    public void ToggleDarkMode(bool isOn)
    {
        if (isOn == Data.isDarkMode)
        {
            return;
        }
        Data.SetDarkMode(isOn);
        UIWordDailyController.instance?.SetTheme(isOn);
    }

    public void ToggleColorBlink(bool isOn)
    {
        if (isOn == Data.isColorBlinkMode)
        {
            return;
        }
        Data.SetColorBlinkMode(isOn);
        UIWordDailyController.instance?.ChangeBlink(isOn);
    }

    public void ToggleSoundOn(bool isOn)
    {
        if (isOn != Data.isSoundOn)
        {
            Data.SetSoundOn(isOn);
        }
    }

    public void ToggleVibrationOn(bool isOn)
    {
        if (isOn != Data.isVibration)
        {
            Data.SetVibrationOn(isOn);
        }
    }

    public void ToggleModeFour(bool isOn) => ToggleMode(isOn, TypeModeWordDaily.FOUR);

    public void ToggleModeFive(bool isOn) => ToggleMode(isOn, TypeModeWordDaily.FIVE);

    public void ToggleModeSix(bool isOn) => ToggleMode(isOn, TypeModeWordDaily.SIX);

    public void ToggleModeSeven(bool isOn) => ToggleMode(isOn, TypeModeWordDaily.SEVEN);

    public void ChangeMode(TypeModeWordDaily typeMode)
    {
        Data.SetTypeMode((int)typeMode);
        WordDailyController.instance?.ChangeMode(typeMode);
        gameObject.SetActive(false);
    }

    private void ToggleMode(bool isOn, TypeModeWordDaily mode)
    {
        if (isOn && Data.typeMode != (int)mode)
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

    private static void SetIsOn(Toggle? toggle, bool value)
    {
        if (toggle != null)
        {
            toggle.isOn = value;
        }
    }
}
