/*
 * Passes reads and writes straight to the inner store, while a request to save only sets a flag.
 * Prefs.SaveOnce puts it in the store's place, runs the move, then saves the inner store once if
 * the flag is set.
 */
using Mosslark.Engine.Storage;

namespace Mosslark.Game.Core;

/// <summary>The running game's store during a move made with <see cref="Prefs.SaveOnce"/>: saves asked for are only noted.</summary>
internal sealed class HeldSavesStore(IPreferenceStore inner) : IPreferenceStore
{
    /// <summary>
    /// Nothing sets it back to false, so each outermost move gets a new instance.
    /// </summary>
    public bool saveAsked { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public void SetInt(string key, int value) => inner.SetInt(key, value);

    public void SetFloat(string key, float value) => inner.SetFloat(key, value);

    public void SetString(string key, string value) => inner.SetString(key, value);

    public bool HasKey(string key) => inner.HasKey(key);

    public void DeleteKey(string key) => inner.DeleteKey(key);

    public void Save() => saveAsked = true;
}
