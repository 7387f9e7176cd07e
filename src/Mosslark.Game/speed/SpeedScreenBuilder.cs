using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Speed;

/// <summary>The authored speed screen: its lobby view, game view, notice line and panels, over one another.</summary>
public static class SpeedScreenBuilder
{
    /// <summary>The notice line's height; it sits just above the foot kept free for a banner.</summary>
    public const float NoticeHeight = 44f;

    /// <summary>From the canvas's bottom edge to the notice line.</summary>
    public const float NoticeFoot = 88f;

    public static Node Build(Node parent, GameContext context)
    {
        var theme = context.theme;
        var screen = parent.CreateChild("GameWordSpeed").Fill().Stack();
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
        game.txtNotice = ThemeText.Label(theme, screen, "TxtSpeedNotice", Extent.Fill, NoticeHeight, "", 24);
        game.txtNotice.gameObject.Place(y: Align.End).Margin(new Insets(20, 0, 20, NoticeFoot));
        game.objOutOfTime = SpeedPanelBuilder.OutOfTime(screen, theme, game);
        game.objEndgame = SpeedPanelBuilder.EndGame(screen, theme, game);
        game.objTut = SpeedPanelBuilder.Tutorial(screen, theme);
        game.objLeave = SpeedPanelBuilder.LeaveRun(screen, theme, game);
        return screen;
    }

    /// <summary>The row at the top of both views: a button at each end, the title between.</summary>
    public static Node TopRow(Node view) => UiKit.EnlargedInLandscape(view.CreateChild("TopRow").Sized(Extent.Fill, 72).Row(gap: 4));
}
