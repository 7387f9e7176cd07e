/*
 * Looks up the component of a type on first use and remembers it, creating one only when the
 * running runtime has none.
 */
using Mosslark.Engine.Scene;

namespace Mosslark.Game.Core;

/// <summary>The one component of a type: found on the loaded screens, or created on a node of its own.</summary>
public static class Singleton<T> where T : Component, new()
{
    private static readonly RuntimeLocal<T?> instanceSlot = new(null);

    private static T? instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static T Instance
    {
        get
        {
            // A destroyed component may still be remembered here; it counts as absent and is
            // looked up again.
            if (instance is { IsDestroyed: false })
            {
                return instance;
            }
            var runtime = Runtime.Running ?? throw new InvalidOperationException("No runtime is running.");
            instance = runtime.FindComponent<T>();
            if (instance == null)
            {
                var node = runtime.CreateNode(typeof(T).Name);
                node.survivesScreenChange = true;
                instance = node.AddComponent<T>();
            }
            return instance;
        }
    }

    /// <summary>
    /// Drops only the reference; the component itself is not destroyed.
    /// </summary>
    public static void Reset() => instance = null;

    /// <summary>
    /// Unlike Instance, neither searches nor creates.
    /// </summary>
    public static bool Exists() => instance is { IsDestroyed: false };
}
