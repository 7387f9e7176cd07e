namespace Mosslark.Desktop.Input;

/// <summary>The gamepad's buttons the game listens to, in the standard layout (A below, B right, X left, Y above).</summary>
[Flags]
internal enum PadButtons
{
    None = 0,
    Up = 1 << 0,
    Down = 1 << 1,
    Left = 1 << 2,
    Right = 1 << 3,
    A = 1 << 4,
    B = 1 << 5,
    X = 1 << 6,
    Y = 1 << 7,
    Start = 1 << 8,
}
