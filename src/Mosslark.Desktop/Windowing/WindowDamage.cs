using System.Runtime.InteropServices;
using Mosslark.Desktop.Input;
using Raylib_cs;

namespace Mosslark.Desktop.Windowing;

/// <summary>
/// Hears the window system say that the window's pixels were lost — uncovered on a desktop without
/// a compositor, moved back from off screen — so the host draws it again even at rest, when nothing
/// in the game changed. Where the windowing library's setter cannot be found, nothing is heard: the
/// systems without a symbol table (Windows, macOS) always keep a window's pixels themselves.
/// </summary>
internal static unsafe class WindowDamage
{
    private static readonly Lazy<nint?> setter = new(() => DrawingLibraryFunction.Find("glfwSetWindowRefreshCallback"));
    private static delegate* unmanaged<nint, void> previous;
    private static bool damaged;

    /// <summary>Finds the windowing library's callback setter ahead of <see cref="Install"/>; it needs no window.</summary>
    public static void Prepare() => _ = setter.Value;

    /// <summary>Listens to the window now open; each new window needs it again.</summary>
    public static void Install()
    {
        damaged = false;
        var window = (nint)Raylib.GetWindowHandle();
        if (setter.Value is { } found && window != 0)
        {
            var set = (delegate* unmanaged<nint, delegate* unmanaged<nint, void>, delegate* unmanaged<nint, void>>)found;
            previous = set(window, &OnDamage);
        }
    }

    public static void Uninstall()
    {
        previous = null;
        damaged = false;
    }

    /// <summary>Whether the window lost pixels since the last call (heard during the library's event poll).</summary>
    public static bool Take()
    {
        var was = damaged;
        damaged = false;
        return was;
    }

    [UnmanagedCallersOnly]
    private static void OnDamage(nint window)
    {
        damaged = true;
        if (previous != null)
        {
            previous(window);
        }
    }
}
