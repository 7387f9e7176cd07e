using Mosslark.Engine.Hosting;
using Mosslark.Engine.Input;
using Mosslark.Engine.Platform;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Storage;
using Mosslark.Engine.Ui;
using Mosslark.Game.Analytics;
using Mosslark.Game.Context;
using Mosslark.Game.Core;

namespace Mosslark.Game.Tests.Support;

/// <summary>
/// The whole game in a headless host: an in-memory (or given) preference store, a seeded random
/// source, a manual clock, and helpers to press buttons by name and step time.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public GameHarness(IPreferenceStore? preferences = null, int seed = 1234, DateTime? utcNow = null, GameServices? services = null, IHaptics? haptics = null, string? storePagePrefix = null, string systemLanguage = "")
    {
        Clock = new ManualClock(utcNow ?? new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc));
        Preferences = preferences ?? new MemoryPreferenceStore();
        Analytics = services?.analytics as MemoryAnalytics ?? new MemoryAnalytics();
        Services = services ?? new GameServices { analytics = Analytics };
        Vibrator = new CountingVibrator();
        UrlOpener = new RecordingUrlOpener();
        Clipboard = new MemoryClipboard();
        Platform = new PlatformServices
        {
            preferences = Preferences,
            random = new SystemRandomSource(seed),
            clock = Clock,
            vibrator = Vibrator,
            urlOpener = UrlOpener,
            clipboard = Clipboard,
            haptics = haptics ?? new UnsupportedHaptics(),
            storePagePrefix = storePagePrefix,
            SystemLanguage = systemLanguage,
        };
        Host = new HeadlessHost(Platform, seed);
        Vibrator.Now = () => Runtime.time;
        Context = MosslarkGame.Install(Runtime, Services);
    }

    public HeadlessHost Host { get; }

    /// <summary>The game's context: its settings, statistics, record and services.</summary>
    public GameContext Context { get; }

    public Runtime Runtime => Host.Runtime;

    public PlatformServices Platform { get; }

    public IPreferenceStore Preferences { get; }

    public ManualClock Clock { get; }

    public MemoryAnalytics Analytics { get; }

    public GameServices Services { get; }

    public CountingVibrator Vibrator { get; }

    public RecordingUrlOpener UrlOpener { get; }

    public MemoryClipboard Clipboard { get; }

    public SilentAudio Audio => Host.Audio;

    public DataController Data => Find<DataController>();

    /// <summary>The game's one component of that type, found in the runtime as the host would.</summary>
    public T Find<T>() where T : Component => Runtime.FindComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} has started.");

    /// <summary>Starts on the first screen and steps until the main screen is up and started.</summary>
    public GameHarness Boot()
    {
        Runtime.Start(MosslarkGame.FirstScreen);
        Host.Step();
        Host.Step();
        return this;
    }

    public void Step(float? seconds = null) => Host.Step(seconds);

    public void Frames(int count) => Host.Frames(count);

    public void Advance(double seconds) => Host.Advance(seconds);

    /// <summary>Steps frames until <paramref name="condition"/> holds, game time included; fails after <paramref name="maxSeconds"/> of game time.</summary>
    public void AdvanceUntil(Func<bool> condition, double maxSeconds)
    {
        var until = Runtime.time + maxSeconds;
        while (!condition())
        {
            Assert.True(Runtime.time < until, $"Still waiting after {maxSeconds} s of game time.");
            Host.Step();
        }
    }

    /// <summary>
    /// Steps frames until <paramref name="condition"/> holds, waiting between frames for work that
    /// other threads post to the main thread; fails after <paramref name="timeoutSeconds"/> of real time.
    /// </summary>
    public void StepUntil(Func<bool> condition, double timeoutSeconds = 10)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed.TotalSeconds < timeoutSeconds, $"Still waiting after {timeoutSeconds} s.");
            Runtime.WorkPosted.WaitOne(TimeSpan.FromMilliseconds(50));
            Host.Step();
        }
    }

    public Node Node(string name) => Runtime.root.FindDescendant(name) ?? throw new InvalidOperationException($"No node named '{name}'.");

    public T Get<T>(string nodeName) where T : class =>
        Node(nodeName).GetComponent<T>() ?? throw new InvalidOperationException($"Node '{nodeName}' has no {typeof(T).Name}.");

    /// <summary>Presses the button on the named node, as a click would, in a frame at this moment, and steps one frame.</summary>
    public void Press(string buttonNode)
    {
        var selectable = Get<Selectable>(buttonNode);
        Assert.True(selectable.gameObject.ActiveInHierarchy, $"'{buttonNode}' is not shown.");
        Host.Press(selectable);
        Host.Step();
    }

    public bool IsShown(string nodeName) => Node(nodeName).ActiveInHierarchy;

    public string TextOf(string nodeName) => Get<Text>(nodeName).text;

    /// <summary>A key pressed now, handled in a frame at this moment, then one frame.</summary>
    public void Key(KeyInput key)
    {
        Host.Press(key);
        Host.Step();
    }

    /// <summary>Letters typed at once, handled in a frame at this moment, then one frame.</summary>
    public void Type(string letters)
    {
        Host.Type(letters);
        Host.Step();
    }

    public void Dispose() => Runtime.Shutdown();
}
