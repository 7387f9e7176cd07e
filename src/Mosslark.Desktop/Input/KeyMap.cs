using Mosslark.Engine.Input;
using Raylib_cs;

namespace Mosslark.Desktop.Input;

/// <summary>
/// Turns the physical keyboard into the game's key presses. Letters come from typed characters,
/// so the player's keyboard layout decides which letter a key is; the named keys come from key codes.
/// A letter with an accent is typed as its plain letter (é as E), as the words are written without.
/// </summary>
internal static class KeyMap
{
    public static KeyInput? FromCharacter(int codepoint) =>
        LetterFolding.Plain(codepoint) is { } letter ? KeyInput.ForLetter(letter) : null;

    public static KeyInput? FromKey(KeyboardKey key, bool shift) => key switch
    {
        KeyboardKey.Backspace => KeyInput.Of(KeyCode.Backspace),
        KeyboardKey.Enter or KeyboardKey.KpEnter => KeyInput.Of(KeyCode.Enter),
        KeyboardKey.Escape => KeyInput.Of(KeyCode.Escape),
        KeyboardKey.Tab => KeyInput.Of(KeyCode.Tab, shift),
        KeyboardKey.Space => KeyInput.Of(KeyCode.Space),
        KeyboardKey.Up => KeyInput.Of(KeyCode.Up),
        KeyboardKey.Down => KeyInput.Of(KeyCode.Down),
        KeyboardKey.Left => KeyInput.Of(KeyCode.Left),
        KeyboardKey.Right => KeyInput.Of(KeyCode.Right),
        _ => null,
    };
}
