using System.Diagnostics;
using Raylib_cs;

// The floor for the whole-process benchmarks: the same window as the game, cleared every frame.
var seconds = args.Length > 0 ? double.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 10;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
Raylib.InitWindow(450, 900, "Mosslark");
Raylib.SetTargetFPS(60);
var clock = Stopwatch.StartNew();
var first = true;
while (!Raylib.WindowShouldClose() && clock.Elapsed.TotalSeconds < seconds)
{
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
