using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;
using Mosslark.Game.Screens.Ui;

namespace Mosslark.Game.Speed;

/// <summary>The authored speed screen: its lobby view, game view and panels.</summary>
public static class SpeedScreenBuilder
{
    // About five seconds a letter, rising faster than the length: a seven-letter anagram has thousands of orders.
    private static readonly float[] TimeGames = [20f, 25f, 30f, 40f];

    // Four letters are open from the start; each longer length asks five more words in a row.
    private static readonly int[] ScoreUnlock = [0, 5, 10, 15];

    public static Node Build(Node parent, ThemeTargets theme)
    {
        var screen = parent.CreateChild("GameWordSpeed").SetRect(0, 0, parent.Width, parent.Height);
        // Built hidden, so every field is set before the screen's first moment runs.
        screen.SetActive(false);
        var background = screen.AddComponent<Image>();
        background.color = ThemePalette.ScreenDark;
        theme.backgrounds.Add(background);

        var game = screen.AddComponent<WordSpeed>();
        game.timeGames = TimeGames;
        // Green when the refused letters still make a word of the list; a faded control while it cannot be used.
        game.activeSubmit = ThemePalette.Accent;
        game.disableSummit = ThemePalette.SpeedSlot.WithAlpha(0.4f);
        game.colorRingStart = ThemePalette.SpeedRingStart;
        game.colorRingMiddle = ThemePalette.SpeedRingMiddle;
        game.colorRingEnd = ThemePalette.SpeedRingEnd;

        var lobby = SpeedLobbyBuilder.Build(screen, theme, game, [.. ScoreUnlock]);
        game.objLobby = lobby.gameObject;
        SpeedGameViewBuilder.Build(screen, theme, game);
        game.txtNotice = UiKit.Label(screen, "TxtSpeedNotice", 20, 948, 500, 44, "", 24, ThemePalette.Texts[1]);
        theme.texts.Add(game.txtNotice);
        game.objOutOfTime = SpeedPanelBuilder.OutOfTime(screen, theme);
        game.objEndgame = SpeedPanelBuilder.EndGame(screen, theme);
        game.objTut = SpeedPanelBuilder.Tutorial(screen, theme);
        return screen;
    }
}
