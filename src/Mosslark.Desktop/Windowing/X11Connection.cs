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
    private static nint library;

    /// <summary>Connects once; false when the X server named by DISPLAY cannot be reached.</summary>
    public static bool Hold()
    {
        if (display != 0)
        {
            return true;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out library) || !NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open))
        {
            // Without the library here the windowing library cannot have it either; let it report.
            return true;
        }
        display = ((delegate* unmanaged<byte*, nint>)open)(null);
        return display != 0;
    }

    /// <summary>
    /// Whether the X server offers OpenGL (the GLX extension). Without it the windowing library
    /// crashes while it opens a window, instead of failing; true when it cannot be asked.
    /// </summary>
    public static bool HasGlx()
    {
        if (!Hold() || display == 0 || !NativeLibrary.TryGetExport(library, "XQueryExtension", out var query))
        {
            return true;
        }
        int opcode, firstEvent, firstError;
        fixed (byte* name = "GLX\0"u8)
        {
            return ((delegate* unmanaged<nint, byte*, int*, int*, int*, int>)query)(display, name, &opcode, &firstEvent, &firstError) != 0;
        }
    }

    /// <summary>The pixels of the X screen (every monitor of it together), or null when it cannot be asked.</summary>
    public static long? ScreenPixels()
    {
        if (!Hold() || display == 0
            || !NativeLibrary.TryGetExport(library, "XDefaultScreen", out var defaultScreen)
            || !NativeLibrary.TryGetExport(library, "XDisplayWidth", out var width)
            || !NativeLibrary.TryGetExport(library, "XDisplayHeight", out var height))
        {
            return null;
        }
        var screen = ((delegate* unmanaged<nint, int>)defaultScreen)(display);
        return (long)((delegate* unmanaged<nint, int, int>)width)(display, screen) * ((delegate* unmanaged<nint, int, int>)height)(display, screen);
    }
}
