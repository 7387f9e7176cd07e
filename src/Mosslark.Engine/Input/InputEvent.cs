namespace Mosslark.Engine.Input;

public enum InputKind
{
    Key,
    Press,
    Scroll,
    Pad,
}

/// <summary>One thing the player did, queued as it arrived for the next frame. Points are in canvas units.</summary>
public readonly record struct InputEvent(InputKind Kind, KeyInput Key = default, float X = 0, float Y = 0, float Delta = 0, PadAction Action = PadAction.None)
{
    public static InputEvent ForKey(KeyInput key) => new(InputKind.Key, key);

    public static InputEvent ForPress(float canvasX, float canvasY) => new(InputKind.Press, default, canvasX, canvasY);

    /// <summary>A scroll by <paramref name="delta"/> canvas units (positive scrolls down).</summary>
    public static InputEvent ForScroll(float canvasX, float canvasY, float delta) => new(InputKind.Scroll, default, canvasX, canvasY, delta);

    public static InputEvent ForPad(PadAction action) => new(InputKind.Pad, Action: action);

    public InputDevice Device => Kind switch
    {
        InputKind.Key => InputDevice.Keyboard,
        InputKind.Pad => InputDevice.Gamepad,
        _ => InputDevice.Pointer,
    };
}
