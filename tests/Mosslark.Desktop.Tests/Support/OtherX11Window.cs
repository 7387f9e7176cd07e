using System.Runtime.InteropServices;

namespace Mosslark.Desktop.Tests.Support;

/// <summary>
/// Another application's window on the same X display: one that takes the keyboard focus while it
/// is open, as when the player clicks into another program (closing it gives the focus back to the
/// window that had it), or one laid over part of the screen and taken away again.
/// </summary>
internal sealed unsafe class OtherX11Window : IDisposable
{
    private const int RevertToParent = 2;
    private const nint CurrentTime = 0;
    private const int ZPixmap = 2;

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

    /// <summary>Maps a window of one <paramref name="colour"/> (0xRRGGBB) over that part of the screen, leaving the focus where it is.</summary>
    public static OtherX11Window Cover(int x, int y, int width, int height, uint colour)
    {
        var display = XOpenDisplay(null);
        Assert.True(display != 0, "No connection to the X server for the other window.");
        var window = XCreateSimpleWindow(display, XDefaultRootWindow(display), x, y, (uint)width, (uint)height, 0, 0, colour);
        _ = XMapRaised(display, window);
        _ = XSync(display, 0);
        return new OtherX11Window(display, window, focusedBefore: 0);
    }

    /// <summary>The screen's pixel at (<paramref name="x"/>, <paramref name="y"/>) as the X server shows it now, as 0xRRGGBB.</summary>
    public static uint ScreenPixel(int x, int y)
    {
        var display = XOpenDisplay(null);
        Assert.True(display != 0, "No connection to the X server to read the screen.");
        try
        {
            var image = XGetImage(display, XDefaultRootWindow(display), x, y, 1, 1, nuint.MaxValue, ZPixmap);
            Assert.True(image != null, "The X server gave no image of the screen.");
            // A 24-bit screen keeps each pixel in 32 bits, blue first.
            Assert.Equal(32, image->BitsPerPixel);
            var pixel = *(uint*)image->Data & 0xFFFFFF;
            _ = XFree(image->Data);
            _ = XFree(image);
            return pixel;
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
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

    /// <summary>The head of Xlib's XImage, up to the pixel size.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XImage
    {
        public int Width;
        public int Height;
        public int XOffset;
        public int Format;
        public byte* Data;
        public int ByteOrder;
        public int BitmapUnit;
        public int BitmapBitOrder;
        public int BitmapPad;
        public int Depth;
        public int BytesPerLine;
        public int BitsPerPixel;
    }

    [DllImport("libX11.so.6")]
    private static extern XImage* XGetImage(nint display, nint drawable, int x, int y, uint width, uint height, nuint planeMask, int format);

    [DllImport("libX11.so.6")]
    private static extern int XFree(void* data);
}
