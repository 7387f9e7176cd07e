using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Game.Core;

/// <summary>The first screen: it holds the settings store, which loads everything and opens the main screen.</summary>
public static class StartScreen
{
    public const string Name = "Start";

    public static void Build(Node screen, GameServices services)
    {
        var background = screen.AddComponent<Image>();
        background.color = ThemePalette.ScreenDark;
        var store = screen.CreateChild("DataController").AddComponent<DataController>();
        store.isDeveloper = services.developerMode;
    }
}
