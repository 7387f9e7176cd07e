using System.Buffers.Binary;
using System.Text;

namespace Mosslark.Desktop.Tests.Units;

/// <summary>Damages a sound font in the ways real and crafted fonts are damaged: each a copy, the original untouched.</summary>
internal static class FontSurgery
{
    public static byte[] Cut(byte[] font, int length) => font[..length];

    /// <summary>A table's directory entry says it begins at <paramref name="offset"/>.</summary>
    public static byte[] MoveTable(byte[] font, string tag, int offset)
    {
        var copy = (byte[])font.Clone();
        BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(Entry(copy, tag) + 8), (uint)offset);
        return copy;
    }

    /// <summary>The location table says the first glyph's outline runs to a point far past the outline table.</summary>
    public static byte[] StretchFirstOutline(byte[] font)
    {
        var copy = (byte[])font.Clone();
        var loca = Table(copy, "loca").Offset;
        // Either form of the table: the entry after the first is set to its largest value.
        copy.AsSpan(loca + 2, 4).Fill(0xFF);
        return copy;
    }

    /// <summary>Every glyph with room for it becomes a composite of one component: itself.</summary>
    public static byte[] SelfContainingGlyphs(byte[] font)
    {
        var copy = (byte[])font.Clone();
        var longOffsets = BinaryPrimitives.ReadInt16BigEndian(copy.AsSpan(Table(copy, "head").Offset + 50)) == 1;
        var loca = Table(copy, "loca").Offset;
        var glyf = Table(copy, "glyf").Offset;
        var glyphs = BinaryPrimitives.ReadUInt16BigEndian(copy.AsSpan(Table(copy, "maxp").Offset + 4));
        int At(int i) => longOffsets ? (int)BinaryPrimitives.ReadUInt32BigEndian(copy.AsSpan(loca + (i * 4))) : BinaryPrimitives.ReadUInt16BigEndian(copy.AsSpan(loca + (i * 2))) * 2;
        for (var glyph = 0; glyph < glyphs; glyph++)
        {
            var start = glyf + At(glyph);
            if (At(glyph + 1) - At(glyph) < 16)
            {
                continue;
            }
            var span = copy.AsSpan(start);
            BinaryPrimitives.WriteInt16BigEndian(span, -1);
            span.Slice(2, 8).Clear();
            // Flags (byte arguments, no more components), the glyph itself, no offset.
            BinaryPrimitives.WriteUInt16BigEndian(span[10..], 0);
            BinaryPrimitives.WriteUInt16BigEndian(span[12..], (ushort)glyph);
            span.Slice(14, 2).Clear();
        }
        return copy;
    }

    /// <summary>The horizontal header's descender is set above its ascender, so a line's height comes out negative.</summary>
    public static byte[] DescenderAboveAscender(byte[] font)
    {
        var copy = (byte[])font.Clone();
        var hhea = copy.AsSpan(Table(copy, "hhea").Offset);
        BinaryPrimitives.WriteInt16BigEndian(hhea[6..], (short)(BinaryPrimitives.ReadInt16BigEndian(hhea[4..]) + 100));
        return copy;
    }

    /// <summary>The horizontal header's line is one unit high (ascender 1, descender 0), so every glyph comes out thousands of times its size.</summary>
    public static byte[] OneUnitLine(byte[] font)
    {
        var copy = (byte[])font.Clone();
        var hhea = copy.AsSpan(Table(copy, "hhea").Offset);
        BinaryPrimitives.WriteInt16BigEndian(hhea[4..], 1);
        BinaryPrimitives.WriteInt16BigEndian(hhea[6..], 0);
        return copy;
    }

    private static (int Offset, int Length) Table(byte[] font, string tag)
    {
        var entry = Entry(font, tag);
        return ((int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(entry + 8)), (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(entry + 12)));
    }

    private static int Entry(byte[] font, string tag)
    {
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < tables; i++)
        {
            if (Encoding.ASCII.GetString(font, 12 + (i * 16), 4) == tag)
            {
                return 12 + (i * 16);
            }
        }
        throw new ArgumentException($"The font has no '{tag}' table.", nameof(tag));
    }
}
