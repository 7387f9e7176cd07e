using Mosslark.Engine.Platform;

namespace Mosslark.Engine.Settings;

/// <summary>A text setting.</summary>
public sealed class TextSetting(SettingsStore store, string key, string defaultValue) : Setting<string>(store, key, defaultValue)
{
    protected override string Read(IPreferenceStore preferences) => preferences.GetString(key, defaultValue);

    protected override bool Write(IPreferenceStore preferences, string value)
    {
        // A default that cannot be the stored text tells a key holding exactly this text from one holding anything else.
        if (preferences.GetString(key, value + "\u0001") == value)
        {
            return false;
        }
        preferences.SetString(key, value);
        return true;
    }
}
