using Mosslark.Engine.Ui;

namespace Mosslark.Game.Screens.Ui;

/// <summary>What the screens' builders hand to the game screen shell to repaint with the theme.</summary>
public sealed class ThemeTargets
{
    /// <summary>Screen backgrounds: dark or light screen colour.</summary>
    public List<Image> backgrounds { get; } = [];

    /// <summary>Panel backgrounds: dark popup or light colour.</summary>
    public List<Image> popups { get; } = [];

    /// <summary>Texts painted with the theme's text colour.</summary>
    public List<Text> texts { get; } = [];
}
