/*
 * Builds the rate prompt's layer and returns it wired. Build gets the card and close button from
 * PanelFrame, adds the medal, message, star strip and confirm button in that order, then hands the
 * last three to the LayoutRate on the layer. Star makes each star button from two glyphs laid over
 * each other. Closing only deactivates the layer, so the same nodes serve when it is activated
 * again.
 */
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Screens;

/// <summary>The authored rate prompt: a turning medal, five stars on a dark band and the confirm button.</summary>
public static class RatePanelBuilder
{
    private const float Width = 460f;
    private const float StarSize = 64f;
    private const float StarGlyphSize = 54f;

    public static Node Build(Node parent, GameContext game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var theme = game.theme;
        var texts = game.Texts.Rate;
        var layer = PanelFrame.Build(parent, theme, "Rate", texts.Title, Width, "BtCloseRate", out var card, out var close);
        UiKit.KeepPortraitSize(layer);
        var rate = layer.AddComponent<LayoutRate>();
        close.AddListener(() => layer.SetActive(false));

        var medal = UiKit.Shape(card, "Medal", 72, 72, ThemePalette.StarFilled);
        medal.shape = ImageShape.Ellipse;
        medal.picture = new Picture("medal-star", [new PictureShape(ShapeKind.Text, 0.15f, 0.1f, 0.7f, 0.8f, ThemePalette.StarStrip, Text: "★")]);
        // Rotate turns the medal only while it is shown, and leaves it still when the runtime asks
        // for less motion.
        medal.gameObject.AddComponent<Rotate>();

        var message = ThemeText.Label(theme, card, "RateMessage", Extent.Fill, 60, texts.Ask, TextStyles.Small);
        message.wrap = true;

        var strip = UiKit.Shape(card, "Stars", Extent.Fill, 88, ThemePalette.StarStrip, 16).gameObject.Row(gap: Spacing.Medium).Justify(Align.Center);
        var stars = new Button[5];
        for (var k = 0; k < stars.Length; k++)
        {
            // Names count from 1 and the array from 0, so stars[0] is BtStar1 and stars[4] is
            // BtStar5.
            stars[k] = Star(strip, $"BtStar{k + 1}");
        }

        rate.Wire(game.rateCounters, texts, message, stars, PanelFrame.Action(card, "BtRateUs", texts.Rate, ThemePalette.Accent));

        // Keep this after rate.Wire, which is handed the confirm button that is read back here as
        // rate.btRateUs.
        layer.AddComponent<PanelKeys>().Wire(close, rate.btRateUs);
        return layer;
    }

    // The outline star is the button's own text; the filled star over it is its first child.
    private static Button Star(Node strip, string name)
    {
        var node = strip.CreateChild(name).Sized(StarSize, StarSize).Stack();
        var empty = node.AddComponent<Text>();
        empty.text = "☆";
        empty.fontSize = StarGlyphSize;
        empty.color = ThemePalette.StarEmpty;
        // The same glyph size over the full node lets the filled star cover the outline.
        UiKit.Label(node, "Filled", Extent.Fill, Extent.Fill, "★", StarGlyphSize, ThemePalette.StarFilled);
        var button = node.AddComponent<Button>();
        button.label = name;
        return button;
    }
}
