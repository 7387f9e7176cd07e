namespace Mosslark.Engine.Input;

public enum KeyCode
{
    None,
    Letter,
    Backspace,
    Enter,
    Escape,
    Tab,
    Space,
    Up,
    Down,
    Left,
    Right,

    /// <summary>Asks for the settings; a gamepad's Start sends it, no key of the keyboard does.</summary>
    Menu,
}

/// <summary>One key press as the game sees it: a letter as typed (lower case, in whatever script or with whatever accent the keyboard gave it), or a named key.</summary>
public readonly record struct KeyInput(KeyCode Code, char Letter = '\0', bool Shift = false)
{
    public static KeyInput ForLetter(char letter) => new(KeyCode.Letter, char.ToLowerInvariant(letter));

    public static KeyInput Of(KeyCode code, bool shift = false) => new(code, '\0', shift);

    public bool IsLetter => Code == KeyCode.Letter && char.IsLetter(Letter);
}
