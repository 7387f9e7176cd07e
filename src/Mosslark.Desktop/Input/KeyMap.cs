using Mosslark.Engine.Input;
using Raylib_cs;

namespace Mosslark.Desktop.Input;

/// <summary>
/// Turns the physical keyboard into the game's key presses. Letters come from typed characters,
/// so the player's keyboard layout, its dead keys and compose sequences decide which letter a key
/// is, and any letter passes as typed: the game writes it in its language's letters (é as E, ß as
/// SS). The named keys come from key codes, which name a key by its place on a US keyboard.
/// </summary>
internal static class KeyMap
{
    public static KeyInput? FromCharacter(int codepoint) =>
        codepoint is > 0 and <= char.MaxValue && char.IsLetter((char)codepoint) ? KeyInput.ForLetter((char)codepoint) : null;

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
