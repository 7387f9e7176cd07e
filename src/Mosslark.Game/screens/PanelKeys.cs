using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Game.Screens;

/// <summary>
/// The keyboard of an open panel: Escape presses its close button, Enter its confirm button, and the
/// typing keys stop here so they never reach the board beneath — unless the panel steps aside for
/// typing, as help the player has seen enough of does: a letter closes it and goes on to the board.
/// </summary>
public sealed class PanelKeys : Component, IKeyHandler
{
    public Button? closeButton;

    public Button? confirmButton;

    /// <summary>A letter closes the panel and goes on to the board, when no other panel lies between them.</summary>
    public bool closesOnTyping;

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
            case KeyCode.Letter when closesOnTyping && runtime.panels.Count == 1:
                closeButton?.Press();
                return false;
            case KeyCode.Letter:
            case KeyCode.Backspace:
                return true;
            default:
                return false;
        }
    }
}
