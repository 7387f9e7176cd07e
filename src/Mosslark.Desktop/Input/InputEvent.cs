using Mosslark.Engine.Input;

namespace Mosslark.Desktop.Input;

internal enum InputKind
{
    Key,
    Press,
    Wheel,
}

/// <summary>One thing the player did, as the host queues it for the next frame. Positions are in window units.</summary>
internal readonly record struct InputEvent(InputKind Kind, KeyInput Key = default, float X = 0, float Y = 0, float Wheel = 0)
{
    public static InputEvent ForKey(KeyInput key) => new(InputKind.Key, key);

    public static InputEvent ForPress(float x, float y) => new(InputKind.Press, default, x, y);

    public static InputEvent ForWheel(float x, float y, float notches) => new(InputKind.Wheel, default, x, y, notches);
}
