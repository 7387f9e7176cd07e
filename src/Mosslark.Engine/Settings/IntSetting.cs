using Mosslark.Engine.Platform;

namespace Mosslark.Engine.Settings;

/// <summary>A whole number within <c>min</c> … <c>max</c>; a stored number outside them reads as the default, and the log says so once.</summary>
public sealed class IntSetting(SettingsStore store, string key, int defaultValue, int min, int max) : Setting<int>(store, key, defaultValue)
{
    private bool toldOutOfRange;

    protected override int Read(IPreferenceStore preferences)
    {
        var stored = preferences.GetInt(key, defaultValue);
        if (stored >= min && stored <= max)
        {
            return stored;
        }
        if (!toldOutOfRange)
        {
            toldOutOfRange = true;
            Log.Warning($"Stored \"{key}\" = {stored} is outside {min}–{max}; {defaultValue} is used.");
        }
        return defaultValue;
    }

    protected override bool Write(IPreferenceStore preferences, int value) => StoredInt.Write(preferences, key, value);
}
