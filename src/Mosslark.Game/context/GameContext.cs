using Mosslark.Engine.Platform;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Settings;
using Mosslark.Game.Ads;
using Mosslark.Game.Analytics;
using Mosslark.Game.Core;
using Mosslark.Game.Daily;
using Mosslark.Game.Languages;
using Mosslark.Game.Services;
using Mosslark.Game.Texts;

namespace Mosslark.Game.Context;

/// <summary>
/// What the game's parts reach each other through: made once when the game is installed into a
/// runtime, and handed to every screen builder, which hands it on to the components it makes.
/// It holds the settings, statistics and player record, the theme and the word lists, and the
/// process-wide services, which live on nodes of their own from the start to the end of the game.
/// </summary>
public sealed class GameContext
{
    private INavigation? switcher;

    internal GameContext(Runtime runtime, GameServices services)
    {
        this.services = services;
        store = new SettingsStore(runtime.platform.preferences, runtime);
        settings = new GameSettings(store);
        statistics = new PlayStatistics(store);
        rateCounters = new RateCounters(store);
        record = new PlayerRecord(store);
        weekdayTexts = new MessagePush(store);
        StoredDataMigration.Migrate(weekdayTexts);
        daily = new DailyChallenge(record, runtime.platform.clock);
        theme = new Theme(settings.isDarkMode);
        analytics = new AnalyticsLogger(services.analytics);
        consent = new StoredConsent(store);
        endGameAds = new EndGameAds(store);
        (services.adSdk as SimulatedMediationSdk)?.Attach(runtime);
        (services.consentForm as SimulatedConsentForm)?.Attach(runtime, consent);

        events = Service<EventDispatcher>(runtime, "EventDispatcher", _ => { });
        audio = Service<AudioManager>(runtime, "Audio", audio => audio.Wire(settings.isSoundOn));
        vibration = Service<VibrationController>(runtime, "Vibration", vibration => vibration.Wire(settings.isVibration));
        ads = services.adSdk is { } sdk ? Service<NetworkAdController>(runtime, "NetworkAds", adapter => adapter.Use(sdk, services.adUnits, analytics)) : Service<MediationAds>(runtime, "MediationAds", _ => { });
        remoteConfig = Service<RemoteConfigController>(runtime, "RemoteConfig", remote => remote.Wire(services.remoteConfig, ads, settings.isPosBottom, weekdayTexts));

        // The event bus hears what the settings say, for whoever listens there.
        settings.isDarkMode.Changed += (_, isDark) => events.PostEvent(EventID.ChangeTheme, events, isDark);
        settings.isColorBlinkMode.Changed += (_, isBlind) => events.PostEvent(EventID.ChangeBlind, events, isBlind);
        settings.numberHints.Changed += (_, hints) => events.PostEvent(EventID.ChangeHint, events, hints);
        runtime.reduceMotion = settings.isReduceMotion.Value;
        settings.isReduceMotion.Changed += (_, reduce) => runtime.reduceMotion = reduce;
    }

    /// <summary>The outside services the composition root chose.</summary>
    public GameServices services { get; }

    /// <summary>The preference store as the settings see it; saved at the end of every frame that wrote to it.</summary>
    public SettingsStore store { get; }

    public GameSettings settings { get; }

    public PlayStatistics statistics { get; }

    public RateCounters rateCounters { get; }

    public PlayerRecord record { get; }

    /// <summary>The reminder text of each weekday.</summary>
    public MessagePush weekdayTexts { get; }

    /// <summary>Which day's challenge the board plays, and every day's result.</summary>
    public DailyChallenge daily { get; }

    public Theme theme { get; }

    /// <summary>The language the game plays: its words, keyboard and texts.</summary>
    public WordLanguage Language => WordLanguage.Of(settings.Language.Value) ?? WordLanguage.English;

    /// <summary>Every text the player reads, in <see cref="Language"/>.</summary>
    public GameTexts Texts => GameTexts.Of(Language);

    /// <summary>When the end-of-game ad was last shown, and whether the player has seen one.</summary>
    public EndGameAds endGameAds { get; }

    /// <summary>The player's answer to the consent form the game shows itself.</summary>
    public StoredConsent consent { get; }

    /// <summary>The word lists, one per word length, four letters first.</summary>
    public List<TextResource> dataWords { get; set; } = WordLists.Shipped();

    public AnalyticsLogger analytics { get; }

    /// <summary>The event bus: theme, palette and hint changes, as the settings report them.</summary>
    public EventDispatcher events { get; }

    public AudioManager audio { get; }

    public VibrationController vibration { get; }

    /// <summary>Every ad request goes here. Tests put an ad object of their own in its place.</summary>
    public MediationAds ads { get; set; }

    public RemoteConfigController remoteConfig { get; }

    /// <summary>The mode switcher of the main screen, from the moment the main screen is built.</summary>
    public INavigation navigation
    {
        get => switcher ?? throw new InvalidOperationException("The main screen has not been built.");
        internal set => switcher = value;
    }

    /// <summary>A service component on a node of its own kept across screens, wired while hidden so its first moment finds it ready.</summary>
    private static T Service<T>(Runtime runtime, string name, Action<T> wire) where T : Component, new()
    {
        var node = runtime.CreateNode(name);
        node.survivesScreenChange = true;
        node.SetActive(false);
        var service = node.AddComponent<T>();
        wire(service);
        node.SetActive(true);
        return service;
    }
}
