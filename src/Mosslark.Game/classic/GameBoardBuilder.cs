using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Game.Classic;

/// <summary>The board: a scaled layout holding a view in which the rows of the current word length stack.</summary>
public static class GameBoardBuilder
{
    public const float Top = 118f;
    public const float Height = 660f;
    public const int Rows = 6;

    public static void Build(Node screen, WordDailyController controller)
    {
        var board = screen.CreateChild("Board").SetRect(0, Top, Layout.CanvasWidth, Height);
        var viewNode = board.CreateChild("BoardView").SetRect(0, 0, Layout.CanvasWidth, Height);
        var view = viewNode.AddComponent<ScrollView>();
        // No height of its own: the view measures its content by the rows inside.
        var rows = viewNode.CreateChild("Rows").SetRect(0, 0, Layout.CanvasWidth, 0);
        controller.transParentLayoutWord = board;
        controller.scrollRectFillWord = view;
        controller.objParentLineWord = rows;
        controller.numberLineWord = Rows;
        // Four to seven cells; seven still fit the canvas width before the board is scaled down.
        controller.templateElementWords =
        [
            new ElementWordTemplate(4, 96, 10, 10),
            new ElementWordTemplate(5, 88, 9, 10),
            new ElementWordTemplate(6, 74, 8, 9),
            new ElementWordTemplate(7, 64, 7, 8),
        ];
    }
}
