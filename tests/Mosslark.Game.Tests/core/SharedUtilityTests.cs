/*
 * Checks the list shuffle for evenness, for its use of random bytes and for short and long lists.
 * The system's random source serves the statistical and long-list tests, while ScriptedBytes feeds
 * known bytes where the exact draws matter.
 */
using Mosslark.Engine.Platform;
using Mosslark.Game.Core;

namespace Mosslark.Game.Tests.Core;

public class SharedUtilityTests
{
    /// <summary>
    /// Replays its bytes in a cycle and records each one handed out, so a test can count draws,
    /// including rejected ones.
    /// </summary>
    private sealed class ScriptedBytes(params byte[] bytes) : ICryptoRandom
    {
        private int next;

        public List<byte> Drawn { get; } = [];

        public void Fill(Span<byte> buffer)
        {
            for (var i = 0; i < buffer.Length; i++)
            {
                buffer[i] = bytes[next++ % bytes.Length];
                Drawn.Add(buffer[i]);
            }
        }
    }

    [Fact]
    public void ShuffleGivesEveryPermutationOfAShortListAlike()
    {
        const int draws = 24000;
        var counts = new Dictionary<string, int>();
        var source = new SystemCryptoRandom();
        for (var i = 0; i < draws; i++)
        {
            var list = new List<char> { 'a', 'b', 'c', 'd' };
            list.Shuffle(source);
            var key = new string([.. list]);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        Assert.Equal(24, counts.Count);
        // Four items have 24 orders, so each is expected 1000 times.
        var expected = draws / 24.0;
        var chiSquare = counts.Values.Sum(c => (c - expected) * (c - expected) / expected);
        // 23 degrees of freedom: the 99.9th percentile is 49.7.
        Assert.True(chiSquare < 49.7, $"chi-square {chiSquare:F1} says the shuffle is biased");
    }

    [Fact]
    public void ShuffleOf255RejectsTheByte255()
    {
        var list = Enumerable.Range(0, 255).ToList();
        // A list of 255 takes 254 steps. Each step turns down 255 twice and accepts 3, which gives
        // 254 threes and 508 rejected bytes.
        var source = new ScriptedBytes(255, 255, 3);
        list.Shuffle(source);
        Assert.Equal(255 - 1, source.Drawn.Count(b => b == 3));
        Assert.Equal(2 * 254, source.Drawn.Count(b => b == 255));
        Assert.Equal(Enumerable.Range(0, 255).Order(), list.Order());
    }

    [Fact]
    public void ShuffleOfTwoSwapsWithOneInTwoAndLeavesShortListsAlone()
    {
        // Both shuffles share this source and use one byte each: 0 swaps the first pair, 1 leaves
        // the second as it was.
        var source = new ScriptedBytes(0, 1);
        var first = new List<int> { 1, 2 };
        first.Shuffle(source);
        var second = new List<int> { 1, 2 };
        second.Shuffle(source);
        Assert.Equal([2, 1], first);
        Assert.Equal([1, 2], second);
        var single = new List<int> { 9 };
        // Lists of one or no items must draw no byte at all.
        var none = new ScriptedBytes(0);
        single.Shuffle(none);
        new List<int>().Shuffle(none);
        Assert.Empty(none.Drawn);
    }

    [Fact]
    public void ShuffleOfALongListEnds()
    {
        // A thousand items exceed the 256 values of one byte; the shuffle must still finish and
        // keep every item exactly once.
        var list = Enumerable.Range(0, 1000).ToList();
        list.Shuffle(new SystemCryptoRandom());
        Assert.Equal(Enumerable.Range(0, 1000), list.Order());
    }
}
