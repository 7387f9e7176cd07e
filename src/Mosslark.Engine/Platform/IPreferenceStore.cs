namespace Mosslark.Engine.Platform;

/// <summary>
/// Integers, floats and texts by key. A key holds one kind of value at a time; an absent key,
/// or one holding another kind, reads as the caller's default. Changes reach disk with <see cref="Save"/>.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    /// <summary>
    /// Keeps a copy of what the store holds, under a name of its own that nothing overwrites, for a
    /// value the game found it could not read whole; each call keeps one more. A store on disk keeps
    /// the file as the start read it, and saves nothing over it until the copy is safe.
    /// </summary>
    void KeepOriginal();

    void Save();
}
