namespace Mosslark.Engine.Storage;

/// <summary>Preferences kept in memory; <see cref="Save"/> only counts.</summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    protected PreferenceData data;

    public MemoryPreferenceStore(PreferenceData? initial = null)
    {
        data = initial?.Copy() ?? new PreferenceData();
    }

    public int SaveCount { get; private set; }

    public PreferenceData Snapshot() => data.Copy();

    public int GetInt(string key, int defaultValue = 0) => data.ints.TryGetValue(key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => data.floats.TryGetValue(key, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => data.strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        data.floats.Remove(key);
        data.strings.Remove(key);
        data.ints[key] = value;
    }

    public void SetFloat(string key, float value)
    {
        data.ints.Remove(key);
        data.strings.Remove(key);
        data.floats[key] = value;
    }

    public void SetString(string key, string value)
    {
        data.ints.Remove(key);
        data.floats.Remove(key);
        data.strings[key] = value ?? "";
    }

    public bool HasKey(string key) => data.ints.ContainsKey(key) || data.floats.ContainsKey(key) || data.strings.ContainsKey(key);

    public void DeleteKey(string key)
    {
        data.ints.Remove(key);
        data.floats.Remove(key);
        data.strings.Remove(key);
    }

    public virtual void Save() => SaveCount++;
}
