using Mosslark.Engine.Scene;
using Mosslark.Game.Screens.Ui;

namespace Mosslark.Game.Screens;

/// <summary>The authored panels shared by the lobby and the game screen; each is returned hidden, carrying its component.</summary>
public static class PanelBuilders
{
    /// <summary>The settings panel, carrying <see cref="LayoutSetting"/>.</summary>
    public static Node Settings(Node parent, ThemeTargets theme) => SettingsPanelBuilder.Build(parent, theme);

    /// <summary>The statistics panel, carrying <see cref="HistoryController"/>.</summary>
    public static Node Statistics(Node parent, ThemeTargets theme) => StatisticsPanelBuilder.Build(parent, theme);

    /// <summary>The rate prompt, carrying <see cref="LayoutRate"/>.</summary>
    public static Node Rate(Node parent, ThemeTargets theme) => RatePanelBuilder.Build(parent, theme);

    /// <summary>The how-to-play panel, carrying <see cref="PannelTut"/>.</summary>
    public static Node HowToPlay(Node parent, ThemeTargets theme) => TutorialPanelBuilder.Build(parent, theme);
}
