using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Core;

namespace Mosslark.Game.Ui;

/// <summary>A hidden modal panel: dimmed layer, theme-painted card holding a column, the card's title row with its close cross.</summary>
public static class PanelFrame
{
    public const float Margin = Spacing.Large;

    /// <summary>Between the blocks of a card.</summary>
    public const float Gap = Spacing.Medium;

    public const float CloseSize = 52f;

    /// <summary>The height of an action button.</summary>
    public const float ActionHeight = 60f;

    public static Node Build(Node parent, Theme theme, string name, string title, float width, string closeName, out Node card, out Button close)
    {
        ArgumentNullException.ThrowIfNull(theme);
        var layer = UiKit.Modal(parent, name, width, out var cardImage);
        theme.Popup(cardImage);
        card = cardImage.gameObject.Column(Gap).Pad(new Insets(Margin, Spacing.Medium, Margin, Margin));
        var titleRow = card.CreateChild("TitleRow").Sized(Extent.Fill, CloseSize).Row(gap: Spacing.Small);
        ThemeText.Label(theme, titleRow, "Title", Extent.Fill, 48, title, TextStyles.Lead, TextAlign.Left);
        close = CloseCross(titleRow, closeName, theme);
        return layer;
    }

    /// <summary>The cross that closes a card, in the theme's text colour.</summary>
    public static Button CloseCross(Node parent, string name, Theme theme)
    {
        ArgumentNullException.ThrowIfNull(theme);
        var close = UiKit.Button(parent, name, CloseSize, CloseSize, "✕", Color.clear, theme.colorCurrentText, TextStyles.Lead);
        theme.Text(UiKit.LabelOf(close));
        return close;
    }

    /// <summary>A full-width action button of a card, white on the accent colour.</summary>
    public static Button Action(Node card, string name, string label, Color background) =>
        UiKit.Button(card, name, Extent.Fill, ActionHeight, label, background, ThemePalette.AccentText, TextStyles.Body);
}
