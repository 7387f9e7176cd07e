using System.Numerics;
using Mosslark.Desktop.Rendering;
using Mosslark.Desktop.Tests.Support;
using Mosslark.Engine.Input;
using Mosslark.Engine.Platform;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game;
using Mosslark.Game.Context;
using Mosslark.Game.Screens;

namespace Mosslark.Desktop.Tests.EndToEnd;

/// <summary>
/// The whole game in the real window with the program's own services, driven as a player would:
/// clicks where a node is drawn, keys on the physical keyboard, and time. Only the URL opener is
/// swapped for a recorder, so that no browser opens, and the ad service is chosen here rather
/// than by the environment the tests happen to run in.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    private readonly string shotPrefix;
    private int shotNumber;

    private GameWindow(string shotPrefix, DesktopHost host, RecordingUrlOpener urls)
    {
        this.shotPrefix = shotPrefix;
        Host = host;
        Urls = urls;
    }

    public DesktopHost Host { get; }

    public RecordingUrlOpener Urls { get; }

    public Runtime Runtime => Host.Runtime;

    /// <summary>Writes that the player has seen the tutorial, so that the first board opens without it.</summary>
    public static void SeenTutorial(IPreferenceStore store) => store.SetInt("ShowTut", 1);

    /// <summary>Opens the game and waits for the lobby.</summary>
    /// <param name="shots">Names this run's screenshots: shots/<paramref name="shots"/>-NN-step.png.</param>
    /// <param name="prepare">Writes preferences before the game reads them, as an earlier session would have.</param>
    /// <param name="unfocusedPauseSeconds">Seconds out of focus after which the game counts as away; null: never.</param>
    public static GameWindow Open(string shots, int width = 450, int height = 900, bool simulatedAds = false, Action<IPreferenceStore>? prepare = null, int seed = 1, double? unfocusedPauseSeconds = null)
    {
        var urls = new RecordingUrlOpener();
        var options = new DesktopHostOptions
        {
            DataFolder = TestHost.TempFolder(),
            WindowWidth = width,
            WindowHeight = height,
            Seed = seed,
            Audio = false,
            UnfocusedPauseSeconds = unfocusedPauseSeconds,
        };
        Func<string, string?> settings = name => simulatedAds && name == ServiceSettings.Ads ? "simulated" : null;
        var host = new DesktopHost(options, h => Services(h, urls, prepare), runtime =>
        {
            var platform = runtime.platform;
            MosslarkGame.Install(runtime, ServiceSettings.Read(platform.dataFolder!, platform.clock, settings));
            runtime.Start(MosslarkGame.FirstScreen);
        });
        var window = new GameWindow(shots, host, urls);
        window.WaitFor(() => window.Runtime.FindComponent<WordPuzzleController>() is { IsDestroyed: false } && window.IsShown("Lobby"), 5);
        window.Settle();
        return window;
    }

    private static PlatformServices Services(DesktopHost host, RecordingUrlOpener urls, Action<IPreferenceStore>? prepare)
    {
        var real = Program.RealServices(host);
        if (prepare != null)
        {
            prepare(real.preferences);
            real.preferences.Save();
        }
        return new PlatformServices
        {
            preferences = real.preferences,
            urlOpener = urls,
            clipboard = real.clipboard,
            audio = real.audio,
            vibrator = real.vibrator,
            haptics = real.haptics,
            random = real.random,
            cryptoRandom = real.cryptoRandom,
            clock = real.clock,
            dataFolder = real.dataFolder,
        };
    }

    /// <summary>The first node of that name; later names are looked for under the one before.</summary>
    public Node Node(params string[] path)
    {
        var node = Runtime.root;
        foreach (var name in path)
        {
            node = node.FindDescendant(name) ?? throw new InvalidOperationException($"No node named '{name}' under '{node.name}'.");
        }
        return node;
    }

    public bool IsShown(params string[] path) => Node(path).ActiveInHierarchy;

    /// <summary>Clicks the middle of a shown node, as the player's mouse would, and lets the screen settle.</summary>
    public void Click(params string[] path) => Click(Node(path));

    public void Click(Node node, double settle = 0.6)
    {
        Assert.True(node.ActiveInHierarchy, $"'{node.name}' is not shown, so it cannot be clicked.");
        Host.InjectClick(Host.WindowPointOf(node));
        Host.RunFrame();
        Settle(settle);
    }

    /// <summary>Types the letters on the physical keyboard, one frame each.</summary>
    public void Type(string letters)
    {
        foreach (var letter in letters)
        {
            Host.InjectKey(KeyInput.ForLetter(letter));
            Host.RunFrame();
        }
    }

    public void Key(KeyCode code, double settle = 0.6)
    {
        Host.InjectKey(KeyInput.Of(code));
        Host.RunFrame();
        Settle(settle);
    }

    /// <summary>Lets game and drawing time pass in a few frames, so delayed calls run and motion ends.</summary>
    public void Settle(double seconds = 0.6)
    {
        const double step = 0.2;
        for (var passed = 0.0; passed < seconds; passed += step)
        {
            Host.RunFrame(Math.Min(step, seconds - passed));
        }
        Host.RunFrame(0);
    }

    /// <summary>Runs frames of <paramref name="step"/> game seconds until <paramref name="condition"/> holds.</summary>
    public void WaitFor(Func<bool> condition, double maxSeconds, double step = 0.1)
    {
        for (var passed = 0.0; !condition(); passed += step)
        {
            Assert.True(passed < maxSeconds, $"Still waiting after {maxSeconds} s of game time.");
            Host.RunFrame(step);
        }
    }

    /// <summary>A screenshot kept under the shots folder; the number keeps a run's steps in order.</summary>
    public Screenshot Shot(string step)
    {
        var shot = Host.Screenshot();
        shotNumber++;
        shot.SavePng(TestHost.ShotPath($"{shotPrefix}-{shotNumber:00}-{step}"));
        return shot;
    }

    /// <summary>Where a node is drawn, in window units.</summary>
    public WindowBox BoxOf(Node node)
    {
        var layout = Layout.Of(node);
        var topLeft = Host.CanvasToWindow(layout.X, layout.Y);
        var bottomRight = Host.CanvasToWindow(layout.X + layout.Width, layout.Y + layout.Height);
        return new WindowBox(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
    }

    public WindowBox BoxOf(params string[] path) => BoxOf(Node(path));

    public Vector2 CanvasPoint(float x, float y) => Host.CanvasToWindow(x, y);

    public void Dispose() => Host.Dispose();
}
