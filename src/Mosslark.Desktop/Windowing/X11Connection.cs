using System.Runtime.InteropServices;

namespace Mosslark.Desktop.Windowing;

/// <summary>
/// One connection to the X server, held for the life of the process. An X server with no clients
/// left resets itself, and a window opened during the reset cannot connect (the windowing library
/// then crashes instead of failing). Holding a connection of our own means closing one window and
/// opening the next, as tests do, never leaves the server without clients. It also tells us early
/// whether there is a display at all.
/// </summary>
internal static unsafe class X11Connection
{
    private static nint display;

    /// <summary>Connects once; false when the X server named by DISPLAY cannot be reached.</summary>
    public static bool Hold()
    {
        if (display != 0)
        {
            return true;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library) || !NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open))
        {
            // Without the library here the windowing library cannot have it either; let it report.
            return true;
        }
        display = ((delegate* unmanaged<byte*, nint>)open)(null);
        return display != 0;
    }
}
