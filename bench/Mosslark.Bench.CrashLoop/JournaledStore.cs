using Mosslark.Engine.Platform;
using Mosslark.Engine.Storage;

namespace Mosslark.Bench.CrashLoop;

/// <summary>
/// The game's preference store, telling a watcher about every save: the state it is about to write
/// before the write starts, and that the write is done once it is, or that it failed and the file
/// was left as it was. Killed at any moment, the file must then hold the last state written or the
/// one being written.
/// </summary>
public sealed class JournaledStore(IPreferenceStore inner, TextWriter journal) : IPreferenceStore, IStoreHealth
{
    public const string Saving = "SAVING ";
    public const string Saved = "SAVED";
    public const string SaveFailed = "SAVE_FAILED";

    public StorageProblem? SaveProblem => (inner as IStoreHealth)?.SaveProblem;

    public StoreDamage? Damage => (inner as IStoreHealth)?.Damage;

    public event Action? SaveProblemChanged
    {
        add
        {
            if (inner is IStoreHealth health)
            {
                health.SaveProblemChanged += value;
            }
        }
        remove
        {
            if (inner is IStoreHealth health)
            {
                health.SaveProblemChanged -= value;
            }
        }
    }

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public void SetInt(string key, int value) => inner.SetInt(key, value);

    public void SetFloat(string key, float value) => inner.SetFloat(key, value);

    public void SetString(string key, string value) => inner.SetString(key, value);

    public bool HasKey(string key) => inner.HasKey(key);

    public void DeleteKey(string key) => inner.DeleteKey(key);

    public void KeepOriginal() => inner.KeepOriginal();

    public void Save()
    {
        journal.WriteLine(Saving + StoredState.Describe(inner));
        inner.Save();
        journal.WriteLine(SaveProblem == null ? Saved : SaveFailed);
    }
}
