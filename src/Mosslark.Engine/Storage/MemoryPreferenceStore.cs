using Mosslark.Engine.Platform;

namespace Mosslark.Engine.Storage;

/// <summary>Preferences kept in memory; <see cref="Save"/> only counts.</summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    protected PreferenceData data;

    /// <summary>
    /// Keys a damaged file held as more than one kind. The first read of such a key settles it as
    /// the kind the game reads it as, so the well-formed value is the one kept.
    /// </summary>
    protected readonly HashSet<string> mixedKinds = new(StringComparer.Ordinal);

    public MemoryPreferenceStore(PreferenceData? initial = null)
    {
        data = initial?.Copy() ?? new PreferenceData();
    }

    public int SaveCount { get; private set; }

    private readonly List<PreferenceData> keptOriginals = [];

    /// <summary>What the store held at each <see cref="KeepOriginal"/>, oldest first.</summary>
    public IReadOnlyList<PreferenceData> KeptOriginals => keptOriginals;

    public PreferenceData Snapshot() => data.Copy();

    public int GetInt(string key, int defaultValue = 0) => Read(data.ints, key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => Read(data.floats, key, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => Read(data.strings, key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        DeleteKey(key);
        data.ints[key] = value;
    }

    public void SetFloat(string key, float value)
    {
        DeleteKey(key);
        data.floats[key] = value;
    }

    public void SetString(string key, string value)
    {
        DeleteKey(key);
        data.strings[key] = value ?? "";
    }

    public bool HasKey(string key) => data.ints.ContainsKey(key) || data.floats.ContainsKey(key) || data.strings.ContainsKey(key);

    public void DeleteKey(string key)
    {
        mixedKinds.Remove(key);
        data.ints.Remove(key);
        data.floats.Remove(key);
        data.strings.Remove(key);
    }

    public virtual void Save() => SaveCount++;

    public virtual void KeepOriginal() => keptOriginals.Add(Snapshot());

    private bool Read<T>(Dictionary<string, T> kind, string key, out T value)
    {
        if (!kind.TryGetValue(key, out value!))
        {
            return false;
        }
        if (mixedKinds.Count > 0 && mixedKinds.Contains(key))
        {
            DeleteKey(key);
            kind[key] = value;
        }
        return true;
    }
}
