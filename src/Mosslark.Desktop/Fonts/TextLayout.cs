using System.Text;

namespace Mosslark.Desktop.Fonts;

/// <summary>Lines of a text laid into a box, and the font size they ended up with.</summary>
internal sealed record TextBlock(float FontSize, IReadOnlyList<string> Lines, IReadOnlyList<float> Widths)
{
    public float LineHeight => FontSize * TextLayout.LineSpacing;

    public float Height => Lines.Count == 0 ? 0 : FontSize + ((Lines.Count - 1) * LineHeight);
}

/// <summary>
/// Breaks a text into lines and shrinks it to fit its box. Widths come from <c>advance</c>: a
/// character's advance as a fraction of the font size (0 for a character the font lacks).
/// </summary>
internal static class TextLayout
{
    public const float LineSpacing = 1.15f;

    /// <summary>Below this a text is unreadable anyway; it stops shrinking there.</summary>
    public const float MinFontSize = 4f;

    public static TextBlock Fit(string text, float fontSize, float width, float height, bool wrap, bool shrinkToFit, Func<int, float> advance)
    {
        var size = Math.Max(fontSize, 0);
        var block = Break(text, size, width, wrap, advance);
        if (!shrinkToFit || size <= MinFontSize)
        {
            return block;
        }
        if (!wrap)
        {
            // Width grows linearly with the size, so one step lands on the fitting size.
            var widest = block.Widths.Count == 0 ? 0 : block.Widths.Max();
            if (widest > width && widest > 0)
            {
                size = Math.Max(MinFontSize, size * width / widest * 0.999f);
                block = Break(text, size, width, wrap, advance);
            }
            return block;
        }
        for (var i = 0; i < 40 && size > MinFontSize && !Fits(block, width, height); i++)
        {
            size = Math.Max(MinFontSize, size * 0.92f);
            block = Break(text, size, width, wrap, advance);
        }
        return block;
    }

    private static bool Fits(TextBlock block, float width, float height) =>
        block.Height <= height + 0.01f && block.Widths.All(w => w <= width + 0.01f);

    public static float Measure(string line, float fontSize, Func<int, float> advance)
    {
        var total = 0f;
        foreach (var rune in line.EnumerateRunes())
        {
            total += advance(rune.Value);
        }
        return total * fontSize;
    }

    private static TextBlock Break(string text, float size, float width, bool wrap, Func<int, float> advance)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            if (!wrap)
            {
                lines.Add(paragraph);
                continue;
            }
            var line = new StringBuilder();
            foreach (var word in paragraph.Split(' '))
            {
                if (line.Length == 0)
                {
                    line.Append(word);
                    continue;
                }
                var candidate = line + " " + word;
                if (Measure(candidate, size, advance) <= width)
                {
                    line.Append(' ').Append(word);
                }
                else
                {
                    lines.Add(line.ToString());
                    line.Clear().Append(word);
                }
            }
            lines.Add(line.ToString());
        }
        var widths = lines.Select(l => Measure(l, size, advance)).ToArray();
        return new TextBlock(size, lines, widths);
    }
}
