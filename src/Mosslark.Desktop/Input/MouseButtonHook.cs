using System.Numerics;
using System.Runtime.InteropServices;
using Mosslark.Desktop.Rendering;
using Mosslark.Engine.Input;
using Raylib_cs;

namespace Mosslark.Desktop.Input;

/// <summary>
/// Hears the left button's presses as the windowing library receives them, each with the pointer's
/// place at that moment, so a press and release that both arrive within one poll (a fast touchpad
/// tap) is still a press. The drawing library only keeps the button's state at each poll and would
/// lose it. Where the windowing library's callback setter cannot be found
/// (<see cref="DrawingLibraryFunction"/>), <see cref="Installed"/> stays false and the host reads
/// presses from the state at each poll.
/// </summary>
internal static unsafe class MouseButtonHook
{
    private const int LeftButton = 0;
    private const int Press = 1;

    private static readonly List<Vector2> presses = [];
    private static readonly Lazy<nint?> setter = new(() => DrawingLibraryFunction.Find("glfwSetMouseButtonCallback"));
    private static delegate* unmanaged<nint, int, int, int, void> previous;

    /// <summary>Whether the window now open reports its presses through the hook.</summary>
    public static bool Installed { get; private set; }

    /// <summary>Finds the windowing library's callback setter ahead of <see cref="Install"/>; it needs no window.</summary>
    public static void Prepare() => _ = setter.Value;

    /// <summary>Puts the hook in front of the drawing library's own handler; each new window needs it again.</summary>
    public static void Install()
    {
        presses.Clear();
        var window = (nint)Raylib.GetWindowHandle();
        if (setter.Value is not { } found || window == 0)
        {
            Installed = false;
            return;
        }
        var set = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)found;
        previous = set(window, &OnButton);
        Installed = true;
    }

    /// <summary>The window closed: its handler is gone with it.</summary>
    public static void Uninstall()
    {
        Installed = false;
        previous = null;
        presses.Clear();
    }

    /// <summary>The presses heard since the last call, in order, on the canvas <paramref name="box"/> places.</summary>
    public static void Drain(Queue<InputEvent> queue, Letterbox box)
    {
        foreach (var point in presses)
        {
            if (CanvasInput.Press(box, point) is { } press)
            {
                queue.Enqueue(press);
            }
        }
        presses.Clear();
    }

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton && action == Press)
        {
            presses.Add(Raylib.GetMousePosition());
        }
        if (previous != null)
        {
            previous(window, button, action, mods);
        }
    }
}
