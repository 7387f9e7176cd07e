using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Game.Classic;

/// <summary>Where the rows of a board stand in its view: centred while they fit, and the row being typed kept in sight once they do not.</summary>
public static class BoardScroll
{
    public static void CentreRows(Node? rows, ScrollView? view, ElementWordTemplate template, int count)
    {
        if (rows == null)
        {
            return;
        }
        var height = (count * template.rowPitch) - (template.rowPitch - template.cellSize);
        var viewHeight = view?.gameObject.Height ?? height;
        rows.Y = Math.Max(0, (viewHeight - height) / 2);
    }

    // A board grown past its view keeps the row being typed in sight, scrolling or not.
    public static void ShowRow(Node? rows, ScrollView? view, ElementWord row)
    {
        if (view == null || rows == null)
        {
            return;
        }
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
