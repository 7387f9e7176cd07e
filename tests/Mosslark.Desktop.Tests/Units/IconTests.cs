/*
 * Checks the painted icon at a few chosen points, then reads the written PNG, ICO and ICNS files
 * back byte by byte. The two containers are walked by their own headers, and each image found in
 * them goes through PngSize, so a wrong offset or length shows up as a broken PNG signature.
 */
using System.Buffers.Binary;
using System.Text;
using Mosslark.Desktop.Tests.Support;
using Mosslark.Desktop.Windowing;

namespace Mosslark.Desktop.Tests.Units;

public sealed class IconTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(48)]
    [InlineData(512)]
    public void TheIconIsAGreenTileWithAWhiteLetterAndAGoldBarOnAClearBackground(int size)
    {
        var pixels = GameIcon.Paint(size);
        (byte R, byte G, byte B, byte A) At(float x, float y)
        {
            // Turns fractions of the side, which must stay below 1, into the index of a four-byte
            // pixel stored row by row. With size 16, At(0.5, 0.1) is column 8 of row 1: (16 + 8) *
            // 4 = 96.
            var i = (((int)(y * size) * size) + (int)(x * size)) * 4;
            return (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
        }

        Assert.Equal(size * size * 4, pixels.Length);
        Assert.Equal(0, At(0, 0).A);
        Assert.Equal(0, At(0.99f, 0.99f).A);
        var tile = At(0.5f, 0.1f);
        Assert.True(tile is { A: 255 } && tile.G > tile.R + 40 && tile.G > tile.B + 40, $"tile {tile}");
        Assert.Equal((255, 255, 255, 255), At(0.27f, 0.5f));
        var bar = At(0.5f, 0.82f);
        Assert.True(bar is { A: 255, R: > 200, G: > 160, B: < 120 }, $"bar {bar}");
    }

    [Fact]
    public void TheIconFilesHoldEverySizeTheDesktopsLookFor()
    {
        var folder = TestHost.TempFolder();

        IconFiles.Write(folder);

        foreach (var size in IconFiles.PngSizes)
        {
            Assert.Equal((size, size), PngSize(File.ReadAllBytes(Path.Combine(folder, $"mosslark-{size}.png"))));
        }

        var ico = File.ReadAllBytes(Path.Combine(folder, "mosslark.ico"));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        var icoSizes = new List<int>();
        for (var i = 0; i < BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4)); i++)
        {
            var entry = ico.AsSpan(6 + (i * 16), 16);
            var length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            // An ICO entry has one byte for the width, so 256 does not fit and is written as 0.
            var size = entry[0] == 0 ? 256 : entry[0];
            Assert.Equal((size, size), PngSize(ico.AsSpan(offset, length).ToArray()));
            icoSizes.Add(size);
        }
        Assert.Equal([16, 24, 32, 48, 64, 128, 256], icoSizes);

        var icns = File.ReadAllBytes(Path.Combine(folder, "mosslark.icns"));
        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var icnsSizes = new Dictionary<string, int>();
        // Each ICNS block has a four-byte type and a big-endian length that counts these 8 header
        // bytes too. So the image is length - 8 bytes long, and adding the whole length lands on
        // the next block.
        for (var at = 8; at < icns.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            icnsSizes[Encoding.ASCII.GetString(icns, at, 4)] = PngSize(icns.AsSpan(at + 8, length - 8).ToArray()).Width;
            at += length;
        }
        Assert.Equal(16, icnsSizes["icp4"]);
        Assert.Equal(128, icnsSizes["ic07"]);
        Assert.Equal(512, icnsSizes["ic09"]);
        Assert.Equal(1024, icnsSizes["ic10"]);
    }

    private static (int Width, int Height) PngSize(byte[] png)
    {
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        Assert.Equal("IHDR", Encoding.ASCII.GetString(png, 12, 4));
        // After the 8 signature bytes come the first chunk's length and its name at 12, which puts
        // width at 16 and height at 20.
        return (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
    }
}
