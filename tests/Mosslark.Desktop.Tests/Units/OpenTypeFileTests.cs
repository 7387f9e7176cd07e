/*
 * Tests OpenTypeFile against small font files assembled byte by byte, so that each glyph number is
 * known. Format4 and Format12 build character maps, Font wraps one in a table directory, and
 * Collection puts such a font behind a collection header. The offsets in these layers are written
 * by hand and depend on the sizes before them, so a change to one layout must be carried through.
 * The tests then query characters on both sides of each range and feed in input that must be
 * refused.
 */
using System.Buffers;
using System.Buffers.Binary;
using Mosslark.Desktop.Fonts;

namespace Mosslark.Desktop.Tests.Units;

public sealed class OpenTypeFileTests
{
    /// <summary>A 16-bit character map: A–C by offset, ★ through the glyph array, ☆ listed but without a glyph.</summary>
    private static byte[] Format4()
    {
        var b = new Writer();
        ushort[] ends = ['C', 0x2606, 0xFFFF], starts = ['A', 0x2605, 0xFFFF];
        // A delta is added to the character modulo 65536: 'A' is 65 and 65 - 64 gives glyph 1, so
        // 'C' gives 3. The closing segment maps 0xFFFF + 1 to 0, the missing glyph.
        short[] deltas = [1 - 'A', 0, 1];
        // The offset counts from its own entry: 4 bytes skip that entry and the last one.
        ushort[] rangeOffsets = [0, 4, 0]; // the second segment reads the glyph array just after this list
        // The length is 16 fixed bytes, 8 for each of three segments and 4 of glyph array, 44 in
        // all. The 6 is twice the segment count.
        b.U16(4).U16((ushort)(16 + (8 * 3) + 4)).U16(0).U16(6).U16(4).U16(1).U16(2);
        foreach (var e in ends)
        {
            b.U16(e);
        }
        b.U16(0);
        foreach (var s in starts)
        {
            b.U16(s);
        }
        foreach (var d in deltas)
        {
            b.U16((ushort)d);
        }
        foreach (var r in rangeOffsets)
        {
            b.U16(r);
        }
        // Glyph 4 for ★, and 0, meaning no glyph, for ☆.
        b.U16(4).U16(0);
        return b.ToArray();
    }

    /// <summary>A 32-bit character map: A–C and one emoji.</summary>
    private static byte[] Format12()
    {
        var b = new Writer();
        // A 16-byte header and two groups of 12 bytes, each a first character, a last character
        // and the first one's glyph.
        b.U16(12).U16(0).U32(16 + 24).U32(0).U32(2);
        b.U32('A').U32('C').U32(1);
        b.U32(0x1F600).U32(0x1F600).U32(10);
        return b.ToArray();
    }

    /// <summary>
    /// The at parameter is where this font will start in the finished file, since table offsets
    /// count from the file's start. The table follows a 12-byte header and one 16-byte record, so
    /// its offset is 28 alone and 44 in a collection.
    /// </summary>
    private static byte[] Font(ushort platform, ushort encoding, byte[] subtable, int at = 0)
    {
        var cmap = new Writer().U16(0).U16(1).U16(platform).U16(encoding).U32(12).Bytes(subtable).ToArray();
        var file = new Writer().U32(0x00010000).U16(1).U16(16).U16(0).U16(0);
        file.Bytes("cmap"u8.ToArray()).U32(0).U32((uint)(at + 12 + 16)).U32((uint)cmap.Length);
        return file.Bytes(cmap).ToArray();
    }

    /// <summary>A collection holding one face, its tables addressed from the start of the collection.</summary>
    private static byte[] Collection(ushort platform, ushort encoding, byte[] subtable)
    {
        // The collection header takes 16 bytes, so this must equal the face offset written below.
        var face = Font(platform, encoding, subtable, at: 16);
        return new Writer().Bytes("ttcf"u8.ToArray()).U32(0x00010000).U32(1).U32(16).Bytes(face).ToArray();
    }

    public static TheoryData<string, byte[]> Files => new()
    {
        { "format 4", Font(3, 1, Format4()) },
        { "format 12", Font(3, 10, Format12()) },
        { "collection", Collection(3, 1, Format4()) },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void CharactersWithGlyphsAreFoundAndOthersAreNot(string kind, byte[] file)
    {
        var font = OpenTypeFile.Read(file);

        Assert.NotNull(font);
        Assert.True(font.HasGlyph('A') && font.HasGlyph('B') && font.HasGlyph('C'), kind);
        // 'D' and '@' lie just outside A–C, where an off-by-one in a range would show.
        Assert.False(font.HasGlyph('D'), kind);
        Assert.False(font.HasGlyph('@'), kind);
        Assert.False(font.HasGlyph(0x2606), kind);
        Assert.Equal(kind != "format 12", font.HasGlyph(0x2605));
        Assert.Equal(kind == "format 12", font.HasGlyph(0x1F600));
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 })]
    public void SomethingThatIsNotAFontIsRefused(byte[] file) => Assert.Null(OpenTypeFile.Read(file));

    /// <summary>
    /// The map is the same one that reads well elsewhere, so the platform and encoding pair alone
    /// decides the refusal.
    /// </summary>
    [Fact]
    public void AFontWithOnlyASymbolMapIsRefused() => Assert.Null(OpenTypeFile.Read(Font(1, 0, Format4())));

    [Fact]
    public void ACutOffFileIsRefusedRatherThanReadPastItsEnd()
    {
        var file = Font(3, 10, Format12());

        // The file has 80 bytes; losing 20 removes the emoji's group and 8 bytes of the group
        // before it. Null or a font without the emoji is accepted, but an exception fails the
        // test.
        var font = OpenTypeFile.Read(file[..^20]);

        Assert.True(font == null || !font.HasGlyph(0x1F600));
    }

    private sealed class Writer
    {
        private readonly ArrayBufferWriter<byte> written = new();

        public Writer U16(ushort value)
        {
            Span<byte> b = stackalloc byte[2];
            BinaryPrimitives.WriteUInt16BigEndian(b, value);
            written.Write(b);
            return this;
        }

        public Writer U32(uint value)
        {
            Span<byte> b = stackalloc byte[4];
            BinaryPrimitives.WriteUInt32BigEndian(b, value);
            written.Write(b);
            return this;
        }

        public Writer Bytes(byte[] bytes)
        {
            written.Write(bytes);
            return this;
        }

        public byte[] ToArray() => written.WrittenSpan.ToArray();
    }
}
