using System.Diagnostics;
using Raylib_cs;

// The floors for the whole-process benchmarks, in the same window as the game:
//   Mosslark.Bench.ClearBaseline SECONDS         the drawing library's plain window: each frame, at
//                                                60 a second, cleared and a line of text and two
//                                                shapes drawn in the library's own font and calls;
//   Mosslark.Bench.ClearBaseline SECONDS clear   only cleared every frame, drawing nothing;
//   Mosslark.Bench.ClearBaseline SECONDS poll    draws one frame of the plain window, then only
//                                                sleeps and looks at the window for input sixty
//                                                times a second.
// With MOSSLARK_TRACE_START=1 it also says, as the game does, when Main began and the window was open.
var mainEntered = Stopwatch.GetTimestamp();
var seconds = args.Length > 0 ? double.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 10;
var pollOnly = args.Length > 1 && args[1] == "poll";
var clearOnly = args.Length > 1 && args[1] == "clear";
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(450, 900, "Mosslark");
var windowOpened = Stopwatch.GetTimestamp();
Raylib.SetTargetFPS(60);
var clock = Stopwatch.StartNew();
var first = true;
while (!Raylib.WindowShouldClose() && clock.Elapsed.TotalSeconds < seconds)
{
    if (pollOnly && !first)
    {
        Thread.Sleep(16);
        Raylib.PollInputEvents();
        continue;
    }
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(21, 23, 27, 255));
    if (!clearOnly)
    {
        Raylib.DrawRectangle(40, 160, 370, 120, new Color(38, 42, 49, 255));
        Raylib.DrawCircle(225, 420, 60, new Color(44, 122, 69, 255));
        Raylib.DrawText("A window of the drawing library", 60, 210, 20, Color.LightGray);
    }
    Raylib.EndDrawing();
    if (first)
    {
        first = false;
        var presented = Stopwatch.GetTimestamp();
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine($"first-frame-ms {sinceStart.TotalMilliseconds:F1}");
        if (Environment.GetEnvironmentVariable("MOSSLARK_TRACE_START") == "1")
        {
            Console.WriteLine($"start-phase {sinceStart.TotalMilliseconds - Stopwatch.GetElapsedTime(mainEntered, presented).TotalMilliseconds:F1} runtime started, Main entered");
            Console.WriteLine($"start-phase {sinceStart.TotalMilliseconds - Stopwatch.GetElapsedTime(windowOpened, presented).TotalMilliseconds:F1} window opened by the library");
            Console.WriteLine($"start-phase {sinceStart.TotalMilliseconds:F1} first frame presented");
        }
    }
}
Raylib.CloseWindow();
