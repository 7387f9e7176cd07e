using Mosslark.Engine.Hosting;
using Mosslark.Engine.Platform;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Storage;
using Mosslark.Engine.Ui;
using Mosslark.Game;
using Mosslark.Game.Classic;
using Mosslark.Game.Context;
using Mosslark.Game.Screens;
using Mosslark.Game.Speed;

namespace Mosslark.Benchmarks;

/// <summary>The whole game in a headless host with a fixed seed and clock, driven to a scene by pressing its buttons.</summary>
public sealed class HeadlessGame : IDisposable
{
    public HeadlessGame(int seed = 1)
    {
        var clock = new ManualClock(new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc));
        var platform = new PlatformServices
        {
            preferences = new MemoryPreferenceStore(),
            random = new SystemRandomSource(seed),
            clock = clock,
        };
        Host = new HeadlessHost(platform, seed);
        Context = MosslarkGame.Install(Runtime, new GameServices());
        Runtime.Start(MosslarkGame.FirstScreen);
        Host.Step();
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public GameContext Context { get; }

    public static WordDailyController Board => Runtime.Running?.FindComponent<WordDailyController>() ?? throw new InvalidOperationException("No classic board is shown.");

    public static WordSpeed Speed => Runtime.Running?.FindComponent<WordSpeed>() ?? throw new InvalidOperationException("No speed game is shown.");

    /// <summary>From the lobby into the classic board, then a second of frames so every entrance has settled.</summary>
    public HeadlessGame OpenClassic()
    {
        Press("BtClassic");
        Host.Advance(1);
        return this;
    }

    /// <summary>From the lobby into a speed game of <paramref name="letters"/> letters, its ring running; every length is unlocked first.</summary>
    public HeadlessGame OpenSpeed(int letters = 4)
    {
        Context.record.playerData.bestSpeedModeWord4 = SpeedRules.scoreUnlock.Max();
        Runtime.FindComponent<WordPuzzleController>()!.OpenGameWordSpeed(true);
        Host.Step();
        Press($"BtSpeedWord{letters}");
        Host.Advance(0.5);
        if (Speed is not { isCountTime: true, isEndGame: false } || Speed.wordTarget.Length != letters)
        {
            throw new InvalidOperationException($"No {letters}-letter speed game started.");
        }
        return this;
    }

    /// <summary>Keeps a speed game's clock from running out, so a measurement can run as long as it needs.</summary>
    public static void KeepSpeedRunning()
    {
        if (Runtime.Running?.FindComponent<WordSpeed>() is { } speed && speed.timeCountCurrent > speed.timeGame / 2)
        {
            speed.Run.RestartClock();
        }
    }

    public void Press(string nodeName)
    {
        var node = Runtime.root.FindDescendant(nodeName) ?? throw new InvalidOperationException($"No node named '{nodeName}'.");
        var button = node.GetComponent<Selectable>() ?? throw new InvalidOperationException($"'{nodeName}' is not a button.");
        Host.Press(button);
        Host.Step();
    }

    public void Dispose() => Runtime.Shutdown();
}
