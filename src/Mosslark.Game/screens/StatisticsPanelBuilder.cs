using Mosslark.Engine.Scene;
using Mosslark.Game.Context;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Screens;

/// <summary>The authored statistics panel: the classic game's totals and wins by number of guesses, and the daily challenge's beside them.</summary>
public static class StatisticsPanelBuilder
{
    private const float Width = 480f;
    private const float ClassicTop = 76f;
    private const float DailyTop = ClassicTop + StatisticsSection.Height + 16;

    public static Node Build(Node parent, GameContext game)
    {
        var theme = game.theme;
        var height = DailyTop + StatisticsSection.Height + 8;
        var layer = PanelFrame.Build(parent, theme, "History", "STATISTICS", Width, height, "BtCloseHistory", out var card, out var close);
        var history = layer.AddComponent<HistoryController>();
        history.statistics = game.statistics;
        close.AddListener(() => layer.SetActive(false));

        var classic = StatisticsSection.Build(card, theme, "", "CLASSIC", ClassicTop, Width);
        (history.TxtNumberPlay, history.TxtNumberWinRate, history.TxtNumberCurrentStreak, history.TxtNumberMaxStreak) =
            (classic.played, classic.winRate, classic.currentStreak, classic.maxStreak);
        var (counts, bars) = (classic.distribution.counts, classic.distribution.bars);
        (history.txtQuantityWinWith1Diagnose, history.imgDiagnose1) = (counts[0], bars[0]);
        (history.txtQuantityWinWith2Diagnose, history.imgDiagnose2) = (counts[1], bars[1]);
        (history.txtQuantityWinWith3Diagnose, history.imgDiagnose3) = (counts[2], bars[2]);
        (history.txtQuantityWinWith4Diagnose, history.imgDiagnose4) = (counts[3], bars[3]);
        (history.txtQuantityWinWith5Diagnose, history.imgDiagnose5) = (counts[4], bars[4]);
        (history.txtQuantityWinWith6Diagnose, history.imgDiagnose6) = (counts[5], bars[5]);

        var daily = layer.AddComponent<DailyStatistics>();
        daily.daily = game.daily;
        daily.section = StatisticsSection.Build(card, theme, "Daily", "DAILY CHALLENGE", DailyTop, Width);

        layer.AddComponent<PanelKeys>().closeButton = close;
        return layer;
    }
}
