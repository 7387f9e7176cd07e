/*
 * Walks a font's table directory and compares the sizes and offsets found there with the bytes
 * present, returning the first mismatch as text, or null. Problem wraps Check, so a read outside
 * the array becomes an answer instead of an exception. Check collects the table ranges first,
 * because the later steps for metrics and glyph locations look their tables up there.
 */
using System.Buffers.Binary;

namespace Mosslark.Desktop.Fonts;

/// <summary>
/// Checks the tables the rasteriser reads before it is handed a font: it trusts every offset and
/// length in the file, so a cut-off or damaged font would make it read past the end of the bytes.
/// </summary>
internal static class FontTables
{
    private static readonly string[] Required = ["cmap", "head", "hhea", "hmtx", "maxp"];

    /// <summary>What is wrong with a single face, or null when its tables are whole.</summary>
    public static string? Problem(byte[] face)
    {
        try
        {
            return Check(face);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException or OverflowException)
        {
            return "its table directory is cut off";
        }
    }

    private static string? Check(byte[] face)
    {
        var count = U16(face, 4);
        // A 12-byte header is followed by 16 bytes for each table, so 10 tables need 172 bytes.
        if (12 + (count * 16) > face.Length)
        {
            return "its table directory is cut off";
        }
        var tables = new Dictionary<string, (int Offset, int Length)>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var at = 12 + (i * 16);
            var tag = System.Text.Encoding.ASCII.GetString(face, at, 4);
            var offset = U32(face, at + 8);
            var length = U32(face, at + 12);
            // Summed as long, since two 32-bit values could wrap round to a small number; passing
            // also means both fit the int casts below.
            if (offset + (long)length > face.Length)
            {
                return $"its '{tag.TrimEnd()}' table ends at byte {offset + (long)length}, past the end of the file ({face.Length} bytes)";
            }
            tables[tag] = ((int)offset, (int)length);
        }
        foreach (var tag in Required)
        {
            if (!tables.ContainsKey(tag))
            {
                return $"it has no '{tag}' table";
            }
        }
        // These lengths cover the fields read below: head's at 50, hhea's at 34 and maxp's at 4.
        if (tables["head"].Length < 54 || tables["hhea"].Length < 36 || tables["maxp"].Length < 6)
        {
            return "its 'head', 'hhea' or 'maxp' table is too short";
        }
        var glyphs = U16(face, tables["maxp"].Offset + 4);
        var metrics = U16(face, tables["hhea"].Offset + 34);
        // Glyphs with full metrics take 4 bytes and the rest 2: 100 glyphs with 40 metrics need
        // 160 + 120 = 280 bytes.
        if (metrics == 0 || metrics > glyphs || tables["hmtx"].Length < (metrics * 4) + ((glyphs - metrics) * 2))
        {
            return "its 'hmtx' table does not cover its glyphs";
        }
        // CFF outlines are not located through 'loca', so the check ends here without looking
        // inside them.
        if (tables.ContainsKey("CFF ") || tables.ContainsKey("CFF2"))
        {
            return null;
        }
        if (!tables.TryGetValue("glyf", out var glyf) || !tables.TryGetValue("loca", out var loca))
        {
            return "it has neither outlines ('glyf' and 'loca') nor 'CFF ' data";
        }
        return LocationProblem(face, glyphs, (short)U16(face, tables["head"].Offset + 50), loca, glyf.Length);
    }

    /// <summary>Every glyph's outline must start and end inside the outline table, in order.</summary>
    private static string? LocationProblem(byte[] face, int glyphs, int format, (int Offset, int Length) loca, int glyfLength)
    {
        var entry = format == 0 ? 2 : 4;
        // The extra entry marks where the last outline ends: 100 glyphs in the short format need
        // 202 bytes.
        if (loca.Length < (glyphs + 1) * entry)
        {
            return "its 'loca' table does not cover its glyphs";
        }
        long previous = 0;
        for (var i = 0; i <= glyphs; i++)
        {
            // Short entries hold half the offset, so 150 means byte 300. Equal neighbours pass, as
            // a glyph without an outline has them.
            long at = format == 0 ? U16(face, loca.Offset + (i * 2)) * 2L : U32(face, loca.Offset + (i * 4));
            if (at < previous || at > glyfLength)
            {
                return $"glyph {i} lies outside its 'glyf' table";
            }
            previous = at;
        }
        return null;
    }

    private static int U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(at, 2));

    private static uint U32(byte[] b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(at, 4));
}
