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
    private readonly Dictionary<WordLanguage, LanguageProgress> progressOf = [];

    private readonly IClock clock;

    private INavigation? switcher;

    private LanguageProgress progress;

    private TextResource[] wordLists;

    internal GameContext(Runtime runtime, GameServices services)
    {
        this.services = services;
        store = new SettingsStore(runtime.platform.preferences, runtime);
        settings = new GameSettings(store);
        rateCounters = new RateCounters(store);
        weekdayTexts = new MessagePush(store);
        StoredDataMigration.Migrate(weekdayTexts, settings, store.preferences);
        if (settings.Language.Value.Length == 0)
        {
            // The first start speaks the system's language, and the choice is kept from then on.
            settings.Language.Value = (WordLanguage.Of(runtime.platform.SystemLanguage) ?? WordLanguage.English).code;
        }
        clock = runtime.platform.clock;
        progress = ProgressOf(Language);
        wordLists = [.. WordLists.Shipped(Language)];
        settings.Language.Changed += (_, _) => UseLanguage();
        theme = new Theme(settings.isDarkMode);
        analytics = new AnalyticsLogger(services.analytics);
        consent = new StoredConsent(store);
        endGameAds = new EndGameAds(store);
        (services.adSdk as SimulatedMediationSdk)?.Attach(runtime, () => Texts.Ads);
        (services.consentForm as SimulatedConsentForm)?.Attach(runtime, consent, () => Texts.Ads);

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

    /// <summary>The classic statistics of the language played.</summary>
    public PlayStatistics statistics => progress.Statistics;

    public RateCounters rateCounters { get; }

    /// <summary>The player record of the language played: its games in progress, daily results and speed bests.</summary>
    public PlayerRecord record => progress.Record;

    /// <summary>The reminder text of each weekday.</summary>
    public MessagePush weekdayTexts { get; }

    /// <summary>Which day's challenge the board plays, and every day's result, in the language played.</summary>
    public DailyChallenge daily => progress.Daily;

    public Theme theme { get; }

    /// <summary>The language the game plays: its words, keyboard and texts.</summary>
    public WordLanguage Language => WordLanguage.Of(settings.Language.Value) ?? WordLanguage.English;

    /// <summary>Every text the player reads, in <see cref="Language"/>.</summary>
    public GameTexts Texts => GameTexts.Of(Language);

    /// <summary>The definitions shown at the end of a game in <see cref="Language"/>: English alone has them.</summary>
    public WordMeanings Meanings => Language == WordLanguage.English ? services.meanings : WordMeanings.None;

    /// <summary>When the end-of-game ad was last shown, and whether the player has seen one.</summary>
    public EndGameAds endGameAds { get; }

    /// <summary>The player's answer to the consent form the game shows itself.</summary>
    public StoredConsent consent { get; }

    /// <summary>The word lists of the language played, one per word length, four letters first.</summary>
    public IReadOnlyList<TextResource> dataWords => wordLists;

    /// <summary>Plays <paramref name="list"/> in place of the shipped list of the length at <paramref name="index"/>, until the language changes.</summary>
    public void UseWordList(int index, TextResource list)
    {
        ArgumentNullException.ThrowIfNull(list);
        wordLists[index] = list;
    }

    public AnalyticsLogger analytics { get; }

    /// <summary>The event bus: theme, palette and hint changes, as the settings report them.</summary>
    public EventDispatcher events { get; }

    public AudioManager audio { get; }

    public VibrationController vibration { get; }

    /// <summary>Every ad request goes here. Tests put an ad object of their own in its place.</summary>
    public MediationAds ads { get; set; }

    public RemoteConfigController remoteConfig { get; }

    /// <summary>Set when the language is switched on the settings screen: the main screen built next opens on the lobby's settings.</summary>
    internal bool isSettingsReopened { get; set; }

    /// <summary>The mode switcher of the main screen, from the moment the main screen is built.</summary>
    public INavigation navigation
    {
        get => switcher ?? throw new InvalidOperationException("The main screen has not been built.");
        internal set => switcher = value;
    }

    /// <summary>
    /// Plays the language the setting names from now on: its progress (read from the store the first
    /// time, then kept as it stands) and its word lists. The screens built before still show the
    /// language they were built in until they are built again.
    /// </summary>
    private void UseLanguage()
    {
        var language = Language;
        if (progress.Language == language)
        {
            return;
        }
        progress = ProgressOf(language);
        progress.Record.Load();
        wordLists = [.. WordLists.Shipped(language)];
    }

    private LanguageProgress ProgressOf(WordLanguage language)
    {
        if (!progressOf.TryGetValue(language, out var kept))
        {
            kept = new LanguageProgress(store, language, clock);
            progressOf.Add(language, kept);
        }
        return kept;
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
