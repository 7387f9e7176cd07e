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

    /// <summary>The input method servers running on the display ("@server=ibus"), or null when it cannot be asked.</summary>
    public static IReadOnlyList<string>? InputMethodServers()
    {
        if (!Hold() || display == 0
            || !NativeLibrary.TryGetExport(library, "XDefaultRootWindow", out var rootWindow)
            || !NativeLibrary.TryGetExport(library, "XInternAtom", out var internAtom)
            || !NativeLibrary.TryGetExport(library, "XGetWindowProperty", out var getProperty)
            || !NativeLibrary.TryGetExport(library, "XGetAtomName", out var atomName)
            || !NativeLibrary.TryGetExport(library, "XFree", out var free))
        {
            return null;
        }
        const nuint atomType = 4;
        nuint property;
        fixed (byte* name = "XIM_SERVERS\0"u8)
        {
            property = ((delegate* unmanaged<nint, byte*, int, nuint>)internAtom)(display, name, 1);
        }
        var servers = new List<string>();
        if (property == 0)
        {
            return servers;
        }
        var root = ((delegate* unmanaged<nint, nuint>)rootWindow)(display);
        nuint actualType, count, remaining;
        int format;
        nuint* atoms;
        var status = ((delegate* unmanaged<nint, nuint, nuint, nint, nint, int, nuint, nuint*, int*, nuint*, nuint*, nuint**, int>)getProperty)(
            display, root, property, 0, 1024, 0, atomType, &actualType, &format, &count, &remaining, &atoms);
        if (status != 0 || atoms == null)
        {
            return status == 0 ? servers : null;
        }
        if (actualType == atomType && format == 32)
        {
            for (nuint i = 0; i < count; i++)
            {
                var text = ((delegate* unmanaged<nint, nuint, byte*>)atomName)(display, atoms[i]);
                if (text != null)
                {
                    servers.Add(Marshal.PtrToStringUTF8((nint)text) ?? "");
                    ((delegate* unmanaged<void*, int>)free)(text);
                }
            }
        }
        ((delegate* unmanaged<void*, int>)free)(atoms);
        return servers;
    }
}
