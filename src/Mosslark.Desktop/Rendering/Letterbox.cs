using System.Numerics;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Desktop.Rendering;

/// <summary>
/// Fits the canvas a window shows into it: uniform scale, centred. A landscape canvas takes the
/// window's own shape and fills it; the portrait column (and a canvas at its widest) leaves bars
/// on the two sides that are left over. Offsets are whole pixels so edges stay crisp.
/// </summary>
public readonly record struct Letterbox
{
    public Letterbox(float windowWidth, float windowHeight)
    {
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        Canvas = Canvas.ForWindow(WindowWidth, WindowHeight);
        Scale = Canvas.ScaleIn(WindowWidth, WindowHeight);
        Width = Canvas.Width * Scale;
        Height = Canvas.Height * Scale;
        OffsetX = MathF.Round((WindowWidth - Width) / 2);
        OffsetY = MathF.Round((WindowHeight - Height) / 2);
    }

    public float WindowWidth { get; }

    public float WindowHeight { get; }

    /// <summary>The canvas the window shows, as the runtime lays it out.</summary>
    public Canvas Canvas { get; }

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
        return Canvas.Contains(p.X, p.Y);
    }
}
