using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;

namespace Mosslark.Game.Ui;

/// <summary>A hidden modal panel: dimmed layer, theme-painted card, title and a close cross.</summary>
public static class PanelFrame
{
    public const float Margin = 24f;

    public static Node Build(Node parent, Theme theme, string name, string title, float width, float height, string closeName, out Node card, out Button close)
    {
        var layer = UiKit.Modal(parent, name, width, height, out var cardImage);
        theme.Popup(cardImage);
        card = cardImage.gameObject;
        ThemeText.Label(theme, card, "Title", Margin, 20, width - 120, 48, title, 32, TextAlign.Left);
        close = UiKit.Button(card, closeName, width - 68, 16, 52, 52, "✕", Color.clear, theme.colorCurrentText, 28);
        theme.Text(UiKit.LabelOf(close));
        return layer;
    }

    /// <summary>A full-width action button of a card, white on the accent colour.</summary>
    public static Button Action(Node card, string name, float y, string label, Color background) =>
        UiKit.Button(card, name, Margin, y, card.Width - (2 * Margin), 60, label, background, ThemePalette.AccentText, 24);
}
