using System.Numerics;
using Mosslark.Engine.Ui;

namespace Mosslark.Desktop.Windowing;

/// <summary>
/// Fits the portrait canvas into a window of any shape: uniform scale, centred, with bars on the
/// two sides that are left over. Offsets are whole pixels so edges stay crisp.
/// </summary>
public readonly record struct Letterbox
{
    public Letterbox(float windowWidth, float windowHeight)
    {
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        Scale = Math.Min(WindowWidth / Layout.CanvasWidth, WindowHeight / Layout.CanvasHeight);
        Width = Layout.CanvasWidth * Scale;
        Height = Layout.CanvasHeight * Scale;
        OffsetX = MathF.Round((WindowWidth - Width) / 2);
        OffsetY = MathF.Round((WindowHeight - Height) / 2);
    }

    public float WindowWidth { get; }

    public float WindowHeight { get; }

    /// <summary>Window units per canvas unit.</summary>
    public float Scale { get; }

    /// <summary>The canvas's size in the window.</summary>
    public float Width { get; }

    public float Height { get; }

    public float OffsetX { get; }

    public float OffsetY { get; }

    public Vector2 CanvasToWindow(float x, float y) => new(OffsetX + (x * Scale), OffsetY + (y * Scale));

    public Vector2 WindowToCanvas(float x, float y) => new((x - OffsetX) / Scale, (y - OffsetY) / Scale);

    /// <summary>Whether a window point falls on the canvas rather than on a bar.</summary>
    public bool IsOnCanvas(float windowX, float windowY)
    {
        var p = WindowToCanvas(windowX, windowY);
        return p.X >= 0 && p.Y >= 0 && p.X < Layout.CanvasWidth && p.Y < Layout.CanvasHeight;
    }
}
