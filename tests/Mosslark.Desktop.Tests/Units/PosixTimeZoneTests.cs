using System.Diagnostics;
using System.Globalization;

namespace Mosslark.Desktop.Tests.Units;

/// <summary>A zone given the POSIX way reads as the C library reads it: the same offset at the same instant as the system's own date command.</summary>
public sealed class PosixTimeZoneTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mosslark-tzdir-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<string, string> Zones => new()
    {
        { "UTC-14", "2027-01-01T12:00:00Z" },
        { ":UTC-14", "2027-06-01T12:00:00Z" },
        { "EST5EDT", "2027-01-15T12:00:00Z" },
        // Summer time named without its rule runs by the C library's default rule.
        { "EST5EDT", "2027-07-01T12:00:00Z" },
        { "EST5EDT", "2027-03-14T06:59:00Z" },
        { "EST5EDT", "2027-03-14T07:01:00Z" },
        { "AEST-10AEDT,M10.1.0,M4.1.0/3", "2027-01-01T00:00:00Z" },
        { "AEST-10AEDT,M10.1.0,M4.1.0/3", "2027-07-01T00:00:00Z" },
        { "<+0330>-3:30", "2027-01-01T00:00:00Z" },
        { "NZST-12NZDT-13,M9.5.0,M4.1.0/3", "9999-12-30T00:00:00Z" },
    };

    [Theory]
    [MemberData(nameof(Zones))]
    public void TheRuleGivesTheOffsetTheCLibraryGives(string tz, string instant)
    {
        var utc = DateTime.Parse(instant, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);
        var file = PosixTimeZone.ZoneFile(tz);
        Assert.NotNull(file);

        Assert.Equal(CLibraryOffset(tz, utc), OffsetFromZoneFile(file, utc));
    }

    [Theory]
    [InlineData("")]
    [InlineData("12")]
    [InlineData("UT-1")]
    [InlineData("EST5EDT;rm")]
    [InlineData("<+03")]
    public void WhatIsNoRuleIsLeftToTheRuntime(string tz) => Assert.Null(PosixTimeZone.ZoneFile(tz));

    /// <summary>The zone the runtime makes of the file, found through TZDIR as it finds the system's zones.</summary>
    private TimeSpan OffsetFromZoneFile(byte[] file, DateTime utc)
    {
        var id = "Posix" + Guid.NewGuid().ToString("N");
        File.WriteAllBytes(Path.Combine(folder, id), file);
        var before = Environment.GetEnvironmentVariable("TZDIR");
        Environment.SetEnvironmentVariable("TZDIR", folder);
        try
        {
            return TimeZoneInfo.FindSystemTimeZoneById(id).GetUtcOffset(utc);
        }
        finally
        {
            Environment.SetEnvironmentVariable("TZDIR", before);
        }
    }

    private static TimeSpan CLibraryOffset(string tz, DateTime utc)
    {
        if (utc.Year > 2100)
        {
            // The date command's own reach ends before the calendar's: the same day of a near year.
            utc = new DateTime(2099, utc.Month, utc.Day, utc.Hour, utc.Minute, 0, DateTimeKind.Utc);
        }
        var start = new ProcessStartInfo("date", ["-d", "@" + new DateTimeOffset(utc).ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture), "+%z"])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.Environment["TZ"] = tz;
        using var date = System.Diagnostics.Process.Start(start)!;
        var shown = date.StandardOutput.ReadToEnd().Trim();
        date.WaitForExit();
        var sign = shown[0] == '-' ? -1 : 1;
        return sign * new TimeSpan(int.Parse(shown[1..3], CultureInfo.InvariantCulture), int.Parse(shown[3..5], CultureInfo.InvariantCulture), 0);
    }
}
