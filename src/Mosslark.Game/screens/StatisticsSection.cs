/*
 * Builds the widgets that show one game's statistics and keeps hold of those whose content changes
 * later. Build lays out a heading, a row of four captioned numbers and the guess distribution
 * under one new child of the parent, then passes the finished widgets to the private constructor.
 * No statistics are read here: the numbers stay at "0" until a holder of the section writes to its
 * exposed texts.
 */
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Core;
using Mosslark.Game.Texts;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Screens;

/// <summary>One game's figures on the statistics panel: a heading, four totals and the wins by number of guesses.</summary>
public sealed class StatisticsSection
{
    /// <summary>How wide a section is: the statistics card's inner width in portrait.</summary>
    public const float Width = 432f;

    /// <summary>
    /// Reads the totals by position, so they must come in the order of Build's columns: played, win
    /// rate, current streak, longest streak. Reordering one side alone would put figures above the
    /// wrong captions.
    /// </summary>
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

    /// <summary>A section, the last of <paramref name="parent"/>'s children; its nodes are named after <paramref name="prefix"/>.</summary>
    public static StatisticsSection Build(Node parent, Theme theme, string prefix, string heading, StatisticsTexts texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        ArgumentNullException.ThrowIfNull(parent);
        // The prefix starts the name of each node made here, so a prefix "Daily" gives
        // "DailySection" and "DailyTxtNumberPlay"; sections that are looked up by name need
        // different prefixes.
        var section = parent.CreateChild(prefix + "Section").Wide(Width).Column();
        ThemeText.Label(theme, section, prefix + "SectionTitle", Extent.Fill, 30, heading, TextStyles.Small, TextAlign.Left);
        var row = section.CreateChild(prefix + "Totals").FillWidth().Row().Margin(new Insets(0, Spacing.Small, 0, Spacing.Medium));
        (string Name, string Caption)[] columns = [("TxtNumberPlay", texts.Played), ("TxtNumberWinRate", texts.WinRate), ("TxtNumberCurrentStreak", texts.CurrentStreak), ("TxtNumberMaxStreak", texts.MaxStreak)];
        var totals = new Text[columns.Length];
        for (var i = 0; i < columns.Length; i++)
        {
            var (name, caption) = columns[i];
            var column = row.CreateChild(prefix + name + "Column").FillWidth().Column();
            // Only the number's label is kept, at its column's index; the caption below is set
            // once.
            totals[i] = ThemeText.Label(theme, column, prefix + name, Extent.Fill, 54, "0", TextStyles.Heading);
            ThemeText.Label(theme, column, prefix + name + "Caption", Extent.Fill, 44, caption, TextStyles.Fine).wrap = true;
        }
        var distribution = GuessDistribution.Build(section, theme, prefix, 30, Spacing.Tight, TextStyles.Small);
        return new StatisticsSection(totals, distribution);
    }
}
