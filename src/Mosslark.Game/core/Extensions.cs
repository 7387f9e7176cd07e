using Mosslark.Engine.Platform;
using Mosslark.Engine.Scene;

namespace Mosslark.Game.Core;

public static class Extensions
{
    /// <summary>Runs <paramref name="callback"/> once, <paramref name="time"/> seconds of game time later, on the timer of <paramref name="component"/>.</summary>
    public static TimerHandle StartDelayAction(this Component component, float time, Action callback)
    {
        var wait = Yielder.Get(time);
        return component.StartDelay(wait.seconds, callback);
    }

    /// <summary>Runs <paramref name="callback"/> once at the end of the current frame, after it has been drawn.</summary>
    public static void StartActionEndOfFrame(this Component component, Action callback) => component.RunAtEndOfFrame(callback);

    /// <summary>
    /// An unbiased in-place Fisher–Yates shuffle, each index drawn from single cryptographic bytes
    /// by rejection sampling.
    /// </summary>
    public static void Shuffle<T>(this IList<T> list) => Shuffle(list, Runtime.Running?.platform.cryptoRandom ?? new SystemCryptoRandom());

    public static void Shuffle<T>(this IList<T> list, ICryptoRandom source)
    {
        var n = list.Count;
        if (n > 255)
        {
            // One byte cannot pick among more than 255 places (the bound would reject every byte),
            // so longer lists draw four bytes at a time.
            ShuffleWide(list, source);
            return;
        }
        Span<byte> box = stackalloc byte[1];
        while (n > 1)
        {
            var bound = n * (255 / n);
            do
            {
                source.Fill(box);
            }
            while (box[0] >= bound);
            var k = box[0] % n;
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    private static void ShuffleWide<T>(IList<T> list, ICryptoRandom source)
    {
        Span<byte> box = stackalloc byte[4];
        var n = list.Count;
        while (n > 1)
        {
            var bound = (uint)n * (uint.MaxValue / (uint)n);
            uint value;
            do
            {
                source.Fill(box);
                value = BitConverter.ToUInt32(box);
            }
            while (value >= bound);
            var k = (int)(value % (uint)n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
