using Mosslark.Engine.Scene;

namespace Mosslark.Engine.Motion;

/// <summary>
/// The animations a component can declare on a node. The component owns what it declares: it runs
/// on the component's clock and is dropped when the component is hidden or destroyed. When the
/// player asks for less motion every animation has no delay and no length: the end state shows at once.
/// </summary>
public static class Animate
{
    /// <summary>Turns <paramref name="target"/> over after <paramref name="delay"/>; colours set now show once it is edge-on.</summary>
    public static Animation Flip(this Component owner, Node target, float delay, float duration) =>
        Start(new Animation(AnimationKind.Flip, owner, target, delay, duration));

    /// <summary>Swells by <paramref name="fraction"/> of its size and settles; a negative fraction dips.</summary>
    public static Animation Pop(this Component owner, Node target, float fraction, float duration, float delay = 0, bool gentle = false) =>
        Start(new Animation(AnimationKind.Pop, owner, target, delay, duration, fraction) { Gentle = gentle });

    public static Animation Shake(this Component owner, Node target, float width, float duration) =>
        Start(new Animation(AnimationKind.Shake, owner, target, 0, duration, width));

    public static Animation FadeIn(this Component owner, Node target, float duration, float delay = 0) =>
        Start(new Animation(AnimationKind.FadeIn, owner, target, delay, duration));

    public static Animation FadeOut(this Component owner, Node target, float duration, float delay = 0, Action? onEnd = null) =>
        Start(new Animation(AnimationKind.FadeOut, owner, target, delay, duration) { OnEnd = onEnd });

    /// <summary>Slides into place from (<paramref name="fromX"/>, <paramref name="fromY"/>) relative to it, in its parent's units.</summary>
    public static Animation MoveFrom(this Component owner, Node target, float fromX, float fromY, float duration) =>
        Start(new Animation(AnimationKind.Move, owner, target, 0, duration, 0, fromX, fromY));

    /// <summary>Slides into place from where <paramref name="from"/> is drawn now (its layout, not its motion).</summary>
    public static Animation MoveFrom(this Component owner, Node target, Node from, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        var to = Layout.Of(target);
        var start = Layout.Of(from);
        var units = target.Parent is { } parent ? Layout.Of(parent).Scale : 1f;
        return owner.MoveFrom(target, (start.CenterX - to.CenterX) / units, (start.CenterY - to.CenterY) / units, duration);
    }

    /// <summary>Grows (or shrinks) into its size from <paramref name="from"/> times it.</summary>
    public static Animation ScaleFrom(this Component owner, Node target, float from, float duration) =>
        Start(new Animation(AnimationKind.Scale, owner, target, 0, duration, from));

    /// <summary>Turns once about its vertical axis in <paramref name="seconds"/>, starting <paramref name="from"/> (a fraction) of the way round.</summary>
    public static Animation Turn(this Component owner, Node target, float seconds, float from = 0, Action? onEnd = null) =>
        Start(new Animation(AnimationKind.Turn, owner, target, 0, seconds, from) { OnEnd = onEnd });

    /// <summary>Keeps the look <paramref name="target"/> shows now for <paramref name="seconds"/>, whatever colours are set meanwhile.</summary>
    public static Animation HoldLook(this Component owner, Node target, float seconds) =>
        Start(new Animation(AnimationKind.Hold, owner, target, seconds, 0));

    /// <summary>A celebration over <paramref name="target"/>'s area for <paramref name="seconds"/>.</summary>
    public static Animation Celebrate(this Component owner, Node target, float seconds) =>
        Start(new Animation(AnimationKind.Celebrate, owner, target, 0, seconds));

    /// <summary>Drops an animation before its end, without its end call.</summary>
    public static void Stop(this Animation animation) => animation.Target.Runtime.animator.Stop(animation);

    private static Animation Start(Animation animation) => animation.Target.Runtime.animator.Start(animation);
}
