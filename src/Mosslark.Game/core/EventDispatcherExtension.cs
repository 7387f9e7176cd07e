/*
 * Lets a component register and post through EventDispatcher.Instance, with itself as the sender
 * listeners receive.
 */
using Mosslark.Engine.Scene;

namespace Mosslark.Game.Core;

/// <summary>The event bus in the caller's own terms.</summary>
public static class EventDispatcherExtension
{
    /// <summary>
    /// The sender is not passed on, so the registration is not tied to this component's lifetime.
    /// </summary>
    public static void RegisterListener(this Component sender, EventID eventID, Action<Component, object?> callback) =>
        EventDispatcher.Instance.RegisterListener(eventID, callback);

    public static void PostEvent(this Component sender, EventID eventID, object? param) =>
        EventDispatcher.Instance.PostEvent(eventID, sender, param);

    /// <summary>
    /// Listeners get a null param here.
    /// </summary>
    public static void PostEvent(this Component sender, EventID eventID) =>
        EventDispatcher.Instance.PostEvent(eventID, sender, null);
}
