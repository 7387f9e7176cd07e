/*
 * Checks the layout containers by exact numbers: rows, columns, stacks and fits, with their gaps,
 * padding, margins, shares and scales. Each test builds a small tree on a HeadlessHost, which
 * needs no window, and reads the result through Layout.Of, mostly by way of Rect. Frame gives a
 * parent that does not lay out its children, so a container under it keeps the rectangle the test
 * sets. Other tests change the canvas with SetCanvas to see landscape rules come and go.
 */
using Mosslark.Engine.Hosting;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;

namespace Mosslark.Engine.Tests;

public class ContainerTests
{
    /// <summary>A node without rules, which the canvas leaves where it is, to hold what a test lays out.</summary>
    private static Node Frame(HeadlessHost host) => host.Runtime.CreateNode("Frame");

    /// <summary>
    /// The area as laid out on the canvas, with scale included: a 200 by 100 node at scale 0.5
    /// gives 100 by 50.
    /// </summary>
    private static (float X, float Y, float W, float H) Rect(Node node)
    {
        var area = Layout.Of(node);
        return (area.X, area.Y, area.Width, area.Height);
    }

    [Fact]
    public void ARowSharesWhatItsFixedChildrenAndGapsLeaveAndCentresThemAcross()
    {
        var host = new HeadlessHost();
        // The padding of 20 at the sides and 10 above and below leaves an inner area from (30,
        // 30), 460 wide and 60 high.
        var row = Frame(host).CreateChild("Row").SetRect(10, 20, 500, 80).Row(gap: 10).Pad(20, 10);
        var back = row.CreateChild("Back").Sized(60, 60);
        // Along the flow Fill counts as one share, the same as Share(1) on the hint. Its height of
        // 40 is centred in 60, which puts it at 30 + 10 = 40.
        var title = row.CreateChild("Title").Wide(Extent.Fill).Tall(40);
        var hidden = row.CreateChild("Hidden").Sized(100, 60);
        // An inactive child takes neither room nor a gap, which is why there are three gaps and
        // not four.
        hidden.SetActive(false);
        var hint = row.CreateChild("Hint").Wide(Extent.Share(1)).Tall(Extent.Fill);
        var tall = row.CreateChild("Tall").Sized(50, 100).Place(y: Align.Start);

        Assert.Equal((30f, 30f, 60f, 60f), Rect(back));
        // 460 of inner width, less 60 and 50 fixed and three gaps, shared equally by the two shares.
        Assert.Equal((100f, 40f, 160f, 40f), Rect(title));
        // 100 + 160 + 10 = 270, and Fill across the row gives the whole inner height of 60.
        Assert.Equal((270f, 30f, 160f, 60f), Rect(hint));
        // Too tall for the row, it starts at the top of the inner area rather than above it.
        Assert.Equal((440f, 30f, 50f, 100f), Rect(tall));

        // A child shown takes its room from the shares at once.
        hidden.SetActive(true);
        // The child takes its 100 and one more gap of 10 from the 320 to share, so each share is
        // 210 / 2 = 105. The hint then starts at 100 + 105 + 10 + 100 + 10 = 325.
        Assert.Equal((100f, 40f, 105f, 40f), Rect(title));
        Assert.Equal(325f, Rect(hint).X);
    }

    [Theory]
    [InlineData(Align.Start, 0f)]
    [InlineData(Align.Center, 110f)]
    [InlineData(Align.End, 220f)]
    public void ChildrenThatLeaveRoomAreJustifiedAlongTheFlow(Align justify, float top)
    {
        // The children need 80 + 20 + 80 = 180 of 400, which leaves 220: none of it goes above
        // them for Start, half for Center, all for End.
        var host = new HeadlessHost();
        var column = Frame(host).CreateChild("Column").SetRect(0, 0, 300, 400).Column(gap: 20).Justify(justify).AlignItems(Align.End);
        var a = column.CreateChild("A").Sized(100, 80);
        var b = column.CreateChild("B").Sized(Extent.Fill, 80).MaxWidth(200);

        Assert.Equal((200f, top, 100f, 80f), Rect(a));
        // Fill would be 300 wide, but the limit holds it to 200, and End then puts it at x 100.
        Assert.Equal((100f, top + 100, 200f, 80f), Rect(b));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AChildsTrailingMarginKeepsTheNextChildAwayAndTakesItsRoomFromTheShares(bool row)
    {
        var host = new HeadlessHost();
        var flow = Frame(host).CreateChild("Flow").SetRect(0, 0, 300, 300);
        flow = row ? flow.Row(gap: 10) : flow.Column(gap: 10);
        // Insets run left, top, right, bottom. The same 5 before and 15 after lie along the flow
        // in both cases, so one set of numbers serves the row and the column.
        var first = flow.CreateChild("First").Sized(50, 50).Margin(row ? new Insets(5, 0, 15, 0) : new Insets(0, 5, 0, 15));
        var second = flow.CreateChild("Second").Sized(30, 30);
        var rest = flow.CreateChild("Rest").Sized(row ? Extent.Share(1) : 40, row ? 40 : Extent.Share(1));

        // 5 before the first, its 50, 15 after it and the gap: the second starts at 80, the rest at 120.
        Assert.Equal(80f, row ? Rect(second).X : Rect(second).Y);
        Assert.Equal(120f, row ? Rect(rest).X : Rect(rest).Y);
        // 300 less 5 + 50 + 15 + 30 and two gaps of 10.
        Assert.Equal(180f, row ? Rect(rest).W : Rect(rest).H);
        Assert.Equal(5f, row ? Rect(first).X : Rect(first).Y);
    }

    [Fact]
    public void AContainerOfAutoSizeHugsItsContentAndAScaledChildTakesTheRoomItIsDrawnIn()
    {
        var host = new HeadlessHost();
        var outer = Frame(host).CreateChild("Outer").SetRect(0, 0, 540, 1080).Column().Justify(Align.Start);
        var rows = outer.CreateChild("Rows").Column(gap: 10).Pad(5);
        for (var i = 0; i < 3; i++)
        {
            rows.CreateChild("Row" + i).Row(gap: 4).CreateChild("Cell").Sized(40, 40);
        }
        var scaled = outer.CreateChild("Scaled").Sized(200, 100);
        scaled.Scale = 0.5f;
        var after = outer.CreateChild("After").Sized(10, 10);

        // Three cells of 40, two gaps of 10 and padding of 5 at both ends make 150 high; 40 + 10
        // makes 50 wide, centred at (540 - 50) / 2 = 245.
        Assert.Equal((245f, 0f, 50f, 150f), Rect(rows));
        // At half scale it takes 100 by 50 in the flow, so the next child starts at 150 + 50 =
        // 200.
        Assert.Equal((220f, 150f, 100f, 50f), Rect(scaled));
        Assert.Equal(200f, Rect(after).Y);
    }

    [Fact]
    public void AFitScalesItsChildUniformlyUpToItsLimitAndAStackPlacesEachChildAsItSays()
    {
        var host = new HeadlessHost();
        var fit = Frame(host).CreateChild("Fit").SetRect(0, 0, 1000, 400).Fit(maxScale: 3).Justify(Align.Center).AlignItems(Align.End);
        var content = fit.CreateChild("Content").Row().Sized(Extent.Fill, 100);
        content.CreateChild("Piece").Sized(250, 50);

        // Its fill width measures as nothing: the content is as wide as its piece.
        Assert.Equal((125f, 100f, 750f, 300f), Rect(content));
        Assert.Equal(3f, content.Scale, 3);
        fit.SetRect(0, 0, 500, 400);
        // Now the width decides: 500 / 250 = 2, below both the limit and the 4 that the height
        // allows.
        Assert.Equal(500f, Rect(content).W);
        Assert.Equal(2f, content.Scale, 3);

        var stack = Frame(host).CreateChild("Stack").SetRect(0, 0, 200, 100).Stack().Pad(10);
        // The negative margins push it 5 out of the padded area at the top and right: x is 190 -
        // 20 + 5 = 175 and y is 10 - 5 = 5.
        var corner = stack.CreateChild("Corner").Sized(20, 20).Place(Align.End, Align.Start).Margin(new Insets(0, -5, -5, 0));
        var strip = stack.CreateChild("Strip").Sized(Extent.Fill, 30).Place(y: Align.End);
        Assert.Equal((175f, 5f, 20f, 20f), Rect(corner));
        Assert.Equal((10f, 60f, 180f, 30f), Rect(strip));
    }

    [Fact]
    public void TheLandscapeRulesTakeOverWhenTheCanvasTurnsAndNodesWithoutRulesStayPut()
    {
        var host = new HeadlessHost();
        var screen = host.Runtime.CreateNode("Screen").Fill().Column().InLandscape(n => n.Row());
        var first = screen.CreateChild("First").Sized(100, 100);
        var second = screen.CreateChild("Second").Sized(100, 100);
        var free = host.Runtime.CreateNode("Free").SetRect(7, 9, 30, 30);
        free.CreateChild("Inner").Sized(10, 10);
        host.Step();
        // As a column on the 540 wide canvas: (540 - 100) / 2 = 220 across, and below the first
        // child's 100.
        Assert.Equal((220f, 100f), (Rect(second).X, Rect(second).Y));

        host.Runtime.SetCanvas(Canvas.ForWindow(1920, 1080));
        Assert.Equal(1920f, Rect(screen).W);
        // As a row on a canvas 1080 high, the children stand side by side, centred at (1080 - 100)
        // / 2 = 490.
        Assert.Equal((0f, 490f), (Rect(first).X, Rect(first).Y));
        Assert.Equal((100f, 490f), (Rect(second).X, Rect(second).Y));
        Assert.Equal((7f, 9f, 30f, 30f), Rect(free));

        // Turning back must bring the column rules back, not leave the row in force.
        host.Runtime.SetCanvas(Canvas.ForWindow(450, 900));
        Assert.Equal((220f, 100f), (Rect(second).X, Rect(second).Y));
    }

    [Fact]
    public void ABarScaledOnTheLandscapeCanvasAloneIsDrawnLargerThereAndStillSpansItsRoom()
    {
        var host = new HeadlessHost();
        var screen = host.Runtime.CreateNode("Screen").Fill().Column();
        var bar = screen.CreateChild("Bar").Sized(Extent.Fill, 56).Row().Scaled(1).InLandscape(n => n.Scaled(1.5f));
        bar.CreateChild("Left").Sized(56, 56);
        var title = bar.CreateChild("Title").Sized(Extent.Fill, 56);
        bar.CreateChild("Right").Sized(56, 56);
        var below = screen.CreateChild("Below").Sized(100, 100);
        host.Step();
        Assert.Equal((540f, 56f, 1f), (Layout.Of(bar).Width, Layout.Of(bar).Height, Layout.Of(bar).Scale));

        host.Runtime.SetCanvas(Canvas.ForWindow(1920, 1080));
        var wide = Layout.Of(bar);
        // The width is the canvas's, not 1.5 times it: the bar is laid out at 1920 / 1.5 = 1280 of
        // its own units and drawn at 1920. Only its height grows, 56 * 1.5 = 84.
        Assert.Equal((1920f, 84f, 1.5f), (wide.Width, wide.Height, wide.Scale));
        // Each side button is drawn 84 wide, and the title fills what is left.
        Assert.Equal(1920f - (2 * 84f), Layout.Of(title).Width, 2);
        Assert.Equal(84f, Layout.Of(below).Y);

        host.Runtime.SetCanvas(Canvas.ForWindow(450, 900));
        Assert.Equal((56f, 1f), (Layout.Of(bar).Height, Layout.Of(bar).Scale));
    }

    /// <summary>
    /// A bar scaled to keep its pixels grows past its landscape scale in windows too low for it
    /// there, and pushes what stands under it down by as much; in portrait it keeps its own size.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(1500, 600, 1.5f)]
    [InlineData(2400, 500, 1.8f)]
    [InlineData(1200, 300, 3f)]
    [InlineData(450, 900, 1f)]
    public void ABarThatKeepsPixelsGrowsInLowWindowsAndThePageUnderItMakesRoom(float width, float height, float scale)
    {
        var host = new HeadlessHost();
        var screen = host.Runtime.CreateNode("Screen").Fill().Column();
        // In landscape the scale is the larger of 1.5 and keptPixels divided by window pixels per
        // canvas unit. A window 500 high has 500 / 1080 = 0.463 pixels a unit, so 0.833 / 0.463 =
        // 1.8; one 600 high gives exactly 1.5, where the growth begins.
        var bar = screen.CreateChild("Bar").Sized(Extent.Fill, 56).Row().Scaled(1).InLandscape(n => n.Scaled(1.5f, keptPixels: 900f / 1080f));
        var button = bar.CreateChild("Button").Sized(56, 56);
        var below = screen.CreateChild("Below").Sized(100, 100);
        var canvas = Canvas.ForWindow(width, height);
        host.Runtime.SetCanvas(canvas);
        host.Step();

        Assert.Equal(scale, Layout.Of(bar).Scale, 3);
        Assert.Equal(56f * scale, Layout.Of(bar).Height, 1);
        Assert.Equal(56f * scale, Layout.Of(below).Y, 1);
        Assert.Equal(canvas.Width, Layout.Of(bar).Width, 1);
        Assert.Equal(56f * scale, Layout.Of(button).Width, 1);
    }

    /// <summary>
    /// A fit that keeps its child's pixels grows it past its largest scale in a low window, and in a
    /// window too low for it at that size fits the width alone and overflows the foot, where a
    /// scroll view reaches the scaled child's last edge.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1.5f, 0f)]
    [InlineData(1200, 600, 1.5f, 0f)]
    [InlineData(1200, 450, 1.8f, 0f)]
    [InlineData(1200, 300, 2.7f, 1350f - 1080f)]
    [InlineData(600, 300, 2.4f, 1200f - 1080f)]
    public void AFitThatKeepsPixelsGrowsInLowWindowsAndOverflowsToScrollWhereTheyAreTooLow(float width, float height, float scale, float scrolls)
    {
        var host = new HeadlessHost();
        // keptPixels lifts the limit as the window gets lower: at 450 high, 0.75 / (450 / 1080) =
        // 1.8. At 300 high it is 2.7, and the card's 500 becomes 1350, which is 270 more than the
        // canvas. In the 600 by 300 window the canvas is 2160 wide, so the width holds the scale
        // to 2160 / 900 = 2.4.
        var layer = host.Runtime.CreateNode("Layer").Fill().Stack().InLandscape(n => n.Fit(maxScale: 1.5f, keptPixels: 0.75f));
        var view = layer.AddComponent<ScrollView>();
        var card = layer.CreateChild("Card").Sized(900, 500);
        host.Runtime.SetCanvas(Canvas.ForWindow(width, height));
        host.Step();

        Assert.Equal(scale, Layout.Of(card).Scale, 3);
        Assert.True(Layout.Of(card).Width <= host.Runtime.canvas.Width + 0.01f, "the card leaves the canvas's sides");
        Assert.Equal(scrolls, view.MaxOffset, 1);
    }

    [Fact]
    public void ACardAFitEnlargesOnTheLandscapeCanvasAloneIsItsOwnSizeAgainWhenTheCanvasTurnsBack()
    {
        var host = new HeadlessHost();
        var layer = host.Runtime.CreateNode("Layer").Fill().Stack().Justify(Align.Center).InLandscape(n => n.Fit(maxScale: 1.5f));
        var card = layer.CreateChild("Card").Sized(400, 300);
        host.Step();
        // On the portrait canvas of 540 by 1080 the layer is a plain stack: (540 - 400) / 2 = 70
        // and (1080 - 300) / 2 = 390.
        Assert.Equal((70f, 390f, 400f, 300f, 1f), (Rect(card).X, Rect(card).Y, Rect(card).W, Rect(card).H, card.Scale));

        host.Runtime.SetCanvas(Canvas.ForWindow(1920, 1080));
        Assert.Equal((600f, 450f, 1.5f), (Rect(card).W, Rect(card).H, card.Scale));

        host.Runtime.SetCanvas(Canvas.ForWindow(450, 900));
        // The fit changes the card's own Scale, so it must be 1 again here; a scale left over
        // would keep the card at 600 by 450.
        Assert.Equal((70f, 390f, 400f, 300f, 1f), (Rect(card).X, Rect(card).Y, Rect(card).W, Rect(card).H, card.Scale));
    }

    [Theory]
    [InlineData(450, 900, 540, 1080)]
    [InlineData(900, 900, 540, 1080)]
    [InlineData(901, 900, 1081.2f, 1080)]
    [InlineData(1920, 1080, 1920, 1080)]
    [InlineData(900, 600, 1620, 1080)]
    [InlineData(3840, 600, 2592, 1080)] // no wider than the widest canvas
    public void TheCanvasIsThePortraitColumnUnlessTheWindowIsWiderThanTall(float width, float height, float canvasWidth, float canvasHeight)
    {
        // A window wider than tall gets a canvas 1080 high and 1080 * width / height wide, up to
        // 2592: 900 by 600 gives 1620, while 3840 by 600 would give 6912 and is cut. Other
        // windows, the square one included, get 540 by 1080.
        var canvas = Canvas.ForWindow(width, height);

        Assert.Equal(canvasWidth, canvas.Width, 1);
        Assert.Equal(canvasHeight, canvas.Height);
        Assert.Equal(width > height ? CanvasForm.Landscape : CanvasForm.Portrait, canvas.Form);
    }

    [Fact]
    public void AtRestNoPassRunsAndNothingIsMarkedChanged()
    {
        var host = new HeadlessHost();
        var row = host.Runtime.CreateNode("Row").Fill().Row(gap: 8);
        for (var i = 0; i < 20; i++)
        {
            row.CreateChild("Item" + i).Wide(Extent.Fill).Tall(40);
        }
        // Settles the new tree first, so that the changes made by building it are not counted.
        host.Step();
        var version = host.Runtime.Version;
        host.Frames(10);
        Assert.Equal(version, host.Runtime.Version);
    }
}
