/*
 * Pins down the order in which daily words are handed out. One test fixes the raw random numbers,
 * one checks which targets the built sequence keeps and that a second build repeats it, and one
 * checks the refusal when too few words remain.
 */
using Mosslark.Tools.Generator;

namespace Mosslark.Tools.Tests;

public sealed class DailySequenceTests
{
    /// <summary>
    /// IsWord hands these stems to the builder: "birds", "boxes" and "pries" go because "bird",
    /// "box" and "pry" are here.
    /// </summary>
    private static readonly HashSet<string> Words = ["bird", "box", "pry", "bake"];

    private static bool IsWord(string word) => Words.Contains(word);

    [Fact]
    public void The_generator_is_SplitMix64_so_the_order_is_the_same_everywhere()
    {
        var random = new SplitMix64(0);

        Assert.Equal([0xE220A8397B1DCDAF, 0x6E789E6AA1B965F4, 0x06C45D188009454F], new[] { random.Next(), random.Next(), random.Next() });
    }

    [Fact]
    public void The_sequence_holds_every_fit_target_once_in_an_order_that_does_not_change()
    {
        string[] targets = ["crane", "birds", "boxes", "pries", "baked", "glass", "robin", "lichen", "moss", "piano", "tiger"];

        var first = DailySequence.Build(targets, IsWord, leastDays: 6);
        var again = DailySequence.Build(targets, IsWord, leastDays: 6);

        // Plurals go; "baked" (a past form) and "glass" (only ending in s) stay; other lengths go.
        Assert.Equal(["baked", "crane", "glass", "piano", "robin", "tiger"], first.Order());
        Assert.Equal(first, again);
        Assert.NotEqual(first, first.Order());
    }

    [Fact]
    public void Too_few_targets_for_the_days_stop_the_rebuild()
    {
        // "birds" goes as a plural of "bird", so only "crane" remains: 1 target for 2 days.
        var error = Assert.Throws<CommandException>(() => DailySequence.Build(["crane", "birds"], IsWord, leastDays: 2));

        Assert.Contains("only 1 five-letter targets", error.Message, StringComparison.Ordinal);
    }
}
