/*
 * Checks the desktop ports that need a real window: the clipboard, and the vibration and haptics
 * that are shown by nudging the canvas. The nudge tests open MarkerHost, a black screen with one
 * white box, and pass the action to Follow. Follow finds the box's left edge in screenshots
 * through MarkerLeft before, during and after the action.
 */
using Mosslark.Desktop.Ports;
using Mosslark.Desktop.Rendering;
using Mosslark.Desktop.Tests.Support;
using Mosslark.Engine.Ui;
using Raylib = Raylib_cs.Raylib;

namespace Mosslark.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class PortTests
{
    [WindowFact]
    public void CopiedTextReachesTheSystemClipboard()
    {
        using var host = TestHost.Open(_ => { });
        host.RunFrame();

        // The star is outside ASCII, so the text also has to survive encoding on its way to the
        // clipboard and back.
        new RaylibClipboard().SetText("MOSSLARK 4/6 ★");
        host.RunFrame();

        Assert.Equal("MOSSLARK 4/6 ★", Raylib.GetClipboardText_());
    }

    /// <summary>
    /// Motion is left on, as a nudge would otherwise not show. The caller owns the host and
    /// disposes it.
    /// </summary>
    private static DesktopHost MarkerHost()
    {
        var host = TestHost.Open(screen =>
        {
            screen.AddComponent<Image>().color = Color.black;
            TestHost.Box(screen, "Marker", 100, 500, 40, 40, Color.white);
        }, configure: o => o with { ReduceMotion = false });
        host.RunFrame();
        return host;
    }

    /// <summary>
    /// Scans one row for the first bright pixel; canvas y 520 is the middle of the box, which spans
    /// 500 to 540. Returns -1 when the row has none.
    /// </summary>
    private static int MarkerLeft(DesktopHost host, Screenshot shot)
    {
        var y = (int)host.CanvasToWindow(0, 520).Y;
        for (var x = 0; x < shot.Width; x++)
        {
            if (shot[x, y].R > 128)
            {
                return x;
            }
        }
        return -1;
    }

    /// <summary>How far the marker strays from its place in the frames after <paramref name="shake"/>, and whether it settles back.</summary>
    private static (int Furthest, bool Settled) Follow(DesktopHost host, Action shake)
    {
        var still = MarkerLeft(host, host.Screenshot());
        shake();
        var furthest = 0;
        // Six steps of 0.02 seconds sample the first 0.12 seconds, and Abs counts a move to either
        // side.
        for (var i = 0; i < 6; i++)
        {
            host.RunFrame(0.02);
            furthest = Math.Max(furthest, Math.Abs(MarkerLeft(host, host.Screenshot()) - still));
        }
        host.RunFrame(0.5);
        return (furthest, MarkerLeft(host, host.Screenshot()) == still);
    }

    [WindowFact]
    public void VibratingNudgesTheCanvasSidewaysAndLetsItSettleBack()
    {
        using var host = MarkerHost();
        var vibrator = new WindowNudgeVibrator(host.Nudge);

        var (furthest, settled) = Follow(host, vibrator.Vibrate);

        Assert.Equal(1, vibrator.Count);
        // At least 2 pixels, so an edge that merely rounds to the next pixel does not pass.
        Assert.True(furthest >= 2, $"the canvas moved {furthest} pixels");
        Assert.True(settled);
    }

    [WindowFact]
    public void AHapticNudgesTheBoardAndWithMotionReducedTheMachineHasNoVibration()
    {
        using var host = MarkerHost();
        var haptics = new BoardNudgeHaptics(host.Nudge, () => host.MotionReduced);

        Assert.True(haptics.IsSupported);
        var (furthest, settled) = Follow(host, () => haptics.PlayConstant(0.05f, 0f, 0.05f));
        Assert.True(furthest >= 2, $"the board moved {furthest} pixels");
        Assert.True(settled);

        // Changed after the haptics were built: they ask through the delegate, so the same object
        // must now report no support and leave the marker where it is.
        host.Runtime.reduceMotion = true;
        Assert.False(haptics.IsSupported);
        Assert.Equal(0, Follow(host, () => haptics.PlayConstant(0.05f, 0f, 0.05f)).Furthest);
    }
}
