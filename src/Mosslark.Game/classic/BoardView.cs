using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;

namespace Mosslark.Game.Classic;

/// <summary>Where the rows of a board go: the scaled layout, the view that keeps the row being typed in sight, the container the rows stack in, and the row of each word length.</summary>
public sealed record BoardRows(Node Layout, ScrollView Scroll, Node Parent, IReadOnlyList<ElementWordTemplate> Templates, int count);

/// <summary>The on-screen keyboard: the letter keys in the order of their layout's keys, submit and delete.</summary>
public sealed record BoardKeys(IReadOnlyList<Button> letters, Button Submit, Button Back, KeyboardLayout Layout);

/// <summary>
/// What a board is drawn with, as the game screen's builders made it — the notice line, the rows,
/// the keyboard and the celebration — and the drawing: rows made and taken away, a scored row and
/// its keys painted, the effects of a win.
/// </summary>
public sealed class BoardView(Text notice, BoardRows rows, BoardKeys keys, IReadOnlyList<Node> fireWorks)
{
    private readonly List<ElementWord> shown = [];

    public Text notice { get; } = notice;

    public BoardRows Rows { get; } = rows;

    public BoardKeys Keys { get; } = keys;

    public IReadOnlyList<Node> FireWorks { get; } = fireWorks;

    /// <summary>The board's rows, top row first.</summary>
    public IReadOnlyList<ElementWord> Lines => shown;

    /// <summary>The row of <paramref name="mode"/>, or none for a length the board has no row for.</summary>
    public ElementWordTemplate? Template(TypeModeWordDaily mode) =>
        (int)mode >= 0 && (int)mode < Rows.Templates.Count ? Rows.Templates[(int)mode] : null;

    /// <summary>Appends a row of <paramref name="mode"/> to <paramref name="board"/>; none for a length without a row.</summary>
    public void AddRow(TypeModeWordDaily mode, WordDailyController board)
    {
        if (Template(mode) is not { } template)
        {
            return;
        }
        var row = template.Create(Rows.Parent, shown.Count, board);
        shown.Add(row);
        row.Init();
    }

    /// <summary>A fresh board: every row destroyed, last row first; every key unscored; no effect playing.</summary>
    public void Clear()
    {
        foreach (var key in Keys.letters)
        {
            key.gameObject.GetComponent<ElementBTInputText>()?.Reset();
        }
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            Component.Destroy(shown[i].gameObject);
        }
        shown.Clear();
        foreach (var effect in FireWorks)
        {
            effect.SetActive(false);
        }
    }

    /// <summary>Paints each cell of a scored row, and the key of its letter, in the colour of its state against <paramref name="target"/>.</summary>
    public void PaintScored(ElementWord row, string word, string target, IReadOnlyList<Color> palette, IList<string> keyLetters)
    {
        ArgumentNullException.ThrowIfNull(row);
        ArgumentNullException.ThrowIfNull(palette);
        ArgumentNullException.ThrowIfNull(keyLetters);
        var cells = row.listElementFullText;
        for (var i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            var letter = cell.GetLetter();
            var state = GuessScoring.ScoreLetter(letter, i, word, target);
            var color = palette[(int)state];
            cell.SetColorBg(color, state);
            var keyIndex = keyLetters.IndexOf(letter);
            if (keyIndex >= 0 && keyIndex < Keys.letters.Count)
            {
                Keys.letters[keyIndex].gameObject.GetComponent<ElementBTInputText>()?.SetColorBg(color, state);
            }
        }
    }
}
