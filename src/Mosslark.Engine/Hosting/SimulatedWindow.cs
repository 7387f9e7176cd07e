using Mosslark.Engine.Input;
using Mosslark.Engine.Platform;

namespace Mosslark.Engine.Hosting;

/// <summary>
/// A window for running the <see cref="FrameLoop"/> without one, as the headless host, tests and
/// benchmarks do: its clock (and the game's wall clock with it) moves only while the loop sleeps or
/// when time is made to pass, input arrives at the moments it is scheduled for, and each frame shown
/// is counted and can be looked at.
/// </summary>
public sealed class SimulatedWindow(ManualClock? wallClock = null) : IFrameWindow
{
    private readonly List<(double At, InputEvent Event)> scheduled = [];

    public double Now { get; private set; }

    public bool IsMinimized { get; set; }

    public bool IsFocused { get; set; } = true;

    /// <summary>Stands for a window that must be drawn again though nothing in the tree changed (a resize, a canvas effect).</summary>
    public bool NeedsRepaint { get; set; }

    /// <summary>Frames shown since the window was made.</summary>
    public int FramesPresented { get; private set; }

    /// <summary>Called as each frame is shown, to look at what it shows.</summary>
    public Action? OnPresent { get; set; }

    /// <summary>Input that arrives <paramref name="afterSeconds"/> from now.</summary>
    public void Schedule(InputEvent e, double afterSeconds = 0) => scheduled.Add((Now + afterSeconds, e));

    /// <summary>Sleeps as asked, or until the next scheduled input arrives.</summary>
    public void Wait(double seconds)
    {
        var until = Now + seconds;
        foreach (var (at, _) in scheduled)
        {
            until = Math.Min(until, Math.Max(Now, at));
        }
        Stall(until - Now);
    }

    public void Poll(Queue<InputEvent> input)
    {
        ArgumentNullException.ThrowIfNull(input);
        for (var i = 0; i < scheduled.Count; i++)
        {
            if (scheduled[i].At <= Now)
            {
                input.Enqueue(scheduled[i].Event);
                scheduled.RemoveAt(i--);
            }
        }
    }

    /// <summary>Time passes outside the loop's sleep: a frame that stalls, or a host stepping time by hand.</summary>
    public void Stall(double seconds)
    {
        Now += seconds;
        wallClock?.Advance(TimeSpan.FromSeconds(seconds));
    }

    public void Present()
    {
        FramesPresented++;
        OnPresent?.Invoke();
    }
}
