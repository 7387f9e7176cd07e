namespace Mosslark.Engine.Scene;

/// <summary>
/// Every component of the runtime, the few with frame updates, and those waiting for their first
/// start; calls their frame-wide moments (starts, updates, pause and return) in the order they came.
/// </summary>
internal sealed class ComponentRegistry(Clocks clocks)
{
    private readonly List<Component> components = [];

    // The few components with frame updates, so a frame visits them and not every widget.
    private readonly List<Component?> updating = [];
    private readonly Queue<Component> startQueue = new();
    private bool updatingHasGaps;
    private int removed;
    private int walking;

    public int Count => components.Count;

    public bool StartsWaiting => startQueue.Count > 0;

    public void Register(Component component)
    {
        component.registryIndex = components.Count;
        components.Add(component);
        if (component.WantsUpdate)
        {
            updating.Add(component);
        }
    }

    public void Unregister(Component component)
    {
        var index = component.registryIndex;
        if (index < 0 || index >= components.Count || !ReferenceEquals(components[index], component))
        {
            return;
        }
        // The slot is emptied rather than removed, so a frame walking the list by index is not disturbed.
        components[index] = null!;
        component.registryIndex = -1;
        removed++;
        if (component.WantsUpdate && updating.IndexOf(component) is >= 0 and var slot)
        {
            updating[slot] = null;
            updatingHasGaps = true;
        }
        // Boards rebuilt without frames in between (while paused, or in a benchmark) must not let the list grow.
        if (walking == 0 && removed > 256 && removed * 2 > components.Count)
        {
            Compact();
        }
    }

    public T? Find<T>() where T : class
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

    public void QueueStart(Component component)
    {
        if (component.queuedForStart)
        {
            return;
        }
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

    public void RunStarts()
    {
        while (startQueue.Count > 0)
        {
            var component = startQueue.Dequeue();
            component.queuedForStart = false;
            component.RunStart();
        }
    }

    /// <summary>The frame update of each started, shown component whose clock runs, with that clock's delta.</summary>
    public void RunUpdates(float gameDelta, float realDelta)
    {
        walking++;
        var count = updating.Count;
        for (var i = 0; i < count; i++)
        {
            var component = updating[i];
            if (component != null && component.Started && component.IsEnabledAndActive && clocks.Runs(component.RunsOnRealTime))
            {
                component.RunUpdate(component.RunsOnRealTime ? realDelta : gameDelta);
            }
        }
        walking--;
        if (removed > 0)
        {
            Compact();
        }
        if (updatingHasGaps)
        {
            updating.RemoveAll(component => component == null);
            updatingHasGaps = false;
        }
    }

    /// <summary>Tells every shown component that the application entered (true) or left (false) the paused state.</summary>
    public void NotifyPause(bool paused)
    {
        walking++;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            if (component is { IsEnabledAndActive: true })
            {
                component.RunPause(paused);
            }
        }
        walking--;
    }

    public void ClearStarts() => startQueue.Clear();

    private void Compact()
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
        removed = 0;
    }
}
