using System.Numerics;
using Mosslark.Desktop.Rendering;
using Mosslark.Engine.Input;
using Raylib_cs;

namespace Mosslark.Desktop.Input;

/// <summary>
/// Reads what arrived since the last poll. The library forgets key presses at each poll, so every
/// poll must be followed by a read.
/// </summary>
internal static class RaylibInput
{
    /// <summary>Polls window events and appends the player's input, on the canvas <paramref name="box"/> places, to <paramref name="queue"/>; returns where the mouse is in the window.</summary>
    public static Vector2 Poll(Queue<InputEvent> queue, Letterbox box)
    {
        Raylib.PollInputEvents();
        int character;
        while ((character = Raylib.GetCharPressed()) != 0)
        {
            if (KeyMap.FromCharacter(character) is { } letter)
            {
                queue.Enqueue(InputEvent.ForKey(letter));
            }
        }
        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        KeyboardKey key;
        while ((key = (KeyboardKey)Raylib.GetKeyPressed()) != KeyboardKey.Null)
        {
            if (KeyMap.FromKey(key, shift) is { } named)
            {
                queue.Enqueue(InputEvent.ForKey(named));
            }
        }
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            queue.Enqueue(InputEvent.ForKey(KeyMap.FromKey(KeyboardKey.Backspace, false)!.Value));
        }
        var mouse = Raylib.GetMousePosition();
        if (MouseButtonHook.Installed)
        {
            MouseButtonHook.Drain(queue, box);
        }
        else if (Raylib.IsMouseButtonPressed(MouseButton.Left) && CanvasInput.Press(box, mouse) is { } press)
        {
            queue.Enqueue(press);
        }
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0 && CanvasInput.Wheel(box, mouse, wheel) is { } scroll)
        {
            queue.Enqueue(scroll);
        }
        return mouse;
    }
}
