namespace Mosslark.Engine.Scene;

/// <summary>How a node places its shown children.</summary>
public enum Arrangement
{
    /// <summary>It does not: its children keep the rectangles they were given.</summary>
    None,

    /// <summary>One after another from left to right, a gap apart.</summary>
    Row,

    /// <summary>One under another from top to bottom, a gap apart.</summary>
    Column,

    /// <summary>Over one another, each placed in the whole inner area.</summary>
    Stack,

    /// <summary>Each child at its natural size, scaled uniformly to fit the inner area.</summary>
    Fit,
}
