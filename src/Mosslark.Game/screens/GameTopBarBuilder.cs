using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Screens;

/// <summary>The game screen's top bar: back, how to play, the title, hint with its count, statistics and settings.</summary>
public static class GameTopBarBuilder
{
    public const float Top = 14f;
    public const float Height = 56f;

    public static void Build(Node screen, UIWordDailyController shell, Theme theme)
    {
        var neutral = ThemePalette.States[(int)StateLetter.FAIL];
        var bar = screen.CreateChild("TopBar").SetRect(0, Top, Layout.CanvasWidth, Height);
        shell.btBack = UiKit.Button(bar, "GameBtBack", 12, 0, Height, Height, "←", neutral, Color.white, 30);
        shell.btHowtoplay = UiKit.Button(bar, "GameBtHowToPlay", 76, 0, Height, Height, "?", neutral, Color.white, 30);
        var title = UiKit.Label(bar, "GameTitle", 140, 0, 152, Height, UIWordDailyController.titleClassic, 26, ThemePalette.Texts[1]);
        shell.txtTitle = theme.Text(title);

        var hint = UiKit.Button(bar, "GameBtHint", 300, 0, 100, Height, "HINT", ThemePalette.Accent, ThemePalette.AccentText, 20);
        UiKit.LabelOf(hint).gameObject.SetRect(6, 0, 52, Height);
        var badge = UiKit.Shape(hint.gameObject, "HintBadge", 60, 10, 36, 36, Color.white);
        badge.shape = ImageShape.Ellipse;
        shell.txtInfoHint = UiKit.Label(badge.gameObject, "TxtInfoHint", 0, 0, 36, 36, "", 16, ThemePalette.Accent);
        shell.btHint = hint;

        var history = UiKit.Button(bar, "GameBtHistory", 408, 0, Height, Height, "", neutral, Color.white);
        var icon = UiKit.Shape(history.gameObject, "Icon", 0, 0, Height, Height, Color.clear);
        icon.picture = GameIcons.Statistics(Color.white);
        shell.btHistory = history;
        shell.btSetting = UiKit.Button(bar, "GameBtSetting", 472, 0, Height, Height, "⚙", neutral, Color.white, 30);
    }
}
