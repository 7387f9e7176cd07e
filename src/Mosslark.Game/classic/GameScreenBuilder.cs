/*
 * Assembles the game screen and connects its two controllers, the board's on the screen node and
 * the shell on its host. Build creates both components first, then the other builders fill their
 * fields with the nodes they make. The order of calls also decides what covers what: board and
 * keyboard come first, the panels after them and the fireworks last.
 */
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;
using Mosslark.Game.Screens;
using Mosslark.Game.Screens.Ui;

namespace Mosslark.Game.Classic;

/// <summary>The authored game screen of the classic game and the daily challenge: board, keyboard, shell buttons and panels.</summary>
public static class GameScreenBuilder
{
    public const string Name = "GameWordDaily";

    /// <summary>Builds the game screen (returned, hidden) and puts the shell on <paramref name="shellHost"/>, which stays shown.</summary>
    public static Node Build(Node parent, Node shellHost, ThemeTargets theme, out UIWordDailyController shell)
    {
        var screen = parent.CreateChild(Name).SetRect(0, 0, parent.Width, parent.Height);
        screen.SetActive(false);
        var background = screen.AddComponent<Image>();
        background.color = ThemePalette.ScreenDark;
        theme.backgrounds.Add(background);

        shell = shellHost.AddComponent<UIWordDailyController>();
        // Has to exist before the board and keyboard are built: both builders write into it, and
        // the keyboard also reads the theme through its game.
        var controller = screen.AddComponent<WordDailyController>();
        GameTopBarBuilder.Build(screen, shell, theme);
        controller.txtNotice = UiKit.Label(screen, "TxtNotice", 20, 78, Layout.CanvasWidth - 40, 34, "", 22, Color.white);
        GameBoardBuilder.Build(screen, controller);
        GameKeyboardBuilder.Build(screen, controller);
        GameEndPanelBuilder.BuildFinishedBoard(screen, shell, theme);

        GameEndPanelBuilder.BuildClassic(screen, shell, theme);
        GameEndPanelBuilder.BuildDaily(screen, shell, theme);
        shell.objHistory = PanelBuilders.Statistics(screen, theme);
        shell.objSetting = PanelBuilders.Settings(screen, theme);
        shell.objTutorial = PanelBuilders.HowToPlay(screen, theme);
        shell.objTutorial.AddComponent<TutorialSeenMarker>();
        shell.objRate = PanelBuilders.Rate(screen, theme);
        shell.listImgTextWin = WinPictures.Create();
        // Created after the panels so that the effects lie above an open end panel.
        controller.objFxFireWorks = FireWorks(screen);

        // Key handling needs both sides, the board's controller and the shell around it, so it is
        // given the two references here.
        var keys = screen.AddComponent<GameScreenKeys>();
        keys.controller = controller;
        keys.shell = shell;
        return screen;
    }

    /// <summary>Celebration effects over everything else; each plays when it is shown.</summary>
    private static Node[] FireWorks(Node screen)
    {
        // Each place is a left edge, a top edge and one size used for both width and height: the
        // last covers 140 to 400 across and 460 to 720 down.
        var places = new (float X, float Y, float Size)[] { (40, 160, 220), (290, 240, 220), (140, 460, 260) };
        var effects = new Node[places.Length];
        for (var i = 0; i < places.Length; i++)
        {
            var (x, y, size) = places[i];
            effects[i] = screen.CreateChild("FireWorks" + i).SetRect(x, y, size, size);
            effects[i].AddComponent<Effect>();
            // An effect plays when it is shown, so it has to start hidden or it would not wait for
            // a win.
            effects[i].SetActive(false);
        }
        return effects;
    }
}
