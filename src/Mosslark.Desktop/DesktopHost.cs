using System.Diagnostics;
using System.Numerics;
using Mosslark.Desktop.Audio;
using Mosslark.Desktop.Fonts;
using Mosslark.Desktop.Input;
using Mosslark.Desktop.Rendering;
using Mosslark.Desktop.Tracing;
using Mosslark.Desktop.Windowing;
using Mosslark.Engine.Hosting;
using Mosslark.Engine.Input;
using Mosslark.Engine.Platform;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Storage;
using Mosslark.Engine.Ui;
using Raylib_cs;

namespace Mosslark.Desktop;

/// <summary>
/// Runs the game in a native window: the <see cref="FrameLoop"/> decides when frames run and are
/// drawn; this host gives it the window's clock, sleep, input and state, and draws the tree with
/// Raylib. Tests drive the same host frame by frame with <see cref="RunFrame()"/> and the Inject methods.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    /// <summary>About a second of drawing, at most, between handing the C heap's free pages back.</summary>
    private const int FramesBetweenHeapTrims = 60;

    private readonly DesktopWindow window;
    private readonly FontLibrary fonts;
    private readonly Renderer renderer;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly GamepadReader gamepad = new();
    private GamepadState? heldGamepad;
    private readonly Runtime? runtime;
    private readonly FrameLoop? loop;
    private IAudioDevice? openedAudio;
    private volatile bool stopRequested;
    private bool capture;
    private Screenshot? captured;
    private Vector2 mouse = new(-1, -1);
    private bool wasMinimized;
    private long cursorVersion = -1;
    private bool disposed;

    /// <param name="services">Picks the game's services; it may leave <c>audio</c> unset, and the host opens the device.</param>
    /// <param name="install">Installs the game into the new runtime and starts its first screen.</param>
    public DesktopHost(DesktopHostOptions options, Func<DesktopHost, PlatformServices> services, Action<Runtime> install)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(install);
        Options = options;
        NativeHeap.MapLargeBlocksApart();
        // What needs no window is done on other threads while the window opens: reading the font
        // (and trying one from outside) and asking the desktop about motion.
        var drawing = Task.Run(() =>
        {
            var fonts = new FontLibrary(GameFont.Choose(options.FontPath ?? Environment.GetEnvironmentVariable(GameFont.EnvironmentVariable)));
            StartTrace.Mark("font read, renderer made (beside the window)");
            return (fonts, new Renderer(fonts));
        });
        var reduceMotion = options.ReduceMotion is { } fixedMotion ? Task.FromResult(fixedMotion) : Task.Run(() =>
        {
            var reduce = SystemMotionPreference.Read();
            StartTrace.Mark("motion preference read (beside the window)");
            return reduce;
        });
        window = DesktopWindow.Open(options.Title, options.WindowWidth, options.WindowHeight);
        try
        {
            // The services may refuse the start (StartRefusedException) while the window is hidden.
            Platform = services(this);
            Platform.audio ??= OpenAudio();
            (fonts, renderer) = drawing.GetAwaiter().GetResult();
            runtime = new Runtime(Platform) { systemReducesMotion = reduceMotion.GetAwaiter().GetResult() };
            loop = new FrameLoop(runtime, new Surface(this)) { UnfocusedPauseSeconds = options.UnfocusedPauseSeconds };
            install(runtime);
            StartTrace.Mark("game installed, first screen built");
            // Shown when its first frame is ready to be drawn, so it is never seen empty for long.
            PrivateFiles.CreateFolder(options.DataFolder);
            window.Show(Path.Combine(options.DataFolder, WindowPlacement.FileName));
            // The first screen is laid out for the shape the window is shown in.
            runtime.SetCanvas(Letterbox.Canvas);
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

    private FrameLoop Loop => loop ?? throw new InvalidOperationException("The frame loop is made after the services.");

    public string DataFolder => Options.DataFolder;

    /// <summary>The font text is drawn with: the file given, or the game's own (<see cref="GameFont.OwnName"/>).</summary>
    public string FontName => fonts.Name;

    public IAudioDevice Audio => Platform.audio!;

    /// <summary>Frames run (ticks) since the host started.</summary>
    public long Frames => Loop.Frames;

    /// <summary>Frames drawn and presented since the host started.</summary>
    public long FramesPresented { get; private set; }

    public int WindowWidth => window.Width;

    public int WindowHeight => window.Height;

    public float PixelScale => window.PixelScale;

    public Letterbox Letterbox => new(window.Width, window.Height);

    /// <summary>Whether the pointer is over something it can press (the cursor is a pointing hand).</summary>
    public bool PointingHand => window.IsPointingHand;

    /// <summary>
    /// The audio device, opened on another thread from the first call (the host makes it as soon as
    /// its window is open), or silent audio when the options ask for none or there is none (with one
    /// line in the log).
    /// </summary>
    public IAudioDevice OpenAudio()
    {
        if (openedAudio != null)
        {
            return openedAudio;
        }
        Func<double> clockNow = () => runtime?.realtimeSinceStartup ?? 0;
        openedAudio = Options.Audio ? new OpeningAudioDevice(Task.Run(() =>
        {
            var device = AudioStartup.Open(clockNow);
            StartTrace.Mark("audio device opened (beside the game)");
            return device;
        })) : new SilentAudio(clockNow);
        return openedAudio;
    }

    /// <summary>Runs until the window is closed, <see cref="RequestStop"/> is called, or a limit of the options is reached.</summary>
    public int Run()
    {
        var startedAt = clock.Elapsed.TotalSeconds;
        var startFrames = Frames;
        while (!window.CloseRequested && !stopRequested)
        {
            Loop.Step();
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
        ArgumentNullException.ThrowIfNull(condition);
        var deadline = clock.Elapsed.TotalSeconds + timeoutSeconds;
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds >= deadline || window.CloseRequested)
            {
                return false;
            }
            Loop.Step();
        }
        return true;
    }

    /// <summary>Asks <see cref="Run"/> to return; safe from any thread.</summary>
    public void RequestStop()
    {
        stopRequested = true;
        runtime?.Wake();
    }

    /// <summary>One frame now, with the real time since the last one.</summary>
    public void RunFrame() => Loop.RunFrame();

    /// <summary>One frame that advances the runtime by exactly <paramref name="seconds"/>.</summary>
    public void RunFrame(double seconds) => Loop.RunFrame(seconds);

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            RunFrame();
        }
    }

    /// <summary>Queues a key press for the next frame, as if typed.</summary>
    public void InjectKey(KeyInput key) => Loop.Enqueue(InputEvent.ForKey(key));

    /// <summary>Queues a left-button press at a window point for the next frame, as if clicked.</summary>
    public void InjectClick(float windowX, float windowY) => Inject(CanvasInput.Press(Letterbox, new Vector2(windowX, windowY)));

    public void InjectClick(Vector2 windowPoint) => InjectClick(windowPoint.X, windowPoint.Y);

    /// <summary>Queues mouse-wheel notches (positive is away from the player, scrolling up) at a window point.</summary>
    public void InjectScroll(float windowX, float windowY, float notches) => Inject(CanvasInput.Wheel(Letterbox, new Vector2(windowX, windowY), notches));

    /// <summary>From the next poll on, the gamepad reads as <paramref name="state"/> instead of the device, until null gives the device back.</summary>
    internal void HoldGamepad(GamepadState? state) => heldGamepad = state;

    private void Inject(InputEvent? e)
    {
        if (e is { } input)
        {
            Loop.Enqueue(input);
        }
    }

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
        // The picture is the one the player sees once every atlas being made is ready.
        fonts.FinishRasterising();
        capture = true;
        Loop.RequestDraw();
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
            Raylib.PollInputEvents();
        }
        Loop.RequestDraw();
    }

    /// <summary>A short sideways shake of the canvas, the desktop's stand-in for vibration.</summary>
    public void Nudge() => renderer.Nudge(runtime?.realtimeSinceStartup ?? 0);

    private bool Nudging => Runtime.realtimeSinceStartup < renderer.NudgeUntil;

    /// <summary>Motion is reduced, by the system or by the player, so a nudge is not drawn.</summary>
    public bool MotionReduced => runtime is { ReduceMotion: true };

    /// <summary>Reads the window's events and input: the player's keys, pointer and gamepad as the game's events, and the window's state.</summary>
    private void Poll(Queue<InputEvent> into)
    {
        // The pointer is mapped onto the canvas the runtime lays out when it handles the input.
        var box = Letterbox;
        Runtime.SetCanvas(box.Canvas);
        var pointer = RaylibInput.Poll(into, box);
        gamepad.Read(heldGamepad ?? RaylibGamepad.Read(), clock.Elapsed.TotalSeconds, into);
        (openedAudio as OpeningAudioDevice)?.Update();
        if (Raylib.IsWindowResized() || WindowDamage.Take())
        {
            Loop.RequestDraw();
        }
        if (window.IsMinimized != wasMinimized)
        {
            wasMinimized = window.IsMinimized;
            Loop.RequestDraw();
        }
        // What is under the pointer changes when the pointer moves or the tree does.
        if (pointer != mouse || cursorVersion != Runtime.Version)
        {
            mouse = pointer;
            cursorVersion = Runtime.Version;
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

    /// <summary>
    /// Draws and shows the frame. The frame is closed by hand rather than with the library's EndDrawing:
    /// that call would also sleep on its own frame timer, poll input behind our back, and save a
    /// screenshot into the working folder whenever F12 is pressed.
    /// </summary>
    private void Present()
    {
        StartTrace.FrameTicked(FramesPresented + 1);
        Raylib.BeginDrawing();
        // A resize read by this frame's poll is drawn at once, in the canvas of the window's new shape.
        var box = Letterbox;
        Runtime.SetCanvas(box.Canvas);
        renderer.Draw(Runtime, box, window.PixelScale);
        Rlgl.DrawRenderBatchActive();
        if (capture)
        {
            capture = false;
            captured = Capture();
        }
        Raylib.SwapScreenBuffer();
        FramesPresented++;
        Options.Pacing?.Presented(clock.Elapsed.TotalSeconds);
        if (FramesPresented == 1)
        {
            Options.FirstFramePresented?.Invoke(this);
        }
        StartTrace.FramePresented(FramesPresented);
        if (FramesPresented % FramesBetweenHeapTrims == 0)
        {
            NativeHeap.Trim();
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
        renderer.Dispose();
        fonts.Dispose();
        (openedAudio as IDisposable)?.Dispose();
        openedAudio = null;
        if (Platform.preferences is IStoreHealth { SavesStopped: true })
        {
            // Another copy of the game holds the folder now: not even the window's place is written there.
            window.ForgetPlacement();
        }
        window.Dispose();
    }

    /// <summary>The window as the frame loop sees it.</summary>
    private sealed class Surface(DesktopHost host) : IFrameWindow
    {
        public double Now => host.clock.Elapsed.TotalSeconds;

        public bool IsMinimized => host.window.IsMinimized;

        public bool IsFocused => host.window.IsFocused;

        public bool NeedsRepaint => host.Nudging || host.renderer.NeedsRedraw;

        // The wait counts whole milliseconds: rounded up, so the loop never wakes just before what it waits for and spins.
        public void Wait(double seconds) => host.Runtime.WorkPosted.WaitOne(TimeSpan.FromMilliseconds(Math.Ceiling(seconds * 1000)));

        public void Poll(Queue<InputEvent> input) => host.Poll(input);

        public void Present() => host.Present();
    }
}
