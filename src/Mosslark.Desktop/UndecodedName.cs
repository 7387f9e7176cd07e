using System.Globalization;
using System.Text;

namespace Mosslark.Desktop;

/// <summary>
/// Tells a name the game was given in bytes that are not UTF-8 text. The runtime turns such bytes
/// into U+FFFD, and no file call can give them back, so a folder named in them would silently be
/// another folder; the process's own record of its command line and environment tells a lost
/// byte from a U+FFFD the player really typed.
/// </summary>
internal static class UndecodedName
{
    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// The name as it was given, its stray bytes written \xNN, when <paramref name="decoded"/> (or
    /// a path made from it) lost bytes on the way in; null when it is the name given.
    /// </summary>
    public static string? Lost(string decoded)
    {
        if (!decoded.Contains('\uFFFD', StringComparison.Ordinal) || OperatingSystem.IsWindows())
        {
            return null;
        }
        foreach (var record in new[] { "/proc/self/cmdline", "/proc/self/environ" })
        {
            byte[] bytes;
            try
            {
                bytes = File.ReadAllBytes(record);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Nothing to tell them apart by: a replacement character is taken for a lost byte.
                return decoded;
            }
            foreach (var range in bytes.AsSpan().Split((byte)0))
            {
                var entry = bytes.AsSpan()[range];
                // An environment entry is NAME=value, and an option may carry its value after "=".
                var equals = entry.IndexOf((byte)'=');
                if (Matches(entry, decoded) || (equals >= 0 && Matches(entry[(equals + 1)..], decoded)))
                {
                    return Shown(equals >= 0 && !Matches(entry, decoded) ? entry[(equals + 1)..] : entry);
                }
            }
        }
        return null;
    }

    /// <summary>Whether these bytes, which are no text, became <paramref name="decoded"/> or a part of it.</summary>
    private static bool Matches(ReadOnlySpan<byte> given, string decoded) =>
        !IsText(given) && decoded.Contains(Encoding.UTF8.GetString(given), StringComparison.Ordinal);

    private static bool IsText(ReadOnlySpan<byte> bytes)
    {
        try
        {
            _ = Strict.GetCharCount(bytes);
            return true;
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
    }

    /// <summary>The bytes as text, those that are none written \xNN.</summary>
    private static string Shown(ReadOnlySpan<byte> bytes)
    {
        var text = new StringBuilder();
        while (!bytes.IsEmpty)
        {
            if (Rune.DecodeFromUtf8(bytes, out var rune, out var read) == System.Buffers.OperationStatus.Done)
            {
                text.Append(rune.ToString());
            }
            else
            {
                read = 1;
                text.Append(CultureInfo.InvariantCulture, $"\\x{bytes[0]:x2}");
            }
            bytes = bytes[read..];
        }
        return text.ToString();
    }
}
