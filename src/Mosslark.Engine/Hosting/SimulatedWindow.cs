using Mosslark.Engine.Input;
using Mosslark.Engine.Platform;

namespace Mosslark.Engine.Hosting;

/// <summary>
/// A window for running the <see cref="FrameLoop"/> without one, as tests and benchmarks do: its
/// clock (and the game's wall clock with it) moves only while the loop sleeps, input arrives at the
/// moments it is scheduled for, and each frame shown is counted and can be looked at.
/// </summary>
public sealed class SimulatedWindow(ManualClock? wallClock = null) : IFrameWindow
{
    private readonly List<(double At, InputEvent Event)> scheduled = [];

    public double Now { get; private set; }

    public bool IsMinimized { get; set; }

    public bool IsFocused { get; set; } = true;

    public bool NeedsRepaint => false;

    /// <summary>When each frame was shown.</summary>
    public List<double> Presented { get; } = [];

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
        Advance(until - Now);
    }

    public void Poll(Queue<InputEvent> input)
    {
        for (var i = 0; i < scheduled.Count; i++)
        {
            if (scheduled[i].At <= Now)
            {
                input.Enqueue(scheduled[i].Event);
                scheduled.RemoveAt(i--);
            }
        }
    }

    /// <summary>Time passes outside the loop's sleep, as in a frame that stalls.</summary>
    public void Stall(double seconds) => Advance(seconds);

    public void Present()
    {
        Presented.Add(Now);
        OnPresent?.Invoke();
    }

    private void Advance(double seconds)
    {
        Now += seconds;
        wallClock?.Advance(TimeSpan.FromSeconds(seconds));
    }
}
