/*
 * Draws the how-to-play examples as lists of rectangles and texts, so no image files are involved.
 * Light, Dark and Blind each choose a palette and pass it to Draw, which lays out three rows of
 * letter cells with a caption under each. Draw works in units of a 432 by 420 canvas, and Rect and
 * Label turn these into the fractions a PictureShape holds.
 */
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;
using Mosslark.Game.Texts;

namespace Mosslark.Game.Screens;

/// <summary>
/// The how-to-play pictures: three example guesses, each with one scored letter and a line saying
/// what its colour means, drawn in the board's colours of the light, dark or colour-blind palette.
/// </summary>
public static class TutorialPictures
{
    public const float Width = 432f;
    public const float Height = 420f;

    private const float Cell = 56f;
    private const float CellGap = 8f;
    private const float Outline = 3f;

    /// <summary>
    /// The same colour as the light palette's cell fill, so unscored cells stand out from the
    /// backdrop by their outline alone.
    /// </summary>
    public static Color LightBackground => ThemePalette.FillText[0];

    public static Color DarkBackground => ThemePalette.ScreenDark;

    public static Picture Light(TutorialTexts texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        return Draw("tutorial-light", Palette(0, ThemePalette.BoardStates), texts, isBlind: false);
    }

    public static Picture Dark(TutorialTexts texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        return Draw("tutorial-dark", Palette(1, ThemePalette.BoardStates), texts, isBlind: false);
    }

    // The colour-blind picture uses the dark backdrop of the default theme.
    public static Picture Blind(TutorialTexts texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        // Theme index 1 gives the dark picture's cells and letters; only the state colours and the
        // first two captions differ.
        return Draw("tutorial-colour-blind", Palette(1, ThemePalette.BoardStatesBlind), texts, isBlind: true);
    }

    private readonly record struct Colours(Color CellFill, Color CellOutline, Color Letter, Color[] States);

    /// <summary>
    /// Index 0 is the light theme and 1 the dark one, in both palette arrays.
    /// </summary>
    private static Colours Palette(int theme, Color[] states) => new(
        ThemePalette.FillText[theme],
        theme == 0 ? ThemePalette.CellOutlineLight : ThemePalette.CellOutlineDark,
        ThemePalette.Texts[theme],
        states);

    private static Picture Draw(string name, Colours colours, TutorialTexts texts, bool isBlind)
    {
        // Captions are matched to the examples by row, so both lists must keep the order right,
        // elsewhere, absent.
        string[] captions = isBlind ? [texts.OrangeRight, texts.BlueElsewhere, texts.GreyAbsent] : [texts.GreenRight, texts.GoldElsewhere, texts.GreyAbsent];
        // Each example shows one letter scored: the first right, the middle elsewhere, the last absent.
        (string Word, int Scored, StateLetter State)[] examples =
        [
            (texts.ExampleRight, 0, StateLetter.CORRENT),
            (texts.ExampleElsewhere, 2, StateLetter.EXIST),
            (texts.ExampleAbsent, 4, StateLetter.FAIL),
        ];
        var shapes = new List<PictureShape>();
        var rowWidth = (5 * Cell) + (4 * CellGap);
        // Centres a row of five letters: 5 * 56 + 4 * 8 = 312, which leaves 60 on each side. The
        // example words should have five letters, as a shorter one would sit to the left and could
        // miss its scored index.
        var left = (Width - rowWidth) / 2;
        for (var row = 0; row < examples.Length; row++)
        {
            var (word, scored, state) = examples[row];
            // Rows start at 16, 152 and 288; the last caption ends at 288 + 56 + 10 + 30 = 384,
            // inside the height of 420.
            var top = 16 + (row * 136);
            for (var i = 0; i < word.Length; i++)
            {
                var x = left + (i * (Cell + CellGap));
                var letter = word[i].ToString();
                if (i == scored)
                {
                    // The state's numeric value is the index, so the palette's state colours must
                    // follow the order of StateLetter.
                    shapes.Add(Rect(x, top, Cell, Cell, colours.States[(int)state]));
                    shapes.Add(Label(x, top, Cell, Cell, letter, Color.white));
                }
                else
                {
                    shapes.Add(Rect(x, top, Cell, Cell, colours.CellOutline));
                    // The outline is a full cell with a 50 by 50 fill laid over it, leaving a
                    // border of 3; the fill must therefore be added after it, and the letter last.
                    shapes.Add(Rect(x + Outline, top + Outline, Cell - (2 * Outline), Cell - (2 * Outline), colours.CellFill));
                    shapes.Add(Label(x, top, Cell, Cell, letter, colours.Letter));
                }
            }
            shapes.Add(Label(24, top + Cell + 10, Width - 48, 30, captions[row], colours.Letter));
        }
        return new Picture(name, shapes);
    }

    /// <summary>
    /// Divides by the canvas size, so a cell of 56 by 56 becomes about 0.130 wide and 0.133 high.
    /// </summary>
    private static PictureShape Rect(float x, float y, float w, float h, Color color) =>
        new(ShapeKind.Rectangle, x / Width, y / Height, w / Width, h / Height, color);

    private static PictureShape Label(float x, float y, float w, float h, string text, Color color) =>
        new(ShapeKind.Text, x / Width, y / Height, w / Width, h / Height, color, Text: text);
}
