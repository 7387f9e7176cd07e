using Mosslark.Engine.Scene;
using Mosslark.Game.Classic;
using Mosslark.Game.Context;

namespace Mosslark.Game.Screens;

/// <summary>The authored panels shared by the lobby and the game screen; each is returned hidden, carrying its component.</summary>
public static class PanelBuilders
{
    /// <summary>The settings panel, carrying <see cref="LayoutSetting"/>; the game screen's changes the length of <paramref name="board"/> and leads to how-to-play.</summary>
    public static Node Settings(Node parent, GameContext game, WordDailyController? board = null, Action? openHowToPlay = null) =>
        SettingsPanelBuilder.Build(parent, game, board, openHowToPlay);

    /// <summary>The statistics panel, carrying <see cref="HistoryController"/>.</summary>
    public static Node Statistics(Node parent, GameContext game) => StatisticsPanelBuilder.Build(parent, game);

    /// <summary>The rate prompt, carrying <see cref="LayoutRate"/>.</summary>
    public static Node Rate(Node parent, GameContext game) => RatePanelBuilder.Build(parent, game);

    /// <summary>The how-to-play panel, carrying <see cref="PannelTut"/>.</summary>
    public static Node HowToPlay(Node parent, GameContext game) => TutorialPanelBuilder.Build(parent, game);
}
