using Mosslark.Desktop.Rendering;
using Mosslark.Desktop.Tests.Support;
using Mosslark.Engine.Motion;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Desktop.Tests.Window;

/// <summary>
/// A panel's frames draw what lies under it from a texture kept while it does not change: the
/// picture must be the one drawing it all would give, and follow every change and motion beneath.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class UnderPanelTests
{
    private sealed class Mover : Component
    {
        public void Shake(Node target) => this.Shake(target, 30f, 1f);
    }

    private Image under = null!;
    private Node panel = null!;
    private Mover mover = null!;

    private void Build(Node screen)
    {
        screen.AddComponent<Image>().color = Color.Hex("#204060");
        under = TestHost.Box(screen, "Under", 100, 200, 400, 300, Color.Hex("#e0c040"));
        under.cornerRadius = 60;
        under.outlineWidth = 8;
        under.outlineColor = Color.Hex("#102030");
        var label = screen.CreateChild("Label").SetRect(100, 600, 800, 120).AddComponent<Text>();
        label.text = "UNDERNEATH";
        label.color = Color.white;
        label.fontSize = 90;
        panel = screen.CreateChild("Dialog").SetRect(0, 0, 1080, 2160);
        panel.AddComponent<Image>().color = new Color(0, 0, 0, 0.5f);
        TestHost.Box(panel, "Card", 200, 1200, 680, 500, Color.Hex("#f0f0f0")).cornerRadius = 40;
        mover = screen.AddComponent<Mover>();
    }

    private static int Differing(Screenshot a, Screenshot b) =>
        a.Rgba.ToArray().Zip(b.Rgba.ToArray()).Count(p => Math.Abs(p.First - p.Second) > 1);

    [WindowFact]
    public void WhatLiesUnderAPanelLooksAsDrawnWholeAndFollowsItsChanges()
    {
        using var host = TestHost.Open(Build);
        host.RunFrames(2);
        // The same nodes, not yet a panel, are drawn whole.
        var whole = host.Screenshot();
        panel.AddComponent<Panel>();
        // Drawn whole while nothing has stood still for a frame yet, then into the texture and from
        // it, then from the texture as it is.
        var first = host.Screenshot();
        var taken = host.Screenshot();
        var kept = host.Screenshot();
        Assert.Equal(0, Differing(whole, first));
        Assert.Equal(0, Differing(whole, taken));
        Assert.Equal(0, Differing(whole, kept));

        under.color = Color.Hex("#40c060");
        var changed = host.Screenshot();
        var centre = host.CanvasToWindow(300, 350);
        // Green under the half-black dimming.
        Assert.True(changed[(int)centre.X, (int)centre.Y].DistanceTo(new Pixel(0x20, 0x60, 0x30)) <= 3, $"under the panel: {changed[(int)centre.X, (int)centre.Y]}");

        mover.Shake(under.gameObject);
        host.RunFrame(0.1);
        var moving = host.Screenshot();
        host.RunFrame(0.1);
        var movedOn = host.Screenshot();
        Assert.True(Differing(moving, movedOn) > 100, "A shake under the panel stood still.");
    }
}
