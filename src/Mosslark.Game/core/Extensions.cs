using Mosslark.Engine.Platform;

namespace Mosslark.Game.Core;

public static class Extensions
{
    /// <summary>
    /// An unbiased in-place Fisher–Yates shuffle, each index drawn from single cryptographic bytes
    /// by rejection sampling.
    /// </summary>
    public static void Shuffle<T>(this IList<T> list, ICryptoRandom source)
    {
        ArgumentNullException.ThrowIfNull(source);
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
