using System.Collections.Concurrent;

namespace Mosslark.Game.Core;

/// <summary>Caches one wait object per duration, so repeated delays allocate nothing new.</summary>
public static class Yielder
{
    // Shared by every runtime of the process, so several may ask at once.
    private static readonly ConcurrentDictionary<float, WaitForSeconds> yields = [];

    public static WaitForSeconds Get(float delay) => yields.GetOrAdd(delay, static seconds => new WaitForSeconds(seconds));

    internal static int Count => yields.Count;
}
