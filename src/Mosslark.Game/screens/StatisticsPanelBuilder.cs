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
    /// <summary>
    /// The margin is added on both sides so that a section's full 432 units fit between them.
    /// </summary>
    private const float Width = StatisticsSection.Width + (2 * PanelFrame.Margin);

    public static Node Build(Node parent, GameContext game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var theme = game.theme;
        var texts = game.Texts.Statistics;
        var layer = PanelFrame.Build(parent, theme, "History", texts.Title, Width, "BtCloseHistory", out var card, out var close);
        UiKit.KeepPortraitSize(layer);
        card.InLandscape(n => n.Wide(Extent.Auto));
        var history = layer.AddComponent<HistoryController>();
        close.AddListener(() => layer.SetActive(false));

        var sections = card.CreateChild("Sections").Column(gap: Spacing.Medium).InLandscape(n => n.Row(gap: Spacing.Large));
        var classic = StatisticsSection.Build(sections, theme, "", texts.Classic, texts);
        history.Wire(game.statistics, classic);

        layer.AddComponent<DailyStatistics>().Wire(game.daily, StatisticsSection.Build(sections, theme, "Daily", texts.Daily, texts));

        layer.AddComponent<PanelKeys>().Wire(close);
        return layer;
    }
}
