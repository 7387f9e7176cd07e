using System.Globalization;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;

namespace Mosslark.Game.Screens;

/// <summary>
/// The statistics of the classic game: games played, win rate, streaks and the wins by number of
/// guesses as six bars scaled to the most frequent count. Worked out afresh each time it is shown;
/// the daily challenge's own figures stand beside them (<see cref="DailyStatistics"/>).
/// </summary>
public sealed class HistoryController : Component
{
    private PlayStatistics statistics = null!;

    private Text TxtNumberPlay = null!;
    private Text TxtNumberWinRate = null!;
    private Text TxtNumberCurrentStreak = null!;
    private Text TxtNumberMaxStreak = null!;

    /// <summary>The counts of wins with 1 to 6 guesses (<c>txtQuantityWinWith1Diagnose</c> ..) and their bars (<c>imgDiagnose1</c> ..).</summary>
    private IReadOnlyList<Text> txtQuantityWinWithDiagnose = null!;
    private IReadOnlyList<Image> imgDiagnose = null!;

    private readonly float minProcessShow = GuessDistribution.Stub;
    private int maxWinWithDiagnose;

    /// <summary>Hands the panel the classic game's statistics and the section it shows them in; the panel's builder calls it before the panel is first shown.</summary>
    public void Wire(PlayStatistics playStatistics, StatisticsSection classic)
    {
        ArgumentNullException.ThrowIfNull(classic);
        statistics = playStatistics;
        (TxtNumberPlay, TxtNumberWinRate, TxtNumberCurrentStreak, TxtNumberMaxStreak) = (classic.played, classic.winRate, classic.currentStreak, classic.maxStreak);
        (txtQuantityWinWithDiagnose, imgDiagnose) = (classic.distribution.counts, classic.distribution.bars);
    }

    protected override void OnEnable()
    {
        maxWinWithDiagnose = GetMax();
        var played = statistics.quantityPlay.Value;
        SetNumber(TxtNumberPlay, played);
        SetNumber(TxtNumberWinRate, WinRate(statistics.quantityWin, played));
        SetNumber(TxtNumberCurrentStreak, statistics.currentStreak.Value);
        SetNumber(TxtNumberMaxStreak, statistics.maxStreak.Value);
        for (var k = 1; k <= PlayStatistics.DistributionRows; k++)
        {
            var count = statistics.GetQuantityWinWithDiagnose(k);
            SetNumber(txtQuantityWinWithDiagnose[k - 1], count);
            SetShowProcess(count, imgDiagnose[k - 1]);
        }
    }

    /// <summary>The count a full bar stands for: the largest of the six, and at least 1.</summary>
    public int GetMax() => GuessDistribution.FullBar(Enumerable.Range(1, PlayStatistics.DistributionRows).Select(statistics.GetQuantityWinWithDiagnose));

    public void SetShowProcess(int number, Image? bar)
    {
        if (bar != null)
        {
            bar.fillAmount = GuessDistribution.Fill(number, maxWinWithDiagnose, minProcessShow);
            bar.color = GuessDistribution.BarColor(number, isMarked: true);
        }
    }

    /// <summary>Wins in whole percent of the games played, truncated; 0 before the first game.</summary>
    public static int WinRate(int wins, int played) => played == 0 ? 0 : (int)(wins / (float)played * 100f);

    private static void SetNumber(Text text, int value) => text.text = value.ToString(CultureInfo.InvariantCulture);
}
