using System.Numerics;
using Mosslark.Desktop.Rendering;
using Mosslark.Engine.Input;

namespace Mosslark.Desktop.Input;

/// <summary>The pointer's input at window points, as the game's events on its canvas; what lands on the bars beside the canvas is nothing.</summary>
internal static class CanvasInput
{
    /// <summary>Canvas units scrolled per notch of the mouse wheel.</summary>
    public const float WheelStep = 60f;

    public static InputEvent? Press(Letterbox box, Vector2 window)
    {
        if (!box.IsOnCanvas(window.X, window.Y))
        {
            return null;
        }
        var point = box.WindowToCanvas(window.X, window.Y);
        return InputEvent.ForPress(point.X, point.Y);
    }

    /// <summary>Wheel notches, positive away from the player, which scrolls up.</summary>
    public static InputEvent? Wheel(Letterbox box, Vector2 window, float notches)
    {
        if (!box.IsOnCanvas(window.X, window.Y))
        {
            return null;
        }
        var point = box.WindowToCanvas(window.X, window.Y);
        return InputEvent.ForScroll(point.X, point.Y, -notches * WheelStep);
    }
}
