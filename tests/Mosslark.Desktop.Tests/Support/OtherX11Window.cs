using System.Runtime.InteropServices;

namespace Mosslark.Desktop.Tests.Support;

/// <summary>
/// Another application's window on the same X display, which takes the keyboard focus while it is
/// open, as when the player clicks into another program; closing it gives the focus back to the
/// window that had it.
/// </summary>
internal sealed unsafe class OtherX11Window : IDisposable
{
    private const int RevertToParent = 2;
    private const nint CurrentTime = 0;

    private readonly nint display;
    private readonly nint window;
    private readonly nint focusedBefore;

    private OtherX11Window(nint display, nint window, nint focusedBefore)
    {
        this.display = display;
        this.window = window;
        this.focusedBefore = focusedBefore;
    }

    /// <summary>Maps a small window and gives it the focus; the window that had it is remembered.</summary>
    public static OtherX11Window TakeFocus()
    {
        var display = XOpenDisplay(null);
        Assert.True(display != 0, "No connection to the X server for the other window.");
        _ = XGetInputFocus(display, out var focused, out _);
        var window = XCreateSimpleWindow(display, XDefaultRootWindow(display), 0, 0, 120, 80, 0, 0, 0);
        _ = XMapRaised(display, window);
        // Focus can only go to a window the server has mapped.
        _ = XSync(display, 0);
        _ = XSetInputFocus(display, window, RevertToParent, CurrentTime);
        _ = XSync(display, 0);
        return new OtherX11Window(display, window, focused);
    }

    public void Dispose()
    {
        if (focusedBefore > 1)
        {
            _ = XSetInputFocus(display, focusedBefore, RevertToParent, CurrentTime);
        }
        _ = XDestroyWindow(display, window);
        _ = XSync(display, 0);
        _ = XCloseDisplay(display);
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(byte* name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern nint XDefaultRootWindow(nint display);

    [DllImport("libX11.so.6")]
    private static extern nint XCreateSimpleWindow(nint display, nint parent, int x, int y, uint width, uint height, uint borderWidth, nuint border, nuint background);

    [DllImport("libX11.so.6")]
    private static extern int XMapRaised(nint display, nint window);

    [DllImport("libX11.so.6")]
    private static extern int XDestroyWindow(nint display, nint window);

    [DllImport("libX11.so.6")]
    private static extern int XGetInputFocus(nint display, out nint focus, out int revertTo);

    [DllImport("libX11.so.6")]
    private static extern int XSetInputFocus(nint display, nint focus, int revertTo, nint time);

    [DllImport("libX11.so.6")]
    private static extern int XSync(nint display, int discard);
}
