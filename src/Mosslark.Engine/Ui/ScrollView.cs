namespace Mosslark.Engine.Ui;

/// <summary>Clips its children to its rectangle and, when vertical scrolling is on, lets them scroll.</summary>
public sealed class ScrollView : Widget
{
    private float offset;

    public bool vertical = true;

    /// <summary>How far the children are scrolled up, in the node's units.</summary>
    public float scrollOffset { get => offset; set => Set(ref offset, Math.Clamp(value, 0, MaxOffset)); }

    public float MaxOffset
    {
        get
        {
            var bottom = 0f;
            foreach (var child in gameObject.Children)
            {
                if (child.ActiveSelf)
                {
                    bottom = Math.Max(bottom, ContentBottom(child, 0));
                }
            }
            return Math.Max(0, bottom - gameObject.Height);
        }
    }

    private static float ContentBottom(Scene.Node node, float top)
    {
        var bottom = top + node.Y + node.Height;
        foreach (var child in node.Children)
        {
            if (child.ActiveSelf)
            {
                bottom = Math.Max(bottom, ContentBottom(child, top + node.Y));
            }
        }
        return bottom;
    }

    public void ScrollBy(float delta)
    {
        if (vertical)
        {
            scrollOffset = offset + delta;
        }
    }
}
