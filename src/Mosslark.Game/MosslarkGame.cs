using Mosslark.Engine.Scene;
using Mosslark.Game.Core;
using Mosslark.Game.Screens;
using Mosslark.Game.Services;

namespace Mosslark.Game;

/// <summary>Installs the game's screens into a runtime. Hosts start it on <see cref="FirstScreen"/>.</summary>
public static class MosslarkGame
{
    public const string FirstScreen = StartScreen.Name;

    public static void Install(Runtime runtime, GameServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        AnalyticsLogger.service = services.analytics;
        runtime.RegisterScreen(StartScreen.Name, screen => StartScreen.Build(screen, services));
        runtime.RegisterScreen(GameBottomScreen.Name, screen => GameBottomScreen.Build(screen, services));
    }
}
