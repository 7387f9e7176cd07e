using System.Globalization;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Screens;

/// <summary>The authored statistics panel: four totals and the wins by number of guesses as bars.</summary>
public static class StatisticsPanelBuilder
{
    private const float Width = 480f;
    private const float BarLeft = 64f;
    private const float BarWidth = 322f;
    private const float RowTop = 252f;
    private const float RowStep = 54f;

    public static Node Build(Node parent, GameContext game)
    {
        var theme = game.theme;
        var layer = PanelFrame.Build(parent, theme, "History", "STATISTICS", Width, 600, "BtCloseHistory", out var card, out var close);
        var history = layer.AddComponent<HistoryController>();
        history.statistics = game.statistics;
        close.AddListener(() => layer.SetActive(false));

        var columnWidth = (Width - (2 * PanelFrame.Margin)) / 4;
        Text Total(int column, string name, string caption)
        {
            var x = PanelFrame.Margin + (column * columnWidth);
            ThemeText.Label(theme, card, name + "Caption", x, 144, columnWidth, 44, caption, 16).wrap = true;
            return ThemeText.Label(theme, card, name, x, 84, columnWidth, 60, "0", 44);
        }
        history.TxtNumberPlay = Total(0, "TxtNumberPlay", "Played");
        history.TxtNumberWinRate = Total(1, "TxtNumberWinRate", "Win %");
        history.TxtNumberCurrentStreak = Total(2, "TxtNumberCurrentStreak", "Current streak");
        history.TxtNumberMaxStreak = Total(3, "TxtNumberMaxStreak", "Max streak");

        ThemeText.Label(theme, card, "DistributionTitle", PanelFrame.Margin, 204, Width - (2 * PanelFrame.Margin), 32, "WINS BY GUESSES", 20, TextAlign.Left);
        var counts = new Text[6];
        var bars = new Image[6];
        for (var k = 1; k <= 6; k++)
        {
            var y = RowTop + ((k - 1) * RowStep);
            ThemeText.Label(theme, card, $"Guesses{k}", PanelFrame.Margin, y, 32, 42, k.ToString(CultureInfo.InvariantCulture), 24);
            var bar = UiKit.Shape(card, $"ImgDiagnose{k}", BarLeft, y + 3, BarWidth, 36, ThemePalette.Accent, 8);
            bar.fillMethod = FillMethod.Horizontal;
            bar.fillAmount = history.minProcessShow;
            bars[k - 1] = bar;
            counts[k - 1] = ThemeText.Label(theme, card, $"TxtQuantityWin{k}", BarLeft + BarWidth + 8, y, Width - PanelFrame.Margin - BarLeft - BarWidth - 8, 42, "0", 24, TextAlign.Right);
        }
        (history.txtQuantityWinWith1Diagnose, history.imgDiagnose1) = (counts[0], bars[0]);
        (history.txtQuantityWinWith2Diagnose, history.imgDiagnose2) = (counts[1], bars[1]);
        (history.txtQuantityWinWith3Diagnose, history.imgDiagnose3) = (counts[2], bars[2]);
        (history.txtQuantityWinWith4Diagnose, history.imgDiagnose4) = (counts[3], bars[3]);
        (history.txtQuantityWinWith5Diagnose, history.imgDiagnose5) = (counts[4], bars[4]);
        (history.txtQuantityWinWith6Diagnose, history.imgDiagnose6) = (counts[5], bars[5]);

        layer.AddComponent<PanelKeys>().closeButton = close;
        return layer;
    }
}
