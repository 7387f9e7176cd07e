using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Game.Screens;

/// <summary>The settings panel's widgets as its builder makes them, handed whole to <see cref="LayoutSetting.Wire"/>.</summary>
public struct SettingWidgets
{
    public Button btClose { get; set; }
    public Button btHowToPlay { get; set; }
    public Toggle toggleVibrationOn { get; set; }
    public Toggle Mode4 { get; set; }
    public Toggle Mode5 { get; set; }
    public Toggle Mode6 { get; set; }
    public Toggle Mode7 { get; set; }
    public Text txtTarget { get; set; }
    public Node objChoseMode { get; set; }
    public Node objHowToPlay { get; set; }
    public Node objNoVibration { get; set; }
    public Text txtNoVibration { get; set; }
}
