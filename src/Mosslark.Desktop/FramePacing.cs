using System.Globalization;

namespace Mosslark.Desktop;

/// <summary>
/// A measurement aid (with MOSSLARK_REPORT_FIRST_FRAME=1): the intervals between presented frames
/// after the first seconds of settling, summed up at exit as the 95th percentile and the count over
/// two frames of a 60 Hz display.
/// </summary>
public sealed class FramePacing(double settleSeconds)
{
    private readonly List<double> intervals = [];
    private double? last;

    public void Presented(double now)
    {
        if (now < settleSeconds)
        {
            return;
        }
        if (last is { } previous)
        {
            intervals.Add(now - previous);
        }
        last = now;
    }

    /// <summary>"frame-intervals p95-ms P over-33ms N of M", or null when fewer than two frames were seen.</summary>
    public string? Summary()
    {
        if (intervals.Count == 0)
        {
            return null;
        }
        var sorted = intervals.Order().ToArray();
        var p95 = sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.95) - 1)];
        var over = sorted.Count(i => i > 0.033);
        return string.Create(CultureInfo.InvariantCulture, $"frame-intervals p95-ms {p95 * 1000:F1} over-33ms {over} of {sorted.Length}");
    }
}
