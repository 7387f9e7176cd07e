using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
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
    private const float ButtonGap = 16f;
    private const float ButtonHeight = 76f;
    private const float ResultHeight = 240f;
    private const float LoseHeight = 88f;

    public static void BuildClassic(Node screen, UIWordDailyController shell, GameContext game)
    {
        var theme = game.theme;
        shell.objEndGame = Panel(screen, "EndGame", shell, theme, out var card);
        shell.objWin = Win(card, "Win", theme, "You found the word!", out var picture);
        shell.imgWin = picture;
        shell.objLose = Lose(card, "Lose", theme, "Out of guesses");
        shell.txtWordTarget = Target(card, "TxtWordTarget", theme);
        shell.meaningClassic = WordMeaningView.Build(card, theme, "EndGameMeaning", game.services.meanings);
        shell.summaryClassic = EndGameSummaryBuilder.Build(card, game, "EndGame", isDaily: false);
        var actions = Actions(card);
        Share(actions, card, "GameBtShare", shell, game, isDaily: false, () => shell.objWin?.ActiveSelf ?? false);
        shell.btNewGame = Onward(actions, "GameBtNewGame", "NEW GAME");
        EndPanelSides.Arrange(shell.objEndGame, card, shell.summaryClassic.gameObject);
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
        shell.meaningDaily = WordMeaningView.Build(card, theme, "EndGameDailyMeaning", game.services.meanings);
        shell.summaryDaily = EndGameSummaryBuilder.Build(card, game, "EndGameDaily", isDaily: true);
        var actions = Actions(card);
        Share(actions, card, "GameBtShareDaily", shell, game, isDaily: true, () => shell.objWinDaily?.ActiveSelf ?? false);
        shell.btNewGameDaily = Onward(actions, "GameBtNewGameDaily", "CONTINUE");
        EndPanelSides.Arrange(shell.objEndGameDaily, card, shell.summaryDaily.gameObject);
    }

    /// <summary>The bar over the keyboard of a finished board, in the keyboard's place: the result again, and the way on.</summary>
    public static void BuildFinishedBoard(Node keyboardSlot, UIWordDailyController shell, Theme theme)
    {
        var node = keyboardSlot.CreateChild("FinishedBoard").Fill().Row(gap: ButtonGap).Pad(24, 0);
        // It covers the keyboard beneath it, which a press beside its buttons must not reach.
        theme.Screen(node.AddComponent<Image>()).raycastTarget = true;
        var bar = node.AddComponent<FinishedBoardBar>();
        bar.shell = shell;
        bar.btResult = UiKit.Button(node, "BtSeeResult", Extent.Fill, ButtonHeight, "RESULT", ThemePalette.ButtonNeutral, ThemePalette.AccentText, 28);
        bar.btOnward = UiKit.Button(node, "BtFinishedOnward", Extent.Fill, ButtonHeight, FinishedBoardBar.OnwardClassic, ThemePalette.Accent, ThemePalette.AccentText, 28);
        bar.txtOnward = UiKit.LabelOf(bar.btOnward);
        node.SetActive(false);
        shell.finishedBoard = bar;
    }

    private static Node Panel(Node screen, string name, UIWordDailyController shell, Theme theme, out Node card)
    {
        var layer = UiKit.Modal(screen, name, CardWidth, out var surface);
        theme.Popup(surface);
        card = surface.gameObject.Column().Pad(new Insets(20, 12, 20, 24));
        var closeRow = card.CreateChild("CloseRow").Sized(Extent.Fill, PanelFrame.CloseSize).Row().Justify(Align.End);
        PanelFrame.CloseCross(closeRow, "BtClose" + name, theme).AddListener(() => shell.finishedBoard?.CloseEndPanel(layer));
        return layer;
    }

    /// <summary>The win variant: the banner the shell draws for this win, over a caption.</summary>
    private static Node Win(Node card, string name, Theme theme, string caption, out Image banner)
    {
        var node = card.CreateChild(name).Sized(Extent.Fill, ResultHeight).Column(gap: 6).Justify(Align.Center);
        banner = UiKit.Shape(node, "Img" + name, Extent.Fill, 150, Color.clear);
        ThemeText.Label(theme, node, "Caption", Extent.Fill, 44, caption, 30);
        node.SetActive(false);
        return node;
    }

    private static Node Lose(Node card, string name, Theme theme, string caption)
    {
        // No ribbon stands over a loss, so its caption keeps no room for one.
        var node = card.CreateChild(name).Sized(Extent.Fill, LoseHeight).Stack();
        ThemeText.Label(theme, node, "Caption", Extent.Fill, 64, caption, 42);
        node.SetActive(false);
        return node;
    }

    private static Text Target(Node card, string name, Theme theme)
    {
        ThemeText.Label(theme, card, "TheWordWas", Extent.Fill, 32, "The word was", 22);
        var target = ThemeText.Label(theme, card, name, Extent.Fill, 90, "", 60);
        target.gameObject.Margin(new Insets(0, 6, 0, 0));
        return target;
    }

    // SHARE takes the left half of the row, the way on the right.
    private static Node Actions(Node card) =>
        card.CreateChild("Actions").Sized(Extent.Fill, ButtonHeight).Row(gap: ButtonGap).Margin(new Insets(0, 30, 0, 0));

    private static Button Onward(Node actions, string name, string caption) =>
        UiKit.Button(actions, name, Extent.Fill, ButtonHeight, caption, ThemePalette.Accent, ThemePalette.AccentText, 28);

    private static void Share(Node actions, Node card, string name, UIWordDailyController shell, GameContext game, bool isDaily, Func<bool> isWin)
    {
        var button = UiKit.Button(actions, name, Extent.Fill, ButtonHeight, "SHARE", ThemePalette.ButtonNeutral, ThemePalette.AccentText, 28);
        var notice = ThemeText.Label(game.theme, card, name + "Notice", Extent.Fill, 40, "", 22);
        notice.gameObject.Margin(new Insets(0, 12, 0, 0));
        var share = button.gameObject.AddComponent<BoardShare>();
        share.board = shell.board;
        share.isColorBlinkMode = game.settings.isColorBlinkMode;
        share.btShare = button;
        share.txtNotice = notice;
        share.isDaily = isDaily;
        share.isWin = isWin;
    }
}
