/*
 * Writes the message to standard error first, so that it is told even without a display or a ready
 * window, then blocks the caller on a small raylib window until that is dismissed or times out.
 */
using System.Numerics;
using Raylib_cs;

namespace Mosslark.Desktop.Windowing;

/// <summary>Tells the player, in a small window of its own, that Mosslark is already running on this data folder.</summary>
public static class AlreadyRunningNotice
{
    public const string Message = "Mosslark is already running.";

    public static void Show(string dataFolder)
    {
        Console.Error.WriteLine($"{Message} (data folder {dataFolder})");
        if (!DisplayAvailable())
        {
            return;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(460, 150, "Mosslark");
        if (!Raylib.IsWindowReady())
        {
            return;
        }
        Raylib.SetTargetFPS(30);
        var shownAt = Raylib.GetTime();
        // EndDrawing also polls input and paces the loop, so each pass tests fresh key, mouse and
        // close state; six seconds after shownAt it ends by itself.
        while (!Raylib.WindowShouldClose() && Raylib.GetTime() - shownAt < 6 && Raylib.GetKeyPressed() == 0 && !Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(21, 23, 27, 255));
            Raylib.DrawTextEx(Raylib.GetFontDefault(), Message, new Vector2(24, 44), 26, 2, Color.White);
            Raylib.DrawTextEx(Raylib.GetFontDefault(), "Switch to its window to keep playing.", new Vector2(24, 90), 18, 1, new Color(190, 196, 204, 255));
            Raylib.EndDrawing();
        }
        Raylib.CloseWindow();
    }

    /// <summary>
    /// Outside Windows and macOS a non-empty variable is enough; no connection is tried.
    /// </summary>
    private static bool DisplayAvailable() =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
