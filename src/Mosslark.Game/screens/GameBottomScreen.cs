using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Classic;
using Mosslark.Game.Core;
using Mosslark.Game.Screens.Ui;
using Mosslark.Game.Services;
using Mosslark.Game.Speed;

namespace Mosslark.Game.Screens;

/// <summary>The main screen: the lobby, the classic game screen and the speed screen, of which one shows at a time.</summary>
public static class GameBottomScreen
{
    public const string Name = "GameBottom";

    public static void Build(Node screen, GameServices services)
    {
        ServicesBuilder.Build(screen, services);
        var theme = new ThemeTargets();
        var background = screen.AddComponent<Image>();
        background.color = ThemePalette.ScreenDark;
        theme.backgrounds.Add(background);

        // Built hidden, so every component is wired before its first moment runs.
        var main = screen.CreateChild("Main").SetRect(0, 0, Layout.CanvasWidth, Layout.CanvasHeight);
        main.SetActive(false);
        var lobby = LobbyBuilder.Build(main, theme);
        var game = GameScreenBuilder.Build(main, main, theme, out var shell);
        var speed = SpeedScreenBuilder.Build(main, theme);
        shell.listImgBg = theme.backgrounds;
        shell.listImgBgPopup = theme.popups;
        shell.listTxtTheme = theme.texts;
        shell.colorDark = ThemePalette.ScreenDark;
        shell.colorDarkPopup = ThemePalette.PopupDark;
        shell.colorWhite = ThemePalette.ScreenLight;

        var switcher = main.AddComponent<WordPuzzleController>();
        switcher.uiWordDailyController = shell;
        switcher.objLobby = lobby;
        switcher.objGameWordDaily = game;
        switcher.objGameWordSpeed = speed;
        lobby.SetActive(true);
        game.SetActive(false);
        speed.SetActive(false);
        main.SetActive(true);
    }
}
