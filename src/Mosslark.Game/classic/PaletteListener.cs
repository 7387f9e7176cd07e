using Mosslark.Engine.Scene;
using Mosslark.Game.Core;

namespace Mosslark.Game.Classic;

/// <summary>
/// A letter cell or key of a board: it repaints itself when the theme or the colour-blind palette
/// changes, for as long as it lives.
/// </summary>
public abstract class PaletteListener : Component
{
    /// <summary>The board the element belongs to: its palettes, its game's theme.</summary>
    public WordDailyController board { get; private set; } = null!;

    /// <summary>Joins the element to its board and has it follow the theme and the palette of <paramref name="settings"/>.</summary>
    public void Follow(WordDailyController owner, GameSettings settings)
    {
        board = owner;
        settings.isDarkMode.Bind(this, OnChangeTheme);
        settings.isColorBlinkMode.Bind(this, OnChangeBlind);
    }

    protected abstract void OnChangeTheme(bool isDark);

    protected abstract void OnChangeBlind(bool isBlind);
}
