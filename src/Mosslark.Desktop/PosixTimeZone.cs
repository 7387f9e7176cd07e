using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace Mosslark.Desktop;

/// <summary>
/// The local time zone when <c>TZ</c> gives it the POSIX way ("UTC-14", "EST5EDT",
/// "AEST-10AEDT,M10.1.0,M4.1.0/3"), as the C library reads it: a name of the zone database first,
/// then the rule itself. .NET looks <c>TZ</c> up only as a file of the zone database and takes UTC
/// when there is none, but it reads a rule at the end of a zone file; so the rule is written as such
/// a file, <c>TZ</c> points at it while the runtime loads the local zone, and both go again.
/// </summary>
internal static class PosixTimeZone
{
    /// <summary>The C library's rule for a zone that names its summer time but not when it runs.</summary>
    public const string DefaultSummerRule = ",M3.2.0,M11.1.0";

    private const string DefaultZoneFolder = "/usr/share/zoneinfo";

    /// <summary>Loads the local zone from a POSIX <c>TZ</c> that names no zone file; any other <c>TZ</c> is left to the runtime.</summary>
    public static void LoadLocalZone()
    {
        if (OperatingSystem.IsWindows() || Environment.GetEnvironmentVariable("TZ") is not { Length: > 0 } tz || IsZoneFile(tz) || ZoneFile(tz) is not { } file)
        {
            return;
        }
        DirectoryInfo? folder = null;
        try
        {
            folder = Directory.CreateTempSubdirectory("mosslark-tz-");
            var path = Path.Combine(folder.FullName, "zone");
            File.WriteAllBytes(path, file);
            Environment.SetEnvironmentVariable("TZ", path);
            TimeZoneInfo.ClearCachedData();
            _ = TimeZoneInfo.Local;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without a place for the file the zone stays the runtime's: UTC.
        }
        finally
        {
            Environment.SetEnvironmentVariable("TZ", tz);
            try
            {
                folder?.Delete(recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A file of a few bytes left in the temporary folder.
            }
        }
    }

    /// <summary>Whether the runtime finds <paramref name="tz"/> as it stands: a path, or a name of the zone database.</summary>
    private static bool IsZoneFile(string tz)
    {
        var name = tz.TrimStart(':');
        var folder = Environment.GetEnvironmentVariable("TZDIR") is { Length: > 0 } dir ? dir : DefaultZoneFolder;
        return Path.IsPathRooted(name) || File.Exists(Path.Combine(folder, name));
    }

    /// <summary>A zone file holding the rule <paramref name="tz"/> alone, or null when it is no POSIX rule.</summary>
    public static byte[]? ZoneFile(string tz)
    {
        var rule = tz.TrimStart(':');
        var at = 0;
        if (!Name(rule, ref at) || !Offset(rule, ref at, out var standard))
        {
            return null;
        }
        if (at < rule.Length)
        {
            if (!Name(rule, ref at))
            {
                return null;
            }
            if (at < rule.Length && rule[at] != ',' && !Offset(rule, ref at, out _))
            {
                return null;
            }
            if (at == rule.Length)
            {
                rule += DefaultSummerRule;
            }
            else if (rule[at] != ',')
            {
                return null;
            }
        }
        return Write(rule, -standard);
    }

    /// <summary>A zone's name: three or more letters, or anything but '&gt;' between '&lt;' and '&gt;'.</summary>
    private static bool Name(string rule, ref int at)
    {
        var start = at;
        if (at < rule.Length && rule[at] == '<')
        {
            var end = rule.IndexOf('>', at);
            if (end < at + 4)
            {
                return false;
            }
            at = end + 1;
            return true;
        }
        while (at < rule.Length && char.IsAsciiLetter(rule[at]))
        {
            at++;
        }
        return at - start >= 3;
    }

    /// <summary>[+|-]hh[:mm[:ss]], in seconds west of Greenwich, as POSIX counts.</summary>
    private static bool Offset(string rule, ref int at, out int seconds)
    {
        seconds = 0;
        var sign = 1;
        if (at < rule.Length && rule[at] is '+' or '-')
        {
            sign = rule[at] == '-' ? -1 : 1;
            at++;
        }
        for (var part = 0; part < 3; part++)
        {
            if (part > 0 && (at >= rule.Length || rule[at] != ':'))
            {
                break;
            }
            at += part > 0 ? 1 : 0;
            var start = at;
            while (at < rule.Length && char.IsAsciiDigit(rule[at]) && at - start < 2)
            {
                at++;
            }
            if (at == start)
            {
                return false;
            }
            var value = int.Parse(rule.AsSpan(start, at - start), CultureInfo.InvariantCulture);
            seconds += value * (part == 0 ? 3600 : part == 1 ? 60 : 1);
        }
        seconds *= sign;
        return seconds is >= -25 * 3600 and <= 25 * 3600;
    }

    /// <summary>
    /// A version 2 zone file: one transition, long ago, to the standard time, and the rule as its
    /// footer, which the runtime follows for every time after that transition.
    /// </summary>
    private static byte[] Write(string rule, int standardOffsetEast)
    {
        using var file = new MemoryStream();
        Block(file, wide: false, standardOffsetEast);
        Block(file, wide: true, standardOffsetEast);
        file.Write(Encoding.ASCII.GetBytes($"\n{rule}\n"));
        return file.ToArray();
    }

    private static void Block(MemoryStream file, bool wide, int standardOffsetEast)
    {
        Span<byte> number = stackalloc byte[8];
        file.Write("TZif2"u8);
        file.Write(new byte[15]);
        // Counts: UT/local indicators, standard/wall indicators, leap seconds, transitions, types, designation bytes.
        foreach (var count in (ReadOnlySpan<int>)[0, 0, 0, 1, 1, 4])
        {
            BinaryPrimitives.WriteInt32BigEndian(number, count);
            file.Write(number[..4]);
        }
        if (wide)
        {
            BinaryPrimitives.WriteInt64BigEndian(number, -(1L << 59));
            file.Write(number);
        }
        else
        {
            BinaryPrimitives.WriteInt32BigEndian(number, int.MinValue);
            file.Write(number[..4]);
        }
        file.WriteByte(0);
        BinaryPrimitives.WriteInt32BigEndian(number, standardOffsetEast);
        file.Write(number[..4]);
        file.Write([0, 0]);
        file.Write("STD\0"u8);
    }
}
