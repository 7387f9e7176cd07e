using Mosslark.Engine.Scene;
using Mosslark.Game.Context;
using Mosslark.Game.Screens;

namespace Mosslark.Game;

/// <summary>Installs the game's screens into a runtime. Hosts start it on <see cref="FirstScreen"/>.</summary>
public static class MosslarkGame
{
    public const string FirstScreen = StartScreen.Name;

    /// <summary>Makes the game's context and registers the screens built from it; returns the context.</summary>
    public static GameContext Install(Runtime runtime, GameServices services)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(services);
        var game = new GameContext(runtime, services);
        runtime.RegisterScreen(StartScreen.Name, screen => StartScreen.Build(screen, game));
        runtime.RegisterScreen(GameBottomScreen.Name, screen => GameBottomScreen.Build(screen, game));
        return game;
    }
}
