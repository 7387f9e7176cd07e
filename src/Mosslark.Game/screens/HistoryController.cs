using System.Globalization;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;

namespace Mosslark.Game.Screens;

/// <summary>
/// The statistics of the classic game: games played, win rate, streaks and the wins by number of
/// guesses as six bars scaled to the most frequent count. Worked out afresh each time it is shown.
/// </summary>
public sealed class HistoryController : UIBase
{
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
    public float minProcessShow = 0.1f;
    public int maxWinWithDiagnose;

    protected override void OnEnable()
    {
        var data = DataController.instance!;
        maxWinWithDiagnose = GetMax();
        SetNumber(TxtNumberPlay, data.quantityPlay);
        SetNumber(TxtNumberWinRate, WinRate(data.quantityWin, data.quantityPlay));
        SetNumber(TxtNumberCurrentStreak, data.currentStreak);
        SetNumber(TxtNumberMaxStreak, data.maxStreak);
        Text?[] counts = [txtQuantityWinWith1Diagnose, txtQuantityWinWith2Diagnose, txtQuantityWinWith3Diagnose, txtQuantityWinWith4Diagnose, txtQuantityWinWith5Diagnose, txtQuantityWinWith6Diagnose];
        Image?[] bars = [imgDiagnose1, imgDiagnose2, imgDiagnose3, imgDiagnose4, imgDiagnose5, imgDiagnose6];
        for (var k = 1; k <= 6; k++)
        {
            var count = data.GetQuantityWinWithDiagnose(k);
            SetNumber(counts[k - 1], count);
            SetShowProcess(count, bars[k - 1]);
        }
    }

    /// <summary>The count a full bar stands for: the largest of the six, and at least 1.</summary>
    public int GetMax()
    {
        var data = DataController.instance!;
        var max = 0;
        for (var k = 1; k <= 6; k++)
        {
            max = Math.Max(max, data.GetQuantityWinWithDiagnose(k));
        }
        return max < 2 ? 1 : max;
    }

    public void SetShowProcess(int number, Image? bar)
    {
        if (bar != null)
        {
            bar.fillAmount = Math.Max(minProcessShow, number / (float)maxWinWithDiagnose);
        }
    }

    private static int WinRate(int wins, int played) => played == 0 ? 0 : (int)(wins / (float)played * 100f);

    private static void SetNumber(Text? text, int value)
    {
        if (text != null)
        {
            text.text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
