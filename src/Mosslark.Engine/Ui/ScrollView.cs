using Mosslark.Engine.Scene;

namespace Mosslark.Engine.Ui;

/// <summary>Clips its children to its rectangle and, when vertical scrolling is on, lets them scroll.</summary>
public sealed class ScrollView : Widget, IScrollsChildren
{
    private float offset;

    public bool vertical { get; set; } = true;

    /// <summary>
    /// How far the children are scrolled up, in the node's units; never past their foot, even when
    /// they were laid out again smaller since they were scrolled (a window made taller).
    /// </summary>
    public float scrollOffset { get => offset > 0 ? Math.Min(offset, MaxOffset) : 0; set => Set(ref offset, Math.Clamp(value, 0, MaxOffset)); }

    public float MaxOffset
    {
        get
        {
            var inside = new Layout(0, 0, gameObject.Width, gameObject.Height, 1f);
            var bottom = 0f;
            foreach (var child in gameObject.Children)
            {
                if (child.ActiveSelf)
                {
                    bottom = Math.Max(bottom, ContentBottom(child, inside));
                }
            }
            return Math.Max(0, bottom - gameObject.Height);
        }
    }

    /// <summary>The lowest edge drawn by the node or anything in it, scaled as drawn, in the view's units.</summary>
    private static float ContentBottom(Node node, Layout parent)
    {
        var own = parent.Child(node);
        var bottom = own.Y + own.Height;
        foreach (var child in node.Children)
        {
            if (child.ActiveSelf)
            {
                bottom = Math.Max(bottom, ContentBottom(child, own));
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
