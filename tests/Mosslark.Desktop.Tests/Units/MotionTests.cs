/*
 * Tests how changes to the scene become movement on screen: tiles that flip or pop, rows that
 * shake, panels that fade in, and colours held back until a flip hides the swap. Each test builds
 * a Board, notes the time, changes colours, text or triggers, and then asks Motion what a frame at
 * a chosen moment would show. Board.Draw walks the node tree as a renderer would and returns the
 * transforms, while colours are asked of Motion directly. Times are passed in as numbers, so a
 * test can look at any instant without waiting for it.
 */
using Mosslark.Desktop.Rendering;
using Mosslark.Engine.Hosting;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Desktop.Tests.Units;

public sealed class MotionTests
{
    private static readonly Color Empty = Color.Hex("#d3d6da");
    private static readonly Color Right = Color.Hex("#6aaa64");
    /// <summary>
    /// Scale 1 and offset 0 on both axes: a node with this transform is drawn just where its layout
    /// puts it.
    /// </summary>
    private static readonly Transform2D Identity = new(1, 1, 0, 0);

    /// <summary>
    /// A small screen with one of each thing that Motion treats differently: a full-screen
    /// background, a row of five lettered cells, a keyboard key and a hidden panel. The fields give
    /// the tests direct hold of the nodes they change.
    /// </summary>
    private sealed class Board
    {
        public readonly HeadlessHost Host = new();
        public readonly Motion Motion = new();
        public readonly List<Image> Cells = [];
        public readonly List<Text> Letters = [];
        public Node Row = null!;
        public Image Panel = null!;
        public Image Key = null!;
        public Node Dim = null!;

        public Board()
        {
            Host.Runtime.RegisterScreen("Board", screen =>
            {
                Panel = screen.AddComponent<Image>();
                Panel.color = Empty;
                // The row carries the trigger for the shake, while the cells below it carry the
                // images and letters.
                Row = screen.CreateChild("Row").SetRect(20, 100, 500, 100);
                Row.AddComponent<AnimationTrigger>();
                for (var i = 0; i < 5; i++)
                {
                    var cell = Row.CreateChild($"Cell{i}").SetRect(i * 100, 0, 90, 90);
                    var image = cell.AddComponent<Image>();
                    image.color = Empty;
                    Cells.Add(image);
                    var letter = cell.CreateChild("Letter").SetRect(0, 0, 90, 90).AddComponent<Text>();
                    letter.color = Color.black;
                    Letters.Add(letter);
                }
                var key = screen.CreateChild("KeyQ").SetRect(20, 800, 48, 64);
                Key = key.AddComponent<Image>();
                Key.color = Empty;
                key.AddComponent<Button>();
                Dim = screen.CreateChild("Panel").SetRect(0, 0, 540, 1080);
                var dim = Dim.AddComponent<Image>();
                dim.color = new Color(0, 0, 0, 0.55f);
                dim.raycastTarget = true;
                // The panel starts hidden, so a test can switch it on and see it appear.
                Dim.SetActive(false);
            });
            Host.Runtime.Start("Board");
            Host.Step();
            // The board is drawn once before a test changes anything, so that Motion has met the
            // starting colours and texts. Half a second then passes, which sets the test's own
            // changes apart from the building of the screen.
            Draw(Now);
            Host.Advance(0.5);
        }

        public double Now => Host.Runtime.realtimeSinceStartup;

        /// <summary>What one drawn frame at <paramref name="at"/> would use: each node's transform and flip scope.</summary>
        public Dictionary<Node, (Transform2D T, FlipScope Flip)> Draw(double at)
        {
            var seen = new Dictionary<Node, (Transform2D, FlipScope)>();
            Visit(Host.Runtime.root, Layout.Root, Identity, FlipScope.None, false, at, seen);
            return seen;
        }

        /// <summary>
        /// Goes down the tree parent first, since each node's transform starts from its parent's.
        /// That is how a letter turns with its cell and a cell shakes with its row. The flip scope
        /// is handed down the same way, and Apply may replace it for the node and what lies below
        /// it.
        /// </summary>
        private void Visit(Node node, Layout parent, Transform2D t, FlipScope flip, bool parentPops, double at, Dictionary<Node, (Transform2D, FlipScope)> seen)
        {
            var layout = parent.Child(node);
            t = Motion.Apply(node, layout, t, at, parentPops, ref flip);
            seen[node] = (t, flip);
            // Worked out for this node but used by its children: it tells a letter's Apply call
            // that its parent is an image of tile size.
            var pops = node.GetComponent<Image>() != null && Motion.IsTile(layout);
            foreach (var child in node.Children)
            {
                Visit(child, layout, t, flip, pops, at, seen);
            }
        }
    }

    [Fact]
    public void A_scored_row_turns_over_cell_by_cell_and_shows_the_new_colour_from_edge_on()
    {
        var board = new Board();
        var scoredAt = board.Now;
        foreach (var cell in board.Cells)
        {
            cell.color = Right;
        }

        // A flip squeezes the cell to nothing at half time and opens it again, so this is the
        // moment when a colour can change unseen.
        var edgeOn = scoredAt + (Motion.FlipSeconds / 2);
        var frame = board.Draw(edgeOn - 0.01);
        Assert.True(frame[board.Cells[0].gameObject].T.Sy < 0.1f, "the first cell is nearly edge-on");
        // The last cell waits four staggers before it starts, so it still has its full height
        // here.
        Assert.Equal(1f, frame[board.Cells[4].gameObject].T.Sy);
        Assert.Equal(Empty, board.Motion.ImageColour(board.Cells[0], edgeOn - 0.01));
        Assert.Equal(Empty, board.Motion.ImageColour(board.Cells[4], edgeOn - 0.01));
        // The letter turns with its cell.
        Assert.Equal(frame[board.Cells[0].gameObject].T.Sy, frame[board.Letters[0].gameObject].T.Sy);

        // No new frame is drawn here. The flip is already known from the Draw above, and the later
        // time alone moves the colour on.
        Assert.Equal(Right, board.Motion.ImageColour(board.Cells[0], edgeOn + 0.01));
        Assert.Equal(Empty, board.Motion.ImageColour(board.Cells[4], edgeOn + 0.01));

        // The last cell starts four staggers after the first and then needs one whole flip.
        var lastDone = scoredAt + (4 * Motion.FlipStagger) + Motion.FlipSeconds;
        frame = board.Draw(lastDone + 0.01);
        Assert.All(board.Cells, c => Assert.Equal(Identity, frame[c.gameObject].T));
        Assert.All(board.Cells, c => Assert.Equal(Right, board.Motion.ImageColour(c, lastDone + 0.01)));
        // ActiveUntil must reach at least to the end of the last flip; the small margin allows for
        // rounding.
        Assert.True(board.Motion.ActiveUntil >= lastDone - 1e-6);
    }

    [Fact]
    public void A_letter_recoloured_with_its_cell_keeps_its_old_colour_until_the_cell_is_edge_on()
    {
        var board = new Board();
        var at = board.Now;
        board.Cells[0].color = Right;
        board.Letters[0].color = Color.white;

        // The last cell changes at the same time but turns later, so its letter has to keep the
        // old colour as well.
        board.Cells[4].color = Right;
        board.Letters[4].color = Color.white;

        var frame = board.Draw(at + 0.05);
        // A letter's colour depends on the flip it is drawn under, so TextColour needs the scope
        // that Draw recorded for that node.
        Assert.Equal(Color.black, board.Motion.TextColour(board.Letters[0], at + 0.05, frame[board.Letters[0].gameObject].Flip));
        Assert.Equal(Color.black, board.Motion.TextColour(board.Letters[4], at + 0.05, frame[board.Letters[4].gameObject].Flip));
        var before = frame[board.Letters[0].gameObject].Flip;
        // A scope belongs to the frame it came from, so a new frame is drawn for the later time.
        var after = board.Draw(at + Motion.FlipSeconds)[board.Letters[0].gameObject].Flip;
        Assert.Equal(Color.white, board.Motion.TextColour(board.Letters[0], at + Motion.FlipSeconds, after));
    }

    [Fact]
    public void A_background_changes_colour_in_place()
    {
        var board = new Board();
        var at = board.Now;
        // The same recolouring would make a cell flip, but the background fills the whole screen
        // and must stay still.
        board.Panel.color = Right;

        var frame = board.Draw(at + 0.05);

        Assert.Equal(Identity, frame[board.Panel.gameObject].T);
        Assert.Equal(Right, board.Motion.ImageColour(board.Panel, at + 0.05));
    }

    [Fact]
    public void A_typed_letter_pops_its_cell_briefly_and_clearing_it_does_not()
    {
        var board = new Board();
        var at = board.Now;
        board.Letters[1].text = "Q";

        // Halfway through the pop the cell, not just the letter, is more than 5% larger; just
        // after its end the cell is back to normal.
        var popping = board.Draw(at + (Motion.PopSeconds / 2))[board.Cells[1].gameObject].T;
        Assert.True(popping.Sx > 1.05f, $"scale {popping.Sx}");
        Assert.Equal(Identity, board.Draw(at + Motion.PopSeconds + 0.01)[board.Cells[1].gameObject].T);

        board.Host.Advance(0.5);
        // The clock has moved on, so the start time is read again. The check then falls where a
        // pop would be at its height if clearing the letter caused one.
        at = board.Now;
        board.Letters[1].text = "";
        Assert.Equal(Identity, board.Draw(at + (Motion.PopSeconds / 2))[board.Cells[1].gameObject].T);
    }

    [Fact]
    public void A_shake_moves_the_row_sideways_for_a_moment_and_leaves_it_where_it_was()
    {
        var board = new Board();
        var at = board.Now;
        board.Row.GetComponent<AnimationTrigger>()!.SetTrigger("shake");

        // Samples nine points inside the shake, leaving out both ends. The trigger is on the row
        // but the offset is read from a cell, so this also shows that children move along. ToList
        // makes the draws happen here, in time order; without it they would be run again by each
        // assertion below.
        var offsets = Enumerable.Range(1, 9).Select(i => board.Draw(at + (i * Motion.ShakeSeconds / 10))[board.Cells[2].gameObject].T.Tx).ToList();

        Assert.Contains(offsets, dx => dx > 3);
        Assert.Contains(offsets, dx => dx < -3);
        Assert.Equal(Identity, board.Draw(at + Motion.ShakeSeconds + 0.01)[board.Cells[2].gameObject].T);
    }

    [Fact]
    public void A_key_recoloured_with_its_row_keeps_its_old_colour_until_the_whole_row_has_turned()
    {
        var board = new Board();
        var at = board.Now;
        foreach (var cell in board.Cells)
        {
            cell.color = Right;
        }
        board.Key.color = Right;
        // The moment when the last cell has finished: four staggers and one flip after the change.
        var rowDone = at + (4 * Motion.FlipStagger) + Motion.FlipSeconds;

        var midway = board.Draw(at + Motion.FlipSeconds);
        Assert.Equal(Identity, midway[board.Key.gameObject].T);
        // The first cell has finished by now, but the key still waits for the other four, so the
        // keyboard does not give the result away early.
        Assert.Equal(Empty, board.Motion.ImageColour(board.Key, at + Motion.FlipSeconds));
        Assert.Equal(Empty, board.Motion.ImageColour(board.Key, rowDone - 0.01));
        Assert.Equal(Right, board.Motion.ImageColour(board.Key, rowDone + 0.01));

        // A key recoloured on its own, as a theme change does, shows its colour at once.
        board.Host.Advance(1.5);
        // A frame is drawn with the row at rest before the key changes, so the key has no flipping
        // row to wait for.
        board.Draw(board.Now);
        board.Key.color = Color.white;
        board.Draw(board.Now + 0.01);
        Assert.Equal(Color.white, board.Motion.ImageColour(board.Key, board.Now + 0.01));
    }

    [Fact]
    public void A_panel_fades_and_rises_in_from_the_first_frame_it_is_drawn()
    {
        var board = new Board();
        board.Dim.SetActive(true);
        var at = board.Now;
        var layout = Layout.Root.Child(board.Dim);

        // Appear is called directly here, with BeginFrame before each new moment to mark a new
        // frame.
        board.Motion.BeginFrame();
        var (first, drop) = board.Motion.Appear(board.Dim, layout, at);
        // At the start the panel is almost clear and sits nearly the full AppearRise away from its
        // place.
        Assert.True(first < 0.1f && drop > Motion.AppearRise * 0.9f, $"alpha {first}, drop {drop}");
        board.Motion.BeginFrame();
        var (half, _) = board.Motion.Appear(board.Dim, layout, at + (Motion.AppearSeconds / 2));
        // The wide range checks that the fade is under way without fixing the shape of its curve.
        Assert.InRange(half, 0.3f, 0.9f);
        board.Motion.BeginFrame();
        Assert.Equal((1f, 0f), board.Motion.Appear(board.Dim, layout, at + Motion.AppearSeconds));
        Assert.Equal((1f, 0f), board.Motion.Appear(board.Panel.gameObject, Layout.Root.Child(board.Panel.gameObject), at));
    }

    [Fact]
    public void With_reduced_motion_nothing_moves_and_colours_change_at_once()
    {
        var board = new Board();
        // Reduced is set before the changes, which then set off a flip, a pop, a shake and an
        // appearing panel together, so one frame can show that none of them moves.
        board.Motion.Reduced = true;
        var at = board.Now;
        foreach (var cell in board.Cells)
        {
            cell.color = Right;
        }
        board.Letters[0].text = "Q";
        board.Row.GetComponent<AnimationTrigger>()!.SetTrigger("shake");
        board.Dim.SetActive(true);

        var frame = board.Draw(at + 0.05);

        Assert.All(frame.Values, v => Assert.Equal(Identity, v.T));
        Assert.All(board.Cells, c => Assert.Equal(Right, board.Motion.ImageColour(c, at + 0.05)));
        Assert.Equal((1f, 0f), board.Motion.Appear(board.Dim, Layout.Root.Child(board.Dim), at + 0.01));
    }
}
