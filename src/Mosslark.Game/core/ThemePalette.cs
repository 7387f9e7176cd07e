using Mosslark.Engine.Ui;

namespace Mosslark.Game.Core;

/// <summary>
/// The authored colours. Every text colour is chosen to keep a contrast of at least 4.5:1 with the
/// surface it stands on, in both themes and in the colour-blind palette.
/// </summary>
public static class ThemePalette
{
    // Entry 0 is the light theme, entry 1 the dark theme.
    public static readonly Color[] Texts = [Color.Hex("#1b1e23"), Color.Hex("#f2f3f5")];
    public static readonly Color[] FillText = [Color.Hex("#ffffff"), Color.Hex("#262a31")];
    public static readonly Color[] Buttons = [Color.Hex("#d5d9df"), Color.Hex("#4a505a")];

    public static readonly Color ScreenLight = Color.Hex("#f4f5f1");
    public static readonly Color ScreenDark = Color.Hex("#15171b");
    public static readonly Color PopupDark = Color.Hex("#22252b");
    public static readonly Color CellOutlineLight = Color.Hex("#b9bec6");
    public static readonly Color CellOutlineDark = Color.Hex("#4a505a");

    /// <summary>State colours indexed by StateLetter: none, elsewhere, right place, absent. Letters on them are white.</summary>
    public static readonly Color[] States = [Color.Hex("#6f757e"), Color.Hex("#8a6200"), Color.Hex("#2c7a45"), Color.Hex("#50565f")];

    /// <summary>The colour-blind palette tells the states apart by lightness as well as hue: blue, orange, grey.</summary>
    public static readonly Color[] StatesBlind = [Color.Hex("#6f757e"), Color.Hex("#2b64b0"), Color.Hex("#b04f00"), Color.Hex("#50565f")];

    /// <summary>
    /// State colours of the classic board's cells and keys. Absent is a mid grey so that it stands
    /// apart from unused keys in both themes, and still carries white letters at 4.5:1.
    /// </summary>
    public static readonly Color[] BoardStates = [Color.Hex("#6f757e"), Color.Hex("#8a6200"), Color.Hex("#2c7a45"), Color.Hex("#6b717a")];

    public static readonly Color[] BoardStatesBlind = [Color.Hex("#6f757e"), Color.Hex("#2b64b0"), Color.Hex("#b04f00"), Color.Hex("#6b717a")];

    /// <summary>
    /// Keys of letters not in the word, per theme. They recede: in the dark theme they sink below
    /// the unused keys towards the screen, so the letters still open stand out; white labels read on both.
    /// </summary>
    public static readonly Color[] SpentKeys = [Color.Hex("#6b717a"), Color.Hex("#2c3036")];

    public static readonly Color Accent = Color.Hex("#2c7a45");
    public static readonly Color AccentText = Color.white;
    public static readonly Color Complete = Color.Hex("#2c7a45");
    public static readonly Color Fail = Color.Hex("#b3261e");

    // The speed game: letter tiles, placed letters, empty slots and the timer ring's track.
    public static readonly Color SpeedTile = Color.Hex("#a35200");
    public static readonly Color SpeedPlaced = Color.Hex("#2b64b0");
    public static readonly Color SpeedSlot = Color.Hex("#50565f");
    public static readonly Color SpeedSlotOutline = Color.Hex("#7a808a");
    public static readonly Color SpeedRingTrack = Color.Hex("#7a808a59");

    // The timer ring: bright enough to read against both screen colours, warming as the time runs out.
    public static readonly Color SpeedRingStart = Color.Hex("#3fae68");
    public static readonly Color SpeedRingMiddle = Color.Hex("#d08a00");
    public static readonly Color SpeedRingEnd = Color.Hex("#e5484d");

    // Lobby mode cards carry white text; each keeps at least 5:1 against it.
    public static readonly Color CardClassic = Color.Hex("#2c7a45");
    public static readonly Color CardDaily = Color.Hex("#3d4db7");
    public static readonly Color CardSpeed = Color.Hex("#b04f00");

    /// <summary>A button on the daily card, darker than the card, with white text.</summary>
    public static readonly Color CardDailyButton = Color.Hex("#2a3480");

    /// <summary>Neutral buttons with white text, readable on both themes' screens.</summary>
    public static readonly Color ButtonNeutral = Color.Hex("#50565f");

    /// <summary>The pill behind the daily result, light in both themes so Complete and Fail read on it.</summary>
    public static readonly Color Badge = Color.white;

    /// <summary>The band behind the rating stars, dark in both themes so the gold stars stand out.</summary>
    public static readonly Color StarStrip = Color.Hex("#2a3480");

    public static readonly Color StarFilled = Color.Hex("#f6c744");
    public static readonly Color StarEmpty = Color.Hex("#9aa0a8");
}
