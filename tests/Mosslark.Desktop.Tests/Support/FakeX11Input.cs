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

    /// <summary>Presses and releases each key, named as X names them ("Return", "a", "Tab", "dead_acute"), <paramref name="between"/> apart.</summary>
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
            var keysym = XStringToKeysym(name);
            Assert.True(keysym != 0, $"X names no key {name}.");
            var code = XKeysymToKeycode(d, keysym);
            // A key the keyboard lacks (a dead key on a US keyboard) is lent a spare key for the press.
            var lent = code == 0 ? SpareKeycode(d) : (byte)0;
            if (lent != 0)
            {
                Map(d, lent, keysym);
                code = lent;
            }
            Assert.True(code != 0, $"No key of this keyboard makes {name}, and none is spare.");
            var sent = XTestFakeKeyEvent(d, code, 1, 0) != 0 && XTestFakeKeyEvent(d, code, 0, 0) != 0;
            Assert.True(sent, "The X server's test extension refused the key.");
            _ = XSync(d, 0);
            if (lent != 0)
            {
                // The window looks the press up after the mapping that came before it; give it that time before the key is taken back.
                Thread.Sleep(between + TimeSpan.FromMilliseconds(100));
                Map(d, lent, 0);
            }
        }
    }

    /// <summary>A key code with no symbol on it, or 0.</summary>
    private static byte SpareKeycode(nint d)
    {
        int min, max, perCode;
        _ = XDisplayKeycodes(d, &min, &max);
        var symbols = XGetKeyboardMapping(d, (byte)min, max - min + 1, &perCode);
        try
        {
            for (var code = max; code >= min; code--)
            {
                var row = symbols + ((code - min) * perCode);
                var empty = true;
                for (var i = 0; i < perCode && empty; i++)
                {
                    empty = row[i] == 0;
                }
                if (empty)
                {
                    return (byte)code;
                }
            }
            return 0;
        }
        finally
        {
            _ = XFree(symbols);
        }
    }

    private static void Map(nint d, byte code, nuint keysym)
    {
        _ = XChangeKeyboardMapping(d, code, 1, &keysym, 1);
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

    [DllImport("libX11.so.6")]
    private static extern nuint XStringToKeysym([MarshalAs(UnmanagedType.LPStr)] string name);

    [DllImport("libX11.so.6")]
    private static extern byte XKeysymToKeycode(nint display, nuint keysym);

    [DllImport("libX11.so.6")]
    private static extern int XDisplayKeycodes(nint display, int* min, int* max);

    [DllImport("libX11.so.6")]
    private static extern nuint* XGetKeyboardMapping(nint display, byte first, int count, int* perCode);

    [DllImport("libX11.so.6")]
    private static extern int XChangeKeyboardMapping(nint display, int first, int perCode, nuint* keysyms, int count);

    [DllImport("libX11.so.6")]
    private static extern int XFree(void* data);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeKeyEvent(nint display, uint keycode, int isPress, ulong delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(nint display, uint button, int isPress, ulong delay);
}
