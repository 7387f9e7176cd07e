using System.Globalization;

namespace Mosslark.Engine.Storage;

/// <summary>
/// A short digest of a text that is the same on every machine, run and .NET version (64-bit
/// FNV-1a over its UTF-16 code units, as 16 hex digits), for a shipped file that must name texts
/// without holding them. <see cref="string.GetHashCode()"/> differs from run to run.
/// </summary>
public static class StableDigest
{
    private const ulong OffsetBasis = 0xCBF29CE484222325;
    private const ulong Prime = 0x100000001B3;

    public static string Of(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var hash = OffsetBasis;
        foreach (var c in text)
        {
            hash = (hash ^ c) * Prime;
        }

        return hash.ToString("x16", CultureInfo.InvariantCulture);
    }
}
