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

    public Text? TxtNumberPlay;
    public Text? TxtNumberWinRate;
    public Text? TxtNumberCurrentStreak;
    public Text? TxtNumberMaxStreak;
    public Text? txtQuantityWinWith1Diagnose;
    public Image? imgDiagnose1;
    public Text? txtQuantityWinWith2Diagnose;
    public Image? imgDiagnose2;
    public Text? txtQuantityWinWith3Diagnose;
    public Image? imgDiagnose3;
    public Text? txtQuantityWinWith4Diagnose;
    public Image? imgDiagnose4;
    public Text? txtQuantityWinWith5Diagnose;
    public Image? imgDiagnose5;
    public Text? txtQuantityWinWith6Diagnose;
    public Image? imgDiagnose6;
    public float minProcessShow = GuessDistribution.Stub;
    public int maxWinWithDiagnose;

    /// <summary>Hands the panel the classic game's statistics; the panel's builder calls it before the panel is first shown.</summary>
    public void Wire(PlayStatistics playStatistics) => statistics = playStatistics;

    protected override void OnEnable()
    {
        maxWinWithDiagnose = GetMax();
        var played = statistics.quantityPlay.Value;
        SetNumber(TxtNumberPlay, played);
        SetNumber(TxtNumberWinRate, WinRate(statistics.quantityWin, played));
        SetNumber(TxtNumberCurrentStreak, statistics.currentStreak.Value);
        SetNumber(TxtNumberMaxStreak, statistics.maxStreak.Value);
        Text?[] counts = [txtQuantityWinWith1Diagnose, txtQuantityWinWith2Diagnose, txtQuantityWinWith3Diagnose, txtQuantityWinWith4Diagnose, txtQuantityWinWith5Diagnose, txtQuantityWinWith6Diagnose];
        Image?[] bars = [imgDiagnose1, imgDiagnose2, imgDiagnose3, imgDiagnose4, imgDiagnose5, imgDiagnose6];
        for (var k = 1; k <= 6; k++)
        {
            var count = statistics.GetQuantityWinWithDiagnose(k);
            SetNumber(counts[k - 1], count);
            SetShowProcess(count, bars[k - 1]);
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

    private static void SetNumber(Text? text, int value)
    {
        if (text != null)
        {
            text.text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
