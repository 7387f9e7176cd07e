/*
 * Opens a library file, walks its section headers to each symbol table and matches the names there
 * against the wanted ones. The result maps a name to its symbol value, which MouseButtonHook adds
 * to the load address to get a callable pointer. A file of another kind gives an empty result, so
 * callers must test for each name; one that cannot be opened, or that ends before a section it
 * describes, throws.
 */
using System.Buffers.Binary;
using System.Text;

namespace Mosslark.Desktop.Input;

/// <summary>
/// Reads the full symbol table (.symtab) of a 64-bit little-endian ELF shared library: the places,
/// relative to where the library is loaded, of functions it holds but does not export.
/// </summary>
internal static class ElfSymbolTable
{
    private const int SectionSymbolTable = 2;

    /// <summary>The values of <paramref name="names"/> that the file's symbol table holds; missing names are left out.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        // Encoded once, so each symbol's name is compared as raw bytes without making a string.
        var wanted = names.Select(name => (name, bytes: Encoding.ASCII.GetBytes(name))).ToArray();
        using var file = File.OpenRead(path);
        Span<byte> header = stackalloc byte[64];
        if (file.Read(header) != 64 || !header[..4].SequenceEqual("\u007fELF"u8) || header[4] != 2 || header[5] != 1)
        {
            return found;
        }
        var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x28..]);
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(header[0x3A..]);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(header[0x3C..]);
        // A 64-bit section header takes 64 bytes; larger entries still work, as the file's own
        // size is used as the stride.
        if (sectionSize < 64)
        {
            return found;
        }
        var sections = Read(file, sectionsAt, sectionSize * sectionCount);
        for (var i = 0; i < sectionCount; i++)
        {
            var section = sections.AsSpan(i * sectionSize, sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SectionSymbolTable)
            {
                continue;
            }
            // A symbol table's link field is the index of the section that holds its names.
            var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[40..]);
            if (link >= sectionCount)
            {
                return found;
            }
            var strings = sections.AsSpan(link * sectionSize, sectionSize);
            var symbols = Read(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(section[24..]), checked((int)BinaryPrimitives.ReadUInt64LittleEndian(section[32..])));
            var text = Read(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[24..]), checked((int)BinaryPrimitives.ReadUInt64LittleEndian(strings[32..])));
            for (var at = 0; at + 24 <= symbols.Length; at += 24)
            {
                var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbols.AsSpan(at));
                var value = BinaryPrimitives.ReadUInt64LittleEndian(symbols.AsSpan(at + 8));
                // A symbol the file only refers to has value 0, and name offset 0 means it has no
                // name.
                if (value == 0 || nameAt <= 0 || nameAt >= text.Length)
                {
                    continue;
                }
                var name = text.AsSpan(nameAt);
                var end = name.IndexOf((byte)0);
                name = end < 0 ? name : name[..end];
                foreach (var (wantedName, bytes) in wanted)
                {
                    if (name.SequenceEqual(bytes))
                    {
                        // A name that occurs more than once keeps its last value.
                        found[wantedName] = value;
                    }
                }
            }
        }
        return found;
    }

    /// <summary>
    /// ReadExactly throws EndOfStreamException when the file ends early; being an IOException, it
    /// is caught in FindCallbackSetter, which then reports no setter.
    /// </summary>
    private static byte[] Read(FileStream file, long offset, int length)
    {
        var bytes = new byte[length];
        file.Position = offset;
        file.ReadExactly(bytes);
        return bytes;
    }
}
