using Mosslark.Engine.Scene;
using Mosslark.Engine.Settings;
using Mosslark.Engine.Ui;

namespace Mosslark.Game.Core;

/// <summary>
/// The colours the dark-mode setting selects, and what follows them: a screen, panel or text painted
/// through here takes the theme's colour now and again after every change of the setting, for as
/// long as it lives.
/// </summary>
public sealed class Theme(BoolSetting isDarkMode)
{
    /// <summary>Entry 0 is the light theme, entry 1 the dark theme.</summary>
    private readonly Color[] colorThemeTexts = ThemePalette.Texts;

    private readonly Color[] colorThemeFillText = ThemePalette.FillText;

    private readonly Color[] colorThemeButton = ThemePalette.Buttons;

    public bool isDark => isDarkMode.Value;

    public Color colorCurrentText => colorThemeTexts[Index];

    public Color colorCurrentFillText => colorThemeFillText[Index];

    public Color colorCurrentButton => colorThemeButton[Index];

    public Color colorScreen => isDark ? ThemePalette.ScreenDark : ThemePalette.ScreenLight;

    public Color colorPopup => isDark ? ThemePalette.PopupDark : ThemePalette.ScreenLight;

    private int Index => isDark ? 1 : 0;

    /// <summary>Runs <paramref name="paint"/> now and after every change of theme until <paramref name="owner"/> is destroyed.</summary>
    public void Follow(Component owner, Action paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        paint();
        isDarkMode.Bind(owner, _ => paint());
    }

    /// <summary>A screen background: the dark screen colour, or the light one.</summary>
    public Image Screen(Image image)
    {
        Follow(image, () => image.color = colorScreen);
        return image;
    }

    /// <summary>A panel's card: the dark panel colour, or the light screen colour.</summary>
    public Image Popup(Image image)
    {
        Follow(image, () => image.color = colorPopup);
        return image;
    }

    /// <summary>A text in the theme's text colour.</summary>
    public Text Text(Text text)
    {
        Follow(text, () => text.color = colorCurrentText);
        return text;
    }
}
