using Mosslark.Engine.Platform;
using Mosslark.Engine.Scene;

namespace Mosslark.Engine.Settings;

/// <summary>
/// Makes the typed settings over a preference store and saves the store once at the end of every
/// frame in which a setting was written, so a move that changes several things reaches disk whole.
/// </summary>
public sealed class SettingsStore
{
    /// <summary>A setting was written since the last save.</summary>
    private bool isDirty;

    public SettingsStore(IPreferenceStore preferences, Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        this.preferences = preferences;
        runtime.FrameEnded += SaveIfDirty;
    }

    public IPreferenceStore preferences { get; }

    public BoolSetting Bool(string key, bool defaultValue) => new(this, key, defaultValue);

    public IntSetting Int(string key, int defaultValue, int min = int.MinValue, int max = int.MaxValue) => new(this, key, defaultValue, min, max);

    public CountSetting Count(string key, int defaultValue = 0) => new(this, key, defaultValue);

    public TextSetting Text(string key, string defaultValue = "") => new(this, key, defaultValue);

    /// <summary>Saves now, whatever was written: the game may not come back from being minimised or closed.</summary>
    public void Save()
    {
        isDirty = false;
        preferences.Save();
    }

    /// <summary>Asks for the save at the end of the frame, for values written straight to <see cref="preferences"/>.</summary>
    public void MarkDirty() => isDirty = true;

    private void SaveIfDirty()
    {
        if (isDirty)
        {
            Save();
        }
    }
}
