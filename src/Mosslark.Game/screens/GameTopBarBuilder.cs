using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Screens;

/// <summary>
/// The game screen's top bar: back and how to play, the title taking the room between, then hint
/// with its count, statistics and settings. However wide the canvas, the buttons keep to its sides.
/// </summary>
public static class GameTopBarBuilder
{
    public const float Top = 14f;
    public const float Height = 56f;

    public static GameTopBar Build(Node content, Theme theme)
    {
        var neutral = ThemePalette.States[(int)StateLetter.FAIL];
        var bar = UiKit.EnlargedInLandscape(content.CreateChild("TopBar").Sized(Extent.Fill, Height).Row(gap: 8).Pad(12, 0));
        var back = UiKit.Button(bar, "GameBtBack", Height, Height, "←", neutral, Color.white, 30);
        var howToPlay = UiKit.Button(bar, "GameBtHowToPlay", Height, Height, "?", neutral, Color.white, 30);
        var title = ThemeText.Label(theme, bar, "GameTitle", Extent.Fill, Height, UIWordDailyController.titleClassic, 26);

        var hint = UiKit.Button(bar, "GameBtHint", 100, Height, "HINT", ThemePalette.Accent, ThemePalette.AccentText, 20);
        hint.gameObject.Row(gap: 2).Pad(new Insets(6, 0, 4, 0));
        var badge = UiKit.Shape(hint.gameObject, "HintBadge", 36, 36, Color.white);
        badge.shape = ImageShape.Ellipse;
        badge.gameObject.Stack();
        var hintCount = UiKit.Label(badge.gameObject, "TxtInfoHint", Extent.Fill, Extent.Fill, "", 16, ThemePalette.Accent);

        var history = UiKit.Button(bar, "GameBtHistory", Height, Height, "", neutral, Color.white);
        var icon = UiKit.Shape(history.gameObject.Pad(0), "Icon", Extent.Fill, Extent.Fill, Color.clear);
        icon.picture = GameIcons.Statistics(Color.white);
        var setting = UiKit.Button(bar, "GameBtSetting", Height, Height, "⚙", neutral, Color.white, 30);
        return new GameTopBar(back, howToPlay, title, hint, hintCount, history, setting);
    }
}
