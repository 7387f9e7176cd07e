namespace Mosslark.Game.Services;

/// <summary>
/// The remote configuration service: defaults, a fetch that finishes later (possibly on a thread of
/// its own), activation of the fetched values and typed reads of the active values.
/// </summary>
public interface IRemoteConfigService
{
    /// <summary>Replaces the defaults; each value is a float or a boolean.</summary>
    void SetDefaults(IReadOnlyList<KeyValuePair<string, object>> defaults);

    /// <summary>
    /// Starts a fetch. Values fetched less than <paramref name="maxCacheAge"/> ago are reused; zero
    /// always asks the server. Throws when the fetch cannot even be started; the returned task fails
    /// when the fetch did not complete.
    /// </summary>
    Task FetchAsync(TimeSpan maxCacheAge);

    /// <summary>Whether the last completed fetch brought a usable set of values.</summary>
    bool LastFetchSucceeded { get; }

    /// <summary>Makes the values of the last successful fetch the active ones.</summary>
    void Activate();

    /// <summary>The key's active value as an integer, else its default; false when neither reads as one.</summary>
    bool TryGetInteger(string key, out long value);

    /// <summary>The key's active value as a text, else its default; false when neither reads as one.</summary>
    bool TryGetText(string key, out string value);

    /// <summary>The key's active value as a boolean, else its default; false when neither reads as one.</summary>
    bool TryGetBoolean(string key, out bool value);
}
