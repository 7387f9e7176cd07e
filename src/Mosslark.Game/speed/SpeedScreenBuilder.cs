using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Speed;

/// <summary>The authored speed screen: its lobby view, game view and panels.</summary>
public static class SpeedScreenBuilder
{
    public static Node Build(Node parent, GameContext context)
    {
        var theme = context.theme;
        var screen = parent.CreateChild("GameWordSpeed").SetRect(0, 0, parent.Width, parent.Height);
        // Built hidden, so every field is set before the screen's first moment runs.
        screen.SetActive(false);
        theme.Screen(screen.AddComponent<Image>());

        var game = screen.AddComponent<WordSpeed>();
        game.game = context;
        game.timeGames = [.. SpeedRules.timeGames];
        // Green when the refused letters still make a word of the list; a faded control while it cannot be used.
        game.activeSubmit = ThemePalette.Accent;
        game.disableSummit = ThemePalette.SpeedSlot.WithAlpha(0.4f);
        game.colorRingStart = ThemePalette.SpeedRingStart;
        game.colorRingMiddle = ThemePalette.SpeedRingMiddle;
        game.colorRingEnd = ThemePalette.SpeedRingEnd;

        var lobby = SpeedLobbyBuilder.Build(screen, theme, game, [.. SpeedRules.scoreUnlock]);
        game.objLobby = lobby.gameObject;
        SpeedGameViewBuilder.Build(screen, theme, game);
        game.txtNotice = theme.Text(UiKit.Label(screen, "TxtSpeedNotice", 20, 948, 500, 44, "", 24, ThemePalette.Texts[1]));
        game.objOutOfTime = SpeedPanelBuilder.OutOfTime(screen, theme, game);
        game.objEndgame = SpeedPanelBuilder.EndGame(screen, theme, game);
        game.objTut = SpeedPanelBuilder.Tutorial(screen, theme);
        return screen;
    }
}
