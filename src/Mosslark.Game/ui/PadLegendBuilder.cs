using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;

namespace Mosslark.Game.Ui;

/// <summary>
/// A bar of gamepad buttons, each drawn in its usual colour with what it does beside it, centred
/// across a panel's layer on a dark backdrop of its own, so it reads over either theme.
/// </summary>
public static class PadLegendBuilder
{
    private const float Height = 44f;
    private const float Badge = 30f;
    private const float CaptionSize = 15f;

    // About how wide a letter of the caption's size is drawn, to lay the bar out without measuring text;
    // a caption drawn wider shrinks to its room.
    private const float CaptionLetter = 9.5f;
    private const float Gap = 14f;
    private const float Padding = 14f;

    // Darker than any card, in both themes: the bar is the gamepad's, not part of the panel.
    private static readonly Color Backdrop = Color.Hex("#0e1013");

    private static readonly Dictionary<string, Color> colours = new()
    {
        ["A"] = Color.Hex("#3fae68"),
        ["B"] = Color.Hex("#e5484d"),
        ["X"] = Color.Hex("#4f8cf0"),
        ["Y"] = Color.Hex("#d9a400"),
    };

    /// <param name="items">Each button's name ("A", "B", "X", "Y", "START", "D-PAD") and what it does.</param>
    public static PadLegend Build(Node layer, float top, params (string Button, string Caption)[] items)
    {
        var widths = items.Select(i => BadgeWidth(i.Button) + 6 + (i.Caption.Length * CaptionLetter)).ToArray();
        var total = Math.Min(widths.Sum() + (Gap * (items.Length - 1)) + (2 * Padding), Layout.CanvasWidth - 16);
        var row = UiKit.Shape(layer, "PadLegend", (Layout.CanvasWidth - total) / 2, top, total, Height, Backdrop, Height / 2).gameObject;
        var x = Padding;
        var badgeTop = (Height - Badge) / 2;
        for (var i = 0; i < items.Length; i++)
        {
            var (button, caption) = items[i];
            var badgeWidth = BadgeWidth(button);
            var badge = UiKit.Shape(row, $"Pad{button}", x, badgeTop, badgeWidth, Badge, colours.GetValueOrDefault(button, ThemePalette.SpeedSlot), Badge / 2);
            UiKit.Label(badge.gameObject, "Label", 0, 0, badgeWidth, Badge, button, button.Length == 1 ? 17 : 12, Color.white);
            UiKit.Label(row, $"Pad{button}Caption", x + badgeWidth + 6, 0, widths[i] - badgeWidth - 6, Height, caption, CaptionSize, Color.white, TextAlign.Left);
            x += widths[i] + Gap;
        }
        var legend = layer.AddComponent<PadLegend>();
        legend.row = row;
        return legend;
    }

    private static float BadgeWidth(string button) => button.Length == 1 ? Badge : 58f;
}
