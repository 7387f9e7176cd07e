using Mosslark.Engine.Input;

namespace Mosslark.Desktop.Input;

internal enum WindowInputKind
{
    Key,
    Press,
    Wheel,
}

/// <summary>One thing the player did, as the window reports it. Positions are in window units.</summary>
internal readonly record struct WindowInputEvent(WindowInputKind Kind, KeyInput Key = default, float X = 0, float Y = 0, float Wheel = 0)
{
    public static WindowInputEvent ForKey(KeyInput key) => new(WindowInputKind.Key, key);

    public static WindowInputEvent ForPress(float x, float y) => new(WindowInputKind.Press, default, x, y);

    public static WindowInputEvent ForWheel(float x, float y, float notches) => new(WindowInputKind.Wheel, default, x, y, notches);
}
