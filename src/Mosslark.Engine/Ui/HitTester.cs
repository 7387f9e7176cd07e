using Mosslark.Engine.Scene;

namespace Mosslark.Engine.Ui;

/// <summary>
/// What lies under a point of the canvas: the topmost shown control, unless a blocking surface is
/// above it, and the innermost scroll view. Scroll views clip what they hold to their own area.
/// </summary>
internal static class HitTester
{
    /// <summary>The topmost control under the point, or null when a blocking surface or nothing is there.</summary>
    public static Selectable? ControlAt(Node root, float x, float y)
    {
        var result = default(Selectable);
        Hit(root, x, y, root.Runtime.canvas.Root, ref result);
        return result;
    }

    /// <summary>The innermost vertical scroll view under the point, or null.</summary>
    public static ScrollView? ScrollViewAt(Node root, float x, float y)
    {
        var found = default(ScrollView);
        FindScrollView(root, x, y, root.Runtime.canvas.Root, ref found);
        return found;
    }

    private static bool Hit(Node node, float px, float py, Layout parent, ref Selectable? result)
    {
        if (!node.ActiveInHierarchy)
        {
            return false;
        }
        var layout = parent.Child(node);
        var clip = node.GetComponent<ScrollView>();
        if (clip != null && !layout.Contains(px, py))
        {
            return false;
        }
        var childLayout = clip != null ? layout.Scrolled(clip.scrollOffset) : layout;
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (Hit(node.Children[i], px, py, childLayout, ref result))
            {
                return true;
            }
        }
        if (!layout.Contains(px, py))
        {
            return false;
        }
        var selectable = node.GetComponent<Selectable>();
        if (selectable != null && selectable.isActiveAndEnabled)
        {
            result = selectable;
            return true;
        }
        var image = node.GetComponent<Image>();
        if (image is { raycastTarget: true, isActiveAndEnabled: true })
        {
            result = null;
            return true;
        }
        return false;
    }

    private static void FindScrollView(Node node, float px, float py, Layout parent, ref ScrollView? found)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }
        var layout = parent.Child(node);
        var view = node.GetComponent<ScrollView>();
        if (view != null)
        {
            if (!layout.Contains(px, py))
            {
                return;
            }
            if (view.vertical)
            {
                found = view;
            }
        }
        var childLayout = view != null ? layout.Scrolled(view.scrollOffset) : layout;
        foreach (var child in node.Children)
        {
            FindScrollView(child, px, py, childLayout, ref found);
        }
    }
}
