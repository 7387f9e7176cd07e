namespace Mosslark.Engine.Scene;

/// <summary>
/// Delayed calls, each due on its owner's clock, and end-of-frame calls. A call belongs to the
/// component that asked for it: once that component is hidden or destroyed the call is dropped.
/// </summary>
internal sealed class Timers(Clocks clocks)
{
    private readonly List<ScheduledCall> delayed = [];
    private readonly List<ScheduledCall> endOfFrame = [];
    private long lastId;

    public bool EndOfFrameWaiting => endOfFrame.Count > 0;

    public TimerHandle Schedule(Component owner, double seconds, Action action)
    {
        if (!owner.IsEnabledAndActive)
        {
            // A hidden component cannot start a timer: it would never be allowed to run.
            return TimerHandle.None;
        }
        var real = owner.RunsOnRealTime;
        delayed.Add(new ScheduledCall(++lastId, owner, owner.lifetimeEpoch, clocks.Now(real) + seconds, action, real));
        return new TimerHandle(lastId);
    }

    public void ScheduleEndOfFrame(Component owner, Action action)
    {
        if (owner.IsEnabledAndActive)
        {
            endOfFrame.Add(new ScheduledCall(++lastId, owner, owner.lifetimeEpoch, 0, action, false));
        }
    }

    public void Cancel(TimerHandle handle)
    {
        if (handle.IsNone)
        {
            return;
        }
        var index = delayed.FindIndex(t => t.Id == handle.Id);
        if (index >= 0)
        {
            delayed.RemoveAt(index);
        }
    }

    public bool IsScheduled(TimerHandle handle) => !handle.IsNone && delayed.Exists(t => t.Id == handle.Id && !t.OwnerWentAway);

    /// <summary>Seconds until the next delayed call on a running clock falls due; infinite when none.</summary>
    public double UntilNextDue()
    {
        var wait = double.PositiveInfinity;
        foreach (var call in delayed)
        {
            if (!call.OwnerWentAway && clocks.Runs(call.RealTime))
            {
                wait = Math.Min(wait, call.Due - clocks.Now(call.RealTime));
            }
        }
        return wait;
    }

    public void RunDue() => Run(delayed, all: false);

    public void RunEndOfFrame() => Run(endOfFrame, all: true);

    public void Clear()
    {
        delayed.Clear();
        endOfFrame.Clear();
    }

    /// <summary>Runs the calls due on their clocks (<paramref name="all"/>: every one), dropping those whose owner went away.</summary>
    private void Run(List<ScheduledCall> calls, bool all)
    {
        var count = calls.Count;
        var due = 0;
        for (var i = 0; i < count; i++)
        {
            if (IsReady(calls[i], all))
            {
                due++;
            }
        }
        if (due == 0)
        {
            return;
        }
        // Take the due calls out first: a call may schedule or cancel others.
        var ready = new ScheduledCall[due];
        var n = 0;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var call = calls[i];
            if (IsReady(call, all))
            {
                ready[n++] = call;
            }
            else
            {
                calls[kept++] = call;
            }
        }
        calls.RemoveRange(kept, count - kept);
        foreach (var call in ready)
        {
            if (!call.OwnerWentAway && !call.Owner.IsDestroyed)
            {
                call.Action();
            }
        }
    }

    private bool IsReady(in ScheduledCall call, bool all) =>
        all || call.OwnerWentAway || (clocks.Runs(call.RealTime) && call.Due <= clocks.Now(call.RealTime));
}
