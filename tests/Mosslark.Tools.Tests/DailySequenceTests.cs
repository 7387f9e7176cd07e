/*
 * Checks how the daily word sequence is built and how its committed file is read back. Most tests
 * go through the local Build helper, which calls DailySequence.Build with a fixed fitness rule,
 * and then compare the returned list of days. The later tests write a file into a temporary folder
 * and read it with CommittedDaily. The rule behind them is that a committed day keeps its position
 * for good, so new words may only be appended, and a sequence that can't be kept stops with a
 * CommandException.
 */
using Mosslark.Tools.Generator;
using Mosslark.Tools.Shared;

namespace Mosslark.Tools.Tests;

public sealed class DailySequenceTests : IDisposable
{
    /// <summary>
    /// Eight of these have five letters and two of those are unfit, so a first build yields six
    /// days; "moss" and "lichen" are there to be dropped for their length.
    /// </summary>
    private static readonly string[] Targets = ["moss", "crane", "birds", "robin", "lichen", "piano", "tiger", "baked", "glass", "quail"];

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private static bool IsFit(string word) => word is not ("birds" or "baked");

    /// <summary>
    /// The fourth argument decides whether a committed word is still accepted; here it accepts
    /// everything, so only fitness and length shape the result. A minimum of one day lets these
    /// tiny lists through.
    /// </summary>
    private static List<string> Build(IReadOnlyList<string> committed, IEnumerable<string> targets, int leastDays = 1) =>
        DailySequence.Build(committed, targets, IsFit, _ => true, leastDays);

    [Fact]
    public void TheGeneratorIsSplitMix64SoTheOrderIsTheSameEverywhere()
    {
        var random = new SplitMix64(0);

        // Fixed outputs for seed 0 pin the algorithm itself: a changed generator would order the
        // days differently.
        Assert.Equal([0xE220A8397B1DCDAF, 0x6E789E6AA1B965F4, 0x06C45D188009454F], new[] { random.Next(), random.Next(), random.Next() });
    }

    [Fact]
    public void AFirstBuildHoldsEveryFitFiveLetterTargetOnceInAnOrderThatDoesNotChange()
    {
        var first = Build([], Targets);

        // Unfit words ("birds", "baked") and other lengths go.
        Assert.Equal(["crane", "glass", "piano", "quail", "robin", "tiger"], first.Order());
        Assert.Equal(first, Build([], Targets));
        // Guards against an order that is stable only because it is alphabetical.
        Assert.NotEqual(first, first.Order());
    }

    [Fact]
    public void CommittedDaysStayAsTheyAreAndOnlyTheWordsTheyLackAreAppended()
    {
        // "baked" is no longer fit and "quail" no longer a target, yet both keep their committed days.
        List<string> committed = ["baked", "quail", "robin"];
        // "robin" already has its day and "baked" is unfit, so only "bison", "crane" and "piano"
        // are left to append.
        string[] changed = ["bison", "crane", "robin", "piano", "baked"];

        var days = Build(committed, changed);

        Assert.Equal(committed, days.Take(3));
        Assert.Equal(["bison", "crane", "piano"], days.Skip(3).Order());
        Assert.Equal(days, Build(days, changed));
    }

    [Fact]
    public void AWordAddedToTheInputsIsAppendedWithoutMovingADay()
    {
        var before = Build([], Targets);

        // The new word stands first in the input and must still come last in the result.
        var after = Build(before, ["bison", .. Targets]);

        Assert.Equal([.. before, "bison"], after);
    }

    [Fact]
    public void OnlyTheMostFamiliarFiveLetterTargetsBecomeDays()
    {
        // One target more than the limit. Position in the list stands for familiarity, so the last
        // one is the word that must drop out.
        var targets = Enumerable.Range(0, DailySequence.FamiliarTargets + 1).Select(FiveLetters).ToList();

        var days = Build([], targets);

        Assert.Equal(DailySequence.FamiliarTargets, days.Count);
        Assert.DoesNotContain(targets[^1], days);
    }

    /// <summary>
    /// Writes the number in base 26 with the lowest digit first: 0 gives "aaaaa" and 27 gives
    /// "bbaaa". The words are distinct as long as the number stays below 26 to the fifth power.
    /// </summary>
    private static string FiveLetters(int number) =>
        string.Concat(Enumerable.Range(0, 5).Select(place => (char)('a' + (number / (int)Math.Pow(26, place) % 26))));

    [Theory]
    [InlineData("crane,robin,quail", "'robin', the word of day 2 in DailyFive.json, would no longer be accepted")]
    [InlineData("crane,piano,crane", "gives a word on two days")]
    public void ACommittedDayThatCanNoLongerBeKeptStopsTheRebuild(string committed, string message)
    {
        var error = Assert.Throws<CommandException>(() =>
            DailySequence.Build(committed.Split(','), Targets, IsFit, w => w != "robin"));

        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TooFewDaysStopTheRebuild()
    {
        // The committed "quail" and the new "crane" make two days, "birds" being unfit, which is
        // one short of the three required.
        var error = Assert.Throws<CommandException>(() => Build(["quail"], ["crane", "birds"], leastDays: 3));

        Assert.Contains("only 2 five-letter words are fit", error.Message, StringComparison.Ordinal);
    }

    /// <summary>The committed file is read only while it still begins with the days its pin fixes.</summary>
    [Theory]
    [InlineData("""["quail","reply","sauce"]""", true)]
    [InlineData("""["quail","reply","sauce","spite"]""", true)]
    [InlineData("""["quail","sauce","reply"]""", false)]
    [InlineData("""["quail","reply","spite"]""", false)]
    [InlineData("""["quail","reply"]""", false)]
    [InlineData("""["spite","quail","reply","sauce"]""", false)]
    public void TheCommittedFileMustKeepItsPinnedDays(string json, bool kept)
    {
        var pin = CommittedDaily.Digest(["quail", "reply", "sauce"]);
        var path = folder.Write("DailyFive.json", json + "\n");

        if (kept)
        {
            // The four-word case passes only if Read returns the days after the pinned three as
            // well.
            Assert.Equal(json, "[" + string.Join(",", CommittedDaily.Read(path, 3, pin).Select(w => $"\"{w}\"")) + "]");
        }
        else
        {
            var error = Assert.Throws<CommandException>(() => CommittedDaily.Read(path, 3, pin));
            Assert.Contains("no longer begins with the 3 days already fixed", error.Message, StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData(null, "the committed daily sequence is missing")]
    [InlineData("{\"days\":1}", "is not a JSON array of strings")]
    public void AMissingOrBrokenCommittedFileStopsTheRebuild(string? text, string message)
    {
        var path = text is null ? Path.Combine(folder.Root, "DailyFive.json") : folder.Write("DailyFive.json", text);

        // With no days pinned, the failure has to come from the file being absent or malformed,
        // not from changed days.
        var error = Assert.Throws<CommandException>(() => CommittedDaily.Read(path, 0, CommittedDaily.Digest([])));

        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }
}
