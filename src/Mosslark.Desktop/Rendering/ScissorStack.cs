using Raylib_cs;

namespace Mosslark.Desktop.Rendering;

/// <summary>Nested clipping rectangles in window units; each one is cut to the one around it.</summary>
internal sealed class ScissorStack
{
    private readonly Stack<Rectangle> stack = new();

    public void Reset(Rectangle bounds)
    {
        stack.Clear();
        stack.Push(Snap(bounds));
        Apply();
    }

    public void Push(Rectangle r)
    {
        var top = stack.Peek();
        var x0 = MathF.Max(top.X, r.X);
        var y0 = MathF.Max(top.Y, r.Y);
        var x1 = MathF.Min(top.X + top.Width, r.X + r.Width);
        var y1 = MathF.Min(top.Y + top.Height, r.Y + r.Height);
        stack.Push(Snap(new Rectangle(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0))));
        Apply();
    }

    /// <summary>Clips to <paramref name="r"/> whatever encloses it now, until the matching <see cref="Pop"/>.</summary>
    public void PushUnclipped(Rectangle r)
    {
        stack.Push(Snap(r));
        Apply();
    }

    public void Pop()
    {
        if (stack.Count > 1)
        {
            stack.Pop();
            Apply();
        }
    }

    /// <summary>Whether anything drawn now could still be seen.</summary>
    public bool IsEmpty => stack.Peek() is { Width: <= 0 } or { Height: <= 0 };

    public void End()
    {
        stack.Clear();
        Raylib.EndScissorMode();
    }

    private void Apply()
    {
        var r = stack.Peek();
        Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
    }

    private static Rectangle Snap(Rectangle r)
    {
        var x0 = MathF.Round(r.X);
        var y0 = MathF.Round(r.Y);
        return new Rectangle(x0, y0, MathF.Max(0, MathF.Round(r.X + r.Width) - x0), MathF.Max(0, MathF.Round(r.Y + r.Height) - y0));
    }
}
