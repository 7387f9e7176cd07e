/*
 * Checks how ServiceSettings.Read turns named text settings into the game's services. Read passes
 * it a lookup over a small map, and the tests inspect the concrete types and values that come
 * back. They cover no settings, valid settings and malformed ones, where a missing or refused
 * setting leads to the same fallback. The last test checks the form of the build's own ad units,
 * which serve as that fallback.
 */
using Mosslark.Engine.Platform;
using Mosslark.Game.Ads;
using Mosslark.Game.Analytics;
using Mosslark.Game.Context;
using Mosslark.Game.Services;

namespace Mosslark.Game.Tests.Services;

public class ServiceSettingsTests
{
    private static readonly ManualClock Clock = new(new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc));

    /// <summary>
    /// The lookup gives null for a name not listed, which stands for an unset setting. Listing a
    /// name twice throws in ToDictionary.
    /// </summary>
    private static GameServices Read(params (string Name, string Value)[] settings)
    {
        var map = settings.ToDictionary(s => s.Name, s => s.Value);
        return ServiceSettings.Read("/tmp/mosslark-data", Clock, name => map.GetValueOrDefault(name));
    }

    [Fact]
    public void NoSettingsMeanNoAdNetworkNoRemoteAddressAndTheBuildsAdUnits()
    {
        var services = Read();

        Assert.Null(services.adSdk);
        Assert.False(services.developerMode);
        Assert.Null(Assert.IsType<HttpRemoteConfigService>(services.remoteConfig).Address);
        Assert.Equal(AdUnitSettings.Build, services.adUnits);
        Assert.False(Assert.IsType<SimulatedConsentForm>(services.consentForm).consentRequired);
        Assert.Equal(Path.Combine("/tmp/mosslark-data", "analytics.jsonl"), Assert.IsType<JsonLinesAnalytics>(services.analytics).FilePath);
    }

    [Fact]
    public void EverySettingIsRead()
    {
        // The key has 40 + 1 + 40 + 5 = 86 characters and mixes both letter cases, digits, a
        // hyphen and an underscore. It must pass the key check, since a key such as "too-short" is
        // dropped in favour of the build's.
        var key = new string('k', 40) + "-" + new string('Z', 40) + "_1234";
        var services = Read(
            ("MOSSLARK_ADS", "simulated"),
            ("MOSSLARK_ADS_FAIL", "load, display"),
            ("MOSSLARK_CONSENT", "required"),
            ("MOSSLARK_DEVELOPER", "1"),
            ("MOSSLARK_REMOTE_CONFIG_URL", "https://config.example.org/mosslark.json"),
            ("MOSSLARK_AD_SDK_KEY", key),
            ("MOSSLARK_AD_INTERSTITIAL_UNIT", "00112233aabbccdd"),
            ("MOSSLARK_AD_REWARDED_UNIT", "ffeeddccbbaa9988"),
            ("MOSSLARK_AD_BANNER_UNIT", "0123456789abcdef"));

        var sdk = Assert.IsType<SimulatedMediationSdk>(services.adSdk);
        // One setting carries both failures: the list is split at the comma and the blank after it
        // is ignored.
        Assert.True(sdk.failLoads);
        Assert.True(sdk.failDisplays);
        Assert.True(services.developerMode);
        Assert.True(Assert.IsType<SimulatedConsentForm>(services.consentForm).consentRequired);
        Assert.Equal(new Uri("https://config.example.org/mosslark.json"), Assert.IsType<HttpRemoteConfigService>(services.remoteConfig).Address);
        Assert.Equal(new AdUnitSettings(key, "00112233aabbccdd", "ffeeddccbbaa9988", "0123456789abcdef"), services.adUnits);
    }

    /// <summary>
    /// Each value is close to a valid one: "yes" is not the "1" that turns developer mode on, the
    /// interstitial unit has capital hex digits, and the rewarded unit has 15 digits instead of 16.
    /// </summary>
    [Fact]
    public void UnknownOrMalformedSettingsFallBackToWhatTheBuildDoes()
    {
        var services = Read(
            ("MOSSLARK_ADS", "real"),
            ("MOSSLARK_DEVELOPER", "yes"),
            ("MOSSLARK_REMOTE_CONFIG_URL", "file:///etc/passwd"),
            ("MOSSLARK_AD_SDK_KEY", "too-short"),
            ("MOSSLARK_AD_INTERSTITIAL_UNIT", "00112233AABBCCDD"),
            ("MOSSLARK_AD_REWARDED_UNIT", "00112233aabbccd"));

        Assert.Null(services.adSdk);
        Assert.False(services.developerMode);
        Assert.Null(Assert.IsType<HttpRemoteConfigService>(services.remoteConfig).Address);
        // Compares the whole record, so the refused key and units must each have given way to the
        // build's value, and the banner unit, not set here, as well.
        Assert.Equal(AdUnitSettings.Build, services.adUnits);
    }

    /// <summary>
    /// A malformed built-in value would otherwise pass unnoticed, because the fallback tests
    /// compare only with Build itself.
    /// </summary>
    [Fact]
    public void TheBuildsAdUnitsHaveTheirKindsForm()
    {
        Assert.True(AdUnitSettings.IsSdkKey(AdUnitSettings.Build.SdkKey));
        Assert.All(
            [AdUnitSettings.Build.InterstitialAdUnitId, AdUnitSettings.Build.RewardedAdUnitId, AdUnitSettings.Build.BannerAdUnitId],
            unit => Assert.True(AdUnitSettings.IsAdUnitId(unit)));
    }
}
