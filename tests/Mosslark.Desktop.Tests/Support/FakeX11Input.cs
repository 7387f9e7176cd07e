using System.Runtime.InteropServices;

namespace Mosslark.Desktop.Tests.Support;

/// <summary>
/// Real pointer and keyboard input through the X server's test extension, as a device would send
/// it: the events reach the window the way a player's clicks and keys do, so the whole input path
/// is exercised.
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

    /// <summary>Moves the pointer over a point of the screen, so the window there has the keyboard.</summary>
    public static void PointAt(int screenX, int screenY)
    {
        var d = Display();
        Assert.True(XTestFakeMotionEvent(d, -1, screenX, screenY, 0) != 0, "The X server's test extension refused the motion.");
        _ = XSync(d, 0);
    }

    /// <summary>Presses and releases each key, named as X names them ("Return", "a", "Tab"), <paramref name="between"/> apart.</summary>
    public static void Keys(IEnumerable<string> names, TimeSpan between)
    {
        var d = Display();
        var first = true;
        foreach (var name in names)
        {
            if (!first)
            {
                Thread.Sleep(between);
            }
            first = false;
            var code = XKeysymToKeycode(d, XStringToKeysym(name));
            Assert.True(code != 0, $"No key of this keyboard makes {name}.");
            var sent = XTestFakeKeyEvent(d, code, 1, 0) != 0 && XTestFakeKeyEvent(d, code, 0, 0) != 0;
            Assert.True(sent, "The X server's test extension refused the key.");
            _ = XSync(d, 0);
        }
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

    [DllImport("libX11.so.6")]
    private static extern nuint XStringToKeysym([MarshalAs(UnmanagedType.LPStr)] string name);

    [DllImport("libX11.so.6")]
    private static extern byte XKeysymToKeycode(nint display, nuint keysym);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeKeyEvent(nint display, uint keycode, int isPress, ulong delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(nint display, uint button, int isPress, ulong delay);
}
