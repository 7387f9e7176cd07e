using Mosslark.Engine.Platform;

namespace Mosslark.Engine.Settings;

/// <summary>Writing the integer form of a setting.</summary>
internal static class StoredInt
{
    /// <summary>Writes <paramref name="value"/> under <paramref name="key"/>; false when the key already holds exactly that integer.</summary>
    public static bool Write(IPreferenceStore preferences, string key, int value)
    {
        // The complement can never equal the value, so it is read only from a key that does not hold it.
        if (preferences.GetInt(key, ~value) == value)
        {
            return false;
        }
        preferences.SetInt(key, value);
        return true;
    }
}
