using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Context;
using Mosslark.Game.Speed;

namespace Mosslark.Game.Screens;

/// <summary>The main screen: the lobby, the classic game screen and the speed screen, of which one shows at a time.</summary>
public static class GameBottomScreen
{
    public const string Name = "GameBottom";

    public static void Build(Node screen, GameContext game)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(screen);
        ServicesBuilder.Build(screen, game);
        game.theme.Screen(screen.AddComponent<Image>());

        // Built hidden, so every component is wired before its first moment runs.
        var main = screen.CreateChild("Main").Fill().Stack();
        main.SetActive(false);
        var switcher = main.AddComponent<WordPuzzleController>();
        game.navigation = switcher;
        var lobby = LobbyBuilder.Build(main, game);
        var classic = GameScreenBuilder.Build(main, main, game);
        var speed = SpeedScreenBuilder.Build(main, game);
        switcher.Wire(game, lobby, classic, speed);
        lobby.SetActive(true);
        if (game.isSettingsReopened)
        {
            // Built again in another language: the player is where the language was chosen.
            game.isSettingsReopened = false;
            lobby.GetComponent<LayoutLobby>()?.OpenSettings();
        }
        classic.SetActive(false);
        speed.SetActive(false);
        main.SetActive(true);
    }
}
