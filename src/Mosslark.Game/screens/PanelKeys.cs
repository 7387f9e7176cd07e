using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Game.Screens;

/// <summary>
/// The keyboard of an open panel: Escape presses its close button, Enter its confirm button, and the
/// typing keys stop here so they never reach the board beneath.
/// </summary>
public sealed class PanelKeys : Component, IKeyHandler
{
    public Button? closeButton;

    public Button? confirmButton;

    public bool OnKey(KeyInput key)
    {
        switch (key.Code)
        {
            case KeyCode.Escape:
                closeButton?.Press();
                return true;
            case KeyCode.Enter:
                confirmButton?.Press();
                return true;
            case KeyCode.Letter:
            case KeyCode.Backspace:
                return true;
            default:
                return false;
        }
    }
}
