namespace Mosslark.Desktop.Input;

/// <summary>A gamepad as one poll finds it: the buttons held and the left stick, each axis from -1 to 1 (down and right positive).</summary>
internal readonly record struct GamepadState(PadButtons Held, float StickX = 0, float StickY = 0)
{
    public static readonly GamepadState None = new(PadButtons.None);

    public bool IsHeld(PadButtons button) => (Held & button) != 0;
}
