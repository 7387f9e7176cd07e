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

    public static void Build(Node content, UIWordDailyController shell, Theme theme)
    {
        var neutral = ThemePalette.States[(int)StateLetter.FAIL];
        var bar = UiKit.EnlargedInLandscape(content.CreateChild("TopBar").Sized(Extent.Fill, Height).Row(gap: 8).Pad(12, 0));
        shell.btBack = UiKit.Button(bar, "GameBtBack", Height, Height, "←", neutral, Color.white, 30);
        shell.btHowtoplay = UiKit.Button(bar, "GameBtHowToPlay", Height, Height, "?", neutral, Color.white, 30);
        shell.txtTitle = ThemeText.Label(theme, bar, "GameTitle", Extent.Fill, Height, UIWordDailyController.titleClassic, 26);

        var hint = UiKit.Button(bar, "GameBtHint", 100, Height, "HINT", ThemePalette.Accent, ThemePalette.AccentText, 20);
        hint.gameObject.Row(gap: 2).Pad(new Insets(6, 0, 4, 0));
        var badge = UiKit.Shape(hint.gameObject, "HintBadge", 36, 36, Color.white);
        badge.shape = ImageShape.Ellipse;
        badge.gameObject.Stack();
        shell.txtInfoHint = UiKit.Label(badge.gameObject, "TxtInfoHint", Extent.Fill, Extent.Fill, "", 16, ThemePalette.Accent);
        shell.btHint = hint;

        var history = UiKit.Button(bar, "GameBtHistory", Height, Height, "", neutral, Color.white);
        var icon = UiKit.Shape(history.gameObject.Pad(0), "Icon", Extent.Fill, Extent.Fill, Color.clear);
        icon.picture = GameIcons.Statistics(Color.white);
        shell.btHistory = history;
        shell.btSetting = UiKit.Button(bar, "GameBtSetting", Height, Height, "⚙", neutral, Color.white, 30);
    }
}
