using System.Collections.Concurrent;
using Mosslark.Engine.Input;
using Mosslark.Engine.Motion;
using Mosslark.Engine.Platform;
using Mosslark.Engine.Ui;

namespace Mosslark.Engine.Scene;

/// <summary>
/// The engine: the screen tree, the frame's moments, game and real time, delayed and end-of-frame
/// calls, declared animations, screens loaded by name, and input routing. Hosts drive it with
/// <see cref="Tick"/> and <see cref="EndFrame"/>: the <see cref="Hosting.FrameLoop"/> in real time,
/// the <see cref="Hosting.HeadlessHost"/> by fixed steps.
/// </summary>
public sealed class Runtime
{
    [ThreadStatic]
    private static Runtime? running;

    private static int localSlots;

    // Marks a slot set to null, which differs from a slot never set (that reads as its initial value).
    private static readonly object NullLocal = new();

    private readonly Dictionary<string, Action<Node>> screenBuilders = new(StringComparer.Ordinal);
    private readonly List<Component> components = [];

    // The few components with frame updates, so a frame visits them and not every widget.
    private readonly List<Component?> updating = [];
    private bool updatingHasGaps;
    private readonly Queue<Component> startQueue = new();
    private readonly List<ScheduledCall> timers = [];
    private readonly List<ScheduledCall> endOfFrame = [];
    private readonly ConcurrentQueue<Action> mainThreadQueue = new();
    private readonly AutoResetEvent workPosted = new(false);
    private string? pendingScreen;
    private long nextTimerId;
    private int removedComponents;
    private int walkingComponents;
    private double requestedWakeAt = double.PositiveInfinity;
    private bool foregroundAnnounced;
    private int gameTimeHolds;
    private object?[] locals = [];
    private long version;

    public Runtime(PlatformServices platform)
    {
        this.platform = platform;
        animator = new Animator(this);
        root = new Node(this, "Root", null);
        focus = new FocusNavigator(this);
        running = this;
    }

    /// <summary>
    /// The runtime this thread drives: the one it created or last ticked or fed input. The game's
    /// process-wide instances (<see cref="RuntimeLocal{T}"/>) resolve through it, so two runtimes on
    /// two threads never see each other's.
    /// </summary>
    public static Runtime? Running => running;

    /// <summary>Grows whenever anything drawn changes; hosts redraw only when it moved.</summary>
    public long Version => version;

    public void MarkChanged() => version++;

    public readonly PlatformServices platform;

    public readonly Node root;

    /// <summary>Keyboard focus over the controls on screen; keys reach it before the key handlers.</summary>
    public readonly FocusNavigator focus;

    internal readonly Animator animator;

    /// <summary>The player asked for less motion: animations declared from now on show their end at once.</summary>
    public bool reduceMotion;

    /// <summary>The desktop asks for less motion, whatever the player's setting.</summary>
    public bool systemReducesMotion;

    public bool ReduceMotion => reduceMotion || systemReducesMotion;

    /// <summary>Animations running or waiting to run.</summary>
    public int AnimationCount => animator.Count;

    public string? CurrentScreen { get; private set; }

    /// <summary>The node of the screen now loaded.</summary>
    public Node? screenNode { get; private set; }

    /// <summary>Game time in seconds; does not advance while paused or held.</summary>
    public double time { get; private set; }

    /// <summary>Real time in seconds since the runtime started, paused or not.</summary>
    public double realtimeSinceStartup { get; private set; }

    /// <summary>The game time this frame moved on by; 0 while game time stands still.</summary>
    public float deltaTime { get; private set; }

    /// <summary>Game time advances: the application is not paused and nothing holds it (a full-screen ad).</summary>
    public bool GameTimeRuns => !IsPaused && gameTimeHolds == 0;

    /// <summary>The time on a clock: real time for what runs on it, else game time.</summary>
    internal double Now(bool realTime) => realTime ? realtimeSinceStartup : time;

    /// <summary>Whether a clock moves: real time stops only with the application, game time also when held.</summary>
    internal bool Runs(bool realTime) => realTime ? !IsPaused : GameTimeRuns;

    public long frameCount { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Whether the application keeps running while in the background.</summary>
    public bool runInBackground = true;

    /// <summary>Signalled when work is posted from another thread, so a sleeping host can wake.</summary>
    public WaitHandle WorkPosted => workPosted;

    public void RegisterScreen(string name, Action<Node> builder) => screenBuilders[name] = builder;

    /// <summary>Replaces the current screen at the end of this frame; survivors stay.</summary>
    public void LoadScreen(string name)
    {
        if (!screenBuilders.ContainsKey(name))
        {
            throw new ArgumentException($"No screen named '{name}' is registered.", nameof(name));
        }
        pendingScreen = name;
    }

    /// <summary>Builds the first screen immediately.</summary>
    public void Start(string firstScreen)
    {
        running = this;
        LoadScreen(firstScreen);
        ApplyPendingScreen();
    }

    public Node CreateNode(string name, Node? parent = null) => new(this, name, parent ?? root);

    /// <summary>Queues work from any thread to run on the main thread at the start of the next frame.</summary>
    public void Post(Action action)
    {
        mainThreadQueue.Enqueue(action);
        workPosted.Set();
    }

    /// <summary>Wakes a host sleeping on <see cref="WorkPosted"/>, from any thread, with no work to do (to stop it, say).</summary>
    public void Wake() => workPosted.Set();

    /// <summary>Asks for a frame when a countdown of whole seconds, <paramref name="secondsLeft"/> from its end, next shows a new number.</summary>
    public void RequestWakeForCountdown(double secondsLeft)
    {
        var untilNextSecond = secondsLeft - Math.Floor(secondsLeft);
        RequestWakeAfter(untilNextSecond > 0 ? untilNextSecond : 1);
    }

    /// <summary>Asks the host for a frame no later than <paramref name="seconds"/> from now.</summary>
    public void RequestWakeAfter(double seconds)
    {
        var at = realtimeSinceStartup + Math.Max(0, seconds);
        if (at < requestedWakeAt)
        {
            requestedWakeAt = at;
        }
    }

    /// <summary>
    /// Real seconds until the runtime needs its next frame: at once for posted work, first starts and
    /// a screen change, else the next delayed call, requested wake, or animation that begins or lets
    /// go of a look. Running motion is told by <see cref="Motion"/>.
    /// </summary>
    public double SecondsUntilNextWork()
    {
        if (!mainThreadQueue.IsEmpty || startQueue.Count > 0 || pendingScreen != null || endOfFrame.Count > 0)
        {
            return 0;
        }
        var wait = requestedWakeAt - realtimeSinceStartup;
        foreach (var timer in timers)
        {
            if (timer.Owner.lifetimeEpoch == timer.OwnerEpoch && Runs(timer.RealTime))
            {
                wait = Math.Min(wait, timer.Due - Now(timer.RealTime));
            }
        }
        return Math.Max(0, Math.Min(wait, animator.Demand().Seconds));
    }

    /// <summary>What the animations on screen ask of the next frames.</summary>
    public MotionDemand Motion => animator.Demand();

    /// <summary>Stops game time until the hold is released (a full-screen ad over the game); holds add up.</summary>
    public GameTimeHold HoldGameTime()
    {
        gameTimeHolds++;
        return new GameTimeHold(this);
    }

    internal void ReleaseGameTime() => gameTimeHolds--;

    /// <summary>
    /// One frame: the clocks move on, then posted work, first starts, frame updates, due delayed
    /// calls and the animations' ends. Input for this frame is handled after it, at the present.
    /// </summary>
    public void Tick(float gameDelta, float realDelta)
    {
        running = this;
        frameCount++;
        realtimeSinceStartup += realDelta;
        if (requestedWakeAt <= realtimeSinceStartup)
        {
            requestedWakeAt = double.PositiveInfinity;
        }
        var gameRuns = GameTimeRuns;
        deltaTime = gameRuns ? gameDelta : 0f;
        if (gameRuns)
        {
            time += gameDelta;
        }
        while (mainThreadQueue.TryDequeue(out var work))
        {
            work();
        }
        RunStarts();
        if (!foregroundAnnounced)
        {
            // An application comes to the foreground when it starts, as it does on return from the background.
            foregroundAnnounced = true;
            NotifyPause(false);
        }
        if (!IsPaused)
        {
            RunUpdates(deltaTime, realDelta);
            RunDue(timers, all: false);
        }
        animator.Step();
        RunStarts();
    }

    /// <summary>Heard once at the very end of every frame: the settings written in it are saved there, together.</summary>
    public event Action? FrameEnded;

    /// <summary>After the frame was drawn: end-of-frame calls, then a queued screen change, then <see cref="FrameEnded"/>.</summary>
    public void EndFrame()
    {
        running = this;
        RunDue(endOfFrame, all: true);
        ApplyPendingScreen();
        FrameEnded?.Invoke();
    }

    /// <summary>Destroys every node, so every component sees its end; the runtime is not used afterwards.</summary>
    public void Shutdown()
    {
        for (var i = root.Children.Count - 1; i >= 0; i--)
        {
            root.Children[i].Destroy();
        }
        timers.Clear();
        endOfFrame.Clear();
        startQueue.Clear();
        if (ReferenceEquals(running, this))
        {
            running = null;
        }
    }

    internal static int NewLocalSlot() => Interlocked.Increment(ref localSlots) - 1;

    internal bool TryGetLocal(int slot, out object? value)
    {
        if (slot < locals.Length && locals[slot] is { } held)
        {
            value = held == NullLocal ? null : held;
            return true;
        }
        value = null;
        return false;
    }

    internal void SetLocal(int slot, object? value)
    {
        if (slot >= locals.Length)
        {
            Array.Resize(ref locals, slot + 1);
        }
        locals[slot] = value ?? NullLocal;
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }
        IsPaused = paused;
        NotifyPause(paused);
    }

    private void NotifyPause(bool paused)
    {
        walkingComponents++;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            if (component is { IsEnabledAndActive: true })
            {
                component.RunPause(paused);
            }
        }
        walkingComponents--;
    }

    public T? FindComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public int ComponentCount => components.Count;

    /// <summary>A pointer press at canvas coordinates: the topmost shown, interactable control under it is pressed.</summary>
    public bool Click(float canvasX, float canvasY)
    {
        running = this;
        focus.Hide();
        var hit = HitTest(canvasX, canvasY);
        if (hit is { interactable: true })
        {
            hit.Press();
            return true;
        }
        return false;
    }

    /// <summary>The topmost control under the point, or null when a blocking surface or nothing is there.</summary>
    public Selectable? HitTest(float canvasX, float canvasY)
    {
        var result = default(Selectable);
        HitTestNode(root, canvasX, canvasY, Layout.Root, ref result);
        return result;
    }

    private static bool HitTestNode(Node node, float px, float py, Layout parent, ref Selectable? result)
    {
        if (!node.ActiveInHierarchy)
        {
            return false;
        }
        var layout = parent.Child(node);
        var clip = node.GetComponent<ScrollView>();
        if (clip != null && !layout.Contains(px, py))
        {
            return false;
        }
        var childLayout = clip != null ? layout.Scrolled(clip.scrollOffset) : layout;
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (HitTestNode(node.Children[i], px, py, childLayout, ref result))
            {
                return true;
            }
        }
        if (!layout.Contains(px, py))
        {
            return false;
        }
        var selectable = node.GetComponent<Selectable>();
        if (selectable != null && selectable.isActiveAndEnabled)
        {
            result = selectable;
            return true;
        }
        var image = node.GetComponent<Image>();
        if (image is { raycastTarget: true, isActiveAndEnabled: true })
        {
            result = null;
            return true;
        }
        return false;
    }

    /// <summary>A key press: offered to shown key handlers from the topmost down until one takes it.</summary>
    public bool Key(KeyInput key)
    {
        running = this;
        return focus.OnKey(key) || OfferKey(root, key);
    }

    private static bool OfferKey(Node node, KeyInput key)
    {
        if (!node.ActiveInHierarchy)
        {
            return false;
        }
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (OfferKey(node.Children[i], key))
            {
                return true;
            }
        }
        var list = node.Components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is IKeyHandler handler && list[i].isActiveAndEnabled && handler.OnKey(key))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Mouse wheel over the canvas: the innermost scroll view under the pointer scrolls.</summary>
    public bool Scroll(float canvasX, float canvasY, float delta)
    {
        running = this;
        var view = default(ScrollView);
        FindScrollView(root, canvasX, canvasY, Layout.Root, ref view);
        if (view == null)
        {
            return false;
        }
        view.ScrollBy(delta);
        return true;
    }

    private static void FindScrollView(Node node, float px, float py, Layout parent, ref ScrollView? found)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }
        var layout = parent.Child(node);
        var view = node.GetComponent<ScrollView>();
        if (view != null)
        {
            if (!layout.Contains(px, py))
            {
                return;
            }
            if (view.vertical)
            {
                found = view;
            }
        }
        var childLayout = view != null ? layout.Scrolled(view.scrollOffset) : layout;
        foreach (var child in node.Children)
        {
            FindScrollView(child, px, py, childLayout, ref found);
        }
    }

    internal void Register(Component component)
    {
        component.registryIndex = components.Count;
        components.Add(component);
        if (component.WantsUpdate)
        {
            updating.Add(component);
        }
    }

    internal void Unregister(Component component)
    {
        var index = component.registryIndex;
        if (index >= 0 && index < components.Count && ReferenceEquals(components[index], component))
        {
            // The slot is emptied rather than removed, so a frame walking the list by index is not disturbed.
            components[index] = null!;
            component.registryIndex = -1;
            removedComponents++;
            if (component.WantsUpdate && updating.IndexOf(component) is >= 0 and var slot)
            {
                updating[slot] = null;
                updatingHasGaps = true;
            }
            // Boards rebuilt without frames in between (while paused, or in a benchmark) must not let the list grow.
            if (walkingComponents == 0 && removedComponents > 256 && removedComponents * 2 > components.Count)
            {
                CompactComponents();
            }
        }
    }

    private void CompactComponents()
    {
        var kept = 0;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component != null)
            {
                component.registryIndex = kept;
                components[kept++] = component;
            }
        }
        components.RemoveRange(kept, components.Count - kept);
        removedComponents = 0;
    }

    internal void QueueStart(Component component)
    {
        if (!component.queuedForStart)
        {
            component.queuedForStart = true;
            startQueue.Enqueue(component);
            if (startQueue.Count > 4096)
            {
                // Many boards built without a frame between them: let go of the ones already destroyed.
                var waiting = startQueue.Where(c => !c.IsDestroyed).ToArray();
                startQueue.Clear();
                foreach (var c in waiting)
                {
                    startQueue.Enqueue(c);
                }
            }
        }
    }

    internal TimerHandle Schedule(Component owner, double seconds, Action action)
    {
        if (!owner.IsEnabledAndActive)
        {
            // A hidden component cannot start a timer: it would never be allowed to run.
            return TimerHandle.None;
        }
        var id = ++nextTimerId;
        var real = owner.RunsOnRealTime;
        timers.Add(new ScheduledCall(id, owner, owner.lifetimeEpoch, Now(real) + seconds, action, real));
        return new TimerHandle(id);
    }

    internal void ScheduleEndOfFrame(Component owner, Action action)
    {
        if (!owner.IsEnabledAndActive)
        {
            return;
        }
        endOfFrame.Add(new ScheduledCall(++nextTimerId, owner, owner.lifetimeEpoch, 0, action, false));
    }

    public void Cancel(TimerHandle handle)
    {
        if (handle.IsNone)
        {
            return;
        }
        var index = timers.FindIndex(t => t.Id == handle.Id);
        if (index >= 0)
        {
            timers.RemoveAt(index);
        }
    }

    public bool IsScheduled(TimerHandle handle) => !handle.IsNone && timers.Exists(t => t.Id == handle.Id && t.Owner.lifetimeEpoch == t.OwnerEpoch);

    private void RunStarts()
    {
        while (startQueue.Count > 0)
        {
            var component = startQueue.Dequeue();
            component.queuedForStart = false;
            component.RunStart();
        }
    }

    private void RunUpdates(float gameDelta, float realDelta)
    {
        walkingComponents++;
        var count = updating.Count;
        for (var i = 0; i < count; i++)
        {
            var component = updating[i];
            if (component != null && component.Started && component.IsEnabledAndActive && Runs(component.RunsOnRealTime))
            {
                component.RunUpdate(component.RunsOnRealTime ? realDelta : gameDelta);
            }
        }
        walkingComponents--;
        if (removedComponents > 0)
        {
            CompactComponents();
        }
        if (updatingHasGaps)
        {
            updating.RemoveAll(component => component == null);
            updatingHasGaps = false;
        }
    }

    /// <summary>Runs the calls due on their clocks (<paramref name="all"/>: every one), dropping those whose owner went away.</summary>
    private void RunDue(List<ScheduledCall> calls, bool all)
    {
        var count = calls.Count;
        var due = 0;
        for (var i = 0; i < count; i++)
        {
            if (IsReady(calls[i], all))
            {
                due++;
            }
        }
        if (due == 0)
        {
            return;
        }
        // Take the due calls out first: a call may schedule or cancel others.
        var ready = new ScheduledCall[due];
        var n = 0;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var call = calls[i];
            if (IsReady(call, all))
            {
                ready[n++] = call;
            }
            else
            {
                calls[kept++] = call;
            }
        }
        calls.RemoveRange(kept, count - kept);
        foreach (var call in ready)
        {
            if (call.Owner.lifetimeEpoch == call.OwnerEpoch && !call.Owner.IsDestroyed)
            {
                call.Action();
            }
        }
    }

    private bool IsReady(in ScheduledCall call, bool all) =>
        all || call.Owner.lifetimeEpoch != call.OwnerEpoch || (Runs(call.RealTime) && call.Due <= Now(call.RealTime));

    private void ApplyPendingScreen()
    {
        if (pendingScreen == null)
        {
            return;
        }
        var name = pendingScreen;
        pendingScreen = null;
        for (var i = root.Children.Count - 1; i >= 0; i--)
        {
            var child = root.Children[i];
            if (!child.survivesScreenChange)
            {
                child.Destroy();
            }
        }
        CurrentScreen = name;
        var screen = CreateNode(name);
        screen.SetRect(0, 0, Layout.CanvasWidth, Layout.CanvasHeight);
        screenNode = screen;
        screenBuilders[name](screen);
    }

    private readonly record struct ScheduledCall(long Id, Component Owner, int OwnerEpoch, double Due, Action Action, bool RealTime);
}
