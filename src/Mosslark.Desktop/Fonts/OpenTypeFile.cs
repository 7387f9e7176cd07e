/*
 * Parses just enough of a font file to tell whether it has a glyph for a codepoint, and to hand
 * the rasteriser a single face. Read is the way in: it unpacks a collection, checks the signature,
 * finds the cmap table and picks one subtable, giving null when a step fails. The instance keeps
 * only that subtable's offset and format, and HasGlyph searches the raw bytes on each call. U16
 * and U32 throw when a position lies outside the data, which Read and HasGlyph turn into null or
 * false.
 */
using System.Buffers.Binary;

namespace Mosslark.Desktop.Fonts;

/// <summary>
/// The little of a TrueType/OpenType file the host needs: which characters it has glyphs for,
/// and the first face of a collection as a file of its own (the rasteriser reads single faces only).
/// </summary>
internal sealed class OpenTypeFile
{
    /// <summary>
    /// Not copied: for a single-face file this is the array given to Read, and Bytes hands out the
    /// same one, so writing to it would change later lookups.
    /// </summary>
    private readonly byte[] data;
    private readonly int cmapSubtable;
    private readonly int cmapFormat;

    private OpenTypeFile(byte[] data, int cmapSubtable, int cmapFormat)
    {
        this.data = data;
        this.cmapSubtable = cmapSubtable;
        this.cmapFormat = cmapFormat;
    }

    /// <summary>The bytes of a single face, ready for the rasteriser.</summary>
    public byte[] Bytes => data;

    /// <summary>Reads a font file; null when it is not one we can use.</summary>
    public static OpenTypeFile? Read(byte[] file)
    {
        try
        {
            var face = IsCollection(file) ? FirstFace(file) : file;
            if (!IsSfnt(face))
            {
                return null;
            }
            var cmap = FindTable(face, "cmap");
            if (cmap < 0)
            {
                return null;
            }
            var (subtable, format) = ChooseSubtable(face, cmap);
            return subtable < 0 ? null : new OpenTypeFile(face, subtable, format);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException or OverflowException)
        {
            return null;
        }
    }

    /// <summary>
    /// Read does not check the subtable's contents, so a truncated one first shows here and counts
    /// as a missing character. Glyph 0 is the font's missing-glyph shape.
    /// </summary>
    public bool HasGlyph(int codepoint)
    {
        try
        {
            return GlyphIndex(codepoint) != 0;
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            return false;
        }
    }

    private int GlyphIndex(int codepoint) => cmapFormat == 12 ? GlyphIndex12(codepoint) : GlyphIndex4(codepoint);

    /// <summary>
    /// Binary search over 12-byte groups (first codepoint, last codepoint, first glyph), which must
    /// be sorted. A group from 0x41 to 0x5A starting at glyph 10 gives 0x43 glyph 12.
    /// </summary>
    private int GlyphIndex12(int codepoint)
    {
        var groups = (int)U32(data, cmapSubtable + 12);
        int lo = 0, hi = groups - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            var at = cmapSubtable + 16 + (mid * 12);
            var start = U32(data, at);
            var end = U32(data, at + 4);
            if (codepoint < start)
            {
                hi = mid - 1;
            }
            else if (codepoint > end)
            {
                lo = mid + 1;
            }
            else
            {
                return (int)(U32(data, at + 8) + (codepoint - start));
            }
        }
        return 0;
    }

    private int GlyphIndex4(int codepoint)
    {
        if (codepoint > 0xFFFF)
        {
            return 0;
        }
        // The count is stored doubled. Four parallel arrays follow the 14-byte header, with a
        // padding word after the end codes: 3 segments put the start codes at 14 + 6 + 2 = 22.
        var segCount = U16(data, cmapSubtable + 6) / 2;
        var endCodes = cmapSubtable + 14;
        var startCodes = endCodes + (segCount * 2) + 2;
        var deltas = startCodes + (segCount * 2);
        var rangeOffsets = deltas + (segCount * 2);
        for (var i = 0; i < segCount; i++)
        {
            if (codepoint > U16(data, endCodes + (i * 2)))
            {
                continue;
            }
            var start = U16(data, startCodes + (i * 2));
            // Segments are sorted by end code, so the first one ending at or after the codepoint
            // is the only candidate; if it starts later, the codepoint falls in a gap.
            if (codepoint < start)
            {
                return 0;
            }
            var delta = (short)U16(data, deltas + (i * 2));
            var rangeOffsetAt = rangeOffsets + (i * 2);
            var rangeOffset = U16(data, rangeOffsetAt);
            if (rangeOffset == 0)
            {
                // The sum wraps at 16 bits: 0x41 with a delta of -29 gives glyph 36.
                return (codepoint + delta) & 0xFFFF;
            }
            // The range offset counts bytes from its own position in the file. A zero read here
            // means no glyph, so it must not have the delta added.
            var glyph = U16(data, rangeOffsetAt + rangeOffset + ((codepoint - start) * 2));
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }

    /// <summary>
    /// The lowest rank wins and a tie keeps the earlier record. Format 12 is preferred because it
    /// reaches past 0xFFFF. Unsupported records rank int.MaxValue, which never beats the starting
    /// value, so with nothing usable the offset stays -1.
    /// </summary>
    private static (int Offset, int Format) ChooseSubtable(byte[] face, int cmap)
    {
        var count = U16(face, cmap + 2);
        int best = -1, bestFormat = 0, bestRank = int.MaxValue;
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + (i * 8);
            var platform = U16(face, record);
            var encoding = U16(face, record + 2);
            var offset = cmap + (int)U32(face, record + 4);
            var format = U16(face, offset);
            var rank = (platform, encoding, format) switch
            {
                (3, 10, 12) or (0, 4, 12) or (0, 6, 12) => 0,
                (3, 1, 4) or (0, 3, 4) => 1,
                (0, _, 4) => 2,
                _ => int.MaxValue,
            };
            if (rank < bestRank)
            {
                (best, bestFormat, bestRank) = (offset, format, rank);
            }
        }
        return (best, bestFormat);
    }

    /// <summary>
    /// 16 bytes are needed because FirstFace reads the first face's offset at 12.
    /// </summary>
    private static bool IsCollection(byte[] file) => file.Length >= 16 && file[0] == 't' && file[1] == 't' && file[2] == 'c' && file[3] == 'f';

    private static bool IsSfnt(byte[] face)
    {
        if (face.Length < 12)
        {
            return false;
        }
        var version = U32(face, 0);
        return version is 0x00010000 or 0x4F54544F or 0x74727565; // 1.0, "OTTO", "true"
    }

    /// <summary>
    /// A collection's first face as a file of its own: its table directory placed in front of the
    /// whole collection, with every table offset moved along by the directory's length.
    /// </summary>
    private static byte[] FirstFace(byte[] file)
    {
        var faceOffset = (int)U32(file, 12);
        var tables = U16(file, faceOffset + 4);
        var directoryLength = 12 + (tables * 16);
        var result = new byte[directoryLength + file.Length];
        file.AsSpan(faceOffset, directoryLength).CopyTo(result);
        file.CopyTo(result, directoryLength);
        // Table offsets count from the start of the collection, which now sits directoryLength
        // further in. With 10 tables that is 12 + 160 = 172, so 1000 becomes 1172.
        for (var i = 0; i < tables; i++)
        {
            var at = 12 + (i * 16) + 8;
            BinaryPrimitives.WriteUInt32BigEndian(result.AsSpan(at), U32(result, at) + (uint)directoryLength);
        }
        return result;
    }

    private static int FindTable(byte[] face, string tag)
    {
        var tables = U16(face, 4);
        for (var i = 0; i < tables; i++)
        {
            var at = 12 + (i * 16);
            if (face[at] == tag[0] && face[at + 1] == tag[1] && face[at + 2] == tag[2] && face[at + 3] == tag[3])
            {
                return (int)U32(face, at + 8);
            }
        }
        return -1;
    }

    private static int U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(at, 2));

    private static uint U32(byte[] b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(at, 4));
}
