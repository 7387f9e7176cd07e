using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;

namespace Mosslark.Game.Ui;

/// <summary>A row of gamepad buttons, each drawn in its usual colour with what it does beside it, centred across a panel's layer.</summary>
public static class PadLegendBuilder
{
    private const float Height = 36f;
    private const float CaptionSize = 18f;

    // About how wide a capital of the caption's size is drawn, to lay the row out without measuring text.
    private const float CaptionLetter = 10.5f;
    private const float Gap = 18f;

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
        var total = widths.Sum() + (Gap * (items.Length - 1));
        var row = layer.CreateChild("PadLegend").SetRect((Layout.CanvasWidth - total) / 2, top, total, Height);
        var x = 0f;
        for (var i = 0; i < items.Length; i++)
        {
            var (button, caption) = items[i];
            var badgeWidth = BadgeWidth(button);
            var badge = UiKit.Shape(row, $"Pad{button}", x, 0, badgeWidth, Height, colours.GetValueOrDefault(button, ThemePalette.SpeedSlot), Height / 2);
            UiKit.Label(badge.gameObject, "Label", 0, 0, badgeWidth, Height, button, button.Length == 1 ? 20 : 14, Color.white);
            UiKit.Label(row, $"Pad{button}Caption", x + badgeWidth + 6, 0, widths[i] - badgeWidth - 6, Height, caption, CaptionSize, Color.white, TextAlign.Left);
            x += widths[i] + Gap;
        }
        var legend = layer.AddComponent<PadLegend>();
        legend.row = row;
        return legend;
    }

    private static float BadgeWidth(string button) => button.Length == 1 ? Height : 74f;
}
