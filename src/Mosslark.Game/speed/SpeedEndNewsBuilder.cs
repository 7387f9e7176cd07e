using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Speed;

/// <summary>
/// The end panel's news, each shown only when it is true: a ribbon at the card's top naming the
/// lengths the game unlocked, and a "new best" badge beside the score.
/// </summary>
public static class SpeedEndNewsBuilder
{
    /// <summary>The ribbon, as the card's first block: shown, it heads the card.</summary>
    public static void Ribbon(Node card, LayoutEndGameSpeedMode panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        var ribbon = UiKit.Shape(card, "SpeedUnlocked", 360, 44, ThemePalette.Accent, 22).gameObject.Stack().Pad(Spacing.Small, 0);
        panel.txtUnlocked = UiKit.Label(ribbon, "TxtSpeedUnlocked", Extent.Fill, Extent.Fill, "", TextStyles.Small, ThemePalette.AccentText);
        ribbon.SetActive(false);
        panel.objUnlocked = ribbon;
    }

    /// <param name="score">The score, just made as the card's last block: it moves into a row with the badge at its end, balanced by room at its start.</param>
    /// <param name="newBest">The badge's text.</param>
    public static void NewBest(Node card, LayoutEndGameSpeedMode panel, Text score, string newBest)
    {
        ArgumentNullException.ThrowIfNull(card);
        ArgumentNullException.ThrowIfNull(panel);
        ArgumentNullException.ThrowIfNull(score);
        const float badgeWidth = 124f;
        var row = card.CreateChild("SpeedEndScoreRow").FillWidth().Row();
        row.CreateChild("Balance").Sized(badgeWidth, 40);
        score.gameObject.SetParent(row);
        var place = row.CreateChild("SpeedNewBestPlace").Sized(badgeWidth, 40).Stack();
        var badge = UiKit.Shape(place, "SpeedNewBest", Extent.Fill, Extent.Fill, ThemePalette.StarFilled, 20);
        UiKit.Label(badge.gameObject.Stack().Pad(Spacing.Tight, 0), "Label", Extent.Fill, Extent.Fill, newBest, TextStyles.Caption, ThemePalette.StarStrip);
        badge.gameObject.SetActive(false);
        panel.objNewBest = badge.gameObject;
    }
}
