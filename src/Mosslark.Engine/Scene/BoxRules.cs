namespace Mosslark.Engine.Scene;

/// <summary>
/// One canvas form's rules for a node: how its parent sizes and places it, and how it places its
/// own children. Sizes are in the node's own units; its scale shrinks or grows the room it takes.
/// </summary>
public sealed class BoxRules
{
    public Extent width { get; set; }

    public Extent height { get; set; }

    public float maxWidth { get; set; } = float.PositiveInfinity;

    public float maxHeight { get; set; } = float.PositiveInfinity;

    /// <summary>Room kept around the node, in its parent's units.</summary>
    public Insets margin { get; set; }

    /// <summary>Where the node sits across its parent's flow, or anywhere in a stack; unset, as its parent says.</summary>
    public Align? alignX { get; set; }

    public Align? alignY { get; set; }

    public Arrangement arrangement { get; set; }

    /// <summary>Between two children along the flow.</summary>
    public float gap { get; set; }

    public Insets padding { get; set; }

    /// <summary>Where the children sit along the flow (in a stack or a fit: horizontally) when they leave room.</summary>
    public Align justify { get; set; }

    /// <summary>Where the children sit across the flow (in a stack or a fit: vertically).</summary>
    public Align align { get; set; } = Align.Center;

    /// <summary>The most a fit scales its children up.</summary>
    public float maxScale { get; set; } = float.PositiveInfinity;

    /// <summary>
    /// The window pixels a unit of a fit's children keeps: they grow past <see cref="maxScale"/> to
    /// reach it, and where they are then too tall for the fit they stay so and reach past its foot;
    /// NaN keeps no size. It is reckoned for a fit drawn at the canvas's own scale, as a panel's
    /// layer over the whole canvas is.
    /// </summary>
    public float keptPixels { get; set; } = float.NaN;

    /// <summary>The scale the node itself is drawn at, everything in it with it; NaN leaves the node's scale as it is.</summary>
    public float scale { get; set; } = float.NaN;

    /// <summary>
    /// The window pixels a unit of a scaled node keeps: its scale grows past <see cref="scale"/> to
    /// reach them; NaN keeps no size. It is reckoned for a node whose parents are drawn at the
    /// canvas's own scale, as a bar across the screen is.
    /// </summary>
    public float scaleKeptPixels { get; set; } = float.NaN;

    public BoxRules Copy() => (BoxRules)MemberwiseClone();
}
