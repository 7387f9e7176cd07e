using System.Diagnostics;
using System.Globalization;

namespace Mosslark.Desktop.Tracing;

/// <summary>
/// A measurement aid (MOSSLARK_TRACE_START=1): marks the phases of the start, up to the second
/// frame on screen (the first after the start screen), and then prints each as
/// "start-phase MS WHAT", in milliseconds since the process started. A mark costs one clock read;
/// the clock of the process start is read only at the end, after the frames measured.
/// </summary>
internal static class StartTrace
{
    public const string Variable = "MOSSLARK_TRACE_START";

    private static readonly bool on = Environment.GetEnvironmentVariable(Variable) == "1";
    private static readonly List<(long At, string What)> marks = [];

    /// <summary>Records that <paramref name="what"/> is done now; from any thread.</summary>
    public static void Mark(string what)
    {
        if (!on)
        {
            return;
        }
        var at = Stopwatch.GetTimestamp();
        lock (marks)
        {
            marks.Add((at, what));
        }
    }

    /// <summary>The runtime has run frame <paramref name="frame"/> (counted from 1) and it is about to be drawn.</summary>
    public static void FrameTicked(long frame)
    {
        if (frame <= 2)
        {
            Mark(frame == 1 ? "first frame ticked" : "second frame ticked");
        }
    }

    /// <summary>Frame <paramref name="frame"/> is on screen; after the second the trace is printed.</summary>
    public static void FramePresented(long frame)
    {
        if (frame > 2)
        {
            return;
        }
        Mark(frame == 1 ? "first frame presented" : "second frame presented");
        if (frame == 2)
        {
            Print(Console.Out);
        }
    }

    private static void Print(TextWriter output)
    {
        if (!on)
        {
            return;
        }
        var now = Stopwatch.GetTimestamp();
        var sinceStart = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        lock (marks)
        {
            foreach (var (at, what) in marks.OrderBy(m => m.At))
            {
                var ms = sinceStart - Stopwatch.GetElapsedTime(at, now).TotalMilliseconds;
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"start-phase {ms:F1} {what}"));
            }
            marks.Clear();
        }
    }
}
