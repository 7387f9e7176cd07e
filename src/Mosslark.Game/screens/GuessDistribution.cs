using System.Globalization;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Screens;

/// <summary>
/// The wins by number of guesses as six rows — the number, a bar scaled to the most frequent count,
/// the count — with one bar marked: the game just won.
/// </summary>
public sealed class GuessDistribution
{
    /// <summary>The shortest bar, as a fraction of the full length: a count of 0 still shows a stub.</summary>
    public const float Stub = 0.1f;

    private static readonly Color Marked = ThemePalette.Accent;
    private static readonly Color Unmarked = ThemePalette.ButtonNeutral;

    private GuessDistribution(Image[] bars, Text[] counts)
    {
        this.bars = bars;
        this.counts = counts;
    }

    /// <summary>The bars, one guess first.</summary>
    public Image[] bars { get; }

    /// <summary>The counts beside the bars, one guess first.</summary>
    public Text[] counts { get; }

    /// <summary>
    /// Six rows, one under another <paramref name="gap"/> apart, across the width of <paramref name="parent"/>;
    /// their nodes are named after <paramref name="prefix"/>: Guesses1, ImgDiagnose1, TxtQuantityWin1 …
    /// </summary>
    public static GuessDistribution Build(Node parent, Theme theme, string prefix, float rowHeight, float gap, float fontSize)
    {
        ArgumentNullException.ThrowIfNull(parent);
        const float numberWidth = 32f;
        const float countWidth = 56f;
        var rows = parent.CreateChild(prefix + "Distribution").FillWidth().Column(gap);
        var bars = new Image[PlayStatistics.DistributionRows];
        var counts = new Text[PlayStatistics.DistributionRows];
        for (var k = 1; k <= PlayStatistics.DistributionRows; k++)
        {
            var row = rows.CreateChild($"{prefix}Row{k}").Sized(Extent.Fill, rowHeight).Row(gap: Spacing.Small);
            ThemeText.Label(theme, row, $"{prefix}Guesses{k}", numberWidth, Extent.Fill, k.ToString(CultureInfo.InvariantCulture), fontSize);
            var bar = UiKit.Shape(row, $"{prefix}ImgDiagnose{k}", Extent.Fill, rowHeight * 0.84f, Marked, 8);
            bar.fillMethod = FillMethod.Horizontal;
            bar.fillAmount = Stub;
            bars[k - 1] = bar;
            counts[k - 1] = ThemeText.Label(theme, row, $"{prefix}TxtQuantityWin{k}", countWidth, Extent.Fill, "0", fontSize, TextAlign.Right);
        }
        return new GuessDistribution(bars, counts);
    }

    /// <summary>A bar with wins takes the accent when it is marked; a bar of no wins is always the plain one.</summary>
    public static Color BarColor(int count, bool isMarked) => count > 0 && isMarked ? Marked : Unmarked;

    /// <summary>The count a full bar stands for: the largest of the counts, and at least 1.</summary>
    public static int FullBar(IEnumerable<int> wins)
    {
        var max = wins.DefaultIfEmpty(0).Max();
        return max < 2 ? 1 : max;
    }

    /// <summary>How far a bar of <paramref name="count"/> is filled when <paramref name="full"/> fills it, never less than <paramref name="least"/>.</summary>
    public static float Fill(int count, int full, float least = Stub) => Math.Max(least, count / (float)full);

    /// <summary>
    /// Shows the wins with each number of guesses, as <paramref name="winsWith"/> counts them. With
    /// <paramref name="marked"/> given, only the bar of that many guesses takes the accent colour
    /// (none after a loss); without it, every bar.
    /// </summary>
    public void Show(Func<int, int> winsWith, int? marked = null)
    {
        var wins = Enumerable.Range(1, bars.Length).Select(winsWith).ToArray();
        var full = FullBar(wins);
        for (var k = 1; k <= bars.Length; k++)
        {
            var count = wins[k - 1];
            counts[k - 1].text = count.ToString(CultureInfo.InvariantCulture);
            bars[k - 1].fillAmount = Fill(count, full);
            bars[k - 1].color = BarColor(count, marked == null || marked == k);
        }
    }
}
