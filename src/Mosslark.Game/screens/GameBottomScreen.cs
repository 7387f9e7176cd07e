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
        ServicesBuilder.Build(screen, game);
        game.theme.Screen(screen.AddComponent<Image>());

        // Built hidden, so every component is wired before its first moment runs.
        var main = screen.CreateChild("Main").Fill().Stack();
        main.SetActive(false);
        var switcher = main.AddComponent<WordPuzzleController>();
        switcher.Wire(game);
        game.navigation = switcher;
        switcher.objLobby = LobbyBuilder.Build(main, game);
        switcher.objGameWordDaily = GameScreenBuilder.Build(main, main, game);
        switcher.objGameWordSpeed = SpeedScreenBuilder.Build(main, game);
        switcher.objLobby.SetActive(true);
        switcher.objGameWordDaily.SetActive(false);
        switcher.objGameWordSpeed.SetActive(false);
        main.SetActive(true);
    }
}
