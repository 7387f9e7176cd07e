using Mosslark.Engine.Platform;
using Mosslark.Engine.Scene;

namespace Mosslark.Game.Core;

/// <summary>
/// The game's event bus, one for the whole game (<c>GameContext.events</c>), which posts each change
/// of the dark theme, the colour-blind palette and the hint count. Listeners run synchronously
/// inside <see cref="PostEvent"/>, in the order they registered; a listener that fails is dropped
/// and the rest still hear the event.
/// </summary>
public sealed class EventDispatcher : Component
{
    /// <summary>
    /// An event has an entry only while at least one listener is registered for it; Unregister
    /// removes the entry with its last listener.
    /// </summary>
    private readonly Dictionary<EventID, List<Registration>> _listenersDict = [];

    protected override void OnDestroy() => ClearAll();

    /// <summary>
    /// Repeats are not filtered: a callback registered twice is called twice per event. A null
    /// callback is accepted here and dropped at the next PostEvent.
    /// </summary>
    public void RegisterListener(EventID eventID, Action<Component, object?>? callback)
    {
        if (!_listenersDict.TryGetValue(eventID, out var list))
        {
            list = [];
            _listenersDict[eventID] = list;
        }
        list.Add(new Registration(callback));
    }

    public void RemoveListener(EventID eventID, Action<Component, object?>? callback)
    {
        if (!_listenersDict.TryGetValue(eventID, out var list))
        {
            return;
        }
        // Delegate equality compares target and method, so a newly made delegate for the same
        // method on the same object matches. Only the earliest match goes, so a callback
        // registered twice needs two removals.
        var index = list.FindIndex(r => Equals(r.callback, callback));
        if (index >= 0)
        {
            Unregister(eventID, list, list[index]);
        }
    }

    public void PostEvent(EventID eventID, Component? sender, object? param = null)
    {
        if (!_listenersDict.TryGetValue(eventID, out var list))
        {
            return;
        }
        // The listeners of this moment, each called unless it was removed before its turn: a
        // listener may remove itself or others, or register new ones, while the event is delivered.
        foreach (var registration in list.ToArray())
        {
            if (registration.isRemoved)
            {
                continue;
            }
            try
            {
                if (registration.callback == null)
                {
                    throw new InvalidOperationException("empty listener");
                }
                // A null sender is passed on as it is, so listeners have to allow for it.
                registration.callback(sender!, param);
            }
            catch (Exception e)
            {
                Log.Warning($"Listener of {eventID} failed and was removed: {e.Message}");
                Unregister(eventID, list, registration);
            }
        }
    }

    /// <summary>
    /// Sweeps out null callbacks and those whose target is a destroyed component. Callbacks to
    /// static methods have no target and stay.
    /// </summary>
    public void RemoveRedundancies()
    {
        // Works on a copy of the keys, because Unregister may remove an entry from the dictionary
        // during the loop.
        foreach (var eventID in _listenersDict.Keys.ToArray())
        {
            var list = _listenersDict[eventID];
            // Runs backwards so that removing an item does not shift those still to be checked.
            for (var i = list.Count - 1; i >= 0; i--)
            {
                var listener = list[i].callback;
                if (listener == null || listener.Target is Component { IsDestroyed: true })
                {
                    Unregister(eventID, list, list[i]);
                }
            }
        }
    }

    public void ClearAllListener() => ClearAll();

    /// <summary>
    /// Counts events, not callbacks: two listeners for ChangeTheme and one for ChangeHint give 2.
    /// </summary>
    public int ListenerCount() => _listenersDict.Count;

    /// <summary>Listeners registered for one event, counting repeats.</summary>
    internal int ListenersOf(EventID eventID) => _listenersDict.TryGetValue(eventID, out var list) ? list.Count : 0;

    /// <summary>Takes this very registration out of its list, if it is still there.</summary>
    private void Unregister(EventID eventID, List<Registration> list, Registration registration)
    {
        // Matches by identity, so when one callback is registered twice, a failure removes the
        // registration that failed and not its twin.
        var index = list.FindIndex(r => ReferenceEquals(r, registration));
        if (index < 0)
        {
            return;
        }
        registration.isRemoved = true;
        list.RemoveAt(index);
        // The entry goes only if it still holds this very list, which leaves a newer list for the
        // same event untouched.
        if (list.Count == 0 && _listenersDict.TryGetValue(eventID, out var current) && ReferenceEquals(current, list))
        {
            _listenersDict.Remove(eventID);
        }
    }

    private void ClearAll()
    {
        foreach (var list in _listenersDict.Values)
        {
            foreach (var registration in list)
            {
                // Clearing the lists does not reach the array PostEvent is looping over; the mark
                // is what stops the remaining calls.
                registration.isRemoved = true;
            }
            list.Clear();
        }
        _listenersDict.Clear();
    }

    /// <summary>One registration of a listener; the same listener registered twice has two.</summary>
    private sealed class Registration(Action<Component, object?>? callback)
    {
        public readonly Action<Component, object?>? callback = callback;

        public bool isRemoved;
    }
}
