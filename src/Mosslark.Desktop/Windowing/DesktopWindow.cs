using Mosslark.Desktop.Input;
using Mosslark.Desktop.Tracing;
using Raylib_cs;

namespace Mosslark.Desktop.Windowing;

/// <summary>
/// The one native window of the process: resizable, high-density aware, in step with the display's
/// refresh, without multisampling (the shapes smooth their own edges), opened hidden, shown where
/// and as large as it was last time, and never closed by Escape.
/// </summary>
internal sealed class DesktopWindow : IDisposable
{
    private static bool open;
    private readonly int? width;
    private readonly int? height;
    private string? placementFile;
    private MouseCursor cursor = MouseCursor.Default;

    private DesktopWindow(int? width, int? height)
    {
        this.width = width;
        this.height = height;
    }

    /// <summary>Opens the window hidden, <paramref name="width"/> × <paramref name="height"/> when both are given.</summary>
    public static DesktopWindow Open(string title, int? width, int? height)
    {
        if (open)
        {
            throw new InvalidOperationException("A window is already open; the process has one at a time.");
        }
        // The icon's pixels, and where the button hook goes in the library, need no window: they are
        // worked out on other threads while it opens. A macOS window has no icon of its own: the dock
        // shows the application bundle's.
        var icon = OperatingSystem.IsMacOS() ? null : Task.Run(PaintIcon);
        var hook = Task.Run(() =>
        {
            MouseButtonHook.Prepare();
            WindowDamage.Prepare();
        });
        if (DisplayCheck.Problem() is { } problem)
        {
            throw problem;
        }

        StartTrace.Mark("display checked");
        InputMethodFallback.Apply();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        RasteriserThreads.Limit();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.HiddenWindow
            // Without this the library blocks in its event poll while minimised, and posted work would wait.
            | ConfigFlags.AlwaysRunWindow
            // A frame is shown at the display's next refresh, never torn; the loop still sleeps until
            // its next need, and only waits in the swap when it has drawn.
            | ConfigFlags.VSyncHint);
        // On X11 the windowing library names the window's class (WM_CLASS) after the title it opens
        // with; the release's .desktop file matches it with StartupWMClass=Mosslark.
        Raylib.InitWindow(width ?? 450, height ?? 900, title);
        if (!Raylib.IsWindowReady())
        {
            throw new DisplayUnavailableException("No window could be opened on this display.");
        }
        StartTrace.Mark("window opened by the library");
        if (icon != null)
        {
            SetIcon(icon.GetAwaiter().GetResult());
        }
        open = true;
        hook.GetAwaiter().GetResult();
        MouseButtonHook.Install();
        WindowDamage.Install();
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        return new DesktopWindow(width, height);
    }

    /// <summary>
    /// Shows the window: at its fixed size centred, else where and as large as
    /// <paramref name="placementFile"/> says it was, where it is saved again when the window closes.
    /// </summary>
    public void Show(string? placementFile)
    {
        this.placementFile = width != null && height != null ? null : placementFile;
        Place();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.PollInputEvents();
        StartTrace.Mark("window shown");
    }

    /// <summary>The icon at every size handed to the window, one after another.</summary>
    private static byte[] PaintIcon()
    {
        var pixels = GameIcon.WindowSizes.SelectMany(GameIcon.Paint).ToArray();
        StartTrace.Mark("icon painted (beside the window)");
        return pixels;
    }

    private static unsafe void SetIcon(byte[] pixels)
    {
        var sizes = GameIcon.WindowSizes;
        var images = stackalloc Image[sizes.Length];
        fixed (byte* all = pixels)
        {
            var offset = 0;
            for (var i = 0; i < sizes.Length; i++)
            {
                images[i] = new Image { Data = all + offset, Width = sizes[i], Height = sizes[i], Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                offset += sizes[i] * sizes[i] * 4;
            }
            Raylib.SetWindowIcons(images, sizes.Length);
        }
    }

    private void Place()
    {
        var monitors = Monitors();
        var current = Raylib.GetCurrentMonitor();
        var primary = current >= 0 && current < monitors.Count ? monitors[current] : new MonitorArea(0, 0, 1280, 1024);
        WindowPlacement placement;
        if (width is { } w && height is { } h)
        {
            placement = new WindowPlacement(primary.X + ((primary.Width - w) / 2), primary.Y + ((primary.Height - h) / 2), w, h);
        }
        else
        {
            var saved = placementFile != null ? WindowPlacement.Load(placementFile) : null;
            placement = saved?.FitTo(primary, monitors) ?? WindowPlacement.Default(primary);
        }
        Raylib.SetWindowSize(placement.Width, placement.Height);
        Raylib.SetWindowPosition(Math.Max(placement.X, primary.X - placement.Width + 100), Math.Max(placement.Y, 0));
    }

    private static List<MonitorArea> Monitors()
    {
        var list = new List<MonitorArea>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            var w = Raylib.GetMonitorWidth(i);
            var h = Raylib.GetMonitorHeight(i);
            if (w > 0 && h > 0)
            {
                list.Add(new MonitorArea((int)at.X, (int)at.Y, w, h));
            }
        }
        return list;
    }

    /// <summary>The window's size in window units (which mouse positions and drawing use).</summary>
    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    /// <summary>Framebuffer pixels per window unit.</summary>
    public float PixelScale
    {
        get
        {
            var screen = Raylib.GetScreenWidth();
            var render = Raylib.GetRenderWidth();
            return screen > 0 && render > 0 ? Math.Max(1f, render / (float)screen) : 1f;
        }
    }

    public bool IsMinimized => Raylib.IsWindowMinimized();

    public bool IsFocused => Raylib.IsWindowFocused();

    public bool CloseRequested => Raylib.WindowShouldClose();

    public void Resize(int width, int height) => Raylib.SetWindowSize(width, height);

    public void SetPointingHand(bool hand)
    {
        var wanted = hand ? MouseCursor.PointingHand : MouseCursor.Default;
        if (wanted != cursor)
        {
            cursor = wanted;
            Raylib.SetMouseCursor(wanted);
        }
    }

    public bool IsPointingHand => cursor == MouseCursor.PointingHand;

    /// <summary>The window's place is not saved when it closes.</summary>
    public void ForgetPlacement() => placementFile = null;

    public void Dispose()
    {
        if (!open)
        {
            return;
        }
        if (placementFile != null && !Raylib.IsWindowMinimized() && !Raylib.IsWindowMaximized() && !Raylib.IsWindowFullscreen())
        {
            var at = Raylib.GetWindowPosition();
            new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()).Save(placementFile);
        }
        MouseButtonHook.Uninstall();
        WindowDamage.Uninstall();
        Raylib.CloseWindow();
        open = false;
    }
}
