/*
 * Opens a window, redraws one fixed board until the window closes or the time limit passes, and
 * prints the milliseconds from process start to the end of the first frame. Layout numbers are in
 * a 540-unit-wide space and multiplied by `scale` before drawing.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

// The drawing yardstick: the picture of a classic board at rest (rows of cells, the 26 keys and
// the texts) drawn each frame with straight calls, the same font and the same window as the game.
var seconds = args.Length > 0 ? double.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 10;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
// Window flags must be set before InitWindow, which reads them when it creates the window.
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(450, 900, "Mosslark");
Raylib.SetTargetFPS(60);
var fontPath = Environment.GetEnvironmentVariable("MOSSLARK_FONT") ?? "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
// Loading needs the open window, because the glyphs are uploaded as a texture.
var font = File.Exists(fontPath) ? Raylib.LoadFontEx(fontPath, 48, null, 0) : Raylib.GetFontDefault();
Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
const string keys = "QWERTYUIOPASDFGHJKLZXCVBNM";
string[] guesses = ["CRANE", "SLOTH", "", "", "", ""];
var scale = 450f / 540f;
var clock = Stopwatch.StartNew();
var first = true;
while (!Raylib.WindowShouldClose() && clock.Elapsed.TotalSeconds < seconds)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(21, 23, 27, 255));
    Raylib.DrawTextEx(font, "MOSSLARK", new Vector2(150 * scale, 24 * scale), 36 * scale, 1, Color.White);
    for (var row = 0; row < 6; row++)
    {
        for (var col = 0; col < 5; col++)
        {
            var rect = new Rectangle((95 + (col * 72)) * scale, (110 + (row * 72)) * scale, 64 * scale, 64 * scale);
            // Also guards the character index below: col stays under the word's length.
            var filled = col < guesses[row].Length;
            Raylib.DrawRectangleRounded(rect, 0.15f, 6, filled ? new Color(44, 122, 69, 255) : new Color(38, 42, 49, 255));
            Raylib.DrawRectangleRoundedLinesEx(rect, 0.15f, 6, 2, new Color(74, 80, 90, 255));
            if (filled)
            {
                Raylib.DrawTextEx(font, guesses[row][col].ToString(), new Vector2(rect.X + (20 * scale), rect.Y + (14 * scale)), 36 * scale, 0, Color.White);
            }
        }
    }
    for (var i = 0; i < keys.Length; i++)
    {
        // Splits the string into keyboard rows of 10, 9 and 7: index 10 (A) gives (1, 0) and index
        // 19 (Z) gives (2, 0).
        var (row, col) = i < 10 ? (0, i) : i < 19 ? (1, i - 10) : (2, i - 19);
        var offset = row == 1 ? 27 : row == 2 ? 81 : 0;
        var rect = new Rectangle((8 + offset + (col * 53)) * scale, (680 + (row * 70)) * scale, 48 * scale, 60 * scale);
        Raylib.DrawRectangleRounded(rect, 0.2f, 6, new Color(74, 80, 90, 255));
        Raylib.DrawTextEx(font, keys[i].ToString(), new Vector2(rect.X + (14 * scale), rect.Y + (16 * scale)), 28 * scale, 0, Color.White);
    }
    Raylib.DrawTextEx(font, "Word not in dictionary", new Vector2(120 * scale, 560 * scale), 24 * scale, 0, Color.White);
    Raylib.EndDrawing();
    if (first)
    {
        first = false;
        // StartTime is local time, hence DateTime.Now; the span includes runtime startup, window
        // creation and font loading, which `clock` misses.
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine($"first-frame-ms {sinceStart.TotalMilliseconds:F1}");
    }
}
// The font's texture belongs to the window's graphics context, so it is released before the window
// closes.
Raylib.UnloadFont(font);
Raylib.CloseWindow();
