using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;

namespace Mosslark.Game.Classic;

/// <summary>
/// The board: a scaled layout holding a view in which the rows of the current word length stack,
/// centred while they fit. In portrait it takes a set height; on a landscape canvas it is as large
/// as its rows, and the screen grows it to fit.
/// </summary>
public static class GameBoardBuilder
{
    public const float Height = 660f;
    public const int Rows = 6;

    public static BoardRows Build(Node column)
    {
        ArgumentNullException.ThrowIfNull(column);
        static void Hug(Node n) => n.Sized(Extent.Auto, Extent.Auto);
        var slot = column.CreateChild("BoardSlot").Sized(Extent.Fill, Height).Stack().InLandscape(Hug);
        var board = slot.CreateChild("Board").Fill().Stack().InLandscape(Hug);
        var viewNode = board.CreateChild("BoardView").Fill().Column().Justify(Align.Center).InLandscape(Hug);
        var view = viewNode.AddComponent<ScrollView>();
        // The rows are not scrolled by hand; the board keeps the row being typed in sight.
        view.vertical = false;
        var rows = viewNode.CreateChild("Rows").Column();
        // Four to seven cells; seven still fit the portrait canvas's width before the board is scaled down.
        ElementWordTemplate[] templates =
        [
            new ElementWordTemplate(4, cellSize: 96, cellGap: 10, rowGap: 10),
            new ElementWordTemplate(5, cellSize: 88, cellGap: 9, rowGap: 10),
            new ElementWordTemplate(6, cellSize: 74, cellGap: 8, rowGap: 9),
            new ElementWordTemplate(7, cellSize: 64, cellGap: 7, rowGap: 8),
        ];
        return new BoardRows(board, view, rows, templates, Rows);
    }
}
