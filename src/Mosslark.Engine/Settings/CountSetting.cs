using Mosslark.Engine.Platform;

namespace Mosslark.Engine.Settings;

/// <summary>
/// A count: never below zero (a hand-edited count below zero reads as zero) and never past
/// <see cref="int.MaxValue"/>, where it stays rather than turning negative.
/// </summary>
public sealed class CountSetting(SettingsStore store, string key, int defaultValue) : Setting<int>(store, key, defaultValue)
{
    /// <summary>Adds <paramref name="amount"/>, which may be negative, keeping the count within 0 … <see cref="int.MaxValue"/>.</summary>
    public void Add(int amount) => Value = (int)Math.Clamp((long)Value + amount, 0, int.MaxValue);

    protected override int Read(IPreferenceStore preferences) => Math.Max(0, preferences.GetInt(key, defaultValue));

    protected override bool Write(IPreferenceStore preferences, int value) => StoredInt.Write(preferences, key, Math.Max(0, value));
}
