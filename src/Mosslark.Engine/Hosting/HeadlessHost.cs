using Mosslark.Engine.Input;
using Mosslark.Engine.Platform;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Storage;
using Mosslark.Engine.Ui;

namespace Mosslark.Engine.Hosting;

/// <summary>
/// Runs a runtime without a window, through the same <see cref="FrameLoop"/> the window uses, over
/// a <see cref="SimulatedWindow"/> whose clock this host moves: frames are stepped by hand with a
/// fixed duration, so tests and benchmarks are deterministic and never sleep. Input given to the
/// host arrives at the present and is handled in a frame of its own, as the window's loop wakes
/// for it: after the clocks, before drawing.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(PlatformServices? platform = null, int seed = 1234)
    {
        Preferences = platform?.preferences as MemoryPreferenceStore ?? new MemoryPreferenceStore();
        Clock = platform?.clock as ManualClock ?? new ManualClock(new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc));
        Platform = platform ?? new PlatformServices
        {
            preferences = Preferences,
            random = new SystemRandomSource(seed),
            clock = Clock,
        };
        Runtime = new Runtime(Platform);
        Audio = Platform.audio as SilentAudio ?? new SilentAudio(() => Runtime.realtimeSinceStartup);
        Platform.audio ??= Audio;
        Window = new SimulatedWindow(Clock);
        Loop = new FrameLoop(Runtime, Window);
    }

    public PlatformServices Platform { get; }

    public Runtime Runtime { get; }

    public MemoryPreferenceStore Preferences { get; }

    public ManualClock Clock { get; }

    public SilentAudio Audio { get; }

    /// <summary>The window the loop runs in; its clock and the wall clock move together.</summary>
    public SimulatedWindow Window { get; }

    public FrameLoop Loop { get; }

    public float FrameSeconds { get; set; } = 1f / 60f;

    /// <summary>One frame of the given length: the window's clock and the wall clock move on by it, then the loop runs the frame.</summary>
    public void Step(float? seconds = null)
    {
        var dt = seconds ?? FrameSeconds;
        Window.Stall(dt);
        Loop.RunFrame(dt);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Step();
        }
    }

    /// <summary>Steps frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void Advance(double seconds)
    {
        var remaining = seconds;
        while (remaining > 1e-9)
        {
            var dt = (float)Math.Min(FrameSeconds, remaining);
            Step(dt);
            remaining -= dt;
        }
    }

    /// <summary>A key pressed now, handled in a frame at this moment; returns true when something took it.</summary>
    public bool Press(KeyInput key) => Deliver(InputEvent.ForKey(key));

    /// <summary>A gamepad action now, handled in a frame at this moment; returns true when something took it.</summary>
    public bool Pad(PadAction action) => Deliver(InputEvent.ForPad(action));

    /// <summary>Letters typed at once, all handled in one frame at this moment.</summary>
    public void Type(string letters)
    {
        ArgumentNullException.ThrowIfNull(letters);
        foreach (var c in letters)
        {
            Loop.Enqueue(InputEvent.ForKey(KeyInput.ForLetter(c)));
        }
        Loop.RunFrame(0);
    }

    /// <summary>A pointer press at canvas coordinates now, handled in a frame at this moment; returns true when a control took it.</summary>
    public bool Click(float canvasX, float canvasY) => Deliver(InputEvent.ForPress(canvasX, canvasY));

    /// <summary>
    /// Presses a control now, in a frame at this moment, as a click on it would, whatever lies over it
    /// (a real click would be stopped by a panel above it: <see cref="Click"/> is that click).
    /// </summary>
    public void Press(Selectable control)
    {
        ArgumentNullException.ThrowIfNull(control);
        Runtime.Post(control.Press);
        Loop.RunFrame(0);
    }

    private bool Deliver(InputEvent e)
    {
        Loop.Enqueue(e);
        return Loop.RunFrame(0) > 0;
    }
}
