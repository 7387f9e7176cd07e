namespace Mosslark.Engine.Scene;

/// <summary>
/// One animation a component declared on a node. It runs on its owner's clock (game time, or real
/// time for components that run on it), waits <see cref="Delay"/> seconds, moves for
/// <see cref="Duration"/> seconds and is dropped, without its end call, as soon as its owner is
/// hidden or destroyed — like the owner's delayed calls.
/// </summary>
public sealed class Animation
{
    internal Animation(AnimationKind kind, Component owner, Node target, float delay, float duration, float amount = 0, float x = 0, float y = 0)
    {
        Kind = kind;
        Owner = owner;
        Target = target;
        Delay = Math.Max(0, delay);
        Duration = Math.Max(0, duration);
        Amount = amount;
        X = x;
        Y = y;
    }

    public AnimationKind Kind { get; }

    public Component Owner { get; }

    public Node Target { get; }

    public float Delay { get; private set; }

    public float Duration { get; private set; }

    /// <summary>The kind's size: the fraction of a pop, the width of a shake, the scale grown from, the part of a turn already made.</summary>
    public float Amount { get; }

    /// <summary>Where a move starts, relative to the node's place, in its parent's units.</summary>
    public float X { get; }

    public float Y { get; }

    /// <summary>Reads well at a low frame rate (a slow pulse); hosts may draw it less often.</summary>
    public bool Gentle { get; init; }

    /// <summary>Called once when the animation has run to its end; never when it is dropped.</summary>
    public Action? OnEnd { get; init; }

    /// <summary>On the owner's clock: when the motion begins (after the delay).</summary>
    public double StartsAt { get; private set; }

    public double EndsAt => StartsAt + Duration;

    /// <summary>Whether the animation is still to run or running, neither finished nor dropped.</summary>
    public bool IsActive { get; internal set; }

    internal int ownerEpoch;

    internal HeldLooks? held;

    /// <summary>When the old look gives way to the new one: a flip's edge-on moment, a hold's end.</summary>
    internal double ReleasesAt => Kind == AnimationKind.Flip ? StartsAt + (Duration / 2) : EndsAt;

    internal bool HoldsLook => Kind is AnimationKind.Flip or AnimationKind.Hold;

    /// <summary>Changes the picture every frame while running; a hold only waits for its end.</summary>
    internal bool Moves => Kind != AnimationKind.Hold;

    internal void Begin(double now, bool instant)
    {
        if (instant)
        {
            Delay = 0;
            Duration = 0;
        }
        StartsAt = now + Delay;
        ownerEpoch = Owner.lifetimeEpoch;
        IsActive = true;
    }

    /// <summary>0 before the motion begins, 1 at its end.</summary>
    public float Progress(double now) => Duration <= 0 ? (now >= StartsAt ? 1f : 0f) : (float)Math.Clamp((now - StartsAt) / Duration, 0, 1);

    internal Presentation Apply(Presentation p, double now)
    {
        var t = Progress(now);
        var eased = 1 - ((1 - t) * (1 - t));
        return Kind switch
        {
            AnimationKind.Flip => now < StartsAt ? p : p.Scaled(1, MathF.Max(0.02f, MathF.Abs(MathF.Cos(t * MathF.PI)))),
            AnimationKind.Pop => p.Scaled(1 + (Amount * MathF.Sin(t * MathF.PI)), 1 + (Amount * MathF.Sin(t * MathF.PI))),
            AnimationKind.Shake => p.Moved(Amount * MathF.Sin(t * MathF.PI * 8) * (1 - t), 0),
            AnimationKind.FadeIn => p.Faded(eased),
            AnimationKind.FadeOut => p.Faded(1 - t),
            AnimationKind.Move => p.Moved(X * (1 - eased), Y * (1 - eased)),
            AnimationKind.Scale => p.Scaled(Amount + ((1 - Amount) * eased), Amount + ((1 - Amount) * eased)),
            AnimationKind.Turn => p.Scaled(MathF.Abs(MathF.Cos((Amount + t) * MathF.Tau)), 1),
            _ => p,
        };
    }
}
