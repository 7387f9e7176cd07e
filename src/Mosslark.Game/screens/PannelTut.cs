using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;

namespace Mosslark.Game.Screens;

/// <summary>Shows the how-to-play picture drawn in the palette the player sees: colour-blind over dark over light.</summary>
public sealed class PannelTut : Component
{
    public Image? imgLight;
    public Image? imgDark;
    public Image? imgBlink;

    protected override void OnEnable()
    {
        var data = DataController.instance!;
        Show(imgBlink, false);
        Show(imgLight, !data.isDarkMode);
        Show(imgDark, data.isDarkMode);
        if (data.isColorBlinkMode)
        {
            Show(imgLight, false);
            Show(imgDark, false);
            Show(imgBlink, true);
        }
    }

    private static void Show(Image? image, bool shown) => image?.gameObject.SetActive(shown);
}
