using Mosslark.Engine.Hosting;
using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Game.Tests.Support;

/// <summary>
/// The game as the desktop runs it: the harness's frame loop left to sleep between frames as it
/// decides, in the simulated window whose clock (and the game's wall clock) moves only while the
/// loop sleeps, with the player's input arriving between frames.
/// </summary>
public sealed class LoopedGame(GameHarness game)
{
    public GameHarness Game { get; } = game;

    public SimulatedWindow Window => Game.Host.Window;

    public FrameLoop Loop => Game.Host.Loop;

    public double Now => Window.Now;

    /// <summary>Lets the loop run, sleeping as it decides, for <paramref name="seconds"/> of the window's time.</summary>
    public void Run(double seconds)
    {
        var until = Window.Now + seconds;
        while (Window.Now < until - 1e-9)
        {
            Loop.Step();
        }
    }

    /// <summary>Runs until <paramref name="condition"/> holds; fails after <paramref name="maxSeconds"/>.</summary>
    public void RunUntil(Func<bool> condition, double maxSeconds)
    {
        var until = Window.Now + maxSeconds;
        while (!condition())
        {
            Assert.True(Window.Now < until, $"Still waiting after {maxSeconds} s.");
            Loop.Step();
        }
    }

    /// <summary>A click at the centre of the named node, arriving now; returns once the frame that handled it has run.</summary>
    public void Click(string nodeName)
    {
        var layout = Layout.Of(Game.Node(nodeName));
        Send(InputEvent.ForPress(layout.CenterX, layout.CenterY));
    }

    public void Key(KeyInput key) => Send(InputEvent.ForKey(key));

    public void Type(string letters)
    {
        foreach (var letter in letters)
        {
            Key(KeyInput.ForLetter(letter));
        }
    }

    private void Send(InputEvent e)
    {
        Window.Schedule(e);
        var frames = Loop.Frames;
        while (Loop.Frames == frames)
        {
            Loop.Step();
        }
    }
}
