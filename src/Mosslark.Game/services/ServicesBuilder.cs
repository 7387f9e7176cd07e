using Mosslark.Engine.Scene;
using Mosslark.Game.Ads;

namespace Mosslark.Game.Services;

/// <summary>The process-wide service components of the main screen: sound, vibration, remote configuration, ads and consent.</summary>
public static class ServicesBuilder
{
    public static void Build(Node screen, GameServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        var node = screen.CreateChild("Services");
        node.AddComponent<AudioManager>();
        node.AddComponent<VibrationController>();

        // Built hidden, so every component is wired before its first moment runs.
        var remote = screen.CreateChild("RemoteConfig");
        remote.SetActive(false);
        remote.AddComponent<RemoteConfigController>().service = services.remoteConfig;
        remote.SetActive(true);
        screen.CreateChild("MessagePush").AddComponent<MessagePush>();

        if (services.adSdk is { } sdk)
        {
            BuildAds(screen, services, sdk);
        }
    }

    /// <summary>
    /// The ad adapter and the consent gate that starts it. The adapter is not started on its own:
    /// no ad is loaded before consent is settled.
    /// </summary>
    private static void BuildAds(Node screen, GameServices services, IMediationSdk sdk)
    {
        var ads = screen.CreateChild("NetworkAds");
        ads.SetActive(false);
        var adapter = ads.AddComponent<NetworkAdController>();
        adapter.sdk = sdk;
        adapter.SdkKey = services.adUnits.SdkKey;
        adapter.InterstitialAdUnitId = services.adUnits.InterstitialAdUnitId;
        adapter.RewardedAdUnitId = services.adUnits.RewardedAdUnitId;
        adapter.BannerAdUnitId = services.adUnits.BannerAdUnitId;
        ads.SetActive(true);

        var consent = screen.CreateChild("Consent");
        consent.SetActive(false);
        var gate = consent.AddComponent<ConsentController>();
        gate.networkAdController = adapter;
        gate.consentForm = services.consentForm;
        consent.SetActive(true);
    }
}
