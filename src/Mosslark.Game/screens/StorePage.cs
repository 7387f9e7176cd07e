namespace Mosslark.Game.Screens;

/// <summary>The game's page in the platform's app store: a configurable prefix followed by the application identifier.</summary>
public static class StorePage
{
    public const string PrefixVariable = "MOSSLARK_STORE_URL_PREFIX";

    public const string DefaultPrefix = "https://store.mosslark.example/app/";

    /// <summary>The prefix from the environment, or the default when it is unset or blank.</summary>
    public static string Prefix()
    {
        var configured = Environment.GetEnvironmentVariable(PrefixVariable);
        return string.IsNullOrWhiteSpace(configured) ? DefaultPrefix : configured.Trim();
    }

    public static string Url(string applicationIdentifier) => Prefix() + Uri.EscapeDataString(applicationIdentifier);
}
