using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Classic;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Screens;

/// <summary>
/// The two end-of-game panels — the classic one with its next game, the daily one that leads back
/// to the lobby — each with its result, a summary of the figures that follow from it, and a cross
/// that closes it onto the finished board; and the bar the finished board shows in place of the
/// keyboard.
/// </summary>
public static class GameEndPanelBuilder
{
    private const float CardWidth = 440f;
    private const float CardHeight = 870f;
    private const float ButtonGap = 16f;

    /// <summary>The card's content starts below the row of its close cross.</summary>
    private const float Top = 44f;

    /// <summary>The summary starts below the target word.</summary>
    private const float SummaryTop = Top + 372;

    /// <summary>The buttons come below the taller of the two summaries.</summary>
    private static readonly float ButtonsTop = SummaryTop + EndGameSummaryBuilder.Height(isDaily: true) + 12;

    public static void BuildClassic(Node screen, UIWordDailyController shell, GameContext game)
    {
        var theme = game.theme;
        shell.objEndGame = Panel(screen, "EndGame", shell, theme, out var card);
        shell.objWin = Win(card, "Win", theme, "You found the word!", out var picture);
        shell.imgWin = picture;
        shell.objLose = Lose(card, "Lose", theme, "Out of guesses");
        shell.txtWordTarget = Target(card, "TxtWordTarget", theme);
        shell.summaryClassic = EndGameSummaryBuilder.Build(card, game, "EndGame", isDaily: false, SummaryTop);
        shell.btNewGame = Action(card, "GameBtNewGame", "NEW GAME");
        Share(card, "GameBtShare", shell, game, isDaily: false, () => shell.objWin?.ActiveSelf ?? false);
    }

    public static void BuildDaily(Node screen, UIWordDailyController shell, GameContext game)
    {
        var theme = game.theme;
        shell.objEndGameDaily = Panel(screen, "EndGameDaily", shell, theme, out var card);
        shell.objWinDaily = Win(card, "WinDaily", theme, UIWordDailyController.captionWinToday, out var picture);
        shell.imgWinDaily = picture;
        shell.txtWinCaptionDaily = shell.objWinDaily.Find("Caption")!.GetComponent<Text>();
        shell.objLoseDaily = Lose(card, "LoseDaily", theme, "Not this time");
        shell.txtWordTargetDaily = Target(card, "TxtWordTargetDaily", theme);
        shell.summaryDaily = EndGameSummaryBuilder.Build(card, game, "EndGameDaily", isDaily: true, SummaryTop);
        shell.btNewGameDaily = Action(card, "GameBtNewGameDaily", "CONTINUE");
        Share(card, "GameBtShareDaily", shell, game, isDaily: true, () => shell.objWinDaily?.ActiveSelf ?? false);
    }

    /// <summary>The bar over the keyboard of a finished board: the result again, and the way on.</summary>
    public static void BuildFinishedBoard(Node screen, UIWordDailyController shell, Theme theme)
    {
        var node = screen.CreateChild("FinishedBoard").SetRect(0, GameKeyboardBuilder.Top, Layout.CanvasWidth, 190);
        theme.Screen(node.AddComponent<Image>());
        var bar = node.AddComponent<FinishedBoardBar>();
        bar.shell = shell;
        var width = (Layout.CanvasWidth - 48 - ButtonGap) / 2;
        bar.btResult = UiKit.Button(node, "BtSeeResult", 24, 40, width, 76, "RESULT", ThemePalette.ButtonNeutral, ThemePalette.AccentText, 28);
        bar.btOnward = UiKit.Button(node, "BtFinishedOnward", 24 + width + ButtonGap, 40, width, 76, FinishedBoardBar.OnwardClassic, ThemePalette.Accent, ThemePalette.AccentText, 28);
        bar.txtOnward = UiKit.LabelOf(bar.btOnward);
        node.SetActive(false);
        shell.finishedBoard = bar;
    }

    private static Node Panel(Node screen, string name, UIWordDailyController shell, Theme theme, out Node card)
    {
        var layer = UiKit.Modal(screen, name, CardWidth, CardHeight, out var surface);
        theme.Popup(surface);
        card = surface.gameObject;
        var close = UiKit.Button(card, "BtClose" + name, CardWidth - 68, 12, 52, 52, "✕", Color.clear, theme.colorCurrentText, 28);
        theme.Text(UiKit.LabelOf(close));
        close.AddListener(() => shell.finishedBoard?.CloseEndPanel(layer));
        return layer;
    }

    /// <summary>The win variant: the banner the shell draws for this win, over a caption.</summary>
    private static Node Win(Node card, string name, Theme theme, string caption, out Image banner)
    {
        var node = card.CreateChild(name).SetRect(0, Top, CardWidth, 240);
        banner = UiKit.Shape(node, "Img" + name, 20, 24, CardWidth - 40, 150, Color.clear);
        theme.Text(UiKit.Label(node, "Caption", 20, 180, CardWidth - 40, 44, caption, 30, ThemePalette.Texts[1]));
        node.SetActive(false);
        return node;
    }

    private static Node Lose(Node card, string name, Theme theme, string caption)
    {
        var node = card.CreateChild(name).SetRect(0, Top, CardWidth, 240);
        theme.Text(UiKit.Label(node, "Caption", 20, 90, CardWidth - 40, 64, caption, 42, ThemePalette.Texts[1]));
        node.SetActive(false);
        return node;
    }

    private static Text Target(Node card, string name, Theme theme)
    {
        theme.Text(UiKit.Label(card, "TheWordWas", 20, Top + 240, CardWidth - 40, 32, "The word was", 22, ThemePalette.Texts[1]));
        return theme.Text(UiKit.Label(card, name, 20, Top + 278, CardWidth - 40, 90, "", 60, ThemePalette.Texts[1]));
    }

    // The onward button takes the right half of the row; SHARE the left.
    private static Button Action(Node card, string name, string caption) =>
        UiKit.Button(card, name, (CardWidth + ButtonGap) / 2, ButtonsTop, HalfWidth, 76, caption, ThemePalette.Accent, ThemePalette.AccentText, 28);

    private static float HalfWidth => (CardWidth - 40 - ButtonGap) / 2;

    private static void Share(Node card, string name, UIWordDailyController shell, GameContext game, bool isDaily, Func<bool> isWin)
    {
        var button = UiKit.Button(card, name, 20, ButtonsTop, HalfWidth, 76, "SHARE", ThemePalette.ButtonNeutral, ThemePalette.AccentText, 28);
        var notice = game.theme.Text(UiKit.Label(card, name + "Notice", 20, ButtonsTop + 84, CardWidth - 40, 40, "", 22, ThemePalette.Texts[1]));
        var share = button.gameObject.AddComponent<BoardShare>();
        share.board = shell.board;
        share.isColorBlinkMode = game.settings.isColorBlinkMode;
        share.btShare = button;
        share.txtNotice = notice;
        share.isDaily = isDaily;
        share.isWin = isWin;
    }
}
