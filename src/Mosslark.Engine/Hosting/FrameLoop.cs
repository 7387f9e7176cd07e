using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Engine.Hosting;

/// <summary>
/// Runs a runtime in a window in real time. Each frame the runtime's clocks reach the present first,
/// then the input that arrived since the last frame is handled (so whatever it starts counts from
/// it), then the frame is drawn if anything on screen changed or moves, then ended. Between frames
/// the loop sleeps until the runtime's next need — a delayed call, a countdown's next second, an
/// animation's start or next frame — or the next look at the window for input.
/// </summary>
public sealed class FrameLoop(Runtime runtime, IFrameWindow window)
{
    public const double FrameSeconds = 1.0 / 60;

    /// <summary>The frame period of motion that reads well slowly (a gentle pulse), when nothing else moves.</summary>
    public const double GentleFrameSeconds = 1.0 / 15;

    /// <summary>The most game time one frame moves on by: a stalled loop loses the rest rather than charging it to the player.</summary>
    public const float MaxFrameDelta = (float)(6 * FrameSeconds);

    /// <summary>How often the loop looks at the window for input; also the worst input delay.</summary>
    public const double InputSlice = 0.016;

    private const double PausedSlice = 0.05;

    private readonly Queue<InputEvent> input = new();
    private bool started;
    private bool redraw;
    private bool repainted;
    private long drawnVersion = -1;
    private double lastTickAt;
    private double lastPresentAt = double.NegativeInfinity;
    private double? unfocusedSince;
    private bool windowAway;

    /// <summary>
    /// Seconds out of focus after which the game counts as away and pauses, as minimising pauses it
    /// at once; null never pauses for focus alone. A quick look at another window is no pause: game
    /// time runs on, and no return to the game is counted.
    /// </summary>
    public double? UnfocusedPauseSeconds { get; init; } = 5;

    /// <summary>Frames run (ticks of the runtime) since the loop started.</summary>
    public long Frames { get; private set; }

    /// <summary>Queues input as if it arrived with the next poll.</summary>
    public void Enqueue(InputEvent e) => input.Enqueue(e);

    /// <summary>Draws the next frame whatever changed.</summary>
    public void RequestDraw() => redraw = true;

    /// <summary>Sleeps until the next frame is due, reads the window, and runs the frame.</summary>
    public void Step()
    {
        var wait = SecondsUntilNextFrame();
        if (wait > 0)
        {
            window.Wait(wait);
        }
        RunFrame();
    }

    /// <summary>
    /// Reads the window and runs one frame now: with the real time since the last one, or exactly
    /// <paramref name="seconds"/>. Returns how many of the frame's input events something took.
    /// </summary>
    public int RunFrame(double? seconds = null)
    {
        Poll();
        var now = window.Now;
        var real = seconds ?? (started ? now - lastTickAt : 0);
        lastTickAt = now;
        started = true;
        runtime.Tick(seconds is null ? Math.Min((float)real, MaxFrameDelta) : (float)real, (float)real);
        var taken = Dispatch();
        // What the input changed is laid out before the frame decides whether it has anything new to show.
        runtime.EnsureLayout();
        if (!window.IsMinimized && NeedsDraw(now))
        {
            Present(now);
        }
        runtime.EndFrame();
        Frames++;
        return taken;
    }

    /// <summary>
    /// How long the loop may sleep: until the next look at the window for input, the runtime's next
    /// need, or the next frame of running motion — at the full rate, or the gentle one when only a
    /// gentle pulse moves.
    /// </summary>
    public double SecondsUntilNextFrame()
    {
        if (!started || input.Count > 0 || (redraw && !window.IsMinimized))
        {
            return 0;
        }
        var next = lastTickAt + (runtime.IsPaused ? PausedSlice : InputSlice);
        next = Math.Min(next, lastTickAt + runtime.SecondsUntilNextWork());
        if (!window.IsMinimized)
        {
            var motion = runtime.Motion;
            if (runtime.Version != drawnVersion || motion.Smooth || window.NeedsRepaint)
            {
                next = Math.Min(next, lastPresentAt + FrameSeconds);
            }
            else if (motion.Gentle)
            {
                next = Math.Min(next, lastPresentAt + GentleFrameSeconds);
            }
        }
        return next - window.Now;
    }

    /// <summary>
    /// Whether this frame shows anything new: the tree changed (an animation that ended changes it, so
    /// its end state is shown), motion runs (the gentle kind at its own rate), or the window asks for
    /// it, and once more after it stopped asking.
    /// </summary>
    private bool NeedsDraw(double now)
    {
        if (redraw || runtime.Version != drawnVersion || repainted || window.NeedsRepaint)
        {
            return true;
        }
        var motion = runtime.Motion;
        return motion.Smooth || (motion.Gentle && now - lastPresentAt >= GentleFrameSeconds - 0.002);
    }

    private void Present(double now)
    {
        redraw = false;
        repainted = window.NeedsRepaint;
        lastPresentAt = now;
        drawnVersion = runtime.Version;
        window.Present();
    }

    /// <summary>
    /// Reads the window, and follows its state as it changes: paused while minimised, or once out of
    /// focus for a while; a pause set on the runtime directly stands until the window's state changes.
    /// </summary>
    private void Poll()
    {
        window.Poll(input);
        var now = window.Now;
        if (window.IsFocused)
        {
            unfocusedSince = null;
        }
        else
        {
            unfocusedSince ??= now;
        }
        var away = window.IsMinimized || (UnfocusedPauseSeconds is { } grace && now - unfocusedSince >= grace);
        if (away != windowAway)
        {
            windowAway = away;
            runtime.SetPaused(away);
            redraw = true;
        }
    }

    private int Dispatch()
    {
        var taken = 0;
        while (input.TryDequeue(out var e))
        {
            if (runtime.Handle(e))
            {
                taken++;
            }
        }
        return taken;
    }
}
