using System.Diagnostics;
using System.Numerics;
using Mosslark.Desktop.Audio;
using Mosslark.Desktop.Fonts;
using Mosslark.Desktop.Input;
using Mosslark.Desktop.Rendering;
using Mosslark.Desktop.Windowing;
using Mosslark.Engine.Input;
using Mosslark.Engine.Platform;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Raylib_cs;

namespace Mosslark.Desktop;

/// <summary>
/// Runs the game in a native window: one frame is the player's input, a tick of the runtime, the
/// drawing and the end of the frame. While something moves it presents 60 frames a second; when
/// nothing does it sleeps until input arrives, a timer falls due or work is posted.
/// Tests drive the same host frame by frame with <see cref="RunFrame()"/> and the Inject methods.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    public const double FrameSeconds = 1.0 / 60;

    /// <summary>How often the idle loop looks at the window for input; also the worst input delay.</summary>
    private const double IdleSlice = 0.016;

    private const double PausedSlice = 0.05;

    /// <summary>Canvas units scrolled per notch of the mouse wheel.</summary>
    private const float WheelStep = 60f;

    private readonly DesktopWindow window;
    private readonly FontLibrary fonts;
    private readonly Renderer renderer;
    private readonly Queue<InputEvent> input = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly ManualResetEvent stopSignal = new(false);
    private readonly Runtime? runtime;
    private readonly WaitHandle[] wakeSignals;
    private IAudioDevice? openedAudio;
    private volatile bool stopRequested;
    private bool started;
    private bool redraw;
    private bool wasMinimized;
    private bool capture;
    private Screenshot? captured;
    private Vector2 mouse = new(-1, -1);
    private long drawnVersion = -1;
    private double lastTickAt;
    private bool disposed;

    /// <param name="services">Picks the game's services; it may leave <c>audio</c> unset, and the host opens the device.</param>
    /// <param name="install">Installs the game into the new runtime and starts its first screen.</param>
    public DesktopHost(DesktopHostOptions options, Func<DesktopHost, PlatformServices> services, Action<Runtime> install)
    {
        Options = options;
        Directory.CreateDirectory(options.DataFolder);
        var placement = options.FixedSize ? null : Path.Combine(options.DataFolder, WindowPlacement.FileName);
        // Finding and parsing the font needs no window: it runs while the window opens.
        var fontFile = Task.Run(() => FontLibrary.Read(FontLocator.Find(options.FontPath)));
        window = DesktopWindow.Open(options.Title, options.WindowWidth, options.WindowHeight, placement, options.Multisample);
        try
        {
            fonts = new FontLibrary(fontFile.GetAwaiter().GetResult());
            renderer = new Renderer(fonts) { SystemReducedMotion = options.ReduceMotion ?? SystemMotionPreference.Read() };
            Platform = services(this);
            Platform.audio ??= OpenAudio();
            runtime = new Runtime(Platform);
            wakeSignals = [runtime.WorkPosted, stopSignal];
            install(runtime);
        }
        catch
        {
            (openedAudio as IDisposable)?.Dispose();
            fonts?.Dispose();
            window.Dispose();
            throw;
        }
    }

    public DesktopHostOptions Options { get; }

    public PlatformServices Platform { get; }

    public Runtime Runtime => runtime ?? throw new InvalidOperationException("The runtime is made after the services.");

    public string DataFolder => Options.DataFolder;

    /// <summary>The font file text is drawn with, or null for the built-in font.</summary>
    public string? FontPath => fonts.Path;

    public IAudioDevice Audio => Platform.audio!;

    /// <summary>Frames run (ticks) since the host started.</summary>
    public long Frames { get; private set; }

    /// <summary>Frames drawn and presented since the host started.</summary>
    public long FramesPresented { get; private set; }

    public int WindowWidth => window.Width;

    public int WindowHeight => window.Height;

    public float PixelScale => window.PixelScale;

    public Letterbox Letterbox => new(window.Width, window.Height);

    /// <summary>Whether the pointer is over something it can press (the cursor is a pointing hand).</summary>
    public bool PointingHand => window.IsPointingHand;

    /// <summary>Opens the audio device, or gives silent audio (with one line in the log) when there is none.</summary>
    public IAudioDevice OpenAudio()
    {
        if (openedAudio != null)
        {
            return openedAudio;
        }
        Func<double> clockNow = () => runtime?.realtimeSinceStartup ?? 0;
        openedAudio = Options.Audio ? AudioStartup.Open(clockNow) : new SilentAudio(clockNow);
        return openedAudio;
    }

    /// <summary>Runs until the window is closed, <see cref="RequestStop"/> is called, or a limit of the options is reached.</summary>
    public int Run()
    {
        var startedAt = clock.Elapsed.TotalSeconds;
        var startFrames = Frames;
        while (!window.CloseRequested && !stopRequested)
        {
            Step();
            if ((Options.MaxFrames is { } frames && Frames - startFrames >= frames)
                || (Options.MaxSeconds is { } seconds && clock.Elapsed.TotalSeconds - startedAt >= seconds)
                || (Options.StopWhen?.Invoke(this) ?? false))
            {
                break;
            }
        }
        return 0;
    }

    /// <summary>Runs the real loop (sleeping while idle) until <paramref name="condition"/> holds or the time is up.</summary>
    public bool RunUntil(Func<bool> condition, double timeoutSeconds)
    {
        var deadline = clock.Elapsed.TotalSeconds + timeoutSeconds;
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds >= deadline || window.CloseRequested)
            {
                return false;
            }
            Step();
        }
        return true;
    }

    /// <summary>Asks <see cref="Run"/> to return; safe from any thread.</summary>
    public void RequestStop()
    {
        stopRequested = true;
        stopSignal.Set();
    }

    /// <summary>One frame now, with the real time since the last one.</summary>
    public void RunFrame()
    {
        PollWindow();
        Frame(null);
    }

    /// <summary>One frame that advances the runtime by exactly <paramref name="seconds"/>.</summary>
    public void RunFrame(double seconds)
    {
        PollWindow();
        Frame(seconds);
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            RunFrame();
        }
    }

    /// <summary>Queues a key press for the next frame, as if typed.</summary>
    public void InjectKey(KeyInput key) => input.Enqueue(InputEvent.ForKey(key));

    /// <summary>Queues a left-button press at a window point for the next frame, as if clicked.</summary>
    public void InjectClick(float windowX, float windowY) => input.Enqueue(InputEvent.ForPress(windowX, windowY));

    public void InjectClick(Vector2 windowPoint) => InjectClick(windowPoint.X, windowPoint.Y);

    /// <summary>Queues mouse-wheel notches (positive is away from the player, scrolling up) at a window point.</summary>
    public void InjectScroll(float windowX, float windowY, float notches) => input.Enqueue(InputEvent.ForWheel(windowX, windowY, notches));

    public Vector2 CanvasToWindow(float canvasX, float canvasY) => Letterbox.CanvasToWindow(canvasX, canvasY);

    public Vector2 WindowToCanvas(float windowX, float windowY) => Letterbox.WindowToCanvas(windowX, windowY);

    /// <summary>The window point at the centre of a node as it is laid out now.</summary>
    public Vector2 WindowPointOf(Node node)
    {
        var layout = Layout.Of(node);
        return CanvasToWindow(layout.CenterX, layout.CenterY);
    }

    /// <summary>Runs one frame and returns the pixels it presented.</summary>
    public Screenshot Screenshot()
    {
        capture = true;
        RunFrame();
        if (captured == null)
        {
            // A minimised window draws nothing; draw once anyway so there is a picture.
            capture = true;
            Present();
        }
        var shot = captured!;
        captured = null;
        return shot;
    }

    /// <summary>Resizes the window and waits (briefly) until the new size is in effect.</summary>
    public void Resize(int width, int height)
    {
        window.Resize(width, height);
        for (var i = 0; i < 50 && (window.Width != width || window.Height != height); i++)
        {
            Thread.Sleep(10);
            PollWindow();
        }
        redraw = true;
    }

    /// <summary>A short sideways shake of the canvas, the desktop's stand-in for vibration.</summary>
    public void Nudge() => renderer.Nudge(runtime?.realtimeSinceStartup ?? 0);

    /// <summary>Motion is reduced, by the system or by the player, so a nudge is not drawn.</summary>
    public bool MotionReduced => renderer.SystemReducedMotion || runtime is { reduceMotion: true };

    private void Step()
    {
        PollWindow();
        var now = clock.Elapsed.TotalSeconds;
        if (!NeedsFrame(now))
        {
            Idle(now);
            return;
        }
        var wait = lastTickAt + FramePeriod(now) - now;
        if (started && wait > 0.0005)
        {
            Thread.Sleep(TimeSpan.FromSeconds(wait));
            PollWindow();
        }
        Frame(null);
    }

    /// <summary>A lobby whose only motion is a gentle pulse is drawn at a quarter of the frame rate, so an idle lobby stays cheap.</summary>
    private double FramePeriod(double now)
    {
        if (!started || input.Count > 0 || redraw || Runtime.TreeVersion != drawnVersion)
        {
            return FrameSeconds;
        }
        var at = Runtime.realtimeSinceStartup + (now - lastTickAt);
        var onlyGentle = renderer.SmoothUntil <= at && renderer.GentleUntil > at && Runtime.SecondsUntilNextWork() > Renderer.GentleFrameSeconds;
        return onlyGentle ? Renderer.GentleFrameSeconds : FrameSeconds;
    }

    private bool NeedsFrame(double now)
    {
        if (!started || input.Count > 0 || redraw || renderer.NeedsRedraw)
        {
            return true;
        }
        var sinceTick = now - lastTickAt;
        if (Runtime.SecondsUntilNextWork() - sinceTick <= 0)
        {
            return true;
        }
        if (window.IsMinimized)
        {
            return false;
        }
        return Runtime.TreeVersion != drawnVersion || renderer.MovingUntil > Runtime.realtimeSinceStartup + sinceTick;
    }

    private void Idle(double now)
    {
        var paused = Runtime.IsPaused;
        var wait = Math.Min(paused ? PausedSlice : IdleSlice, Runtime.SecondsUntilNextWork() - (now - lastTickAt));
        if (wait > 0)
        {
            WaitHandle.WaitAny(wakeSignals, TimeSpan.FromSeconds(wait));
        }
        (openedAudio as RaylibAudioDevice)?.Update();
    }

    /// <summary>Reads the window's events and input, and follows its state: paused while minimised or out of focus.</summary>
    private void PollWindow()
    {
        var pointer = RaylibInput.Poll(input);
        if (Raylib.IsWindowResized())
        {
            redraw = true;
        }
        var minimized = window.IsMinimized;
        var paused = minimized || (Options.PauseWhenUnfocused && !window.IsFocused);
        if (paused != Runtime.IsPaused)
        {
            Runtime.SetPaused(paused);
            redraw = true;
        }
        if (minimized != wasMinimized)
        {
            wasMinimized = minimized;
            redraw = true;
        }
        if (pointer != mouse)
        {
            mouse = pointer;
            UpdateCursor();
        }
    }

    private void UpdateCursor()
    {
        if (!Raylib.IsCursorOnScreen())
        {
            return;
        }
        var box = Letterbox;
        var hit = box.IsOnCanvas(mouse.X, mouse.Y) ? Runtime.HitTest(box.WindowToCanvas(mouse.X, mouse.Y).X, box.WindowToCanvas(mouse.X, mouse.Y).Y) : null;
        window.SetPointingHand(hit is { interactable: true });
    }

    private void Frame(double? seconds)
    {
        var now = clock.Elapsed.TotalSeconds;
        var delta = (float)(seconds ?? (started ? now - lastTickAt : 0));
        lastTickAt = now;
        started = true;
        redraw = false;
        Dispatch();
        Runtime.Tick(delta, delta);
        (openedAudio as RaylibAudioDevice)?.Update();
        if (!window.IsMinimized)
        {
            Present();
        }
        Runtime.EndFrame();
        Frames++;
        if (mouse.X >= 0)
        {
            UpdateCursor();
        }
    }

    private void Dispatch()
    {
        var box = Letterbox;
        while (input.TryDequeue(out var e))
        {
            var point = box.WindowToCanvas(e.X, e.Y);
            switch (e.Kind)
            {
                case InputKind.Key:
                    Runtime.Key(e.Key);
                    break;
                case InputKind.Press when box.IsOnCanvas(e.X, e.Y):
                    Runtime.Click(point.X, point.Y);
                    break;
                case InputKind.Wheel when box.IsOnCanvas(e.X, e.Y):
                    Runtime.Scroll(point.X, point.Y, -e.Wheel * WheelStep);
                    break;
            }
        }
    }

    /// <summary>
    /// Draws and shows the frame. The frame is closed by hand rather than with the library's EndDrawing:
    /// that call would also sleep on its own frame timer, poll input behind our back, and save a
    /// screenshot into the working folder whenever F12 is pressed.
    /// </summary>
    private void Present()
    {
        var version = Runtime.TreeVersion;
        Raylib.BeginDrawing();
        renderer.Draw(Runtime, Letterbox, window.PixelScale);
        Rlgl.DrawRenderBatchActive();
        if (capture)
        {
            capture = false;
            captured = Capture();
        }
        Raylib.SwapScreenBuffer();
        drawnVersion = version;
        FramesPresented++;
        if (FramesPresented == 1)
        {
            Options.FirstFramePresented?.Invoke(this);
        }
    }

    private unsafe Screenshot Capture()
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            {
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            }
            var bytes = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
            return new Screenshot(image.Width, image.Height, bytes) { PixelScale = window.PixelScale };
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        fonts.Dispose();
        (openedAudio as IDisposable)?.Dispose();
        openedAudio = null;
        window.Dispose();
        stopSignal.Dispose();
    }
}
