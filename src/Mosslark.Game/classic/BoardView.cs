using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Game.Classic;

/// <summary>Where the rows of a board go: the scaled layout, the view that keeps the row being typed in sight, the container the rows stack in, and the row of each word length.</summary>
public sealed record BoardRows(Node layout, ScrollView scroll, Node parent, IReadOnlyList<ElementWordTemplate> templates, int count);

/// <summary>The on-screen keyboard: the 26 letter keys in the board's key order, submit and delete.</summary>
public sealed record BoardKeys(IReadOnlyList<Button> letters, Button submit, Button back);

/// <summary>What the board is drawn with, as the game screen's builders made it.</summary>
public sealed record BoardView(Text notice, BoardRows rows, BoardKeys keys, IReadOnlyList<Node> fireWorks);
