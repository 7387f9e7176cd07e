using Mosslark.Engine.Platform;
using Mosslark.Game.Core;
using UiColor = Mosslark.Engine.Ui.Color;

namespace Mosslark.Desktop.Tests.EndToEnd;

/// <summary>A theme the player can choose, with the colours it must paint.</summary>
public sealed record Palette(string Name, bool Dark, bool Blind)
{
    public static readonly Palette DarkTheme = new("dark", true, false);
    public static readonly Palette LightTheme = new("light", false, false);
    public static readonly Palette ColourBlind = new("blind", true, true);

    public static readonly Palette[] All = [LightTheme, DarkTheme, ColourBlind];

    public UiColor Background => Dark ? ThemePalette.ScreenDark : ThemePalette.ScreenLight;

    public UiColor Popup => Dark ? ThemePalette.PopupDark : ThemePalette.ScreenLight;

    public UiColor Text => ThemePalette.Texts[Dark ? 1 : 0];

    public UiColor Dimmed => Pixels.Over(UiColor.black, 0.55f, Background);

    /// <summary>Writes the choice, as the settings screen would have in an earlier session.</summary>
    public void Store(IPreferenceStore store)
    {
        GameWindow.SeenTutorial(store);
        store.SetInt("DarkModeSetting", Dark ? 1 : 0);
        store.SetInt("BlinkModeString", Blind ? 1 : 0);
    }
}
