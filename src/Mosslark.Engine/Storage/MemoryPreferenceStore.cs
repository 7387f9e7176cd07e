using Mosslark.Engine.Platform;

namespace Mosslark.Engine.Storage;

/// <summary>Preferences kept in memory; <see cref="Save"/> only counts.</summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    protected PreferenceData Data { get; set; }

    /// <summary>
    /// Keys a damaged file held as more than one kind. The first read of such a key settles it as
    /// the kind the game reads it as, so the well-formed value is the one kept.
    /// </summary>
    protected HashSet<string> MixedKinds { get; } = new(StringComparer.Ordinal);

    public MemoryPreferenceStore(PreferenceData? initial = null)
    {
        Data = initial?.Copy() ?? new PreferenceData();
    }

    public int SaveCount { get; private set; }

    private readonly List<PreferenceData> keptOriginals = [];

    /// <summary>What the store held at each <see cref="KeepOriginal"/>, oldest first.</summary>
    public IReadOnlyList<PreferenceData> KeptOriginals => keptOriginals;

    public PreferenceData Snapshot() => Data.Copy();

    public int GetInt(string key, int defaultValue = 0) => Read(Data.ints, key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => Read(Data.floats, key, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => Read(Data.strings, key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        DeleteKey(key);
        Data.ints[key] = value;
    }

    public void SetFloat(string key, float value)
    {
        DeleteKey(key);
        Data.floats[key] = value;
    }

    public void SetString(string key, string value)
    {
        DeleteKey(key);
        Data.strings[key] = value ?? "";
    }

    public bool HasKey(string key) => Data.ints.ContainsKey(key) || Data.floats.ContainsKey(key) || Data.strings.ContainsKey(key);

    public void DeleteKey(string key)
    {
        MixedKinds.Remove(key);
        Data.ints.Remove(key);
        Data.floats.Remove(key);
        Data.strings.Remove(key);
    }

    public virtual void Save() => SaveCount++;

    public virtual void KeepOriginal() => keptOriginals.Add(Snapshot());

    private bool Read<T>(Dictionary<string, T> kind, string key, out T value)
    {
        if (!kind.TryGetValue(key, out value!))
        {
            return false;
        }
        if (MixedKinds.Count > 0 && MixedKinds.Contains(key))
        {
            DeleteKey(key);
            kind[key] = value;
        }
        return true;
    }
}
