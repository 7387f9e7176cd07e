using System.Text;
using Mosslark.Engine.Storage;
using Mosslark.Tools.Shared;

namespace Mosslark.Tools;

/// <summary>Reads an input of a conversion whole, as strict UTF-8 and no larger than any word source is.</summary>
internal static class InputFile
{
    /// <summary>The largest input read; the largest word source the lists come from is a few megabytes.</summary>
    public const int MaxBytes = 64 * 1024 * 1024;

    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <param name="shown">The name the player gave, for the messages.</param>
    public static string Read(string path, string shown)
    {
        byte[] bytes;
        try
        {
            bytes = ReadCapped(path, shown);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new CommandException($"cannot read {shown}: {e.Message}");
        }

        var start = bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0;
        try
        {
            return Strict.GetString(bytes, start, bytes.Length - start);
        }
        catch (DecoderFallbackException e)
        {
            var bad = string.Join(" ", (e.BytesUnknown ?? []).Select(b => $"0x{b:X2}"));
            throw new CommandException($"{shown} is not UTF-8 text: byte {bad} at offset {start + e.Index} is not part of any character; convert it to UTF-8 first (iconv -t UTF-8)");
        }
    }

    /// <summary>Reads a regular file, at most one byte past the cap, so a file that grows while it is read is refused instead of filling memory.</summary>
    private static byte[] ReadCapped(string path, string shown)
    {
        // Opening a named pipe waits for a writer, maybe for ever; a device may never end.
        var kind = RegularFile.KindOf(path);
        if (kind is not FileKind.Regular and not FileKind.Missing)
        {
            throw new CommandException($"{shown} is {RegularFile.Describe(kind)}, not a file; the tool reads its inputs from files only");
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.CanSeek && stream.Length > MaxBytes)
        {
            throw TooLarge(shown);
        }

        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            buffer.Write(chunk, 0, read);
            if (buffer.Length > MaxBytes)
            {
                throw TooLarge(shown);
            }
        }

        return buffer.ToArray();
    }

    private static CommandException TooLarge(string shown) =>
        new($"{shown} is larger than {MaxBytes / (1024 * 1024)} MB, more than any word source; it is not read");
}
