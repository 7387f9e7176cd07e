using Mosslark.Engine.Platform;

namespace Mosslark.Engine.Settings;

/// <summary>An on/off setting, stored as the integer 1 or 0 and read back as on only when it is 1.</summary>
public sealed class BoolSetting(SettingsStore store, string key, bool defaultValue) : Setting<bool>(store, key, defaultValue)
{
    protected override bool Read(IPreferenceStore preferences) => preferences.GetInt(key, defaultValue ? 1 : 0) == 1;

    protected override bool Write(IPreferenceStore preferences, bool value) => StoredInt.Write(preferences, key, value ? 1 : 0);
}
