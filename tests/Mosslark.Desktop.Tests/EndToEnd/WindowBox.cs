using System.Numerics;

namespace Mosslark.Desktop.Tests.EndToEnd;

/// <summary>A rectangle in window units.</summary>
internal readonly record struct WindowBox(float X, float Y, float Width, float Height)
{
    public Vector2 Centre => new(X + (Width / 2), Y + (Height / 2));

    /// <summary>The same box shrunk by a fraction of its size on every side, to stay clear of rounded corners and outlines.</summary>
    public WindowBox Inset(float fraction) =>
        new(X + (Width * fraction), Y + (Height * fraction), Width * (1 - (2 * fraction)), Height * (1 - (2 * fraction)));

    /// <summary>The point at fractions of the box's width and height.</summary>
    public Vector2 At(float fx, float fy) => new(X + (Width * fx), Y + (Height * fy));
}
