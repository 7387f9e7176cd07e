using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;

namespace Mosslark.Game.Screens;

/// <summary>Shows the how-to-play picture drawn in the palette the player sees: colour-blind over dark over light.</summary>
public sealed class PannelTut : Component
{
    private GameSettings settings = null!;
    private Image imgLight = null!;
    private Image imgDark = null!;
    private Image imgBlink = null!;

    /// <summary>Hands the panel the settings that choose its picture and its three pictures; the panel's builder calls it before the panel is first shown.</summary>
    public void Wire(GameSettings gameSettings, Image light, Image dark, Image blind) =>
        (settings, imgLight, imgDark, imgBlink) = (gameSettings, light, dark, blind);

    protected override void OnEnable()
    {
        var isDark = settings.isDarkMode.Value;
        Show(imgBlink, false);
        Show(imgLight, !isDark);
        Show(imgDark, isDark);
        if (settings.isColorBlinkMode.Value)
        {
            Show(imgLight, false);
            Show(imgDark, false);
            Show(imgBlink, true);
        }
    }

    private static void Show(Image image, bool shown) => image.gameObject.SetActive(shown);
}
