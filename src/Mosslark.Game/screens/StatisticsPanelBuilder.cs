using System.Globalization;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Screens;

/// <summary>The authored statistics panel: four totals and the wins by number of guesses as bars.</summary>
public static class StatisticsPanelBuilder
{
    private const float Width = 480f;
    private const float RowHeight = 42f;

    public static Node Build(Node parent, GameContext game)
    {
        var theme = game.theme;
        var layer = PanelFrame.Build(parent, theme, "History", "STATISTICS", Width, "BtCloseHistory", out var card, out var close);
        var history = layer.AddComponent<HistoryController>();
        history.statistics = game.statistics;
        close.AddListener(() => layer.SetActive(false));

        var totals = card.CreateChild("Totals").FillWidth().Row();
        Text Total(string name, string caption)
        {
            var column = totals.CreateChild(name + "Column").FillWidth().Column();
            var number = ThemeText.Label(theme, column, name, Extent.Fill, 60, "0", 44);
            ThemeText.Label(theme, column, name + "Caption", Extent.Fill, 44, caption, 16).wrap = true;
            return number;
        }
        history.TxtNumberPlay = Total("TxtNumberPlay", "Played");
        history.TxtNumberWinRate = Total("TxtNumberWinRate", "Win %");
        history.TxtNumberCurrentStreak = Total("TxtNumberCurrentStreak", "Current streak");
        history.TxtNumberMaxStreak = Total("TxtNumberMaxStreak", "Max streak");

        ThemeText.Label(theme, card, "DistributionTitle", Extent.Fill, 32, "WINS BY GUESSES", 20, TextAlign.Left);
        var counts = new Text[6];
        var bars = new Image[6];
        for (var k = 1; k <= 6; k++)
        {
            var row = card.CreateChild($"Distribution{k}").Sized(Extent.Fill, RowHeight).Row(gap: 8);
            ThemeText.Label(theme, row, $"Guesses{k}", 32, Extent.Fill, k.ToString(CultureInfo.InvariantCulture), 24);
            var bar = UiKit.Shape(row, $"ImgDiagnose{k}", Extent.Fill, 36, ThemePalette.Accent, 8);
            bar.fillMethod = FillMethod.Horizontal;
            bar.fillAmount = history.minProcessShow;
            bars[k - 1] = bar;
            counts[k - 1] = ThemeText.Label(theme, row, $"TxtQuantityWin{k}", 54, Extent.Fill, "0", 24, TextAlign.Right);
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
