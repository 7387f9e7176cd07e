using Mosslark.Engine.Platform;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Settings;

namespace Mosslark.Game.Core;

/// <summary>
/// The entry point on the first screen: loads the player record, opens the main screen, records
/// the application's opens, and saves the preference store at once when the game is put aside or
/// closed. The settings and counters are typed settings of their own (<see cref="GameSettings"/>,
/// <see cref="PlayStatistics"/>), read from the store as they are used.
/// </summary>
public sealed class DataController : Component
{
    private SettingsStore store = null!;

    private GameSettings settings = null!;

    private PlayerRecord record = null!;

    private ApplicationOpens opens = null!;

    /// <summary>Opens the main screen once the record is loaded.</summary>
    private Action openMainScreen = null!;

    /// <summary>Told once the record has been loaded (and <see cref="isRecordKeptAside"/> says whether any of it was kept aside).</summary>
    private Action loaded = null!;

    /// <summary>Returns from the paused state in this process, counted up to 1.</summary>
    private float countOpenApp;

    /// <summary>The record is loaded; false on an entry point that gave way to an earlier one.</summary>
    public bool isInit { get; private set; }

    /// <summary>Hands the entry point what it loads and saves, and the way to the main screen; the start screen calls it as it makes it.</summary>
    public void Wire(SettingsStore preferences, GameSettings gameSettings, PlayerRecord playerRecord, ApplicationOpens applicationOpens, Action openMain, Action whenLoaded)
    {
        (store, settings, record, opens) = (preferences, gameSettings, playerRecord, applicationOpens);
        (openMainScreen, loaded) = (openMain, whenLoaded);
    }

    protected override void Start()
    {
        Init();
        if (isInit)
        {
            settings.isPosBottom.Value = true;
            openMainScreen();
        }
        StartDelay(5f, () => opens.OpenApp());
        runtime.runInBackground = false;
    }

    // The game is closing: whatever was set and not yet saved goes to disk.
    protected override void OnDestroy() => store.Save();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            // Minimised or put aside, the game may never be brought back: what it holds goes to disk now.
            store.Save();
            return;
        }
        if (countOpenApp > 0)
        {
            opens.OpenApp();
        }
        else
        {
            countOpenApp++;
        }
    }

    /// <summary>Loads the player record, unless an earlier entry point already did: this one then gives way.</summary>
    public void Init()
    {
        if (runtime.FindComponent<DataController>() is { } first && first != this)
        {
            Destroy(gameObject);
            return;
        }
        gameObject.KeepAcrossScreens();
        record.Load();
        isInit = true;
        loaded();
    }

    /// <summary>Some or all of the stored player record could not be read at start-up; the store keeps a copy of its original.</summary>
    public bool isRecordKeptAside => record.IsKeptAside;

    /// <summary>None of the stored player record could be read, so a fresh one is used.</summary>
    public bool isRecordUnreadable => record.IsUnreadable;
}
