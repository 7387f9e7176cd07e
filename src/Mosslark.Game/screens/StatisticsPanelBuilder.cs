using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Context;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Screens;

/// <summary>
/// The authored statistics panel: the classic game's totals and wins by number of guesses, and the
/// daily challenge's under them in portrait, beside them on a landscape canvas.
/// </summary>
public static class StatisticsPanelBuilder
{
    private const float Width = StatisticsSection.Width + (2 * PanelFrame.Margin);

    public static Node Build(Node parent, GameContext game)
    {
        var theme = game.theme;
        var layer = PanelFrame.Build(parent, theme, "History", "STATISTICS", Width, "BtCloseHistory", out var card, out var close);
        UiKit.KeepPortraitSize(layer);
        card.InLandscape(n => n.Wide(Extent.Auto));
        var history = layer.AddComponent<HistoryController>();
        history.Wire(game.statistics);
        close.AddListener(() => layer.SetActive(false));

        var sections = card.CreateChild("Sections").Column(gap: 16).InLandscape(n => n.Row(gap: 32));
        var classic = StatisticsSection.Build(sections, theme, "", "CLASSIC");
        (history.TxtNumberPlay, history.TxtNumberWinRate, history.TxtNumberCurrentStreak, history.TxtNumberMaxStreak) =
            (classic.played, classic.winRate, classic.currentStreak, classic.maxStreak);
        var (counts, bars) = (classic.distribution.counts, classic.distribution.bars);
        (history.txtQuantityWinWith1Diagnose, history.imgDiagnose1) = (counts[0], bars[0]);
        (history.txtQuantityWinWith2Diagnose, history.imgDiagnose2) = (counts[1], bars[1]);
        (history.txtQuantityWinWith3Diagnose, history.imgDiagnose3) = (counts[2], bars[2]);
        (history.txtQuantityWinWith4Diagnose, history.imgDiagnose4) = (counts[3], bars[3]);
        (history.txtQuantityWinWith5Diagnose, history.imgDiagnose5) = (counts[4], bars[4]);
        (history.txtQuantityWinWith6Diagnose, history.imgDiagnose6) = (counts[5], bars[5]);

        layer.AddComponent<DailyStatistics>().Wire(game.daily, StatisticsSection.Build(sections, theme, "Daily", "DAILY CHALLENGE"));

        layer.AddComponent<PanelKeys>().closeButton = close;
        return layer;
    }
}
