using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Context;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Screens;

/// <summary>The summary under an end panel's result: guesses and streak, the wins by guesses, and after a daily challenge the time to the next word.</summary>
public static class EndGameSummaryBuilder
{
    private const float FiguresHeight = 76f;
    private const float RowHeight = 26f;
    private const float RowStep = 30f;
    private const float CountdownHeight = 36f;
    private const float SideInset = 40f;

    /// <summary>How tall the summary is: the daily's holds the countdown as well.</summary>
    public static float Height(bool isDaily) => FiguresHeight + 8 + (5 * RowStep) + RowHeight + (isDaily ? 8 + CountdownHeight : 0);

    /// <summary>The summary from <paramref name="top"/> of an end panel's card; its nodes are named after <paramref name="name"/>.</summary>
    public static EndGameSummary Build(Node card, GameContext game, string name, bool isDaily, float top)
    {
        var theme = game.theme;
        var width = card.Width;
        var node = card.CreateChild(name + "Summary").SetRect(0, top, width, Height(isDaily));
        var summary = node.AddComponent<EndGameSummary>();
        summary.game = game;
        summary.isDaily = isDaily;
        var column = (width - (2 * SideInset)) / 2;
        summary.txtGuesses = Figure(node, theme, name + "TxtGuesses", SideInset, column, "Guesses");
        summary.txtStreak = Figure(node, theme, name + "TxtStreak", SideInset + column, column, "Current streak");
        summary.distribution = GuessDistribution.Build(node, theme, name, SideInset, FiguresHeight + 8, width - (2 * SideInset), RowHeight, RowStep, 18);
        if (isDaily)
        {
            var countdown = ThemeText.Label(theme, node, name + "TxtNextWord", SideInset, node.Height - CountdownHeight, width - (2 * SideInset), CountdownHeight, "", 22);
            countdown.gameObject.AddComponent<NextWordCountdown>().txtTime = countdown;
        }
        return summary;
    }

    private static Text Figure(Node parent, Core.Theme theme, string name, float x, float w, string caption)
    {
        ThemeText.Label(theme, parent, name + "Caption", x, 52, w, 24, caption, 16);
        return ThemeText.Label(theme, parent, name, x, 0, w, 46, "", 38);
    }
}
