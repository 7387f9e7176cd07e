using Mosslark.Engine.Platform;

namespace Mosslark.Engine.Scene;

/// <summary>
/// The engine as the game and the hosts see it: the screen tree and the frame's moments over its
/// parts — the clocks, the delayed and end-of-frame calls, the component registry, the screens,
/// the layout pass and the declared animations. The layers above the scene keep their own state
/// per runtime in it (<see cref="Part{T}"/>): focus, panels and the routing of input are the widgets'.
/// Hosts drive it with <see cref="Tick"/> and <see cref="EndFrame"/>, through the frame loop.
/// </summary>
public sealed class Runtime
{
    private const double JustAfterASecond = 0.001;

    [ThreadStatic]
    private static Runtime? running;

    private readonly Clocks clocks = new();
    private readonly Timers timers;
    private readonly ComponentRegistry components;
    private readonly ScreenLoader screens;
    private readonly MainThreadQueue mainThread = new();
    private readonly Dictionary<Type, object> parts = [];
    private bool foregroundAnnounced;
    private long version;
    private bool layoutStale = true;
    private bool layingOut;

    public Runtime(PlatformServices platform)
    {
        this.platform = platform;
        timers = new Timers(clocks);
        components = new ComponentRegistry(clocks);
        screens = new ScreenLoader(this);
        animator = new Animator(this);
        root = new Node(this, "Root", null);
        root.Box.Edit(rules => rules.arrangement = Arrangement.Stack);
        running = this;
    }

    /// <summary>
    /// The runtime this thread drives: the one it created or last ticked or fed input. The game never
    /// reads it (each part is handed its runtime); drivers that play a game on their own thread, the
    /// tests and the benchmarks, find the game's components through it.
    /// </summary>
    public static Runtime? Running => running;

    /// <summary>Grows whenever anything drawn changes; hosts redraw only when it moved.</summary>
    public long Version => version;

    /// <summary>Something that concerns the whole tree changed (the canvas, the input device, the focus).</summary>
    public void MarkChanged()
    {
        version++;
        EverythingChangedAt = version;
    }

    /// <summary>The <see cref="Version"/> when something that concerns the whole tree last changed.</summary>
    public long EverythingChangedAt { get; private set; }

    /// <summary>Something of <paramref name="node"/> changed: stamped on it and on the nodes that hold it.</summary>
    internal void MarkChanged(Node node)
    {
        version++;
        node.ChangedAt = version;
        for (var n = node; n != null; n = n.Parent)
        {
            n.ChangedWithinAt = version;
        }
    }

    /// <summary>The space the screens are laid out in; the host sets it from the window's shape.</summary>
    public Canvas canvas { get; private set; } = Canvas.Portrait;

    public void SetCanvas(Canvas value)
    {
        if (value != canvas)
        {
            canvas = value;
            MarkChanged();
            InvalidateLayout();
        }
    }

    /// <summary>Something that decides where nodes go changed: the next look at the layout runs a layout pass first.</summary>
    internal void InvalidateLayout()
    {
        if (!layingOut)
        {
            layoutStale = true;
        }
    }

    /// <summary>Brings every shown node's rectangle up to date with the tree and the canvas, if either changed since the last pass.</summary>
    public void EnsureLayout()
    {
        if (!layoutStale || layingOut)
        {
            return;
        }
        layingOut = true;
        try
        {
            LayoutPass.Run(root, canvas);
        }
        finally
        {
            layingOut = false;
            layoutStale = false;
        }
    }

    public PlatformServices platform { get; }

    public Node root { get; }

    internal readonly Animator animator;

    /// <summary>The player asked for less motion: animations declared from now on show their end at once.</summary>
    public bool reduceMotion { get; set; }

    /// <summary>The desktop asks for less motion, whatever the player's setting.</summary>
    public bool systemReducesMotion { get; set; }

    public bool ReduceMotion => reduceMotion || systemReducesMotion;

    /// <summary>Animations running or waiting to run.</summary>
    public int AnimationCount => animator.Count;

    public string? CurrentScreen => screens.Current;

    /// <summary>The node of the screen now loaded.</summary>
    public Node? screenNode => screens.CurrentNode;

    /// <summary>Game time in seconds; does not advance while paused or held.</summary>
    public double time => clocks.GameTime;

    /// <summary>Real time in seconds since the runtime started, paused or not.</summary>
    public double realtimeSinceStartup => clocks.RealTime;

    /// <summary>The game time this frame moved on by; 0 while game time stands still.</summary>
    public float deltaTime => clocks.GameDelta;

    /// <summary>Game time advances: the application is not paused and nothing holds it (a full-screen ad).</summary>
    public bool GameTimeRuns => clocks.GameTimeRuns;

    internal Clocks Clocks => clocks;

    public long frameCount => clocks.Frames;

    public bool IsPaused => clocks.IsPaused;

    /// <summary>Whether the application keeps running while in the background.</summary>
    public bool runInBackground { get; set; } = true;

    /// <summary>Signalled when work is posted from another thread, so a sleeping host can wake.</summary>
    public WaitHandle WorkPosted => mainThread.Posted;

    public int ComponentCount => components.Count;

    /// <summary>What the animations on screen ask of the next frames.</summary>
    public MotionDemand Motion => animator.Demand();

    /// <summary>Whether an animation, running or due, moves something drawn before <paramref name="node"/>: beneath it, or holding it.</summary>
    public bool AnimatesBefore(Node node) => animator.MovesBefore(node);

    public void RegisterScreen(string name, Action<Node> builder) => screens.Register(name, builder);

    /// <summary>Replaces the current screen at the end of this frame; survivors stay.</summary>
    public void LoadScreen(string name) => screens.Load(name);

    /// <summary>Builds the first screen immediately.</summary>
    public void Start(string firstScreen)
    {
        running = this;
        screens.Load(firstScreen);
        screens.ApplyPending();
    }

    public Node CreateNode(string name, Node? parent = null) => new(this, name, parent ?? root);

    public T? FindComponent<T>() where T : class => components.Find<T>();

    /// <summary>Queues work from any thread to run on the main thread at the start of the next frame.</summary>
    public void Post(Action action) => mainThread.Post(action);

    /// <summary>Wakes a host sleeping on <see cref="WorkPosted"/>, from any thread, with no work to do (to stop it, say).</summary>
    public void Wake() => mainThread.Wake();

    /// <summary>Asks for a frame when a countdown of whole seconds, <paramref name="secondsLeft"/> from its end, next shows a new number.</summary>
    public void RequestWakeForCountdown(double secondsLeft)
    {
        var untilNextSecond = secondsLeft - Math.Floor(secondsLeft);
        // On the second itself a countdown that truncates still shows the old number: it changes just after.
        RequestWakeAfter(untilNextSecond > 0 ? untilNextSecond : JustAfterASecond);
    }

    /// <summary>Asks the host for a frame no later than <paramref name="seconds"/> from now.</summary>
    public void RequestWakeAfter(double seconds) => clocks.WakeAfter(seconds);

    /// <summary>
    /// Real seconds until the runtime needs its next frame: at once for posted work, first starts and
    /// a screen change, else the next delayed call, requested wake, or animation that begins or lets
    /// go of a look. Running motion is told by <see cref="Motion"/>.
    /// </summary>
    public double SecondsUntilNextWork()
    {
        if (!mainThread.IsEmpty || components.StartsWaiting || screens.ChangeWaiting || timers.EndOfFrameWaiting)
        {
            return 0;
        }
        var wait = Math.Min(clocks.UntilWake, timers.UntilNextDue());
        return Math.Max(0, Math.Min(wait, animator.Demand().Seconds));
    }

    /// <summary>Stops game time until the hold is released (a full-screen ad over the game); holds add up.</summary>
    public GameTimeHold HoldGameTime()
    {
        clocks.Hold();
        return new GameTimeHold(clocks);
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }
        clocks.IsPaused = paused;
        components.NotifyPause(paused);
    }

    /// <summary>
    /// One frame: the clocks move on, then posted work, first starts, frame updates, due delayed
    /// calls and the animations' ends, each on its owner's clock (while paused, only what runs on
    /// real time). Input for this frame is handled after it, at the present.
    /// </summary>
    public void Tick(float gameDelta, float realDelta)
    {
        running = this;
        clocks.Advance(gameDelta, realDelta);
        mainThread.RunAll();
        components.RunStarts();
        if (!foregroundAnnounced)
        {
            // An application comes to the foreground when it starts, as it does on return from the background.
            foregroundAnnounced = true;
            components.NotifyPause(false);
        }
        components.RunUpdates(deltaTime, realDelta);
        timers.RunDue();
        animator.Step();
        components.RunStarts();
        EnsureLayout();
    }

    /// <summary>Heard once at the very end of every frame: the settings written in it are saved there, together.</summary>
    public event Action? FrameEnded;

    /// <summary>After the frame was drawn: end-of-frame calls, then a queued screen change, then <see cref="FrameEnded"/>.</summary>
    public void EndFrame()
    {
        running = this;
        timers.RunEndOfFrame();
        screens.ApplyPending();
        FrameEnded?.Invoke();
        EnsureLayout();
    }

    /// <summary>Destroys every node, so every component sees its end; the runtime is not used afterwards.</summary>
    public void Shutdown()
    {
        for (var i = root.Children.Count - 1; i >= 0; i--)
        {
            root.Children[i].Destroy();
        }
        timers.Clear();
        components.ClearStarts();
        if (ReferenceEquals(running, this))
        {
            running = null;
        }
    }

    /// <summary>
    /// What a layer above the scene keeps for this runtime, made by <paramref name="make"/> the first
    /// time it is asked for: one of each type, for as long as the runtime lives.
    /// </summary>
    internal T Part<T>(Func<Runtime, T> make) where T : class
    {
        if (!parts.TryGetValue(typeof(T), out var part))
        {
            parts[typeof(T)] = part = make(this);
        }
        return (T)part;
    }

    /// <summary>Makes this the runtime of the current thread, as each of its frames and inputs does.</summary>
    internal void RunHere() => running = this;

    public void Cancel(TimerHandle handle) => timers.Cancel(handle);

    public bool IsScheduled(TimerHandle handle) => timers.IsScheduled(handle);

    internal Timers Timers => timers;

    internal ComponentRegistry Components => components;
}
