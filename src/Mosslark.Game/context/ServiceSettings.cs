/*
 * Builds the game's outside services from named text settings, read through a lookup function that
 * the caller passes in, so the same code works with the process environment or any other source of
 * text. Read assembles the whole set, leaving the ad choice to ReadAds, whose null result means no
 * ad network. Is compares the consent and ad words, ignoring case and surrounding spaces.
 */
using Mosslark.Engine.Platform;
using Mosslark.Game.Ads;
using Mosslark.Game.Analytics;
using Mosslark.Game.Services;

namespace Mosslark.Game.Context;

/// <summary>Reads the settings that choose the outside services; the composition root hands in the environment.</summary>
public static class ServiceSettings
{
    public const string RemoteConfigUrl = "MOSSLARK_REMOTE_CONFIG_URL";
    public const string Ads = "MOSSLARK_ADS";
    public const string AdsFail = "MOSSLARK_ADS_FAIL";
    public const string Consent = "MOSSLARK_CONSENT";
    public const string Developer = "MOSSLARK_DEVELOPER";

    public const string AnalyticsFileName = "analytics.jsonl";

    public static GameServices Read(string dataFolder, IClock clock, Func<string, string?> setting)
    {
        ArgumentNullException.ThrowIfNull(setting);
        return new GameServices
        {
            analytics = new JsonLinesAnalytics(Path.Combine(dataFolder, AnalyticsFileName), clock),
            developerMode = setting(Developer)?.Trim() == "1",
            remoteConfig = new HttpRemoteConfigService(setting(RemoteConfigUrl)),
            adSdk = ReadAds(setting),
            adUnits = AdUnitSettings.Read(setting),
            consentForm = new SimulatedConsentForm(consentRequired: Is(setting(Consent), "required")),
        };
    }

    /// <summary>
    /// "simulated" turns on the simulated ad service; MOSSLARK_ADS_FAIL ("load", "display" or both,
    /// comma-separated) makes it fail, to try the game's answers to a poor network.
    /// </summary>
    private static SimulatedMediationSdk? ReadAds(Func<string, string?> setting)
    {
        // Unset and blank both become an empty string, so they return null without the warning
        // that an unknown word gets.
        var mode = setting(Ads)?.Trim() ?? "";
        if (mode.Length == 0)
        {
            return null;
        }
        if (!Is(mode, "simulated"))
        {
            Log.Warning($"{Ads}=\"{mode}\" is not known; the game runs without an ad network.");
            return null;
        }
        // For "load, ,DISPLAY" the split trims the entries and drops the blank one, so both flags
        // become true; an unset variable gives no entries and both stay false.
        var failures = (setting(AdsFail) ?? "").Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        return new SimulatedMediationSdk
        {
            failLoads = failures.Any(f => Is(f, "load")),
            failDisplays = failures.Any(f => Is(f, "display")),
        };
    }

    /// <summary>
    /// A null value stays null through the trim and matches no expected word.
    /// </summary>
    private static bool Is(string? value, string expected) => string.Equals(value?.Trim(), expected, StringComparison.OrdinalIgnoreCase);
}
