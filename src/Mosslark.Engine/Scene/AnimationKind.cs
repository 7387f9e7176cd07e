namespace Mosslark.Engine.Scene;

public enum AnimationKind
{
    /// <summary>Turns over about the horizontal axis; the node's old look shows until it is edge-on.</summary>
    Flip,

    /// <summary>Swells by a fraction of its size and settles back (a negative fraction dips).</summary>
    Pop,

    /// <summary>Shakes sideways, dying away.</summary>
    Shake,

    /// <summary>Fades in from transparent.</summary>
    FadeIn,

    /// <summary>Fades out to transparent.</summary>
    FadeOut,

    /// <summary>Slides into its place from an offset.</summary>
    Move,

    /// <summary>Grows or shrinks into its size from a scale.</summary>
    Scale,

    /// <summary>Keeps the node's old look without moving it.</summary>
    Hold,

    /// <summary>A celebration drawn over the node's area by the host.</summary>
    Celebrate,

    /// <summary>Turns once about the vertical axis, from a fraction of a turn: seen side on, it narrows to nothing and back.</summary>
    Turn,
}
