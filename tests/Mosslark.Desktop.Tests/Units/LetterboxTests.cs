using Mosslark.Desktop.Rendering;

namespace Mosslark.Desktop.Tests.Units;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(540, 1080, 1.0, 0, 0)]
    [InlineData(450, 900, 0.8333333, 0, 0)]
    [InlineData(800, 1000, 0.9259259, 150, 0)] // portrait, wider than 1:2: bars left and right
    [InlineData(400, 1200, 0.7407407, 0, 200)] // taller than 1:2: bars above and below
    [InlineData(1000, 1000, 0.9259259, 250, 0)] // square: still the portrait column
    [InlineData(1081, 1000, 0.9259259, 0, 0)] // half a pixel left over: the offset stays a whole pixel
    [InlineData(1600, 1000, 0.9259259, 0, 0)] // landscape: the canvas takes the window's shape
    [InlineData(3000, 1000, 0.9259259, 300, 0)] // wider than the widest canvas: bars left and right
    public void TheCanvasIsScaledUniformlyAndCentred(float width, float height, double scale, float offsetX, float offsetY)
    {
        var box = new Letterbox(width, height);

        Assert.Equal(scale, box.Scale, 5);
        Assert.Equal(offsetX, box.OffsetX);
        Assert.Equal(offsetY, box.OffsetY);
        Assert.True(box.Width <= width + 0.01f && box.Height <= height + 0.01f);
        Assert.True(Math.Abs(box.Width - width) < 0.01f || Math.Abs(box.Height - height) < 0.01f, "one side fills the window");
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(270, 540)]
    [InlineData(539.5f, 1079.5f)]
    public void WindowAndCanvasPointsMapBackAndForth(float x, float y)
    {
        var box = new Letterbox(1600, 1000);

        var window = box.CanvasToWindow(x, y);
        var back = box.WindowToCanvas(window.X, window.Y);

        Assert.Equal(x, back.X, 3);
        Assert.Equal(y, back.Y, 3);
        Assert.True(box.IsOnCanvas(window.X, window.Y));
    }

    [Theory]
    [InlineData(800, 1000, 10, 500, false)] // left bar
    [InlineData(800, 1000, 790, 500, false)] // right bar
    [InlineData(800, 1000, 149, 500, false)]
    [InlineData(800, 1000, 151, 500, true)]
    [InlineData(1600, 1000, 10, 500, true)] // a landscape canvas has no bars
    [InlineData(1600, 1000, 1590, 999, true)]
    [InlineData(3000, 1000, 299, 500, false)]
    [InlineData(3000, 1000, 301, 500, true)]
    public void PointsOnTheBarsAreOffTheCanvas(float width, float height, float x, float y, bool onCanvas) =>
        Assert.Equal(onCanvas, new Letterbox(width, height).IsOnCanvas(x, y));

    [Fact]
    public void AWindowOfNoSizeDoesNotDivideByZero()
    {
        var box = new Letterbox(0, 0);

        Assert.True(float.IsFinite(box.WindowToCanvas(0, 0).X));
    }
}
