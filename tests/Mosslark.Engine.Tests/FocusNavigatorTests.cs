/*
 * Drives the focus ring of a headless runtime with keys, gamepad actions and clicks, then checks
 * where the ring is, which buttons were pressed and which keys went past the focus to the screen's
 * own handler. Screens are built from buttons at fixed coordinates with y growing downwards, so
 * the expected moves follow from the rectangles. `focus.Shown` is null while the ring is hidden,
 * though the place it had is remembered and the next Tab shows it there again. Fixtures create
 * their own runtime, so no focus carries over from one test to another.
 */
using Mosslark.Engine.Hosting;
using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Engine.Tests;

public class FocusNavigatorTests
{
    /// <summary>
    /// Accepts whatever key reaches it, so a key in the list is one the focus let through, and an
    /// empty list proves that the focus used up the keys sent.
    /// </summary>
    private sealed class Recorder : Component, IKeyHandler
    {
        public List<KeyInput> keys = [];

        public bool OnKey(KeyInput key)
        {
            keys.Add(key);
            return true;
        }
    }

    // Two rows of buttons: A B on top, C D below; a recorder stands for the board's own keys.
    private sealed class Fixture
    {
        public readonly Runtime runtime = new HeadlessHost().Runtime;
        public readonly List<string> presses = [];
        public readonly Recorder board;
        public readonly Node screen;

        public Fixture()
        {
            screen = runtime.CreateNode("screen").SetRect(0, 0, 540, 1080);
            board = screen.AddComponent<Recorder>();
            Add(screen, "A", 20, 20);
            // A spans y 20 to 80 and B 24 to 84: the tops differ, but the two overlap enough for
            // Right to lead from A to B.
            Add(screen, "B", 300, 24);
            Add(screen, "C", 20, 300);
            Add(screen, "D", 300, 300);
        }

        /// <summary>
        /// The recording listener is attached first and the button returned, so a test can add a
        /// listener of its own and still see the press in `presses`.
        /// </summary>
        public Button Add(Node parent, string name, float x, float y)
        {
            var button = parent.CreateChild(name).SetRect(x, y, 100, 60).AddComponent<Button>();
            button.AddListener(() => presses.Add(name));
            return button;
        }

        /// <summary>
        /// Null while the ring is hidden, even when a place is remembered for it.
        /// </summary>
        public string? Focused => runtime.focus.Shown?.gameObject.name;

        /// <summary>Presses Tab <paramref name="count"/> times; what each press focused.</summary>
        public List<string?> Tabs(int count)
        {
            var seen = new List<string?>();
            for (var i = 0; i < count; i++)
            {
                Key(KeyCode.Tab);
                seen.Add(Focused);
            }
            return seen;
        }

        /// <summary>A panel over the whole screen, shown, that stops presses from reaching what lies beneath.</summary>
        public Node Panel()
        {
            var panel = runtime.CreateNode("panel").SetRect(0, 0, 540, 1080);
            // This component marks the node as a panel for the focus. The image on the next line
            // is what catches pointer presses.
            panel.AddComponent<Panel>();
            panel.AddComponent<Image>().raycastTarget = true;
            return panel;
        }

        public bool Key(KeyCode code, bool shift = false) => runtime.Key(KeyInput.Of(code, shift));
    }

    [Fact]
    public void TabWalksTheControlsInReadingOrderBothWaysAndWraps()
    {
        var f = new Fixture();
        Assert.Null(f.Focused);
        // Five presses over four controls: the fifth lands on A again and shows the wrap.
        // Shift+Tab from there wraps the other way, to D.
        Assert.Equal(["A", "B", "C", "D", "A"], f.Tabs(5));
        f.Key(KeyCode.Tab, shift: true);
        Assert.Equal("D", f.Focused);
        // The recorder would have taken Tab had it been offered, so Tab was handled before the
        // board.
        Assert.Empty(f.board.keys);
    }

    [Theory]
    [InlineData(KeyCode.Right, "B")]
    [InlineData(KeyCode.Down, "C")]
    [InlineData(KeyCode.Left, "A")]
    [InlineData(KeyCode.Up, "A")]
    public void ArrowsFirstShowTheRingThenMoveToTheNearestControlThatWay(KeyCode arrow, string expected)
    {
        var f = new Fixture();
        // With the ring hidden, the first arrow only shows it on A, whichever way it points. The
        // second one moves, and Left and Up stay on A because nothing lies that way.
        f.Key(arrow);
        Assert.Equal("A", f.Focused);
        f.Key(arrow);
        Assert.Equal(expected, f.Focused);
    }

    [Fact]
    public void EnterAndSpacePressTheFocusedControlOnlyWhileTheRingShows()
    {
        var f = new Fixture();
        f.Key(KeyCode.Enter);
        f.Key(KeyCode.Space);
        Assert.Empty(f.presses);
        // Without a ring both keys fall through to the board. The count is still 2 at the end,
        // when the ring shows and the same keys press B instead.
        Assert.Equal(2, f.board.keys.Count);

        f.Key(KeyCode.Tab);
        f.Key(KeyCode.Tab);
        f.Key(KeyCode.Enter);
        f.Key(KeyCode.Space);
        Assert.Equal(["B", "B"], f.presses);
        Assert.Equal(2, f.board.keys.Count);
    }

    [Fact]
    public void TypingOrAPointerPressHidesTheRingAndTheNextTabShowsItWhereItWas()
    {
        var f = new Fixture();
        f.Key(KeyCode.Tab);
        f.Key(KeyCode.Tab);
        // A letter goes to the board and hides the ring. The Enter after it must then press
        // nothing, though B is still the remembered place.
        f.runtime.Key(KeyInput.ForLetter('q'));
        Assert.Null(f.Focused);
        Assert.Equal('q', Assert.Single(f.board.keys).Letter);
        f.runtime.Key(KeyInput.Of(KeyCode.Enter));
        Assert.Empty(f.presses);

        // Only shows the ring again, on B; a Tab that also moved on would give C.
        f.Key(KeyCode.Tab);
        Assert.Equal("B", f.Focused);
        // The point lies inside C, which spans x 20 to 120 and y 300 to 360, so this click presses
        // C as well as hiding the ring.
        f.runtime.Click(50, 320);
        Assert.Null(f.Focused);
        Assert.Equal(["C"], f.presses);
    }

    [Fact]
    public void AnOpenPanelKeepsFocusToItselfAndHiddenOrDisabledControlsAreSkipped()
    {
        var f = new Fixture();
        f.Key(KeyCode.Tab);
        // Built without the `Panel` component: here only the image that catches presses keeps the
        // buttons beneath out of the focus's reach.
        var panel = f.runtime.CreateNode("panel").SetRect(0, 0, 540, 1080);
        var dim = panel.AddComponent<Image>();
        dim.raycastTarget = true;
        f.Add(panel, "Ok", 200, 500);
        var off = f.Add(panel, "Off", 200, 600);
        off.interactable = false;
        f.Add(panel, "Hidden", 200, 700).gameObject.SetActive(false);

        // The ring was on A, which is now covered, so it is no longer shown there although no key
        // was pressed.
        Assert.Null(f.Focused);
        Assert.Equal(["Ok"], f.runtime.focus.Reachable().Select(s => s.gameObject.name));
        f.Key(KeyCode.Tab);
        // Ok is the only control left, so the second Tab wraps from it to itself.
        f.Key(KeyCode.Tab);
        Assert.Equal("Ok", f.Focused);

        panel.SetActive(false);
        f.Key(KeyCode.Tab);
        Assert.Equal("A", f.Focused);
    }

    [Fact]
    public void TabStaysInsideTheTopPanelEvenWhereAControlIsDrawnOverItAndComesBackWhenItCloses()
    {
        var f = new Fixture();
        f.Key(KeyCode.Tab);
        f.Key(KeyCode.Tab);
        Assert.Equal("B", f.Focused);
        var panel = f.Panel();
        f.Add(panel, "Ok", 100, 500);
        f.Add(panel, "Cancel", 300, 500);
        // A strip drawn over everything, as a banner is: it lies outside the panel.
        f.Add(f.runtime.CreateNode("banner").SetRect(0, 1000, 540, 80), "Banner", 0, 0);

        // The sequence ends on Ok, so Right goes to Cancel. Down then stays there, although the
        // banner's button lies further down, because it is outside the panel.
        Assert.Equal(["Ok", "Cancel", "Ok", "Cancel", "Ok"], f.Tabs(5));
        f.Key(KeyCode.Right);
        f.Key(KeyCode.Down);
        Assert.Equal("Cancel", f.Focused);

        panel.SetActive(false);
        f.Key(KeyCode.Tab);
        // B held the ring before the panel opened. Its place survives all the moves made inside
        // the panel.
        Assert.Equal("B", f.Focused);
    }

    [Theory]
    [InlineData(KeyCode.Right, "Daily")]
    [InlineData(KeyCode.Left, "Daily")]
    [InlineData(KeyCode.Down, "Settings")]
    [InlineData(KeyCode.Up, "Classic")]
    public void AnArrowMovesOnlyToAControlThatLiesThatWay(KeyCode arrow, string expected)
    {
        var runtime = new HeadlessHost().Runtime;
        var screen = runtime.CreateNode("screen").SetRect(0, 0, 540, 1080);
        Button Card(string name, float x, float y, float w, float h)
        {
            var button = screen.CreateChild(name).SetRect(x, y, w, h).AddComponent<Button>();
            return button;
        }
        Card("Classic", 40, 180, 460, 200);
        Card("Daily", 40, 400, 460, 200);
        // Both foot buttons lie below Daily, whose centre is at x 270. Settings is centred at 390,
        // 120 away, and Statistics at 130, 140 away, so Down is expected to take Settings.
        // Settings also sits to the right of that centre, yet Right must not take it, since it
        // lies below.
        Card("Statistics", 20, 860, 220, 72);
        Card("Settings", 280, 860, 220, 72);
        runtime.Key(KeyInput.Of(KeyCode.Tab));
        // The first Tab shows the ring on Classic, the second moves it to Daily, where each row
        // starts.
        runtime.Key(KeyInput.Of(KeyCode.Tab));
        Assert.Equal("Daily", runtime.focus.Shown?.gameObject.name);

        runtime.Key(KeyInput.Of(arrow));

        Assert.Equal(expected, runtime.focus.Shown?.gameObject.name);
    }

    [Fact]
    public void TheGamepadMovesAndPressesTheFocusAndStandsForTheKeysItMeans()
    {
        var f = new Fixture();
        // With the ring hidden, Confirm shows it and presses nothing. Enter on the keyboard would
        // have gone to the board instead.
        f.runtime.Pad(PadAction.Confirm);
        Assert.Equal("A", f.Focused);
        Assert.Empty(f.presses);
        f.runtime.Pad(PadAction.Down);
        // From A, Down leads to C and Right to D.
        f.runtime.Pad(PadAction.Right);
        Assert.Equal("D", f.Focused);
        f.runtime.Pad(PadAction.Confirm);
        Assert.Equal(["D"], f.presses);
        Assert.Equal(InputDevice.Gamepad, f.runtime.lastDevice);

        foreach (var action in new[] { PadAction.Back, PadAction.Submit, PadAction.Delete, PadAction.Menu })
        {
            f.runtime.Pad(action);
        }

        // Enter and Backspace from the pad go to the game, past the focus, and leave the ring where it was.
        Assert.Equal([KeyCode.Escape, KeyCode.Enter, KeyCode.Backspace, KeyCode.Menu], f.board.keys.Select(k => k.Code));
        // Submit arrived at the board as Enter, yet D was not pressed a second time: on the
        // gamepad only Confirm presses the focused control.
        Assert.Equal(["D"], f.presses);
        Assert.Equal("D", f.Focused);
        f.runtime.Key(KeyInput.ForLetter('q'));
        Assert.Equal(InputDevice.Keyboard, f.runtime.lastDevice);
    }

    [Fact]
    public void APanelOpenedFromTheFocusTakesItAndGivesItBackWhenItCloses()
    {
        var f = new Fixture();
        var panel = f.Panel();
        f.Add(panel, "Close", 200, 500).AddListener(() => panel.SetActive(false));
        // Closed before any key is sent, so that the Tabs below walk the screen and reach B.
        panel.SetActive(false);
        f.screen.Find("B")!.GetComponent<Button>()!.AddListener(() => panel.SetActive(true));

        f.Key(KeyCode.Tab);
        f.Key(KeyCode.Tab);
        f.Key(KeyCode.Enter);
        // The ring was showing when Enter opened the panel, so it moves in at once and needs no
        // Tab. Closing by Enter brings it back to B in the same way.
        Assert.Equal("Close", f.Focused);
        f.Key(KeyCode.Enter);
        Assert.False(panel.ActiveSelf);
        Assert.Equal("B", f.Focused);
    }
}

public class FocusReturnTests
{
    /// <summary>
    /// Stands for a board that can claim Enter ahead of the focus. Keys other than Enter are
    /// declined, and `enters` counts only the Enters that got as far as `OnKey`.
    /// </summary>
    private sealed class EnterTaker : Component, IKeyHandler
    {
        public bool takes;
        public int enters;

        public bool OnKey(KeyInput key)
        {
            enters += key.Code == KeyCode.Enter ? 1 : 0;
            return key.Code == KeyCode.Enter;
        }

        /// <summary>
        /// Asked before the focus acts on a key. It says yes to Enter alone, and only while `takes`
        /// is set, so Space still presses the focused control.
        /// </summary>
        public bool TakesBeforeFocus(KeyInput key) => takes && key.Code == KeyCode.Enter;
    }

    // A screen of two buttons, Back and Open, with a handler for the board's Enter, and a panel
    // that Open shows and its Close hides.
    private sealed class Fixture
    {
        public readonly Runtime runtime = new HeadlessHost().Runtime;
        public readonly List<string> presses = [];
        public readonly Dictionary<string, Button> buttons = [];
        public readonly EnterTaker board;
        public readonly Node panel;

        public Fixture()
        {
            var screen = runtime.CreateNode("screen").SetRect(0, 0, 540, 1080);
            board = screen.AddComponent<EnterTaker>();
            Add(screen, "Back", 20, 20);
            var open = Add(screen, "Open", 300, 20);
            panel = runtime.CreateNode("panel").SetRect(0, 0, 540, 1080);
            panel.AddComponent<Panel>();
            panel.AddComponent<Image>().raycastTarget = true;
            Add(panel, "Close", 200, 500).AddListener(() => panel.SetActive(false));
            // Hidden from the start, otherwise the panel would hold the focus and Back and Open
            // could not be reached.
            panel.SetActive(false);
            open.AddListener(() => panel.SetActive(true));
        }

        private Button Add(Node parent, string name, float x, float y)
        {
            var button = parent.CreateChild(name).SetRect(x, y, 100, 60).AddComponent<Button>();
            button.AddListener(() => presses.Add(name));
            buttons[name] = button;
            return button;
        }

        public string? Focused => runtime.focus.Shown?.gameObject.name;

        public void Key(KeyCode code) => runtime.Key(KeyInput.Of(code));

        /// <summary>
        /// Clicks the centre of the button's laid-out area, so a test names the button and does not
        /// repeat its coordinates.
        /// </summary>
        public void Click(string name)
        {
            var area = Layout.Of(buttons[name].gameObject);
            runtime.Click(area.CenterX, area.CenterY);
        }
    }

    // However the panel was opened and closed, the ring comes back on what opened it, not on the
    // first control of the screen.
    [Theory]
    [InlineData("click", "click on close")]
    [InlineData("click", "tab then enter on close")]
    [InlineData("menu key", "tab then enter on close")]
    public void APanelClosedGivesTheFocusBackToWhatOpenedIt(string openedBy, string closedBy)
    {
        var f = new Fixture();
        if (openedBy == "click")
        {
            f.Click("Open");
        }
        else
        {
            // What a key handler presses for the player, as the gamepad's Start presses the settings button.
            f.buttons["Open"].Press();
        }
        Assert.True(f.panel.ActiveSelf);
        if (closedBy == "tab then enter on close")
        {
            f.Key(KeyCode.Tab);
            Assert.Equal("Close", f.Focused);
            // The ring never stood on Open before this. The panel was opened by a click or a
            // direct press, so the place to return to comes from the press and not from the ring.
            f.Key(KeyCode.Enter);
            Assert.Equal("Open", f.Focused);
        }
        else
        {
            f.Click("Close");
            // Closing by pointer leaves the ring hidden, but the place is kept: the next Tab gives
            // Open, where a fresh start would give Back.
            Assert.Null(f.Focused);
            f.Key(KeyCode.Tab);
            Assert.Equal("Open", f.Focused);
        }
        Assert.False(f.panel.ActiveSelf);
    }

    [Fact]
    public void AHandlerThatTakesEnterBeforeTheFocusGetsItWhileSpaceStillPressesTheRing()
    {
        var f = new Fixture();
        f.Key(KeyCode.Tab);
        Assert.Equal("Back", f.Focused);

        f.Key(KeyCode.Enter);
        Assert.Equal(["Back"], f.presses);
        // While `takes` is off, the focus uses the Enter up and the board does not hear of it.
        Assert.Equal(0, f.board.enters);

        f.board.takes = true;
        f.Key(KeyCode.Tab);
        f.Key(KeyCode.Enter);
        Assert.Equal(["Back"], f.presses);
        Assert.Equal(1, f.board.enters);
        // The Enter claimed by the board hides the ring, as typing does. The next Tab shows it on
        // Open again, where it was, and does not move it.
        Assert.Null(f.Focused);

        f.Key(KeyCode.Tab);
        Assert.Equal("Open", f.Focused);
        f.Key(KeyCode.Space);
        Assert.Equal(["Back", "Open"], f.presses);
    }
}

public class ArrowReachTests
{
    // A small button over the right end of a wide card, and two buttons at the foot: what lies in
    // line is taken first. A back button in the corner, with every control far to its right and
    // out of an arrow's reach, leads Down into them, and Up leads back.
    [Theory]
    [InlineData("Small", KeyCode.Down, "Wide")]
    [InlineData("Wide", KeyCode.Down, "FootLeft")]
    [InlineData("FootLeft", KeyCode.Up, "Wide")]
    [InlineData("FootRight", KeyCode.Right, "FootRight")]
    [InlineData("Back", KeyCode.Down, "Small")]
    [InlineData("Small", KeyCode.Up, "Back")]
    public void AnArrowTakesWhatLiesInLineFirstAndDownAlwaysLeadsIntoTheScreen(string from, KeyCode arrow, string expected)
    {
        var runtime = new HeadlessHost().Runtime;
        var screen = runtime.CreateNode("screen").SetRect(0, 0, 540, 1080);
        screen.CreateChild("Back").SetRect(10, 10, 40, 40).AddComponent<Button>();
        // Back spans x 10 to 50 and Small starts at 400, so they share no column, yet Down and Up
        // must still link them. Wide, from 300 to 520, lies straight below Small. Of the two foot
        // buttons, FootLeft is centred 30 from Wide's centre at 410 and FootRight 70, so Down
        // takes FootLeft.
        screen.CreateChild("Small").SetRect(400, 60, 120, 40).AddComponent<Button>();
        screen.CreateChild("Wide").SetRect(300, 200, 220, 100).AddComponent<Button>();
        screen.CreateChild("FootLeft").SetRect(330, 330, 100, 50).AddComponent<Button>();
        screen.CreateChild("FootRight").SetRect(440, 330, 80, 50).AddComponent<Button>();
        // Tabs until the ring is on the starting control. The limit of ten, two rounds of the five
        // buttons, turns a control that cannot be reached into a failed assertion instead of an
        // endless loop.
        for (var i = 0; i < 10 && runtime.focus.Shown?.gameObject.name != from; i++)
        {
            runtime.Key(KeyInput.Of(KeyCode.Tab));
        }
        Assert.Equal(from, runtime.focus.Shown?.gameObject.name);

        runtime.Key(KeyInput.Of(arrow));

        Assert.Equal(expected, runtime.focus.Shown?.gameObject.name);
    }
}
