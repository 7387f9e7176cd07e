using Mosslark.Desktop.Rendering;
using Mosslark.Desktop.Tests.Support;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class DrawingTests
{
    private static readonly Color Background = Color.Hex("#f4f1ea");
    private static readonly Color Ink = Color.Hex("#c0392b");

    private static Text Label(Node parent, string name, float x, float y, float w, float h, string text, float size, Color color)
    {
        var label = parent.CreateChild(name).SetRect(x, y, w, h).AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        return label;
    }

    /// <summary>One of each thing the renderer draws; the picture is kept for a person to look at.</summary>
    private static void Gallery(Node screen)
    {
        screen.AddComponent<Image>().color = Background;
        var rounded = TestHost.Box(screen, "Rounded", 20, 20, 150, 100, Color.Hex("#6aaa64"));
        rounded.cornerRadius = 24;
        rounded.outlineWidth = 6;
        rounded.outlineColor = Color.Hex("#2d5a27");
        TestHost.Box(screen, "Ellipse", 195, 20, 150, 100, Color.Hex("#c9b458")).shape = ImageShape.Ellipse;
        var ring = TestHost.Box(screen, "Ring", 370, 20, 100, 100, Ink);
        ring.shape = ImageShape.Ring;
        ring.ringThickness = 14;
        ring.fillMethod = FillMethod.Radial360;
        ring.fillAmount = 0.25f;
        var horizontal = TestHost.Box(screen, "Horizontal", 20, 150, 200, 40, Color.Hex("#3a7bd5"));
        horizontal.fillMethod = FillMethod.Horizontal;
        horizontal.fillAmount = 0.5f;
        horizontal.cornerRadius = 20;
        var vertical = TestHost.Box(screen, "Vertical", 250, 150, 40, 120, Color.Hex("#3a7bd5"));
        vertical.fillMethod = FillMethod.Vertical;
        vertical.fillAmount = 0.5f;
        var pie = TestHost.Box(screen, "Pie", 320, 150, 120, 120, Color.Hex("#8e44ad"));
        pie.fillMethod = FillMethod.Radial360;
        pie.fillAmount = 0.6f;
        pie.fillFromEnd = true;
        var picture = TestHost.Box(screen, "Picture", 20, 300, 160, 160, Color.white);
        picture.picture = new Picture("face",
        [
            new PictureShape(ShapeKind.Ellipse, 0, 0, 1, 1, Color.Hex("#f6c744")),
            new PictureShape(ShapeKind.Ellipse, 0.28f, 0.3f, 0.12f, 0.15f, Color.black),
            new PictureShape(ShapeKind.Ellipse, 0.6f, 0.3f, 0.12f, 0.15f, Color.black),
            new PictureShape(ShapeKind.Line, 0.3f, 0.7f, 0.4f, 0, Color.black, Thickness: 0.05f),
            new PictureShape(ShapeKind.Text, 0.6f, 0.75f, 0.4f, 0.25f, Ink, Text: "★"),
        ]);
        Label(screen, "Symbols", 200, 300, 320, 60, "★☆⚙✓✗✕⌫⏎←→↻♪?", 44, Color.Hex("#222222"));
        Label(screen, "Apostrophe", 200, 370, 320, 50, "It’s a WORD!", 40, Color.Hex("#222222"));
        var wrapped = Label(screen, "Wrapped", 200, 430, 320, 120, "A longer line of text that has to wrap onto several lines in its box.", 28, Color.Hex("#444444"));
        wrapped.wrap = true;
        var small = Label(screen, "Small", 20, 480, 160, 30, "small print 12345", 16, Color.Hex("#444444"));
        small.alignment = TextAlign.Left;
        var row = screen.CreateChild("Row").SetRect(20, 580, 500, 100);
        var colours = new[] { "#787c7e", "#c9b458", "#6aaa64", "#787c7e", "#6aaa64" };
        for (var i = 0; i < 5; i++)
        {
            var cell = TestHost.Box(row, $"Cell{i}", i * 100, 0, 92, 92, Color.Hex(colours[i]));
            cell.cornerRadius = 6;
            Label(cell.gameObject, "Letter", 0, 0, 92, 92, "MOSSL"[i].ToString(), 56, Color.white);
        }
        var shrunk = Label(screen, "Shrunk", 20, 700, 200, 60, "SHRINKS TO FIT THE BOX", 48, Ink);
        shrunk.shrinkToFit = true;
        Label(screen, "Missing", 300, 700, 100, 100, "⏱", 80, Ink);
    }

    /// <remarks>The screen's own background, drawn first in the colour the window is cleared to, is not drawn again; a panel of that colour over the screen's content must still cover it.</remarks>
    [WindowFact]
    public void APanelOverTheWholeCanvasInTheBackgroundColourCoversWhatLiesUnderIt()
    {
        using var host = TestHost.Open(
            screen =>
            {
                screen.AddComponent<Image>().color = Background;
                TestHost.Box(screen, "Under", 100, 100, 200, 200, Ink);
                TestHost.Box(screen, "Panel", 0, 0, Layout.CanvasWidth, Layout.CanvasHeight, Background);
            },
            width: 540,
            height: 1080);
        host.RunFrames(2);

        var under = host.Screenshot()[200, 200];

        Assert.True(under.DistanceTo(Pixel.From(Background)) <= 6, $"the panel leaves {under} showing");
    }

    [WindowFact]
    public void ShapesFillsPicturesAndTextLandWhereTheyAreLaidOut()
    {
        using var host = TestHost.Open(Gallery, width: 540, height: 1080);
        host.RunFrames(2);
        var shot = host.Screenshot();
        shot.SavePng(TestHost.ShotPath("gallery"));
        var bg = Pixel.From(Background);
        var ink = Pixel.From(Ink);
        bool Near(Pixel p, Pixel q) => p.DistanceTo(q) <= 6;

        // The quarter ring runs clockwise from twelve o'clock: top-right is drawn, top-left is not.
        Assert.True(Near(shot[420 + 35, 20 + 15], ink), $"top-right of the ring is {shot[455, 35]}");
        Assert.True(Near(shot[420 - 35, 20 + 15], bg));
        // Half a horizontal bar from the left; half a vertical bar from the bottom.
        Assert.True(Near(shot[60, 170], Pixel.From(Color.Hex("#3a7bd5"))));
        Assert.True(Near(shot[180, 170], bg));
        Assert.True(Near(shot[270, 250], Pixel.From(Color.Hex("#3a7bd5"))));
        Assert.True(Near(shot[270, 165], bg));
        // 60% anticlockwise from twelve o'clock covers the left side, not the right just past twelve.
        Assert.True(Near(shot[340, 210], Pixel.From(Color.Hex("#8e44ad"))));
        Assert.True(Near(shot[395, 170], bg));
        // The outline sits inside the rounded rectangle's edge; its corner is cut round.
        Assert.True(Near(shot[95, 23], Pixel.From(Color.Hex("#2d5a27"))));
        Assert.True(Near(shot[21, 21], bg));
        // The picture's eye is black on the yellow face.
        Assert.True(Near(shot[20 + 54, 300 + 60], new Pixel(0, 0, 0)));
        // A glyph the font lacks leaves its box empty rather than drawing a box.
        Assert.Equal(0, shot.Count(300, 700, 100, 100, p => !Near(p, bg)));
        // A text that is too wide is shrunk to its box instead of spilling over.
        Assert.Equal(0, shot.Count(0, 700, 19, 60, p => !Near(p, bg)));
        Assert.Equal(0, shot.Count(221, 700, 60, 60, p => !Near(p, bg)));
        Assert.True(shot.Count(20, 700, 200, 60, p => Near(p, ink)) > 100);
    }

    /// <remarks>An outline's quads leave out the inside the band does not reach: what lies under it must show through untouched, and the band must run unbroken where its pieces meet.</remarks>
    [WindowFact]
    public void AnOutlineLeavesItsInsideAsItWasAndRunsUnbrokenRoundIt()
    {
        var outline = Color.Hex("#2d5a27");
        using var host = TestHost.Open(
            screen =>
            {
                screen.AddComponent<Image>().color = Background;
                TestHost.Box(screen, "Under", 90, 90, 220, 140, Ink);
                var box = TestHost.Box(screen, "Outlined", 100, 100, 200, 120, Color.Hex("#6aaa64") with { a = 0.5f });
                box.cornerRadius = 12;
                box.outlineWidth = 4;
                box.outlineColor = outline;
            },
            width: 540,
            height: 1080);
        host.RunFrames(2);
        var shot = host.Screenshot();
        var inside = shot[200, 160];
        var band = Pixel.From(outline);

        // The inside, right up to the band's inner edge except at its rounded corners, is one colour throughout.
        Assert.Equal(0, shot.Count(112, 104, 176, 112, p => p != inside));
        Assert.Equal(0, shot.Count(104, 112, 192, 96, p => p != inside));
        Assert.True(inside.DistanceTo(Pixel.From(Ink)) > 20, $"the half-clear fill leaves {inside}");
        // The band's four pixels, along all four sides between the corners, are the outline's colour.
        Assert.Equal(0, shot.Count(112, 100, 176, 4, p => p != band));
        Assert.Equal(0, shot.Count(112, 216, 176, 4, p => p != band));
        Assert.Equal(0, shot.Count(100, 112, 4, 96, p => p != band));
        Assert.Equal(0, shot.Count(296, 112, 4, 96, p => p != band));
    }
}
