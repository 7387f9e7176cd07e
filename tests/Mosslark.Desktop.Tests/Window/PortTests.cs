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
    public void Copied_text_reaches_the_system_clipboard()
    {
        using var host = TestHost.Open(_ => { });
        host.RunFrame();

        new RaylibClipboard().SetText("MOSSLARK 4/6 ★");
        host.RunFrame();

        Assert.Equal("MOSSLARK 4/6 ★", Raylib.GetClipboardText_());
    }

    [WindowFact]
    public void Vibrating_nudges_the_canvas_sideways_and_lets_it_settle_back()
    {
        using var host = TestHost.Open(screen =>
        {
            screen.AddComponent<Image>().color = Color.black;
            TestHost.Box(screen, "Marker", 100, 500, 40, 40, Color.white);
        });
        var vibrator = new WindowNudgeVibrator(host.Nudge);
        host.RunFrame();
        int MarkerLeft(Screenshot shot)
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
        var still = MarkerLeft(host.Screenshot());

        vibrator.Vibrate();
        var moved = new List<int>();
        for (var i = 0; i < 6; i++)
        {
            host.RunFrame(0.02);
            moved.Add(MarkerLeft(host.Screenshot()));
        }
        host.RunFrame(0.5);

        Assert.Equal(1, vibrator.Count);
        Assert.Contains(moved, x => Math.Abs(x - still) >= 2);
        Assert.Equal(still, MarkerLeft(host.Screenshot()));
    }
}
