/*
 * Builds a board row as a node carrying the shake trigger and an ElementWord, with one square
 * child per letter that holds a background, a hidden ghost text and a hidden letter text.
 * BoardView.AddRow picks the template by word length and calls Create, which runs CreateCell for
 * each position. AddRow must then call Init on the row: until that sets ElementWord.numberLetter,
 * it is 0 and typed letters are ignored.
 */
using Mosslark.Engine.Motion;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Classic;

/// <summary>The authored row of one word length: how many cells, how large, and how far apart rows stack.</summary>
public sealed class ElementWordTemplate(int numberLetter, float cellSize, float cellGap, float rowGap)
{
    public int numberLetter { get; } = numberLetter;

    public float cellSize { get; } = cellSize;

    /// <summary>Creates row <paramref name="index"/> of <paramref name="board"/> as the last of the rows <paramref name="rows"/> stacks.</summary>
    public ElementWord Create(Node rows, int index, WordDailyController board)
    {
        ArgumentNullException.ThrowIfNull(rows);
        ArgumentNullException.ThrowIfNull(board);
        rows.Gap(rowGap);
        var node = rows.CreateChild("Row" + index).Row(cellGap);
        node.AddComponent<AnimationTrigger>().Define(ElementWord.triggerShake, shaker => shaker.Shake(shaker.gameObject, MotionTimes.ShakeWidth, MotionTimes.ShakeSeconds));
        var row = node.AddComponent<ElementWord>();
        for (var i = 0; i < numberLetter; i++)
        {
            // Added left to right, because a cell's index in this list is its letter's position in
            // the target and in the saved hint positions.
            row.listElementFullText.Add(CreateCell(node, i, board));
        }
        return row;
    }

    private ElementFillText CreateCell(Node row, int index, WordDailyController board)
    {
        var node = row.CreateChild("Cell" + index).Sized(cellSize, cellSize).Stack();
        var background = node.AddComponent<Image>();
        background.cornerRadius = cellSize * 0.1f;
        var ghostNode = node.CreateChild("Ghost").Fill();
        var ghost = ghostNode.AddComponent<Text>();
        ghost.fontSize = cellSize * TextStyles.CellLetter;
        ghostNode.SetActive(false);
        var letterNode = node.CreateChild("Letter").Fill();
        var letter = letterNode.AddComponent<Text>();
        letter.fontSize = cellSize * TextStyles.CellLetter;
        // Only a starting colour: SetLetter replaces it with the theme's text colour, SetColorBg
        // with white.
        letter.color = ThemePalette.Texts[1];
        letterNode.SetActive(false);
        var cell = node.AddComponent<ElementFillText>();
        cell.Wire(background, letter, ghost);
        cell.Follow(board, board.Game);
        return cell;
    }
}
