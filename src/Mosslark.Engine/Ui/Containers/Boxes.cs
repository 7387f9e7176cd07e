using Mosslark.Engine.Scene;

namespace Mosslark.Engine.Ui.Containers;

/// <summary>
/// Sets a node's layout rules, for both canvas forms or, inside <see cref="InLandscape"/>, for the
/// landscape one alone. Each returns the node, so a builder says what a node is in one line.
/// </summary>
public static class Boxes
{
    public static Node Row(this Node node, float gap = 0) => Edit(node, r => (r.arrangement, r.gap) = (Arrangement.Row, gap));

    public static Node Column(this Node node, float gap = 0) => Edit(node, r => (r.arrangement, r.gap) = (Arrangement.Column, gap));

    public static Node Stack(this Node node) => Edit(node, r => r.arrangement = Arrangement.Stack);

    /// <summary>
    /// Scales each child uniformly, up to <paramref name="maxScale"/>, to fit the node's inner area.
    /// With <paramref name="keptPixels"/>, a unit of the child is drawn at least that many window
    /// pixels large: it grows past the largest scale to it, and in a window too low for it at that
    /// size it fits the width alone and reaches past the node's foot (a scroll view on the node
    /// lets it be scrolled there).
    /// </summary>
    public static Node Fit(this Node node, float maxScale = float.PositiveInfinity, float keptPixels = float.NaN) =>
        Edit(node, r => (r.arrangement, r.maxScale, r.keptPixels) = (Arrangement.Fit, maxScale, keptPixels));

    public static Node Sized(this Node node, Extent width, Extent height) => Edit(node, r => (r.width, r.height) = (width, height));

    public static Node Wide(this Node node, Extent width) => Edit(node, r => r.width = width);

    public static Node Tall(this Node node, Extent height) => Edit(node, r => r.height = height);

    public static Node Fill(this Node node) => node.Sized(Extent.Fill, Extent.Fill);

    public static Node FillWidth(this Node node) => node.Wide(Extent.Fill);

    public static Node FillHeight(this Node node) => node.Tall(Extent.Fill);

    public static Node MaxWidth(this Node node, float units) => Edit(node, r => r.maxWidth = units);

    public static Node MaxHeight(this Node node, float units) => Edit(node, r => r.maxHeight = units);

    /// <summary>
    /// Draws the node and all in it at <paramref name="scale"/>, in the room its parent gives it:
    /// set once for both forms, and again inside <see cref="InLandscape"/>, it enlarges a bar of
    /// controls on the landscape canvas alone.
    /// </summary>
    /// <param name="keptPixels">When given, the scale grows past <paramref name="scale"/> far enough that a unit is drawn at least that many window pixels large.</param>
    public static Node Scaled(this Node node, float scale, float keptPixels = float.NaN) =>
        Edit(node, r => (r.scale, r.scaleKeptPixels) = (scale, keptPixels));

    public static Node Gap(this Node node, float units) => Edit(node, r => r.gap = units);

    public static Node Pad(this Node node, float all) => node.Pad(Insets.All(all));

    public static Node Pad(this Node node, float horizontal, float vertical) => node.Pad(Insets.Symmetric(horizontal, vertical));

    public static Node Pad(this Node node, Insets padding) => Edit(node, r => r.padding = padding);

    public static Node Margin(this Node node, Insets margin) => Edit(node, r => r.margin = margin);

    /// <summary>Where the children sit along the flow; in a stack or a fit, horizontally.</summary>
    public static Node Justify(this Node node, Align justify) => Edit(node, r => r.justify = justify);

    /// <summary>Where the children sit across the flow; in a stack or a fit, vertically.</summary>
    public static Node AlignItems(this Node node, Align align) => Edit(node, r => r.align = align);

    /// <summary>Where this node sits in the room its parent gives it, whatever the parent says for its children.</summary>
    public static Node Place(this Node node, Align? x = null, Align? y = null) => Edit(node, r => (r.alignX, r.alignY) = (x ?? r.alignX, y ?? r.alignY));

    /// <summary>Rules that hold on the landscape canvas only, over the ones set so far.</summary>
    public static Node InLandscape(this Node node, Action<Node> rules)
    {
        node.Box.EditLandscape(() => rules(node));
        node.runtime.InvalidateLayout();
        return node;
    }

    private static Node Edit(Node node, Action<BoxRules> change)
    {
        node.Box.Edit(change);
        node.runtime.InvalidateLayout();
        return node;
    }
}
