using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Game.Classic;

/// <summary>A board grown past its view keeps the row being typed in sight, scrolling or not.</summary>
public static class BoardScroll
{
    public static void ShowRow(Node? rows, ScrollView? view, ElementWord row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (view == null || rows == null)
        {
            return;
        }
        // A row added this frame has its place once the layout has caught up with it.
        view.runtime.EnsureLayout();
        var viewHeight = view.gameObject.Height;
        var top = rows.Y + row.gameObject.Y;
        var bottom = top + row.gameObject.Height;
        var offset = view.scrollOffset;
        if (bottom > offset + viewHeight)
        {
            view.scrollOffset = bottom - viewHeight;
        }
        else if (top < offset)
        {
            view.scrollOffset = top;
        }
    }
}
