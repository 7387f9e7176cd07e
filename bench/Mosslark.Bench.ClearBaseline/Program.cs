using System.Diagnostics;
using Raylib_cs;

// The floors for the whole-process benchmarks, in the same window as the game:
//   Mosslark.Bench.ClearBaseline SECONDS         clears it every frame at 60 a second;
//   Mosslark.Bench.ClearBaseline SECONDS poll    draws one frame, then only sleeps and looks at the
//                                                window for input sixty times a second.
var seconds = args.Length > 0 ? double.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 10;
var pollOnly = args.Length > 1 && args[1] == "poll";
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
Raylib.InitWindow(450, 900, "Mosslark");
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
    Raylib.EndDrawing();
    if (first)
    {
        first = false;
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine($"first-frame-ms {sinceStart.TotalMilliseconds:F1}");
    }
}
Raylib.CloseWindow();
