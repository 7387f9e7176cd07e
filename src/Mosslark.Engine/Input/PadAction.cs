namespace Mosslark.Engine.Input;

/// <summary>What a gamepad asks of the game; the host turns its buttons and stick into these.</summary>
public enum PadAction
{
    None,
    Up,
    Down,
    Left,
    Right,

    /// <summary>Presses the focused control (A).</summary>
    Confirm,

    /// <summary>Goes back or closes the top panel, as Escape does (B).</summary>
    Back,

    /// <summary>Opens the settings (Start).</summary>
    Menu,

    /// <summary>Submits the word on the board, as Enter does, wherever the focus is (X).</summary>
    Submit,

    /// <summary>Deletes the last letter, as Backspace does, wherever the focus is (Y).</summary>
    Delete,
}
