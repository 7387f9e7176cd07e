using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Game.Screens;

/// <summary>The settings panel's widgets as its builder makes them, handed whole to <see cref="LayoutSetting.Wire"/>.</summary>
public struct SettingWidgets
{
    public Button btClose;
    public Button btHowToPlay;
    public Toggle toggleVibrationOn;
    public Toggle Mode4;
    public Toggle Mode5;
    public Toggle Mode6;
    public Toggle Mode7;
    public Text txtTarget;
    public Node objChoseMode;
    public Node objHowToPlay;
    public Node objNoVibration;
    public Text txtNoVibration;
}
