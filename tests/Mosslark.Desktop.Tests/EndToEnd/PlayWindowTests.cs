/*
 * Plays the game in its own window from real input and checks both the game's state and the
 * picture. Keyboard tests first put the pointer over the window, because the X server sends keys
 * there, and then type from a background task while the window's loop runs. The gamepad test
 * instead hands button states to the host between frames. Each test opens a separate window that
 * is disposed at its end, and reads the board or the focus only after the frames that handle the
 * input have run.
 */
using Mosslark.Desktop.Input;
using Mosslark.Desktop.Rendering;
using Mosslark.Desktop.Tests.Support;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Desktop.Tests.EndToEnd;

/// <summary>Real keys from the X server, at a fast typist's pace, in the game's own window.</summary>
[Collection(WindowCollection.Name)]
public sealed class PlayWindowTests
{
    /// <summary>Gives the window the keyboard: with no window manager, the keys go where the pointer is.</summary>
    private static void PointAtWindow(GameWindow window)
    {
        var at = Raylib_cs.Raylib.GetWindowPosition() + window.Host.WindowPointOf(window.Node("Lobby"));
        FakeX11Input.PointAt((int)at.X, (int)at.Y);
        window.Settle(0.1);
    }

    /// <summary>Runs the window's own loop in real time while the keys are pressed, until <paramref name="done"/> holds.</summary>
    private static void PressInRealTime(GameWindow window, IEnumerable<string> keys, int millisecondsApart, Func<bool> done)
    {
        // The keys are sent from a worker because RunUntil keeps the calling thread busy with the
        // window's frames; sent from here, they would all be pressed before the loop ran.
        var pressing = Task.Run(() => FakeX11Input.Keys(keys, TimeSpan.FromMilliseconds(millisecondsApart)));
        Assert.True(window.Host.RunUntil(() => pressing.IsCompleted && done(), 5), "The keys did not all land in time.");
        // A task that threw also counts as completed, so this rethrows a failure to send keys that
        // the wait above would let through.
        pressing.GetAwaiter().GetResult();
    }

    [WindowFact]
    public void AWordTypedFromTheInstantOfEnter30MsALetterLandsInTheNextRowAndTheNextEnterSubmitsIt()
    {
        using var window = GameWindow.Open("type-ahead", prepare: GameWindow.SeenTutorial);
        PointAtWindow(window);
        window.Click("BtClassic");
        var first = Board.WrongWord();
        var second = Board.WrongWord(1);
        var rows = Board.Controller.listElementWord;

        // Both words and both Enters go out as one unbroken run, 12 keys for five-letter words, so
        // the second word starts 30 ms after the first Enter, while the first row may still be
        // revealing its score.
        PressInRealTime(window, [.. first.Select(c => c.ToString()), "Return", .. second.Select(c => c.ToString()), "Return"], 30, () => rows[1].isDone);

        window.Settle(1.6);
        var shot = window.Shot("next-row-typed-at-once");
        Assert.Equal(first, rows[0].GetWordDone());
        Assert.Equal(second, rows[1].GetWordDone());
        window.ShowsScoredRow(shot, 0, first);
        window.ShowsScoredRow(shot, 1, second);
        Assert.Same(rows[2], Board.Controller.elementWordCurrent);
    }

    [WindowFact]
    public void TabCyclesInsideAnOpenPanelAndNeverReachesTheBannerOrTheBoardBehindIt()
    {
        using var window = GameWindow.Open("tab-in-panel", simulatedAds: true, prepare: GameWindow.SeenTutorial);
        PointAtWindow(window);
        window.Click("BtClassic");
        // The banner has to be on screen before the panel opens, or Tab staying off it would prove
        // nothing.
        window.WaitFor(() => window.IsShown("AdBanner"), 5);
        window.Click("GameBtSetting");
        var panel = window.Node("GameWordDaily", "Setting");
        var reachable = window.Runtime.focus.Reachable().Count;
        var seen = new List<Node?>();

        // One press more than there are controls: with four reachable, five presses fill seen[0]
        // to seen[4], and seen[4] must be the control of seen[0] again.
        for (var i = 0; i <= reachable; i++)
        {
            // The condition holds at once, so the loop ends as soon as the key is sent; the
            // settling after it gives the window frames in which to move the focus.
            PressInRealTime(window, ["Tab"], 0, () => true);
            window.Settle(0.1);
            seen.Add(window.Runtime.focus.Shown?.gameObject);
        }

        var shot = window.Shot("focus-in-settings");
        Assert.All(seen, node => Assert.True(node != null && DrawOrder.IsWithin(node, panel), $"Tab reached {node?.name ?? "nothing"}, outside the settings panel."));
        Assert.Equal(reachable, seen.Distinct().Count());
        Assert.Same(seen[0], seen[reachable]);
        var ring = window.BoxOf(seen[^1]!);
        // The ring is looked for in the control's box widened by 10 pixels on each side, since it
        // is drawn around the control.
        Assert.True(shot.Count(ring.X - 10, ring.Y - 10, ring.Width + 20, ring.Height + 20, p => p.DistanceTo(Pixel.From(FocusRing.Outer)) <= 12) > 20, "no focus ring drawn around the focused control");
    }

    [WindowFact]
    public void AGamepadReadThroughTheHostOpensTheBoardAndItsHelpWhichShowsTheGamepadsButtons()
    {
        using var window = GameWindow.Open("gamepad", prepare: GameWindow.SeenTutorial);
        void Press(PadButtons button)
        {
            // The button is held for a single frame and then released, so each call counts as one
            // separate press.
            window.Host.HoldGamepad(new GamepadState(button));
            window.Host.RunFrame();
            window.Host.HoldGamepad(GamepadState.None);
            window.Settle(0.3);
        }

        Press(PadButtons.Down);
        Assert.Equal("BtClassic", window.Runtime.focus.Shown?.gameObject.name);
        Press(PadButtons.A);
        Assert.True(window.IsShown("GameWordDaily"));
        Press(PadButtons.Right);
        Assert.Equal("GameBtHowToPlay", window.Runtime.focus.Shown?.gameObject.name);
        Press(PadButtons.A);
        window.Settle();

        var shot = window.Shot("help-with-gamepad");
        Assert.True(window.IsShown("Tutorial", "PadLegend"));
        Pixels.At(shot, window.BoxOf("Tutorial", "PadA").At(0.2f, 0.5f), Engine.Ui.Color.Hex("#3fae68"), "the A button");
        Pixels.HasText(shot, window.BoxOf("Tutorial", "PadACaption"), Engine.Ui.Color.white, "what A does");
        Press(PadButtons.B);
        Assert.False(window.IsShown("Tutorial"));
        // Closing the help must give the focus back to the button that opened it.
        Assert.Equal("GameBtHowToPlay", window.Runtime.focus.Shown?.gameObject.name);
    }
}
