namespace Mosslark.Engine.Scene;

/// <summary>
/// The runtime's running animations: started by components, stepped once a frame (ending, letting
/// go of held looks, dropping those whose owner went away), and asked what the next frame must show.
/// </summary>
internal sealed class Animator(Runtime runtime)
{
    private readonly List<Animation> running = [];
    private readonly List<Animation> ended = [];

    public int Count => running.Count;

    public Animation Start(Animation animation)
    {
        if (!animation.Owner.IsEnabledAndActive || animation.Target.IsDestroyed)
        {
            // Like a delayed call, an animation of a hidden owner would be dropped before it ran.
            return animation;
        }
        var instant = runtime.ReduceMotion;
        animation.Begin(ClockOf(animation), instant);
        if (animation.HoldsLook && !instant)
        {
            animation.held = new HeldLooks(animation.Target, animation);
        }
        running.Add(animation);
        animation.Target.AddAnimation(animation);
        runtime.MarkChanged(animation.Target);
        return animation;
    }

    public void Stop(Animation animation)
    {
        var index = running.IndexOf(animation);
        if (index >= 0)
        {
            running.RemoveAt(index);
            Finish(animation);
        }
    }

    /// <summary>Ends what ran to its end (then calls the end calls), lets go of looks whose moment came, drops the orphaned.</summary>
    public void Step()
    {
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var animation = running[i];
            if (IsOrphaned(animation))
            {
                Finish(animation);
                continue;
            }
            var now = ClockOf(animation);
            if (animation.held != null && now >= animation.ReleasesAt)
            {
                animation.held.Release(animation);
                animation.held = null;
            }
            if (now >= animation.EndsAt)
            {
                Finish(animation);
                ended.Add(animation);
                continue;
            }
            running[kept++] = animation;
        }
        running.RemoveRange(kept, running.Count - kept);
        if (ended.Count == 0)
        {
            return;
        }
        foreach (var animation in ended)
        {
            animation.OnEnd?.Invoke();
        }
        ended.Clear();
    }

    /// <summary>How the node is drawn now, from its running animations.</summary>
    public Presentation Present(IReadOnlyList<Animation> animations)
    {
        var presentation = Presentation.Identity;
        for (var i = 0; i < animations.Count; i++)
        {
            var animation = animations[i];
            if (!IsOrphaned(animation))
            {
                presentation = animation.Apply(presentation, ClockOf(animation));
            }
        }
        return presentation;
    }

    /// <summary>What the motion on screen asks of the next frames: now (smooth or gentle), or in some seconds.</summary>
    public MotionDemand Demand()
    {
        var demand = MotionDemand.None;
        foreach (var animation in running)
        {
            if (IsOrphaned(animation) || !ClockRuns(animation))
            {
                continue;
            }
            var now = ClockOf(animation);
            if (now < animation.StartsAt)
            {
                demand = demand.In(animation.StartsAt - now);
            }
            else if (now >= animation.EndsAt)
            {
                // Over, to be ended at the next frame.
                demand = demand.In(0);
            }
            else if (animation.Moves)
            {
                demand = animation.Gentle ? demand.WithGentle() : demand.WithSmooth();
            }
            else
            {
                demand = demand.In(animation.EndsAt - now);
            }
            if (animation.held != null)
            {
                demand = demand.In(animation.ReleasesAt - now);
            }
        }
        return demand;
    }

    /// <summary>Whether an animation, running or due, moves something drawn before <paramref name="node"/>: beneath it, or holding it.</summary>
    public bool MovesBefore(Node node)
    {
        foreach (var animation in running)
        {
            if (!IsOrphaned(animation) && DrawOrder.IsDrawnBefore(animation.Target, node))
            {
                return true;
            }
        }
        return false;
    }

    private static bool IsOrphaned(Animation animation) =>
        animation.Owner.lifetimeEpoch != animation.ownerEpoch || animation.Owner.IsDestroyed || animation.Target.IsDestroyed;

    private void Finish(Animation animation)
    {
        animation.IsActive = false;
        animation.held?.Release(animation);
        animation.held = null;
        animation.Target.RemoveAnimation(animation);
        runtime.MarkChanged(animation.Target);
    }

    private double ClockOf(Animation animation) => runtime.Clocks.Now(animation.Owner.RunsOnRealTime);

    private bool ClockRuns(Animation animation) => runtime.Clocks.Runs(animation.Owner.RunsOnRealTime);
}
