namespace Mosslark.Game.Core;

/// <summary>Caches one wait object per duration, so repeated delays allocate nothing new.</summary>
public static class Yielder
{
    private static readonly Dictionary<float, WaitForSeconds> yields = [];

    public static WaitForSeconds Get(float delay)
    {
        if (!yields.TryGetValue(delay, out var wait))
        {
            wait = new WaitForSeconds(delay);
            yields[delay] = wait;
        }
        return wait;
    }

    internal static int Count => yields.Count;
}
