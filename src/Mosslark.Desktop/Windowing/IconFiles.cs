using System.Buffers.Binary;
using Mosslark.Desktop.Rendering;

namespace Mosslark.Desktop.Windowing;

/// <summary>
/// The game's icon as the files the desktops install: one PNG per size (the freedesktop icon theme's
/// sizes), a Windows .ico and a macOS .icns, both of which hold PNG images.
/// </summary>
internal static class IconFiles
{
    public static readonly int[] PngSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    private static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];

    // The .icns image types that hold PNG data, with their sizes in pixels.
    private static readonly (string Type, int Size)[] IcnsImages =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512), ("ic10", 1024),
    ];

    /// <summary>Writes mosslark-SIZE.png for each size, mosslark.ico and mosslark.icns into <paramref name="folder"/>.</summary>
    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var pngs = new Dictionary<int, byte[]>();
        byte[] Png(int size)
        {
            if (!pngs.TryGetValue(size, out var png))
            {
                using var stream = new MemoryStream();
                PngWriter.Write(stream, size, size, GameIcon.Paint(size));
                pngs[size] = png = stream.ToArray();
            }
            return png;
        }
        foreach (var size in PngSizes)
        {
            File.WriteAllBytes(Path.Combine(folder, $"mosslark-{size}.png"), Png(size));
        }
        File.WriteAllBytes(Path.Combine(folder, "mosslark.ico"), Ico(IcoSizes.Select(size => (size, Png(size))).ToList()));
        File.WriteAllBytes(Path.Combine(folder, "mosslark.icns"), Icns(IcnsImages.Select(image => (image.Type, Png(image.Size))).ToList()));
    }

    /// <summary>An .ico file: a directory of entries, each pointing at a PNG image after it.</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        const int headerSize = 6;
        const int entrySize = 16;
        var total = headerSize + (entrySize * images.Count) + images.Sum(image => image.Png.Length);
        var file = new byte[total];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)images.Count);
        var offset = headerSize + (entrySize * images.Count);
        for (var i = 0; i < images.Count; i++)
        {
            var (size, png) = images[i];
            var entry = span.Slice(headerSize + (i * entrySize), entrySize);
            entry[0] = (byte)(size >= 256 ? 0 : size); // 0 stands for 256
            entry[1] = entry[0];
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }
        return file;
    }

    /// <summary>An .icns file: a big-endian length-prefixed list of typed images.</summary>
    public static byte[] Icns(IReadOnlyList<(string Type, byte[] Png)> images)
    {
        var total = 8 + images.Sum(image => 8 + image.Png.Length);
        var file = new byte[total];
        var span = file.AsSpan();
        WriteType(span, "icns");
        BinaryPrimitives.WriteInt32BigEndian(span[4..], total);
        var offset = 8;
        foreach (var (type, png) in images)
        {
            WriteType(span[offset..], type);
            BinaryPrimitives.WriteInt32BigEndian(span[(offset + 4)..], 8 + png.Length);
            png.CopyTo(span[(offset + 8)..]);
            offset += 8 + png.Length;
        }
        return file;
    }

    private static void WriteType(Span<byte> at, string type)
    {
        for (var i = 0; i < 4; i++)
        {
            at[i] = (byte)type[i];
        }
    }
}
