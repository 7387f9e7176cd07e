/*
 * Finds the lowest-numbered connected pad and turns its held buttons and left stick into one
 * GamepadState. Read walks the slots and, for the first one available, folds the button table into
 * a flag set. It polls nothing itself, so a call before the library's next event poll sees the
 * same values again.
 */
using Raylib_cs;

namespace Mosslark.Desktop.Input;

/// <summary>The first connected gamepad's state, as the drawing library read it at the last poll.</summary>
internal static class RaylibGamepad
{
    private const int MostGamepads = 4;

    private static readonly (GamepadButton Button, PadButtons As)[] buttons =
    [
        (GamepadButton.LeftFaceUp, PadButtons.Up),
        (GamepadButton.LeftFaceDown, PadButtons.Down),
        (GamepadButton.LeftFaceLeft, PadButtons.Left),
        (GamepadButton.LeftFaceRight, PadButtons.Right),
        (GamepadButton.RightFaceDown, PadButtons.A),
        (GamepadButton.RightFaceRight, PadButtons.B),
        (GamepadButton.RightFaceLeft, PadButtons.X),
        (GamepadButton.RightFaceUp, PadButtons.Y),
        (GamepadButton.MiddleRight, PadButtons.Start),
    ];

    public static GamepadState Read()
    {
        for (var pad = 0; pad < MostGamepads; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad))
            {
                continue;
            }
            var held = PadButtons.None;
            foreach (var (button, flag) in buttons)
            {
                if (Raylib.IsGamepadButtonDown(pad, button))
                {
                    held |= flag;
                }
            }
            // Returning inside the loop means a second pad is ignored even while the first lies
            // idle. The stick values pass through with no dead zone applied.
            return new GamepadState(held, Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
        }
        return GamepadState.None;
    }
}
