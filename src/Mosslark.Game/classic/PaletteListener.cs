using Mosslark.Engine.Scene;
using Mosslark.Game.Context;
using Mosslark.Game.Core;

namespace Mosslark.Game.Classic;

/// <summary>
/// A letter cell or key of a board: it repaints itself when the theme or the colour-blind palette
/// changes, for as long as it lives.
/// </summary>
public abstract class PaletteListener : Component
{
    private WordDailyController board = null!;
    private Theme theme = null!;

    /// <summary>The board the element belongs to: its palettes, its game's theme.</summary>
    public WordDailyController Board => board;

    /// <summary>The theme the element is painted in.</summary>
    protected Theme Theme => theme;

    /// <summary>Joins the element to its board and has it follow the theme and the palette of <paramref name="game"/>.</summary>
    public void Follow(WordDailyController owner, GameContext game)
    {
        ArgumentNullException.ThrowIfNull(game);
        board = owner;
        theme = game.theme;
        var settings = game.settings;
        settings.isDarkMode.Bind(this, OnChangeTheme);
        settings.isColorBlinkMode.Bind(this, OnChangeBlind);
    }

    protected abstract void OnChangeTheme(bool isDark);

    protected abstract void OnChangeBlind(bool isBlind);
}
