using System.Runtime.InteropServices;

namespace Mosslark.Desktop.Tests.Support;

/// <summary>
/// Real pointer input through the X server's test extension, as a device would send it: the events
/// reach the window the way a player's clicks do, so the whole input path is exercised.
/// </summary>
internal static unsafe class FakeX11Input
{
    private static nint display;

    /// <summary>Moves the pointer to a point of the screen, then presses and releases the left button at once.</summary>
    public static void ClickAt(int screenX, int screenY)
    {
        var d = Display();
        var sent = XTestFakeMotionEvent(d, -1, screenX, screenY, 0) != 0
            && XTestFakeButtonEvent(d, 1, 1, 0) != 0
            && XTestFakeButtonEvent(d, 1, 0, 0) != 0;
        Assert.True(sent, "The X server's test extension refused the events.");
        _ = XSync(d, 0);
    }

    private static nint Display()
    {
        if (display == 0)
        {
            display = XOpenDisplay(null);
            Assert.True(display != 0, "No connection to the X server for the test's own input.");
        }
        return display;
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(byte* name);

    [DllImport("libX11.so.6")]
    private static extern int XSync(nint display, int discard);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(nint display, uint button, int isPress, ulong delay);
}
