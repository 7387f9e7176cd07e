namespace Mosslark.Engine.Scene;

/// <summary>
/// Where a node lands on the canvas: its top-left corner, size and the scale its children inherit.
/// Nodes are laid out in their parent's units; a node's own scale works about its centre.
/// </summary>
public readonly record struct Layout(float X, float Y, float Width, float Height, float Scale)
{
    /// <summary>The portrait canvas: the phone-shaped column every screen is first laid out on. A landscape canvas is as tall.</summary>
    public const float CanvasWidth = 540f;

    public const float CanvasHeight = 1080f;

    public Layout Child(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var left = X + (node.X * Scale);
        var top = Y + (node.Y * Scale);
        var w = node.Width * Scale;
        var h = node.Height * Scale;
        var s = node.Scale;
        if (s != 1f)
        {
            left += w * (1 - s) / 2;
            top += h * (1 - s) / 2;
            w *= s;
            h *= s;
        }
        return new Layout(left, top, w, h, Scale * s);
    }

    public Layout Scrolled(float offset) => this with { Y = Y - (offset * Scale) };

    public bool Contains(float px, float py) => px >= X && py >= Y && px < X + Width && py < Y + Height;

    public float CenterX => X + (Width / 2);

    public float CenterY => Y + (Height / 2);

    /// <summary>The canvas layout of a node, walking up its parents, with the layout brought up to date first.</summary>
    public static Layout Of(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        node.Runtime.EnsureLayout();
        return Walk(node);
    }

    private static Layout Walk(Node node)
    {
        if (node.Parent == null)
        {
            return node.Runtime.canvas.Root.Child(node);
        }
        var parent = Walk(node.Parent);
        var view = node.Parent.GetComponent<IScrollsChildren>();
        return (view != null ? parent.Scrolled(view.scrollOffset) : parent).Child(node);
    }
}
