using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Speed;

/// <summary>
/// The end panel's news, each shown only when it is true: a "new best" badge beside the score, and
/// a ribbon across the card's top edge naming the lengths the game unlocked.
/// </summary>
public static class SpeedEndNewsBuilder
{
    /// <param name="scoreTop">Where the score's row begins on the card.</param>
    public static void Build(Node card, LayoutEndGameSpeedMode panel, float scoreTop)
    {
        const float badgeWidth = 124f;
        var badge = UiKit.Shape(card, "SpeedNewBest", card.Width - badgeWidth - 20, scoreTop + 28, badgeWidth, 40, ThemePalette.StarFilled, 20);
        UiKit.Label(badge.gameObject, "Label", 4, 0, badgeWidth - 8, 40, SpeedEndNews.TextNewBest, 19, ThemePalette.StarStrip);
        badge.gameObject.SetActive(false);
        panel.objNewBest = badge.gameObject;

        const float ribbonWidth = 360f;
        var ribbon = UiKit.Shape(card, "SpeedUnlocked", (card.Width - ribbonWidth) / 2, -22, ribbonWidth, 44, ThemePalette.Accent, 22);
        panel.txtUnlocked = UiKit.Label(ribbon.gameObject, "TxtSpeedUnlocked", 8, 0, ribbonWidth - 16, 44, "", 20, ThemePalette.AccentText);
        ribbon.gameObject.SetActive(false);
        panel.objUnlocked = ribbon.gameObject;
    }
}
