namespace Mosslark.Engine.Input;

public enum InputKind
{
    Key,
    Press,
    Scroll,
}

/// <summary>One thing the player did, queued as it arrived for the next frame. Points are in canvas units.</summary>
public readonly record struct InputEvent(InputKind Kind, KeyInput Key = default, float X = 0, float Y = 0, float Delta = 0)
{
    public static InputEvent ForKey(KeyInput key) => new(InputKind.Key, key);

    public static InputEvent ForPress(float canvasX, float canvasY) => new(InputKind.Press, default, canvasX, canvasY);

    /// <summary>A scroll by <paramref name="delta"/> canvas units (positive scrolls down).</summary>
    public static InputEvent ForScroll(float canvasX, float canvasY, float delta) => new(InputKind.Scroll, default, canvasX, canvasY, delta);
}
