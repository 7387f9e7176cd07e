using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Game.Speed;

/// <summary>The tutorial panel of the speed game; the countdown keeps running while it is up.</summary>
public sealed class LayoutTutorialSpeedMode : Component, IKeyHandler
{
    private Button btClose = null!;

    public void Wire(Button close)
    {
        btClose = close;
        btClose.AddListener(ClickbtClose);
    }

    public void ClickbtClose() => gameObject.SetActive(false);

    /// <summary>The panel takes every key while it is up; Escape or Enter closes it.</summary>
    public bool OnKey(KeyInput key)
    {
        if (key.Code is KeyCode.Escape or KeyCode.Enter)
        {
            btClose.Press();
        }
        return true;
    }
}
