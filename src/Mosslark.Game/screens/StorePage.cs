namespace Mosslark.Game.Screens;

/// <summary>The game's page in the platform's app store: a configured prefix followed by the application identifier.</summary>
public static class StorePage
{
    /// <summary>The environment variable the desktop reads the prefix from.</summary>
    public const string PrefixVariable = "MOSSLARK_STORE_URL_PREFIX";

    /// <summary>The page's address, or null when no prefix is configured: there is no page to open then.</summary>
    public static string? Url(string? prefix, string applicationIdentifier) =>
        string.IsNullOrWhiteSpace(prefix) ? null : prefix.Trim() + Uri.EscapeDataString(applicationIdentifier);
}
