using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Core;

namespace Mosslark.Game.Ui;

/// <summary>
/// A bar of gamepad buttons, each drawn in its usual colour with what it does beside it, centred
/// under a panel's card on a dark backdrop of its own, so it reads over either theme.
/// </summary>
public static class PadLegendBuilder
{
    private const float Height = 44f;
    private const float ItemGap = Spacing.Tight;
    private const float Badge = 30f;
    private const float CaptionSize = TextStyles.Fine;

    /// <summary>A button's name longer than a letter ("D-PAD") in its wider badge.</summary>
    private const float LongNameSize = 12f;
    private const float LongBadgeWidth = 58f;

    // About how wide a letter of the caption's size is drawn, to lay the bar out without measuring text;
    // a caption drawn wider shrinks to its room.
    private const float CaptionLetter = 10f;
    private const float Gap = Spacing.Medium;
    private const float Padding = Spacing.Medium;

    // Darker than any card, in both themes: the bar is the gamepad's, not part of the panel.
    private static readonly Color Backdrop = Color.Hex("#0e1013");

    private static readonly Dictionary<string, Color> colours = new()
    {
        ["A"] = Color.Hex("#3fae68"),
        ["B"] = Color.Hex("#e5484d"),
        ["X"] = Color.Hex("#4f8cf0"),
        ["Y"] = Color.Hex("#d9a400"),
    };

    /// <param name="card">The panel's card, made by <see cref="UiKit.Modal"/>; the bar goes under it.</param>
    /// <param name="items">Each button's name ("A", "B", "X", "Y", "START", "D-PAD") and what it does.</param>
    public static PadLegend Build(Node card, params (string Button, string Caption)[] items)
    {
        ArgumentNullException.ThrowIfNull(card);
        ArgumentNullException.ThrowIfNull(items);
        var captions = items.Select(i => i.Caption.Length * CaptionLetter).ToArray();
        var natural = items.Sum(i => BadgeWidth(i.Button) + ItemGap) + captions.Sum() + (Gap * (items.Length - 1)) + (2 * Padding);
        var row = UiKit.Shape(card.Parent!, "PadLegend", Math.Min(natural, Layout.CanvasWidth - (2 * Spacing.Small)), Height, Backdrop, Height / 2).gameObject.Row(gap: Gap).Pad(Padding, 0);
        for (var i = 0; i < items.Length; i++)
        {
            var (button, caption) = items[i];
            var item = row.CreateChild($"Pad{button}Item").Sized(Extent.Share(BadgeWidth(button) + ItemGap + captions[i]), Height).Row(gap: ItemGap);
            var badge = UiKit.Shape(item, $"Pad{button}", BadgeWidth(button), Badge, colours.GetValueOrDefault(button, ThemePalette.SpeedSlot), Badge / 2);
            UiKit.Label(badge.gameObject.Stack(), "Label", Extent.Fill, Extent.Fill, button, button.Length == 1 ? TextStyles.Fine : LongNameSize, Color.white);
            UiKit.Label(item, $"Pad{button}Caption", Extent.Fill, Height, caption, CaptionSize, Color.white, TextAlign.Left);
        }
        var legend = card.Parent!.Parent!.AddComponent<PadLegend>();
        legend.Wire(row);
        return legend;
    }

    private static float BadgeWidth(string button) => button.Length == 1 ? Badge : LongBadgeWidth;
}
