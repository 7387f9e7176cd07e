/*
 * Checks the statistics panel opened from the lobby against counters placed in the preference
 * store before boot. The helpers fill a store and open the panel, and the tests then read its
 * texts and bars. The last test changes the counters through the game's own statistics object and
 * opens the panel a second time.
 */
using Mosslark.Engine.Storage;
using Mosslark.Engine.Ui;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Screens;

public class StatisticsTests
{
    /// <summary>
    /// The caller owns the returned harness and must dispose of it.
    /// </summary>
    private static GameHarness OpenStatistics(MemoryPreferenceStore store)
    {
        var game = new GameHarness(store).Boot();
        game.Press("BtLobbyHistory");
        return game;
    }

    /// <summary>
    /// Array index k goes to the key for k + 1 guesses, since the keys count from win1.
    /// </summary>
    private static MemoryPreferenceStore Counts(params int[] wins)
    {
        var store = new MemoryPreferenceStore();
        for (var k = 0; k < wins.Length; k++)
        {
            store.SetInt($"win{k + 1}", wins[k]);
        }
        return store;
    }

    /// <summary>
    /// Each bar is its count divided by the largest, but at least 0.1. With a largest of 12, 3
    /// gives 0.25, while 1 would give 0.083 and is raised to 0.1. All zeros give stubs only, with
    /// no division by zero.
    /// </summary>
    public static TheoryData<int[], float[]> Distributions => new()
    {
        { [0, 0, 0, 0, 0, 0], [0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f] },
        { [0, 1, 0, 0, 0, 0], [0.1f, 1f, 0.1f, 0.1f, 0.1f, 0.1f] },
        { [3, 7, 12, 5, 1, 0], [0.25f, 7f / 12, 1f, 5f / 12, 0.1f, 0.1f] },
    };

    [Theory]
    [MemberData(nameof(Distributions))]
    public void BarsAreScaledToTheMostFrequentCountWithAStub(int[] wins, float[] fills)
    {
        using var game = OpenStatistics(Counts(wins));
        for (var k = 1; k <= 6; k++)
        {
            Assert.Equal(wins[k - 1].ToString(System.Globalization.CultureInfo.InvariantCulture), game.TextOf($"TxtQuantityWin{k}"));
            var bar = game.Get<Image>($"ImgDiagnose{k}");
            Assert.Equal(FillMethod.Horizontal, bar.fillMethod);
            Assert.Equal(fills[k - 1], bar.fillAmount, 5);
            // A stub of no wins is grey, as on the end panel; a bar of wins takes the accent.
            Assert.Equal(wins[k - 1] > 0 ? Mosslark.Game.Core.ThemePalette.Accent : Mosslark.Game.Core.ThemePalette.ButtonNeutral, bar.color);
        }
    }

    /// <summary>
    /// Two wins of three are 66.67 percent and show as 66. No games played shows 0, more wins than
    /// games is held at 100, and the largest integers must not overflow when scaled to percent.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0")]
    [InlineData(0, 5, "0")]
    [InlineData(1, 3, "33")]
    [InlineData(2, 3, "66")]
    [InlineData(1, 1, "100")]
    [InlineData(50, 10, "100")]
    [InlineData(int.MaxValue, int.MaxValue, "100")]
    public void WinRateIsTruncatedToWholePercent(int wins, int played, string expected)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("winRate", wins);
        store.SetInt("quantityPlay", played);
        using var game = OpenStatistics(store);
        Assert.Equal(expected, game.TextOf("TxtNumberWinRate"));
        Assert.Equal(played.ToString(System.Globalization.CultureInfo.InvariantCulture), game.TextOf("TxtNumberPlay"));
    }

    [Fact]
    public void ANewShowingReadsTheCountersAgain()
    {
        using var game = OpenStatistics(new MemoryPreferenceStore());
        Assert.Equal("0", game.TextOf("TxtNumberMaxStreak"));
        game.Press("BtCloseHistory");

        // Two wins in two guesses and then a loss, for which the guess count is -1: three games,
        // 66 percent, current streak 0 and best streak 2. Only the second bar has wins, so it is
        // full.
        game.Context.statistics.SetDataPlay(true, 2);
        game.Context.statistics.SetDataPlay(true, 2);
        game.Context.statistics.SetDataPlay(false, -1);
        game.Press("BtLobbyHistory");

        Assert.Equal("3", game.TextOf("TxtNumberPlay"));
        Assert.Equal("66", game.TextOf("TxtNumberWinRate"));
        Assert.Equal("0", game.TextOf("TxtNumberCurrentStreak"));
        Assert.Equal("2", game.TextOf("TxtNumberMaxStreak"));
        Assert.Equal(1f, game.Get<Image>("ImgDiagnose2").fillAmount);
    }
}
