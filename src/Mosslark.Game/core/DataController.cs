using System.Text.Json;
using Mosslark.Engine.Platform;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Screens;

namespace Mosslark.Game.Core;

/// <summary>
/// The settings store and the entry point: measures the display, loads every setting, counter and
/// the player record, selects the theme, opens the main screen and lives for the whole process.
/// Setters change their member, write its key and save the store before they return.
/// </summary>
public sealed partial class DataController : Component
{
    private static readonly RuntimeLocal<DataController?> instanceSlot = new(null);

    public static DataController? instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    private const string sceneGameBottom = "GameBottom";
    private const float rateSceneDefault = 2.0f;

    private const string keyHints = "numberHints";
    private const string keySound = "Sound";
    private const string keyVibration = "Vibration";
    private const string keyDarkMode = "DarkModeSetting";
    private const string keyColorBlinkMode = "BlinkModeString";
    private const string keyTypeMode = "TypeMode";
    private const string keyPositionBanner = "keyPositionBanner";
    private const string keyShowTut = "ShowTut";
    private const string keyDataPlayer = "DataPlayer";

    /// <summary>Where a stored record that could not be read is kept, so nothing is lost.</summary>
    public const string keyDataPlayerUnreadable = "DataPlayerUnreadable";

    public int numberHints { get; private set; }

    public bool isSoundOn;

    public bool isVibration;

    public bool isDarkMode { get; private set; }

    public bool isColorBlinkMode { get; private set; }

    public int typeMode { get; private set; }

    public bool isPosBottom;

    public bool isDeveloper;

    public bool isInit;

    public PlayerData playerData = new();

    public List<TextResource> dataWords = WordLists.Shipped();

    public float rateSceneCurrent;

    public float rateScale;

    public float rateSceneDefaultOpenScroll = 1.78f;

    public Color[] colorThemeTexts = ThemePalette.Texts;

    public Color[] colorThemeFillText = ThemePalette.FillText;

    public Color[] colorThemeButton = ThemePalette.Buttons;

    public Color colorCurrentText;

    public Color colorCurrentFillText;

    public Color colorCurrentButton;

    protected override void Start()
    {
        var display = runtime.platform.display;
        rateSceneCurrent = display.Height / (float)display.Width;
        rateScale = rateSceneCurrent < rateSceneDefault ? rateSceneCurrent / rateSceneDefault : 1.0f;
        Init();
        if (isInit)
        {
            isPosBottom = true;
            runtime.LoadScreen(sceneGameBottom);
        }
        this.StartDelayAction(5f, OpenApp);
        runtime.runInBackground = false;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            // The game is closing: whatever was set and not yet saved goes to disk.
            if (isInit)
            {
                Prefs.Store.Save();
            }
            instance = null;
        }
    }

    public void Init()
    {
        if (instance is { IsDestroyed: false } && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        gameObject.KeepAcrossScreens();
        instance = this;
        var store = Prefs.Store;
        numberHints = Math.Max(0, store.GetInt(keyHints, 0));
        isSoundOn = store.GetInt(keySound, 1) == 1;
        isVibration = store.GetInt(keyVibration, 1) == 1;
        isDarkMode = store.GetInt(keyDarkMode, 1) == 1;
        isColorBlinkMode = store.GetInt(keyColorBlinkMode, 0) == 1;
        typeMode = store.GetInt(keyTypeMode, (int)TypeModeWordDaily.FIVE);
        if (typeMode is < 0 or > 3)
        {
            // Every per-length list is indexed by this value.
            Log.Warning($"Stored word length {typeMode} is not one of the four lengths; using five letters.");
            typeMode = (int)TypeModeWordDaily.FIVE;
        }
        LoadQuantityPlayModes();
        isPosBottom = store.GetInt(keyPositionBanner, 1) == 1;
        LoadPlayerData(store.GetString(keyDataPlayer, ""));
        LoadRateCounters();
        GetDataPlay();
        SetColorTheme(isDarkMode);
        LoadQuantityPlaySpeedModes();
        isInit = true;
        StorageNotices.Create(runtime, isRecordKeptAside, isRecordUnreadable);
    }

    /// <summary>Some or all of the stored player record could not be read at start-up; its original is kept under <see cref="keyDataPlayerUnreadable"/>.</summary>
    public bool isRecordKeptAside { get; private set; }

    /// <summary>None of the stored player record could be read, so a fresh one is used.</summary>
    public bool isRecordUnreadable { get; private set; }

    private void LoadPlayerData(string stored)
    {
        if (string.IsNullOrEmpty(stored))
        {
            return;
        }
        try
        {
            playerData = PlayerDataJson.Read(stored, out var leftOut);
            if (leftOut.Count > 0)
            {
                // What could be read stays; the original is kept whole, and the record is stored again without the bad members.
                Prefs.SaveOnce(() =>
                {
                    KeepRecordAside(stored, $"its members {string.Join(", ", leftOut)} could not be read and start fresh");
                    SetDataPlayer();
                });
            }
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            KeepRecordAside(stored, $"it could not be read ({e.Message}), so a fresh record is used");
            isRecordUnreadable = true;
            Prefs.Store.Save();
            playerData = new PlayerData();
        }
    }

    private void KeepRecordAside(string stored, string what)
    {
        Prefs.Store.SetString(keyDataPlayerUnreadable, stored);
        isRecordKeptAside = true;
        Log.Warning($"The stored player record: {what}. The original was kept under \"{keyDataPlayerUnreadable}\".");
    }

    public void SetSoundOn(bool isOn)
    {
        isSoundOn = isOn;
        SaveFlag(keySound, isOn);
    }

    public void SetVibrationOn(bool isOn)
    {
        isVibration = isOn;
        SaveFlag(keyVibration, isOn);
    }

    public void SetDarkMode(bool isDark)
    {
        isDarkMode = isDark;
        SaveFlag(keyDarkMode, isDark);
    }

    public void SetColorBlinkMode(bool isBlinkMode)
    {
        isColorBlinkMode = isBlinkMode;
        SaveFlag(keyColorBlinkMode, isBlinkMode);
    }

    public void SetTypeMode(int value)
    {
        typeMode = value;
        Prefs.Store.SetInt(keyTypeMode, value);
        Prefs.Store.Save();
    }

    public void SetPosBanner(bool isBottom)
    {
        isPosBottom = isBottom;
        SaveFlag(keyPositionBanner, isBottom);
    }

    public void SetDoneTut()
    {
        Prefs.Store.SetInt(keyShowTut, 1);
        Prefs.Store.Save();
    }

    public bool GetDoneTut() => Prefs.Store.GetInt(keyShowTut, 0) == 1;

    public void SetHints(int addHints)
    {
        numberHints = Math.Max(0, numberHints + addHints);
        Prefs.Store.SetInt(keyHints, numberHints);
        Prefs.Store.Save();
        if (UIWordDailyController.instance is { IsDestroyed: false } shell)
        {
            shell.SetInfoHint(numberHints);
        }
        EventDispatcher.Instance.PostEvent(EventID.ChangeHint, this, numberHints);
    }

    public void SetColorTheme(bool isDark)
    {
        var index = isDark ? 1 : 0;
        colorCurrentText = colorThemeTexts[index];
        colorCurrentButton = colorThemeButton[index];
        colorCurrentFillText = colorThemeFillText[index];
    }

    public void SetDataPlayer()
    {
        Prefs.Store.SetString(keyDataPlayer, PlayerDataJson.Write(playerData));
        Prefs.Store.Save();
    }

    private static void SaveFlag(string key, bool value)
    {
        Prefs.Store.SetInt(key, value ? 1 : 0);
        Prefs.Store.Save();
    }
}
