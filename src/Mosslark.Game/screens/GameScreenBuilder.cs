using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Classic;
using Mosslark.Game.Context;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Screens;

/// <summary>The authored game screen of the classic game and the daily challenge: board, keyboard, shell buttons and panels.</summary>
public static class GameScreenBuilder
{
    public const string Name = "GameWordDaily";

    /// <summary>Builds the game screen (returned, hidden) and puts the shell on <paramref name="shellHost"/>, which stays shown.</summary>
    public static Node Build(Node parent, Node shellHost, GameContext game)
    {
        var theme = game.theme;
        var screen = parent.CreateChild(Name).SetRect(0, 0, parent.Width, parent.Height);
        screen.SetActive(false);
        theme.Screen(screen.AddComponent<Image>());

        var shell = shellHost.AddComponent<UIWordDailyController>();
        var controller = screen.AddComponent<WordDailyController>();
        shell.game = game;
        shell.board = controller;
        controller.game = game;
        controller.shell = shell;
        GameTopBarBuilder.Build(screen, shell, theme);
        controller.txtNotice = UiKit.Label(screen, "TxtNotice", 20, 78, Layout.CanvasWidth - 40, 34, "", 22, Color.white);
        GameBoardBuilder.Build(screen, controller);
        GameKeyboardBuilder.Build(screen, controller);
        GameEndPanelBuilder.BuildFinishedBoard(screen, shell, theme);

        GameEndPanelBuilder.BuildClassic(screen, shell, game);
        GameEndPanelBuilder.BuildDaily(screen, shell, game);
        shell.objHistory = PanelBuilders.Statistics(screen, game);
        shell.objSetting = PanelBuilders.Settings(screen, game, controller, shell.ClickOpenLayoutHowToPlay);
        shell.objTutorial = PanelBuilders.HowToPlay(screen, game);
        shell.objTutorial.AddComponent<TutorialSeenMarker>().isTutorialDone = game.settings.isTutorialDone;
        shell.objRate = PanelBuilders.Rate(screen, game);
        shell.listImgTextWin = WinPictures.Create();
        controller.objFxFireWorks = FireWorks(screen);

        shell.ratePrompt = screen.AddComponent<RatePromptOpener>();
        shell.ratePrompt.shell = shell;
        shell.ratePrompt.board = controller;

        var keys = screen.AddComponent<GameScreenKeys>();
        keys.controller = controller;
        keys.shell = shell;
        return screen;
    }

    /// <summary>Celebration effects over everything else; each plays when it is shown.</summary>
    private static Node[] FireWorks(Node screen)
    {
        var places = new (float X, float Y, float Size)[] { (40, 160, 220), (290, 240, 220), (140, 460, 260) };
        var effects = new Node[places.Length];
        for (var i = 0; i < places.Length; i++)
        {
            var (x, y, size) = places[i];
            effects[i] = screen.CreateChild("FireWorks" + i).SetRect(x, y, size, size);
            effects[i].AddComponent<Effect>();
            effects[i].SetActive(false);
        }
        return effects;
    }
}
