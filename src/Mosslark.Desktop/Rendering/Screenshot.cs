/*
 * Holds one frame as a flat array of four bytes per pixel, checked against the size on
 * construction. Window-unit lookups scale by PixelScale, clamp to the frame and read through the
 * indexer; SavePng hands the same array to PngWriter.
 */
namespace Mosslark.Desktop.Rendering;

/// <summary>The pixels of one presented frame, top row first, at the window's framebuffer resolution.</summary>
public sealed class Screenshot
{
    /// <summary>
    /// Kept without copying, so a caller that later writes to its array changes this picture too.
    /// </summary>
    private readonly byte[] rgba;

    public Screenshot(int width, int height, byte[] rgba)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException("Pixel data does not match the size.", nameof(rgba));
        }
        Width = width;
        Height = height;
        this.rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Framebuffer pixels per window unit (above 1 on high-density displays).</summary>
    public float PixelScale { get; init; } = 1f;

    public ReadOnlySpan<byte> Rgba => rgba;

    public Pixel this[int x, int y]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(x);
            ArgumentOutOfRangeException.ThrowIfNegative(y);
            // Without this check, an x past the right edge would silently read a pixel from the
            // next row.
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(x, Width);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(y, Height);
            // Rows follow one another without padding: at width 10, pixel (3, 2) starts at byte
            // 92.
            var i = ((y * Width) + x) * 4;
            return new Pixel(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
        }
    }

    /// <summary>The pixel under a point given in window units.</summary>
    public Pixel AtWindow(float x, float y) =>
        this[Math.Clamp((int)(x * PixelScale), 0, Width - 1), Math.Clamp((int)(y * PixelScale), 0, Height - 1)];

    /// <summary>How many pixels of a window-unit rectangle satisfy <paramref name="match"/>.</summary>
    public int Count(float x, float y, float width, float height, Func<Pixel, bool> match)
    {
        ArgumentNullException.ThrowIfNull(match);
        var x0 = Math.Clamp((int)(x * PixelScale), 0, Width);
        var y0 = Math.Clamp((int)(y * PixelScale), 0, Height);
        // The far edges are exclusive and may equal the size, so a rectangle wholly outside counts
        // 0. At scale 1.5, x 1 and width 2 cover columns 1 to 3.
        var x1 = Math.Clamp((int)((x + width) * PixelScale), 0, Width);
        var y1 = Math.Clamp((int)((y + height) * PixelScale), 0, Height);
        var count = 0;
        for (var py = y0; py < y1; py++)
        {
            for (var px = x0; px < x1; px++)
            {
                if (match(this[px, py]))
                {
                    count++;
                }
            }
        }
        return count;
    }

    public void SavePng(string path)
    {
        // GetFullPath gives even a bare file name a directory to create; an existing file is then
        // overwritten.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        PngWriter.Write(file, Width, Height, rgba);
    }
}
