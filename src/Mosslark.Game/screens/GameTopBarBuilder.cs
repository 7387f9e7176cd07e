using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Screens;

/// <summary>
/// The game screen's top bar: back and how to play, the title taking the room between, then hint
/// with its count, statistics and settings. However wide the canvas, the buttons keep to its sides.
/// </summary>
public static class GameTopBarBuilder
{
    public const float Top = Spacing.Medium;
    public const float Height = 56f;
    private const float HintWidth = 100f;
    private const float BadgeSize = 36f;

    public static GameTopBar Build(Node content, GameContext game)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(game);
        var theme = game.theme;
        var neutral = ThemePalette.States[(int)StateLetter.FAIL];
        var bar = UiKit.EnlargedInLandscape(content.CreateChild("TopBar").Sized(Extent.Fill, Height).Row(gap: Spacing.Small).Pad(Spacing.Medium, 0));
        var back = UiKit.Button(bar, "GameBtBack", Height, Height, "←", neutral, Color.white, TextStyles.Lead);
        var howToPlay = UiKit.Button(bar, "GameBtHowToPlay", Height, Height, "?", neutral, Color.white, TextStyles.Lead);
        var title = ThemeText.Label(theme, bar, "GameTitle", Extent.Fill, Height, UIWordDailyController.titleClassic, TextStyles.Body);

        var hint = UiKit.Button(bar, "GameBtHint", HintWidth, Height, game.Texts.Board.Hint, ThemePalette.Accent, ThemePalette.AccentText, TextStyles.Small);
        hint.gameObject.Row(gap: Spacing.Tight).Pad(new Insets(Spacing.Tight, 0, Spacing.Tight, 0));
        // A long word for hint (French INDICE) shrinks rather than run into the badge.
        UiKit.LabelOf(hint).shrinkToFit = true;
        var badge = UiKit.Shape(hint.gameObject, "HintBadge", BadgeSize, BadgeSize, Color.white);
        badge.shape = ImageShape.Ellipse;
        badge.gameObject.Stack();
        var hintCount = UiKit.Label(badge.gameObject, "TxtInfoHint", Extent.Fill, Extent.Fill, "", TextStyles.Fine, ThemePalette.Accent);

        var history = UiKit.Button(bar, "GameBtHistory", Height, Height, "", neutral, Color.white);
        var icon = UiKit.Shape(history.gameObject.Pad(0), "Icon", Extent.Fill, Extent.Fill, Color.clear);
        icon.picture = GameIcons.Statistics(Color.white);
        var setting = UiKit.Button(bar, "GameBtSetting", Height, Height, "⚙", neutral, Color.white, TextStyles.Lead);
        return new GameTopBar(back, howToPlay, title, hint, hintCount, history, setting);
    }
}
