/*
 * Checks that the lobby or the game screen is shown and painted in the expected theme, by
 * combining node visibility with samples of a screenshot the caller has just taken. Boxes are
 * inset to leave out their edges, and the required shares stay well below 1 because captions and
 * icons cover part of each fill.
 */
using Mosslark.Desktop.Rendering;
using Mosslark.Game.Core;
using UiColor = Mosslark.Engine.Ui.Color;

namespace Mosslark.Desktop.Tests.EndToEnd;

/// <summary>What each main screen must show at its known places.</summary>
internal static class Screens
{
    public static void ShowsLobby(GameWindow window, Screenshot shot, UiColor background)
    {
        Assert.True(window.IsShown("Lobby"));
        Pixels.At(shot, window.CanvasPoint(8, 8), background, "lobby background");
        Pixels.Mostly(shot, window.BoxOf("BtClassic").Inset(0.1f), ThemePalette.CardClassic, "classic card", 0.4);
        Pixels.Mostly(shot, window.BoxOf("BtDailyChallenge").Inset(0.1f), ThemePalette.CardDaily, "daily card", 0.4);
        Pixels.Mostly(shot, window.BoxOf("BtSpeedMode").Inset(0.1f), ThemePalette.CardSpeed, "speed card", 0.4);
        // Only the light screen colour selects the first text colour; any other background is
        // taken as dark.
        Pixels.HasText(shot, window.BoxOf("Lobby", "Title"), ThemePalette.Texts[background == ThemePalette.ScreenLight ? 0 : 1], "lobby title");
    }

    public static void ShowsGameScreen(GameWindow window, Screenshot shot, UiColor background)
    {
        Assert.True(window.IsShown("GameWordDaily"));
        Pixels.At(shot, window.CanvasPoint(270, 1070), background, "game screen background");
        Pixels.Mostly(shot, window.BoxOf("GameBtHint").Inset(0.2f), ThemePalette.Accent, "hint button", 0.3);
        Pixels.HasText(shot, window.BoxOf("KeyQ"), UiColor.white, "letter on the Q key");
    }
}
