/*
 * Sends clicks, keys and wheel turns to a small scene and checks which component receives them,
 * and where the canvas lands in the window. Scene.Build lays out the screen when the host opens
 * and keeps the components the tests read afterwards. Most tests inject input through the host,
 * then run a frame, which is when the handlers are called. The first test instead sends real X11
 * events, so the polling of the window's own queue is exercised as well.
 */
using Mosslark.Desktop.Tests.Support;
using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;

namespace Mosslark.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class InputTests
{
    private static readonly Color Background = Color.Hex("#203040");
    private static readonly Color ButtonColour = Color.Hex("#e0a030");

    /// <summary>
    /// The fields other than Clicks are null until Build has run, which happens while the host
    /// opens.
    /// </summary>
    private sealed class Scene
    {
        public int Clicks;
        public Button Button = null!;
        public KeyRecorder Keys = null!;
        public ScrollView Scroll = null!;

        public void Build(Node screen)
        {
            screen.AddComponent<Image>().color = Background;
            Keys = screen.AddComponent<KeyRecorder>();
            var title = screen.CreateChild("Title").SetRect(20, 100, 500, 80).AddComponent<Text>();
            title.text = "HELLO";
            title.fontSize = 60;
            title.color = Color.white;
            var image = TestHost.Box(screen, "Play", 170, 500, 200, 90, ButtonColour);
            image.cornerRadius = 20;
            Button = image.gameObject.AddComponent<Button>();
            Button.AddListener(() => Clicks++);
            var view = screen.CreateChild("List").SetRect(20, 700, 500, 200);
            Scroll = view.AddComponent<ScrollView>();
            // Ten rows spaced 60 apart reach down to 590 in a view 200 high, which leaves enough
            // hidden content for the wheel test to scroll by 120 without hitting the end.
            for (var i = 0; i < 10; i++)
            {
                TestHost.Box(view, $"Row{i}", 0, i * 60, 500, 50, Color.Hex("#406080"));
            }
        }
    }

    [WindowFact]
    public void APressAndReleaseThatArriveWithinOnePollAreStillAClick()
    {
        var scene = new Scene();
        using var host = TestHost.Open(scene.Build);
        host.RunFrames(3);
        Assert.True(Input.MouseButtonHook.Installed, "The presses are read from the button's state at each poll, which loses fast taps.");

        // The fake events take screen coordinates, so the window's own position is added to the
        // point within it.
        var at = Raylib_cs.Raylib.GetWindowPosition() + host.WindowPointOf(scene.Button.gameObject);
        for (var i = 1; i <= 5; i++)
        {
            // Both events are in the window's queue before the next poll reads it.
            FakeX11Input.ClickAt((int)at.X, (int)at.Y);
            // Gives the X server time to deliver both events, so that the single frame below finds
            // press and release together.
            Thread.Sleep(30);
            host.RunFrame();
            // Checked in each round, so a lost or doubled click fails at the tap that caused it.
            Assert.Equal(i, scene.Clicks);
        }
    }

    [WindowFact]
    public void AClickOnAButtonRunsItsHandlerAndAClickBesideItDoesNot()
    {
        var scene = new Scene();
        using var host = TestHost.Open(scene.Build);
        host.RunFrame();

        var centre = host.WindowPointOf(scene.Button.gameObject);
        host.InjectClick(centre);
        host.RunFrame();
        Assert.Equal(1, scene.Clicks);

        // The button's left edge is at 170 and its middle at 500 + 45, so this point lies level
        // with it and 10 units to its left.
        var beside = host.CanvasToWindow(160, 545);
        host.InjectClick(beside);
        host.RunFrame();
        Assert.Equal(1, scene.Clicks);

        // The same point that counted before must now leave the count at 1.
        scene.Button.interactable = false;
        host.InjectClick(centre);
        host.RunFrame();
        Assert.Equal(1, scene.Clicks);
    }

    [WindowFact]
    public void KeysReachTheKeyHandlerInTheOrderTheyWerePressed()
    {
        var scene = new Scene();
        using var host = TestHost.Open(scene.Build);
        host.RunFrame();

        KeyInput[] pressed = [KeyInput.ForLetter('q'), KeyInput.Of(KeyCode.Backspace), KeyInput.Of(KeyCode.Enter), KeyInput.Of(KeyCode.Escape)];
        // The keys are queued before a single frame runs, so that one frame has to deliver them in
        // order.
        foreach (var key in pressed)
        {
            host.InjectKey(key);
        }
        host.RunFrame();

        Assert.Equal(pressed, scene.Keys.Keys);
        // Escape is raylib's default exit key; here it must reach the game as a key without asking
        // the window to close.
        Assert.False(Raylib_cs.Raylib.WindowShouldClose());
    }

    [WindowFact]
    public void TheWheelScrollsTheViewUnderThePointerAndNothingElsewhere()
    {
        var scene = new Scene();
        using var host = TestHost.Open(scene.Build);
        host.RunFrame();

        // Lies above the list, which begins at 700, so the turn must not scroll it.
        var above = host.CanvasToWindow(270, 300);
        host.InjectScroll(above.X, above.Y, -1);
        host.RunFrame();
        Assert.Equal(0, scene.Scroll.scrollOffset);

        var over = host.CanvasToWindow(270, 800);
        host.InjectScroll(over.X, over.Y, -2);
        host.RunFrame();
        // A turn of -2 moves the content on by 120, or 60 a notch; the turn of +1 below takes one
        // notch back.
        Assert.Equal(120, scene.Scroll.scrollOffset);

        host.InjectScroll(over.X, over.Y, 1);
        host.RunFrame();
        Assert.Equal(60, scene.Scroll.scrollOffset);
    }

    [WindowFact]
    public void ALayerOverTheWholeCanvasDarkensTheLetterboxBarsToo()
    {
        Node dim = null!;
        using var host = TestHost.Open(
            screen =>
            {
                new Scene().Build(screen);
                var layer = TestHost.Box(screen, "Dim", 0, 0, 540, 1080, new Color(0, 0, 0, 0.5f));
                dim = layer.gameObject;
                TestHost.Box(layer.gameObject, "Card", 100, 400, 340, 200, Color.Hex("#ffffff"));
                // Starts hidden, so the first screenshot gives the undimmed colour to compare
                // against.
                dim.SetActive(false);
            },
            width: 1200,
            height: 750);
        var box = host.Letterbox;
        var bar = host.Screenshot().AtWindow(20, 20);
        // No frame is run before the next screenshot, so the test relies on Screenshot drawing the
        // scene as it stands at the call.
        dim.SetActive(true);
        var dimmed = host.Screenshot();
        var barDimmed = dimmed.AtWindow(20, 20);
        var inside = dimmed.AtWindow(box.OffsetX + 10, box.OffsetY + 10);
        // One darker channel is enough here; the next check requires the two sampled places to
        // match within a distance of 6.
        Assert.True(barDimmed.R < bar.R || barDimmed.G < bar.G || barDimmed.B < bar.B, $"the bar stayed {barDimmed} under the dimming layer");
        Assert.True(barDimmed.DistanceTo(inside) <= 6, $"the bar {barDimmed} and the dimmed canvas {inside} differ");
    }

    [WindowFact]
    public void ALandscapeWindowShowsACanvasOfItsOwnShapeAndClicksStillLand()
    {
        var scene = new Scene();
        Node bottomRight = null!;
        using var host = TestHost.Open(
            screen =>
            {
                scene.Build(screen);
                TestHost.Box(screen, "TopLeft", 0, 0, 20, 20, Color.Hex("#ff0000"));
                bottomRight = TestHost.Box(screen, "BottomRight", 0, 0, 20, 20, Color.Hex("#00ff00")).gameObject;
                // Replaces the position given above with the canvas's far corner, wherever the
                // canvas's width puts it.
                bottomRight.Sized(20, 20).Place(Align.End, Align.End);
            },
            width: 1200,
            height: 750);
        var shot = host.Screenshot();
        shot.SavePng(TestHost.ShotPath("landscape"));

        var box = host.Letterbox;
        Assert.Equal(CanvasForm.Landscape, host.Runtime.canvas.Form);
        Assert.Equal(750f / 1080f, box.Scale, 4);
        Assert.Equal((0f, 0f), (box.OffsetX, box.OffsetY));
        // The canvas keeps its height of 1080 and widens to the window's shape: 1200 * 1080 / 750
        // is 1728.
        Assert.Equal(1200f * 1080f / 750f, host.Runtime.canvas.Width, 1);
        Assert.Equal(1200, shot.Width);
        var topLeft = host.CanvasToWindow(5, 5);
        Assert.Equal(new Rendering.Pixel(255, 0, 0), shot.AtWindow(topLeft.X, topLeft.Y));
        // A node placed at the canvas's far corner is drawn at the window's.
        Assert.Equal(new Rendering.Pixel(0, 255, 0), shot.AtWindow(1195, 745));
        // This is canvas point (1296, 540), well past a portrait canvas's 540 units, yet it still
        // shows the screen's background.
        Assert.Equal(Rendering.Pixel.From(Background), shot.AtWindow(900, 375));

        host.InjectClick(host.WindowPointOf(scene.Button.gameObject));
        // Lands on empty canvas. Both clicks are handled in the same frame, and only the one on
        // the button may count.
        host.InjectClick(1000, 375);
        host.RunFrame();
        Assert.Equal(1, scene.Clicks);
    }
}
