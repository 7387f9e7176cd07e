using Mosslark.Desktop.Tests.Support;
using Mosslark.Engine.Ui;

namespace Mosslark.Desktop.Tests.Window;

/// <summary>
/// A window laid over the game and taken away again, on an X server without a compositor (as the
/// tests' virtual display is): the server keeps no copy of what lay beneath, so the game must draw
/// again when told its pixels were lost, though nothing in it changed and no key was pressed.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ExposureTests
{
    private const uint Magenta = 0xFF00FF;

    [WindowFact]
    public void AStillScreenUncoveredIsDrawnAgainWithoutInput()
    {
        using var host = TestHost.Open(screen =>
        {
            screen.AddComponent<Image>().color = Color.Hex("#204060");
            TestHost.Box(screen, "Card", 200, 600, 600, 400, Color.Hex("#e0c040")).cornerRadius = 40;
        });
        host.RunUntil(() => false, 0.3);
        var window = Raylib_cs.Raylib.GetWindowPosition();
        var card = host.CanvasToWindow(500, 800);
        var background = host.CanvasToWindow(100, 300);
        (int X, int Y) OnScreen(System.Numerics.Vector2 p) => ((int)(window.X + p.X), (int)(window.Y + p.Y));
        var points = new[] { OnScreen(card), OnScreen(background) };
        var shown = points.Select(p => OtherX11Window.ScreenPixel(p.X, p.Y)).ToArray();
        Assert.Equal(0x204060u, shown[1]);

        var presented = host.FramesPresented;
        using (OtherX11Window.Cover((int)window.X, (int)window.Y, host.WindowWidth, host.WindowHeight, Magenta))
        {
            host.RunUntil(() => false, 0.2);
            Assert.All(points, p => Assert.Equal(Magenta, OtherX11Window.ScreenPixel(p.X, p.Y)));
        }

        Assert.True(
            host.RunUntil(() => points.Select(p => OtherX11Window.ScreenPixel(p.X, p.Y)).SequenceEqual(shown), 2),
            "The uncovered window still shows the other window's pixels.");
        Assert.InRange(host.FramesPresented - presented, 1, 3);
    }
}
