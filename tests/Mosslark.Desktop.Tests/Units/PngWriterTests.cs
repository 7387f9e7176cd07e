/*
 * Saves a small screenshot as PNG, loads it again with Raylib and compares each pixel.
 */
using Mosslark.Desktop.Rendering;
using Mosslark.Desktop.Tests.Support;
using Raylib_cs;

namespace Mosslark.Desktop.Tests.Units;

public sealed class PngWriterTests
{
    [Fact]
    public void ASavedScreenshotReadsBackWithTheSamePixels()
    {
        const int w = 3, h = 2;
        // Three by two, so swapped axes would show, and with alpha 128 and 0 beside the opaque
        // pixels.
        byte[] rgba =
        [
            255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255,
            10, 20, 30, 255, 200, 100, 50, 128, 0, 0, 0, 0,
        ];
        var path = Path.Combine(TestHost.TempFolder(), "shot.png");

        new Screenshot(w, h, rgba).SavePng(path);

        // The library's own decoder is an independent reader of the file.
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.Equal(w, image.Width);
            Assert.Equal(h, image.Height);
            for (var y = 0; y < h; y++)
            {
                for (var x = 0; x < w; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    // Rows run from the top, four bytes a pixel: x 1, y 1 starts at (3 + 1) * 4 =
                    // 16, the pixel 200, 100, 50, 128.
                    var i = ((y * w) + x) * 4;
                    Assert.Equal((rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]), (c.R, c.G, c.B, c.A));
                }
            }
        }
        finally
        {
            // The image's pixels are native memory, which the garbage collector does not free.
            Raylib.UnloadImage(image);
        }
    }
}
