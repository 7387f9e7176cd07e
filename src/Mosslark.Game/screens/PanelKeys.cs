using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Game.Screens;

/// <summary>
/// The keyboard of an open panel, which takes no text: Escape presses its close button, Enter its
/// confirm button, and a letter closes it and goes on to the board, as a player who starts typing
/// means to play. Backspace stops here, so it never deletes beneath a panel.
/// </summary>
public sealed class PanelKeys : Component, IKeyHandler
{
    private Button closeButton = null!;

    private Button? confirmButton;

    /// <summary>Hands the keys the panel's close button and, when it has one, its confirm button; the panel's builder calls it as it adds them.</summary>
    public void Wire(Button close, Button? confirm = null)
    {
        ArgumentNullException.ThrowIfNull(close);
        (closeButton, confirmButton) = (close, confirm);
    }

    public bool OnKey(KeyInput key)
    {
        switch (key.Code)
        {
            case KeyCode.Escape:
                closeButton.Press();
                return true;
            case KeyCode.Enter:
                confirmButton?.Press();
                return true;
            // Only from the last panel open: one beneath would take the letter where no board is.
            case KeyCode.Letter when runtime.panels.Count == 1:
                closeButton.Press();
                return false;
            case KeyCode.Letter:
            case KeyCode.Backspace:
                return true;
            default:
                return false;
        }
    }
}
