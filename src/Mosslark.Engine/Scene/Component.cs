namespace Mosslark.Engine.Scene;

/// <summary>
/// Behaviour attached to a node. The runtime calls the moments below; a component
/// overrides the ones it needs (the per-frame one is on <see cref="UpdatingComponent"/>).
/// </summary>
public abstract class Component
{
    private Node? node;
    private bool awoken;
    private bool started;
    private bool enabledSelf = true;

    /// <summary>Raised each time the node is hidden or destroyed, so timers owned before are dropped.</summary>
    internal int lifetimeEpoch;

    /// <summary>Where the runtime keeps this component in its list, or -1 once it is gone.</summary>
    internal int registryIndex = -1;

    /// <summary>Waiting in the runtime's queue for its first start; a destroyed one is passed over there.</summary>
    internal bool queuedForStart;

    internal bool IsEnabledAndActive { get; private set; }

    internal bool Started => started;

    internal bool WantsUpdate { get; private set; }

    public Node gameObject => node ?? throw new InvalidOperationException("The component is not attached.");

    public Runtime runtime => gameObject.runtime;

    public bool IsDestroyed => node == null || node.IsDestroyed;

    public bool isActiveAndEnabled => IsEnabledAndActive;

    /// <summary>
    /// Runs on real time instead of game time: its frame updates, delayed calls and animations go on
    /// while game time stands still (behind a full-screen ad, while the application is paused). Meant
    /// for what follows the wall clock, such as a countdown to midnight or an ad's countdown, which is
    /// drawn as it changes whether or not the window has the focus.
    /// </summary>
    public virtual bool RunsOnRealTime => false;

    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value)
            {
                return;
            }
            enabledSelf = value;
            if (value)
            {
                RunEnable();
            }
            else
            {
                RunDisable();
            }
        }
    }

    internal void Attach(Node owner)
    {
        node = owner;
        WantsUpdate = this is UpdatingComponent;
    }

    internal void RunAwake()
    {
        if (awoken)
        {
            return;
        }
        awoken = true;
        Awake();
    }

    internal void RunEnable()
    {
        if (IsEnabledAndActive || !enabledSelf || node == null || !node.ActiveInHierarchy || node.IsDestroyed)
        {
            return;
        }
        IsEnabledAndActive = true;
        OnEnable();
        if (!started)
        {
            runtime.Components.QueueStart(this);
        }
    }

    internal void RunDisable()
    {
        if (!IsEnabledAndActive)
        {
            return;
        }
        IsEnabledAndActive = false;
        lifetimeEpoch++;
        OnDisable();
    }

    internal void RunStart()
    {
        if (started || !IsEnabledAndActive)
        {
            return;
        }
        started = true;
        Start();
    }

    internal void RunDestroy()
    {
        lifetimeEpoch++;
        if (awoken)
        {
            OnDestroy();
        }
        runtime.Components.Unregister(this);
    }

    internal virtual void RunUpdate(float deltaTime)
    {
    }

    internal void RunPause(bool paused) => OnApplicationPause(paused);

    /// <summary>Called once, when the component first becomes active.</summary>
    protected virtual void Awake()
    {
    }

    /// <summary>Called each time the component becomes enabled and its node shown.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Called once, before the first frame in which the component is enabled.</summary>
    protected virtual void Start()
    {
    }

    /// <summary>Called each time the component is disabled, its node hidden or destroyed.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>Called when the application enters (true) or leaves (false) the paused state.</summary>
    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>Runs <paramref name="action"/> once after <paramref name="seconds"/> on this component's clock, unless its node is hidden or destroyed first.</summary>
    public TimerHandle StartDelay(float seconds, Action action) => runtime.Timers.Schedule(this, seconds, action);

    /// <summary>Runs <paramref name="action"/> once at the end of the current frame, after drawing.</summary>
    public void RunAtEndOfFrame(Action action) => runtime.Timers.ScheduleEndOfFrame(this, action);

    /// <summary>Destroys a node, as a component would destroy its own or another object.</summary>
    public static void Destroy(Node target)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.Destroy();
    }
}
