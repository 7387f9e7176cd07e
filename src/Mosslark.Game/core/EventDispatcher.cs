using Mosslark.Engine.Platform;
using Mosslark.Engine.Scene;

namespace Mosslark.Game.Core;

/// <summary>
/// The process-wide event bus. Listeners run synchronously inside <see cref="PostEvent"/>, in the
/// order they registered; a listener that fails is dropped and the rest still hear the event.
/// </summary>
public sealed class EventDispatcher : Component
{
    private static readonly RuntimeLocal<EventDispatcher?> instanceSlot = new(null);

    private static EventDispatcher? s_instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    private readonly Dictionary<EventID, List<Action<Component, object?>?>> _listenersDict = [];

    public static EventDispatcher Instance
    {
        get
        {
            if (s_instance is { IsDestroyed: false })
            {
                return s_instance;
            }
            var runtime = Runtime.Running ?? throw new InvalidOperationException("No runtime is running.");
            var parent = runtime.screenNode is { IsDestroyed: false } screen ? screen : runtime.root;
            var node = parent.CreateChild("Singleton EventDispatcher");
            s_instance = node.AddComponent<EventDispatcher>();
            return s_instance;
        }
    }

    public static bool IsNull => s_instance is not { IsDestroyed: false };

    protected override void Awake()
    {
        if (s_instance is { IsDestroyed: false } && s_instance != this)
        {
            Destroy(gameObject);
            return;
        }
        s_instance = this;
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
        {
            _listenersDict.Clear();
            s_instance = null;
        }
    }

    public void RegisterListener(EventID eventID, Action<Component, object?>? callback)
    {
        if (!_listenersDict.TryGetValue(eventID, out var list))
        {
            list = [];
            _listenersDict[eventID] = list;
        }
        list.Add(callback);
    }

    public void RemoveListener(EventID eventID, Action<Component, object?>? callback)
    {
        if (!_listenersDict.TryGetValue(eventID, out var list))
        {
            return;
        }
        var index = list.FindIndex(l => Equals(l, callback));
        if (index < 0)
        {
            return;
        }
        list.RemoveAt(index);
        if (list.Count == 0)
        {
            _listenersDict.Remove(eventID);
        }
    }

    public void PostEvent(EventID eventID, Component? sender, object? param = null)
    {
        if (!_listenersDict.TryGetValue(eventID, out var list))
        {
            return;
        }
        var n = list.Count;
        // A listener may remove others of this event while it runs, so the bound taken at the
        // start is also held to the list's current length.
        for (var i = 0; i < n && i < list.Count; i++)
        {
            var listener = list[i];
            try
            {
                if (listener == null)
                {
                    throw new InvalidOperationException("empty listener");
                }
                listener(sender!, param);
            }
            catch (Exception e)
            {
                Log.Warning($"Listener of {eventID} failed and was removed: {e.Message}");
                list.RemoveAt(i);
                if (list.Count == 0)
                {
                    _listenersDict.Remove(eventID);
                }
                n--;
                i--;
            }
        }
    }

    public void RemoveRedundancies()
    {
        foreach (var eventID in _listenersDict.Keys.ToArray())
        {
            var list = _listenersDict[eventID];
            for (var i = list.Count - 1; i >= 0; i--)
            {
                var listener = list[i];
                if (listener == null || listener.Target is Component { IsDestroyed: true })
                {
                    list.RemoveAt(i);
                }
            }
            if (list.Count == 0)
            {
                _listenersDict.Remove(eventID);
            }
        }
    }

    public void ClearAllListener() => _listenersDict.Clear();

    public int ListenerCount() => _listenersDict.Count;

    /// <summary>Listeners registered for one event, counting repeats.</summary>
    internal int ListenersOf(EventID eventID) => _listenersDict.TryGetValue(eventID, out var list) ? list.Count : 0;
}
