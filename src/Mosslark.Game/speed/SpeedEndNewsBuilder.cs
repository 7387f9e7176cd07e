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
    /// <summary>The ribbon, hidden, as the card's first block: shown, it heads the card. Returned with its line.</summary>
    public static (Node Ribbon, Text Line) Ribbon(Node card)
    {
        var ribbon = UiKit.Shape(card, "SpeedUnlocked", 360, 44, ThemePalette.Accent, 22).gameObject.Stack().Pad(Spacing.Small, 0);
        var line = UiKit.Label(ribbon, "TxtSpeedUnlocked", Extent.Fill, Extent.Fill, "", TextStyles.Small, ThemePalette.AccentText);
        ribbon.SetActive(false);
        return (ribbon, line);
    }

    /// <param name="score">The score, just made as the card's last block: it moves into a row with the badge at its end, balanced by room at its start.</param>
    /// <param name="newBest">The badge's text.</param>
    /// <returns>The badge, hidden.</returns>
    public static Node NewBest(Node card, Text score, string newBest)
    {
        ArgumentNullException.ThrowIfNull(card);
        ArgumentNullException.ThrowIfNull(score);
        const float badgeWidth = 124f;
        var row = card.CreateChild("SpeedEndScoreRow").FillWidth().Row();
        row.CreateChild("Balance").Sized(badgeWidth, 40);
        score.gameObject.SetParent(row);
        var place = row.CreateChild("SpeedNewBestPlace").Sized(badgeWidth, 40).Stack();
        var badge = UiKit.Shape(place, "SpeedNewBest", Extent.Fill, Extent.Fill, ThemePalette.StarFilled, 20);
        UiKit.Label(badge.gameObject.Stack().Pad(Spacing.Tight, 0), "Label", Extent.Fill, Extent.Fill, newBest, TextStyles.Caption, ThemePalette.StarStrip);
        badge.gameObject.SetActive(false);
        return badge.gameObject;
    }
}
