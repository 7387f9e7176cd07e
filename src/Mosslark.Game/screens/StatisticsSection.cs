using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Screens;

/// <summary>One game's figures on the statistics panel: a heading, four totals and the wins by number of guesses.</summary>
public sealed class StatisticsSection
{
    /// <summary>From the section's top to its bottom.</summary>
    public const float Height = 352f;

    private const float DistributionTop = 146f;
    private const float RowStep = 34f;

    private StatisticsSection(Text[] totals, GuessDistribution distribution)
    {
        (played, winRate, currentStreak, maxStreak) = (totals[0], totals[1], totals[2], totals[3]);
        this.distribution = distribution;
    }

    public Text played { get; }

    public Text winRate { get; }

    public Text currentStreak { get; }

    public Text maxStreak { get; }

    public GuessDistribution distribution { get; }

    /// <summary>A section from <paramref name="top"/> of a card <paramref name="width"/> wide; its nodes are named after <paramref name="prefix"/>.</summary>
    public static StatisticsSection Build(Node card, Theme theme, string prefix, string heading, float top, float width)
    {
        var inner = width - (2 * PanelFrame.Margin);
        ThemeText.Label(theme, card, prefix + "SectionTitle", PanelFrame.Margin, top, inner, 30, heading, 20, TextAlign.Left);
        var columnWidth = inner / 4;
        (string Name, string Caption)[] columns = [("TxtNumberPlay", "Played"), ("TxtNumberWinRate", "Win %"), ("TxtNumberCurrentStreak", "Current streak"), ("TxtNumberMaxStreak", "Max streak")];
        var totals = new Text[columns.Length];
        for (var i = 0; i < columns.Length; i++)
        {
            var x = PanelFrame.Margin + (i * columnWidth);
            var (name, caption) = columns[i];
            ThemeText.Label(theme, card, prefix + name + "Caption", x, top + 90, columnWidth, 44, caption, 16).wrap = true;
            totals[i] = ThemeText.Label(theme, card, prefix + name, x, top + 36, columnWidth, 54, "0", 40);
        }
        var distribution = GuessDistribution.Build(card, theme, prefix, PanelFrame.Margin, top + DistributionTop, inner, 30, RowStep, 20);
        return new StatisticsSection(totals, distribution);
    }
}
