/*
 * Checks the contrast of the colours in ThemePalette without booting a game. Pairs builds a named
 * list of text and background colours, and the theory runs once for each entry and holds it to one
 * minimum ratio. The two facts compare surfaces with each other instead: the board states of the
 * colour-blind palette, and the dark theme's keys. A new text colour or surface is covered once it
 * is added to Pairs.
 */
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;

namespace Mosslark.Game.Tests.Screens;

public class PaletteContrastTests
{
    /// <summary>
    /// The WCAG level AA minimum for text of normal size; a ratio of exactly 4.5 passes.
    /// </summary>
    private const double Aa = 4.5;

    /// <summary>
    /// Both arrays are indexed by theme, 0 for light and 1 for dark, like the palette's own
    /// per-theme arrays. In the light theme screens and popups share one colour; in the dark one
    /// they differ.
    /// </summary>
    private static readonly Color[] Screens = [ThemePalette.ScreenLight, ThemePalette.ScreenDark];
    private static readonly Color[] Popups = [ThemePalette.ScreenLight, ThemePalette.PopupDark];

    /// <summary>Every text colour the game puts on a surface it also authors, named for the failure message.</summary>
    public static TheoryData<string, Color, Color> Pairs()
    {
        var pairs = new TheoryData<string, Color, Color>();
        for (var theme = 0; theme < 2; theme++)
        {
            var name = theme == 0 ? "light" : "dark";
            var text = ThemePalette.Texts[theme];
            pairs.Add($"{name} text on screen", text, Screens[theme]);
            pairs.Add($"{name} text on panel", text, Popups[theme]);
            pairs.Add($"{name} key label on key", text, ThemePalette.Buttons[theme]);
            pairs.Add($"{name} text on empty cell", text, ThemePalette.FillText[theme]);
            pairs.Add($"{name} white label on spent key", Color.white, ThemePalette.SpentKeys[theme]);
            // The badge and its two result colours do not depend on the theme, so these pairs are
            // added under both names with the same colours.
            pairs.Add($"{name} won on badge", ThemePalette.Complete, ThemePalette.Badge);
            pairs.Add($"{name} lost on badge", ThemePalette.Fail, ThemePalette.Badge);
        }
        (string, Color[])[] states =
        [
            ("state", ThemePalette.States),
            ("blind state", ThemePalette.StatesBlind),
            ("board state", ThemePalette.BoardStates),
            ("blind board state", ThemePalette.BoardStatesBlind),
        ];
        foreach (var (name, palette) in states)
        {
            // The index is cast to StateLetter to name the case, so each palette has to list its
            // colours in the order of that enum; otherwise a failure would name the wrong state.
            for (var i = 0; i < palette.Length; i++)
            {
                pairs.Add($"white on {name} {(StateLetter)i}", Color.white, palette[i]);
            }
        }
        (string, Color)[] whiteOn =
        [
            ("accent", ThemePalette.Accent),
            ("fail", ThemePalette.Fail),
            ("neutral button", ThemePalette.ButtonNeutral),
            ("classic card", ThemePalette.CardClassic),
            ("daily card", ThemePalette.CardDaily),
            ("daily card button", ThemePalette.CardDailyButton),
            ("speed card", ThemePalette.CardSpeed),
            ("speed tile", ThemePalette.SpeedTile),
            ("speed placed letter", ThemePalette.SpeedPlaced),
            ("speed slot", ThemePalette.SpeedSlot),
            ("star strip", ThemePalette.StarStrip),
        ];
        foreach (var (name, background) in whiteOn)
        {
            // These surfaces are single colours without a theme, so one entry each is enough.
            pairs.Add($"white on {name}", ThemePalette.AccentText, background);
        }
        pairs.Add("gold star on its strip", ThemePalette.StarFilled, ThemePalette.StarStrip);
        return pairs;
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void EveryAuthoredTextReadsOnItsSurface(string pair, Color text, Color background)
    {
        var ratio = Color.ContrastRatio(text, background);
        // The message carries the pair's name and the measured ratio, as the colours alone would
        // not tell which surface failed.
        Assert.True(ratio >= Aa, $"{pair}: {ratio:0.00}:1 is below {Aa}:1");
    }

    [Fact]
    public void TheColourBlindStatesDifferInLightnessNotOnlyInHue()
    {
        var blind = ThemePalette.BoardStatesBlind;
        var right = blind[(int)StateLetter.CORRENT];
        var elsewhere = blind[(int)StateLetter.EXIST];
        var absent = blind[(int)StateLetter.FAIL];
        // One of the two hit states has to stand at least 1.2 to 1 apart from the absent one. The
        // two hit states are compared with each other for inequality alone.
        Assert.True(Color.ContrastRatio(right, absent) >= 1.2 || Color.ContrastRatio(elsewhere, absent) >= 1.2);
        Assert.NotEqual(right, elsewhere);
    }

    [Fact]
    public void InTheDarkThemeSpentKeysRecedeBelowUnusedKeysAndStayApartFromTheScreen()
    {
        var spent = ThemePalette.SpentKeys[1];
        var unused = ThemePalette.Buttons[1];
        // Contrast ratio has no direction, so the luminance is compared first to settle which key
        // is darker; the ratio then says by how much.
        Assert.True(spent.Luminance() < unused.Luminance(), "a spent key is lighter than an unused one");
        Assert.True(Color.ContrastRatio(spent, unused) >= 1.5, $"spent and unused keys are only {Color.ContrastRatio(spent, unused):0.00}:1 apart");
        // A spent key is held between two neighbours: at least 1.5 to 1 from an unused key and
        // 1.25 to 1 from the screen. Darkening it helps the first and may break the second.
        Assert.True(Color.ContrastRatio(spent, ThemePalette.ScreenDark) >= 1.25, "a spent key melts into the screen");
    }
}
