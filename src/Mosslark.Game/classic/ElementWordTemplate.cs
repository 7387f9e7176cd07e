using Mosslark.Engine.Motion;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;

namespace Mosslark.Game.Classic;

/// <summary>The authored row of one word length: how many cells, how large, and how rows stack.</summary>
public sealed class ElementWordTemplate(int numberLetter, float cellSize, float cellGap, float rowGap)
{
    public int numberLetter { get; } = numberLetter;

    public float cellSize { get; } = cellSize;

    /// <summary>Distance from the top of one row to the top of the next.</summary>
    public float rowPitch => cellSize + rowGap;

    public float rowWidth => (numberLetter * cellSize) + ((numberLetter - 1) * cellGap);

    /// <summary>Creates row <paramref name="index"/> of <paramref name="board"/> as the last child of <paramref name="parent"/>, centred across it.</summary>
    public ElementWord Create(Node parent, int index, WordDailyController board)
    {
        var node = parent.CreateChild("Row" + index).SetRect((parent.Width - rowWidth) / 2, index * rowPitch, rowWidth, cellSize);
        node.AddComponent<AnimationTrigger>().Define(ElementWord.triggerShake, shaker => shaker.Shake(shaker.gameObject, MotionTimes.ShakeWidth, MotionTimes.ShakeSeconds));
        var row = node.AddComponent<ElementWord>();
        row.board = board;
        for (var i = 0; i < numberLetter; i++)
        {
            row.listElementFullText.Add(CreateCell(node, i, board));
        }
        return row;
    }

    private ElementFillText CreateCell(Node row, int index, WordDailyController board)
    {
        var node = row.CreateChild("Cell" + index).SetRect(index * (cellSize + cellGap), 0, cellSize, cellSize);
        var background = node.AddComponent<Image>();
        background.cornerRadius = cellSize * 0.1f;
        var letterNode = node.CreateChild("Letter").SetRect(0, 0, cellSize, cellSize);
        var letter = letterNode.AddComponent<Text>();
        letter.fontSize = cellSize * 0.56f;
        letter.color = ThemePalette.Texts[1];
        letterNode.SetActive(false);
        var cell = node.AddComponent<ElementFillText>();
        cell.imgBg = background;
        cell.txtLetter = letter;
        cell.Follow(board);
        return cell;
    }
}
