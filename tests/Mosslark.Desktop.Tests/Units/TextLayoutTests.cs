/*
 * Tests how TextLayout breaks, shrinks and measures text, using the made-up font width Half
 * instead of a real font. With every character half the font size wide, the expected widths can be
 * worked out by hand: at size 100 a character takes 50.
 */
using Mosslark.Desktop.Fonts;

namespace Mosslark.Desktop.Tests.Units;

public sealed class TextLayoutTests
{
    /// <summary>Every character half a font size wide, spaces too; a character the font lacks takes no room.</summary>
    private static float Half(int codepoint) => codepoint == '⏱' ? 0 : 0.5f;

    /// <summary>
    /// "AB CD" is 250 wide and fits in 260, while all eight characters need 400. At width 100 each
    /// word fills the line exactly and still fits.
    /// </summary>
    [Theory]
    [InlineData("ABCD", 100, 1000, false, new[] { "ABCD" })]
    [InlineData("AB CD EF", 100, 260, true, new[] { "AB CD", "EF" })]
    [InlineData("AB CD EF", 100, 100, true, new[] { "AB", "CD", "EF" })]
    [InlineData("ONE\nTWO", 100, 1000, false, new[] { "ONE", "TWO" })]
    [InlineData("ONE\r\nTWO THREE", 100, 400, true, new[] { "ONE", "TWO", "THREE" })]
    [InlineData("", 100, 100, true, new[] { "" })]
    public void LinesBreakAtNewlinesAndWhenWrappingAtSpaces(string text, float size, float width, bool wrap, string[] lines)
    {
        var block = TextLayout.Fit(text, size, width, 10_000, wrap, shrinkToFit: false, Half);

        Assert.Equal(lines, block.Lines);
        Assert.Equal(size, block.FontSize);
    }

    [Fact]
    public void ALineTooWideForItsBoxShrinksUntilItFits()
    {
        var block = TextLayout.Fit("ABCDEFGHIJ", 40, 100, 40, wrap: false, shrinkToFit: true, Half);

        // Ten characters are five times the font size wide, so 100 allows at most 20; the range
        // leaves room for a search that stops slightly below.
        Assert.InRange(block.FontSize, 19.5f, 20f);
        Assert.True(block.Widths[0] <= 100);
    }

    [Fact]
    public void ALineThatFitsKeepsItsSizeAndShrinkingCanBeSwitchedOff()
    {
        Assert.Equal(40, TextLayout.Fit("ABC", 40, 100, 40, wrap: false, shrinkToFit: true, Half).FontSize);
        // At size 40 this text is 200 wide, twice its box, and still keeps its size.
        Assert.Equal(40, TextLayout.Fit("ABCDEFGHIJ", 40, 100, 40, wrap: false, shrinkToFit: false, Half).FontSize);
    }

    [Fact]
    public void WrappedTextTooTallForItsBoxShrinksUntilEveryLineFits()
    {
        var block = TextLayout.Fit("ONE TWO THREE FOUR FIVE SIX", 40, 200, 100, wrap: true, shrinkToFit: true, Half);

        Assert.True(block.FontSize < 40);
        Assert.True(block.Height <= 100.01f, $"height {block.Height}");
        Assert.All(block.Widths, w => Assert.True(w <= 200.01f));
    }

    [Fact]
    public void CharactersTheFontLacksTakeNoWidth()
    {
        Assert.Equal(100, TextLayout.Measure("A⏱B⏱", 100, Half));
        // The emoji is two UTF-16 units but one code point. Measured unit by unit, neither half
        // would match and the width would be 0.
        Assert.Equal(50, TextLayout.Measure("😀", 100, cp => cp == 0x1F600 ? 0.5f : 0), 3);
    }
}
