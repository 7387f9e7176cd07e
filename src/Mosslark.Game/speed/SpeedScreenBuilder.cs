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

    /// <summary>The height of the row at the top of both views, and the side of its buttons.</summary>
    public const float TopHeight = 72f;

    public static Node Build(Node parent, GameContext context)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(context);
        var theme = context.theme;
        var screen = parent.CreateChild("GameWordSpeed").Fill().Stack();
        // Built hidden, so every part is wired before the screen's first moment runs.
        screen.SetActive(false);
        theme.Screen(screen.AddComponent<Image>());

        var game = screen.AddComponent<WordSpeed>();
        var records = new SpeedRecords(context.statistics, context.record);
        var lobby = SpeedLobbyBuilder.Build(screen, context, game, records);
        var view = SpeedGameViewBuilder.Build(screen, context, game);
        var notice = ThemeText.Label(theme, screen, "TxtSpeedNotice", Extent.Fill, NoticeHeight, "", TextStyles.Body);
        notice.gameObject.Place(y: Align.End).Margin(new Insets(Spacing.Large, 0, Spacing.Large, NoticeFoot));
        var overlays = new SpeedOverlays(
            lobby,
            notice,
            SpeedPanelBuilder.OutOfTime(screen, context, game),
            SpeedPanelBuilder.EndGame(screen, context, game),
            SpeedPanelBuilder.Tutorial(screen, context),
            SpeedPanelBuilder.LeaveRun(screen, context, game));
        game.Wire(context, records, view, overlays);
        return screen;
    }

    /// <summary>The row at the top of both views: a button at each end, the title between.</summary>
    public static Node TopRow(Node view)
    {
        ArgumentNullException.ThrowIfNull(view);
        return UiKit.EnlargedInLandscape(view.CreateChild("TopRow").Sized(Extent.Fill, TopHeight).Row(gap: Spacing.Tight));
    }

    /// <summary>A square button of the top row, showing <paramref name="glyph"/>.</summary>
    public static Button TopButton(Node top, string name, string glyph) =>
        UiKit.Button(top, name, TopHeight, TopHeight, glyph, ThemePalette.SpeedSlot, Color.white, TextStyles.Heading);
}
