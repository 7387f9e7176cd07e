using Mosslark.Engine.Platform;
using Mosslark.Game.Ads;
using Mosslark.Game.Analytics;
using Mosslark.Game.Core;
using Mosslark.Game.Services;

namespace Mosslark.Game.Context;

/// <summary>The outside services the game talks to and the settings that choose them, picked by the composition root.</summary>
public sealed class GameServices
{
    public IAnalyticsService analytics { get; init; } = new MemoryAnalytics();

    /// <summary>Developer aids: the target word is shown in the speed game and the settings screen.</summary>
    public bool developerMode { get; init; }

    /// <summary>Remote tuning values and weekday texts; without an address every fetch fails and the defaults stay.</summary>
    public IRemoteConfigService remoteConfig { get; init; } = new HttpRemoteConfigService(null);

    /// <summary>The ad mediation SDK, or null for no ad network: every ad request then succeeds at once.</summary>
    public IMediationSdk? adSdk { get; init; }

    public AdUnitSettings adUnits { get; init; } = AdUnitSettings.Build;

    /// <summary>Asks for privacy consent before the ads of <see cref="adSdk"/> start.</summary>
    public IConsentFormService consentForm { get; init; } = new SimulatedConsentForm(consentRequired: false);

    /// <summary>What the targets mean, shown on the end panels: English, the only language with definitions.</summary>
    public WordMeanings meanings { get; init; } = WordMeanings.English;

    /// <summary>The services chosen by the environment variables of <see cref="ServiceSettings"/>.</summary>
    public static GameServices FromEnvironment(string dataFolder, IClock clock) =>
        ServiceSettings.Read(dataFolder, clock, Environment.GetEnvironmentVariable);
}
