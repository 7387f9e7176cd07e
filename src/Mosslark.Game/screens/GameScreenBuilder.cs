using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Classic;
using Mosslark.Game.Context;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Screens;

/// <summary>
/// The authored game screen of the classic game and the daily challenge: the top bar over the board
/// and the keyboard, and the panels. In portrait the keyboard lies under the board; on a landscape
/// canvas it lies beside it, and the two grow together to fill the room below the top bar.
/// </summary>
public static class GameScreenBuilder
{
    public const string Name = "GameWordDaily";

    /// <summary>Kept free along the landscape canvas's bottom edge for a banner or a notice strip, as the portrait column keeps its foot free.</summary>
    public const float LandscapeFoot = 80f;

    /// <summary>Above the landscape top bar, which is drawn larger there and brings room of its own.</summary>
    private const float LandscapeTop = 6f;

    /// <summary>Kept free at the landscape canvas's left and right edges, so the board never touches the window's edge.</summary>
    public const float LandscapeSide = Spacing.Large;

    /// <summary>The notice line's height over the board.</summary>
    private const float NoticeHeight = 34f;

    /// <summary>Builds the game screen (returned, hidden) and puts the shell on <paramref name="shellHost"/>, which stays shown.</summary>
    public static Node Build(Node parent, Node shellHost, GameContext game)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(shellHost);
        ArgumentNullException.ThrowIfNull(game);
        var theme = game.theme;
        var screen = parent.CreateChild(Name).Fill().Stack();
        screen.SetActive(false);
        theme.Screen(screen.AddComponent<Image>());

        var shell = shellHost.AddComponent<UIWordDailyController>();
        var controller = screen.AddComponent<WordDailyController>();

        var content = screen.CreateChild("Content").Fill().Column(gap: Spacing.Small).Pad(new Insets(0, GameTopBarBuilder.Top, 0, 0))
            .InLandscape(n => n.Gap(0).Pad(new Insets(LandscapeSide, LandscapeTop, LandscapeSide, LandscapeFoot)));
        var bar = GameTopBarBuilder.Build(content, game);
        var play = content.CreateChild("Play").Fill().Fit().Justify(Align.Center).AlignItems(Align.Start)
            .InLandscape(n => n.AlignItems(Align.Center));
        var area = play.CreateChild("PlayArea").Column(gap: Spacing.Large).InLandscape(n => n.Row(gap: Spacing.Section));
        var boardColumn = area.CreateChild("BoardColumn").FillWidth().Column(gap: Spacing.Tight).InLandscape(n => n.Wide(Extent.Auto));
        var notice = UiKit.Label(boardColumn, "TxtNotice", Extent.Fill, NoticeHeight, "", TextStyles.Body, Color.white);
        notice.gameObject.Margin(Insets.Symmetric(Spacing.Large, 0));
        var rows = GameBoardBuilder.Build(boardColumn);
        var keyboardSlot = area.CreateChild("KeyboardSlot").Stack();
        var keys = GameKeyboardBuilder.Build(keyboardSlot, controller, game);
        var finishedBoard = GameEndPanelBuilder.BuildFinishedBoard(keyboardSlot, shell, theme, game.Texts.EndPanel);

        var endClassic = GameEndPanelBuilder.Build(screen, shell, controller, game, isDaily: false);
        var endDaily = GameEndPanelBuilder.Build(screen, shell, controller, game, isDaily: true);
        var history = PanelBuilders.Statistics(screen, game);
        var setting = PanelBuilders.Settings(screen, game, controller, shell.ClickOpenLayoutHowToPlay);
        var tutorial = PanelBuilders.HowToPlay(screen, game);
        tutorial.AddComponent<TutorialSeenMarker>().Wire(game.settings.isTutorialDone);
        var rate = PanelBuilders.Rate(screen, game);
        var fireWorks = FireWorks(screen);

        var ratePrompt = screen.AddComponent<RatePromptOpener>();
        ratePrompt.Wire(shell, controller);
        controller.Wire(game, shell, new BoardView(notice, rows, keys, fireWorks));
        var panels = new ShellPanels(setting, tutorial, history, rate);
        shell.Wire(game, controller, new ShellView(bar, endClassic, endDaily, finishedBoard, panels, WinPictures.Create(game.Texts.Board.WinWords), ratePrompt));

        screen.AddComponent<GameScreenKeys>().Wire(controller, shell);
        return screen;
    }

    /// <summary>Celebration effects over everything else, side by side across the screen; each plays when it is shown.</summary>
    private static Node[] FireWorks(Node screen)
    {
        var row = screen.CreateChild("FireWorks").Fill().Row();
        var effects = new Node[3];
        for (var i = 0; i < effects.Length; i++)
        {
            effects[i] = row.CreateChild("FireWorks" + i).Fill();
            effects[i].AddComponent<Effect>();
            effects[i].SetActive(false);
        }
        return effects;
    }
}
