using System.Numerics;
using Raylib_cs;

namespace Mosslark.Desktop.Input;

/// <summary>
/// Reads what arrived since the last poll. The library forgets key presses at each poll, so every
/// poll must be followed by a read.
/// </summary>
internal static class RaylibInput
{
    /// <summary>Polls window events and appends the player's input to <paramref name="queue"/>; returns where the mouse is.</summary>
    public static Vector2 Poll(Queue<WindowInputEvent> queue)
    {
        Raylib.PollInputEvents();
        int character;
        while ((character = Raylib.GetCharPressed()) != 0)
        {
            if (KeyMap.FromCharacter(character) is { } letter)
            {
                queue.Enqueue(WindowInputEvent.ForKey(letter));
            }
        }
        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        KeyboardKey key;
        while ((key = (KeyboardKey)Raylib.GetKeyPressed()) != KeyboardKey.Null)
        {
            if (KeyMap.FromKey(key, shift) is { } named)
            {
                queue.Enqueue(WindowInputEvent.ForKey(named));
            }
        }
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            queue.Enqueue(WindowInputEvent.ForKey(KeyMap.FromKey(KeyboardKey.Backspace, false)!.Value));
        }
        var mouse = Raylib.GetMousePosition();
        if (MouseButtonHook.Installed)
        {
            MouseButtonHook.Drain(queue);
        }
        else if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            queue.Enqueue(WindowInputEvent.ForPress(mouse.X, mouse.Y));
        }
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
        {
            queue.Enqueue(WindowInputEvent.ForWheel(mouse.X, mouse.Y, wheel));
        }
        return mouse;
    }
}
