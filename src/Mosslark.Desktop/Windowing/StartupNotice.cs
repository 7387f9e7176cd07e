/*
 * Writes the title and lines to stderr first, so the message is out even where no window can
 * follow. If the display check finds no problem, it opens a window, loads two fonts, wraps the
 * text to the fixed width and derives the height from the row counts. It then redraws the same
 * rows until the player reacts or the time runs out. Wrapping, fonts and drawing all need the open
 * window, so the fonts are loaded after it opens and released before it closes.
 */
using System.Numerics;
using System.Text;
using Mosslark.Desktop.Fonts;
using Raylib_cs;

namespace Mosslark.Desktop.Windowing;

/// <summary>
/// Tells the player, on stderr and in a small window of its own drawn in the game's own font, why
/// the game did not start. The window closes on a key, a click, or after <c>seconds</c>.
/// </summary>
public static class StartupNotice
{
    private const int Width = 620;
    private const int Margin = 28;
    private const float TitleSize = 26;
    private const float BodySize = 18;

    private static readonly Color Background = new(21, 23, 27, 255);
    private static readonly Color Body = new(206, 211, 218, 255);
    private static readonly Color Hint = new(150, 156, 165, 255);

    public static void Show(string title, IReadOnlyList<string> lines, string closeHint, double seconds)
    {
        ArgumentNullException.ThrowIfNull(lines);
        ArgumentNullException.ThrowIfNull(title);
        ArgumentNullException.ThrowIfNull(closeHint);
        Console.Error.WriteLine(title);
        foreach (var line in lines)
        {
            Console.Error.WriteLine("  " + line);
        }
        if (DisplayCheck.Problem() != null)
        {
            return;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var font = GameFont.Own;
        // Measuring needs a window: open it hidden, size it to the text, then show it.
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Width, 200, "Mosslark");
        if (!Raylib.IsWindowReady())
        {
            return;
        }
        // Each font gets the text it will draw, as its atlas holds only those characters and
        // ASCII; the hint shares the body font, so it is added there.
        var (titleFont, bodyFont) = (Load(font.File, TitleSize, title), Load(font.File, BodySize, string.Concat(lines) + closeHint));
        try
        {
            var heading = Wrap(title, titleFont, TitleSize, Width - (2 * Margin)).ToList();
            // The empty row after each line spaces the paragraphs, and the last one sets the hint
            // apart. The list is made once, so nothing is measured again per frame.
            var body = lines.SelectMany(line => Wrap(line, bodyFont, BodySize, Width - (2 * Margin)).Append("")).ToList();
            var top = Margin + (heading.Count * TitleSize * 1.2f) + 12;
            // The 1.2 and 1.3 row factors must match the drawing loop below, or the hint leaves
            // the window. One heading row and one body line: top is 28 + 31.2 + 12 = 71.2, then
            // two body rows (46.8), the hint (18) and the margin (28) give about 164.
            var height = (int)(top + (body.Count * BodySize * 1.3f) + BodySize + Margin);
            Raylib.SetWindowSize(Width, height);
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            Raylib.SetTargetFPS(30);
            var shownAt = Raylib.GetTime();
            // Keys and clicks are refreshed by EndDrawing, so each pass must reach it. With zero
            // or negative seconds no frame is drawn.
            while (!Raylib.WindowShouldClose() && Raylib.GetTime() - shownAt < seconds && Raylib.GetKeyPressed() == 0 && !Raylib.IsMouseButtonPressed(MouseButton.Left))
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Background);
                var y = (float)Margin;
                foreach (var line in heading)
                {
                    Raylib.DrawTextEx(titleFont, line, new Vector2(Margin, y), TitleSize, 1, Color.White);
                    y += TitleSize * 1.2f;
                }
                y = top;
                foreach (var line in body)
                {
                    Raylib.DrawTextEx(bodyFont, line, new Vector2(Margin, y), BodySize, 1, Body);
                    y += BodySize * 1.3f;
                }
                Raylib.DrawTextEx(bodyFont, closeHint, new Vector2(Margin, y), BodySize, 1, Hint);
                Raylib.EndDrawing();
            }
        }
        finally
        {
            Unload(titleFont);
            Unload(bodyFont);
            Raylib.CloseWindow();
        }
    }

    private static Font Load(OpenTypeFile file, float size, string text)
    {
        // Code points 32 to 126, plus the text's own, read as runes so a surrogate pair counts as
        // one; those the file has no glyph for are left out.
        var codepoints = Enumerable.Range(32, 95).Concat(text.EnumerateRunes().Select(r => r.Value)).Where(file.HasGlyph).Distinct().ToArray();
        // Drawn at twice the size and scaled down, so the letters stay smooth.
        var font = Raylib.LoadFontFromMemory(".ttf", file.Bytes, (int)(size * 2), codepoints, codepoints.Length);
        if (font.Texture.Id == 0)
        {
            return Raylib.GetFontDefault();
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    private static void Unload(Font font)
    {
        // The default font, which Load may return as its fallback, belongs to raylib and is freed
        // with the window.
        if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
        {
            Raylib.UnloadFont(font);
        }
    }

    /// <summary>Breaks a line at spaces to fit <paramref name="width"/>; a word wider than that (a long path) is broken where it must be.</summary>
    private static IEnumerable<string> Wrap(string text, Font font, float size, float width)
    {
        var line = new StringBuilder();
        // An empty text yields no row at all, and repeated spaces inside a line survive as empty
        // words.
        foreach (var word in text.Split(' '))
        {
            var candidate = line.Length == 0 ? word : $"{line} {word}";
            if (Raylib.MeasureTextEx(font, candidate, size, 1).X <= width)
            {
                line.Clear().Append(candidate);
                continue;
            }
            if (line.Length > 0)
            {
                yield return line.ToString();
                line.Clear();
            }
            foreach (var rune in word.EnumerateRunes())
            {
                // The length check puts at least one character on each row, even if it alone is
                // too wide. The word's tail stays in the line, so the next word can join it.
                if (line.Length > 0 && Raylib.MeasureTextEx(font, line + rune.ToString(), size, 1).X > width)
                {
                    yield return line.ToString();
                    line.Clear();
                }
                line.Append(rune.ToString());
            }
        }
        if (line.Length > 0)
        {
            yield return line.ToString();
        }
    }
}
