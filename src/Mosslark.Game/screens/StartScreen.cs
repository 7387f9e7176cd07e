/*
 * Paints the first screen dark and wires a DataController with the store, settings, record and two
 * callbacks, one loading the main screen and one creating the storage notices.
 */
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Context;
using Mosslark.Game.Core;

namespace Mosslark.Game.Screens;

/// <summary>The first screen: it holds the entry point, which loads the player record and opens the main screen.</summary>
public static class StartScreen
{
    public const string Name = "Start";

    public static void Build(Node screen, GameContext game)
    {
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(game);
        var background = screen.AddComponent<Image>();
        background.color = ThemePalette.ScreenDark;
        var data = screen.CreateChild("DataController").AddComponent<DataController>();
        // The lambdas run only when invoked, so the two record flags are read then and not at
        // wiring.
        data.Wire(game.store, game.settings, game.record, new ApplicationOpens(game.store, game.analytics, screen.Runtime.platform.clock),
            () => screen.Runtime.LoadScreen(GameBottomScreen.Name),
            () => StorageNotices.Create(screen.Runtime, () => game.Texts, data.isRecordKeptAside, data.isRecordUnreadable));
    }
}
