using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Context;
using Mosslark.Game.Daily;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Screens;

/// <summary>The summary under an end panel's result: guesses and streak, the wins by guesses, and after a daily challenge the time to the next word.</summary>
public static class EndGameSummaryBuilder
{
    private const float SideInset = 20f;

    /// <summary>The summary as the next block of an end panel's card; its nodes are named after <paramref name="name"/>.</summary>
    public static EndGameSummary Build(Node card, GameContext game, string name, bool isDaily)
    {
        ArgumentNullException.ThrowIfNull(card);
        ArgumentNullException.ThrowIfNull(game);
        var theme = game.theme;
        var texts = game.Texts.EndPanel;
        var node = card.CreateChild(name + "Summary").FillWidth().Column(gap: Spacing.Small).Margin(new Insets(SideInset, Spacing.Medium, SideInset, 0));
        var figures = node.CreateChild(name + "Figures").FillWidth().Row();
        var guesses = Figure(figures, theme, name + "TxtGuesses", texts.Guesses);
        var streak = Figure(figures, theme, name + "TxtStreak", texts.CurrentStreak);
        var distribution = GuessDistribution.Build(node, theme, name, 26, Spacing.Tight, TextStyles.Caption);
        if (isDaily)
        {
            var countdown = ThemeText.Label(theme, node, name + "TxtNextWord", Extent.Fill, 36, "", TextStyles.Small);
            countdown.gameObject.AddComponent<NextWordCountdown>().Wire(game.daily, game.Texts);
        }
        return new EndGameSummary(game, isDaily, guesses, streak, distribution);
    }

    private static Text Figure(Node figures, Core.Theme theme, string name, string caption)
    {
        var column = figures.CreateChild(name + "Column").FillWidth().Column(gap: Spacing.Small);
        var figure = ThemeText.Label(theme, column, name, Extent.Fill, 46, "", TextStyles.Heading);
        ThemeText.Label(theme, column, name + "Caption", Extent.Fill, 24, caption, TextStyles.Fine);
        return figure;
    }
}
