using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Classic;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Texts;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Screens;

/// <summary>
/// The end-of-game panel — the classic one with its next game, the daily one that leads back
/// to the lobby — with its result, a summary of the figures that follow from it, and a cross
/// that closes it onto the finished board; and the bar the finished board shows in place of the
/// keyboard.
/// </summary>
public static class GameEndPanelBuilder
{
    private const float CardWidth = 440f;
    private const float ButtonGap = Spacing.Medium;
    private const float ButtonHeight = 76f;
    private const float ResultHeight = 240f;
    private const float LoseHeight = 88f;

    /// <summary>The end panel of the classic game (its way on, the next game) or of the daily challenge (back to the lobby).</summary>
    public static EndPanel Build(Node screen, UIWordDailyController shell, WordDailyController board, GameContext game, bool isDaily)
    {
        ArgumentNullException.ThrowIfNull(game);
        var theme = game.theme;
        var texts = game.Texts.EndPanel;
        var suffix = isDaily ? "Daily" : "";
        var name = "EndGame" + suffix;
        var panel = Panel(screen, name, shell, theme, out var card);
        var win = Win(card, "Win" + suffix, theme, isDaily ? texts.WinToday : texts.WinClassic, out var picture, out var caption);
        var lose = Lose(card, "Lose" + suffix, theme, isDaily ? texts.LoseDaily : texts.LoseClassic);
        var target = Target(card, "TxtWordTarget" + suffix, theme, texts.TheWordWas);
        var meaning = WordMeaningView.Build(card, theme, name + "Meaning", game.Meanings);
        var summary = EndGameSummaryBuilder.Build(card, game, name, isDaily);
        var actions = Actions(card);
        Share(actions, card, "GameBtShare" + suffix, board, game, isDaily, () => win.ActiveSelf);
        var onward = Onward(actions, "GameBtNewGame" + suffix, isDaily ? texts.Continue : texts.NewGame);
        EndPanelSides.Arrange(panel, card, card.Find(name + "Summary")!);
        return new EndPanel(panel, win, picture, caption, lose, target, meaning, summary, onward);
    }

    /// <summary>The bar over the keyboard of a finished board, in the keyboard's place: the result again, and the way on.</summary>
    public static FinishedBoardBar BuildFinishedBoard(Node keyboardSlot, UIWordDailyController shell, Theme theme, EndPanelTexts texts)
    {
        ArgumentNullException.ThrowIfNull(keyboardSlot);
        ArgumentNullException.ThrowIfNull(theme);
        ArgumentNullException.ThrowIfNull(texts);
        var node = keyboardSlot.CreateChild("FinishedBoard").Fill().Row(gap: ButtonGap).Pad(Spacing.Large, 0);
        // It covers the keyboard beneath it, which a press beside its buttons must not reach.
        theme.Screen(node.AddComponent<Image>()).raycastTarget = true;
        var result = UiKit.Button(node, "BtSeeResult", Extent.Fill, ButtonHeight, texts.Result, ThemePalette.ButtonNeutral, ThemePalette.AccentText, TextStyles.Lead);
        var onward = UiKit.Button(node, "BtFinishedOnward", Extent.Fill, ButtonHeight, texts.NewGame, ThemePalette.Accent, ThemePalette.AccentText, TextStyles.Lead);
        var bar = node.AddComponent<FinishedBoardBar>();
        bar.Wire(shell, result, onward, texts);
        node.SetActive(false);
        return bar;
    }

    private static Node Panel(Node screen, string name, UIWordDailyController shell, Theme theme, out Node card)
    {
        var layer = UiKit.Modal(screen, name, CardWidth, out var surface);
        theme.Popup(surface);
        card = surface.gameObject.Column().Pad(new Insets(Spacing.Large, Spacing.Medium, Spacing.Large, Spacing.Large));
        var closeRow = card.CreateChild("CloseRow").Sized(Extent.Fill, PanelFrame.CloseSize).Row().Justify(Align.End);
        PanelFrame.CloseCross(closeRow, "BtClose" + name, theme).AddListener(() => shell.FinishedBoard.CloseEndPanel(layer));
        return layer;
    }

    /// <summary>The win variant: the banner the shell draws for this win, over a caption.</summary>
    private static Node Win(Node card, string name, Theme theme, string caption, out Image banner, out Text captionText)
    {
        var node = card.CreateChild(name).Sized(Extent.Fill, ResultHeight).Column(gap: Spacing.Small).Justify(Align.Center);
        banner = UiKit.Shape(node, "Img" + name, Extent.Fill, 150, Color.clear);
        captionText = ThemeText.Label(theme, node, "Caption", Extent.Fill, 44, caption, TextStyles.Lead);
        node.SetActive(false);
        return node;
    }

    private static Node Lose(Node card, string name, Theme theme, string caption)
    {
        // No ribbon stands over a loss, so its caption keeps no room for one.
        var node = card.CreateChild(name).Sized(Extent.Fill, LoseHeight).Stack();
        ThemeText.Label(theme, node, "Caption", Extent.Fill, 64, caption, TextStyles.Heading);
        node.SetActive(false);
        return node;
    }

    private static Text Target(Node card, string name, Theme theme, string theWordWas)
    {
        ThemeText.Label(theme, card, "TheWordWas", Extent.Fill, 32, theWordWas, TextStyles.Small);
        var target = ThemeText.Label(theme, card, name, Extent.Fill, 90, "", TextStyles.GameName);
        target.gameObject.Margin(new Insets(0, Spacing.Small, 0, 0));
        return target;
    }

    // SHARE takes the left half of the row, the way on the right.
    private static Node Actions(Node card) =>
        card.CreateChild("Actions").Sized(Extent.Fill, ButtonHeight).Row(gap: ButtonGap).Margin(new Insets(0, Spacing.Large, 0, 0));

    private static Button Onward(Node actions, string name, string caption) =>
        UiKit.Button(actions, name, Extent.Fill, ButtonHeight, caption, ThemePalette.Accent, ThemePalette.AccentText, TextStyles.Lead);

    private static void Share(Node actions, Node card, string name, WordDailyController board, GameContext game, bool isDaily, Func<bool> isWin)
    {
        var texts = game.Texts.EndPanel;
        var button = UiKit.Button(actions, name, Extent.Fill, ButtonHeight, texts.Share, ThemePalette.ButtonNeutral, ThemePalette.AccentText, TextStyles.Lead);
        var notice = ThemeText.Label(game.theme, card, name + "Notice", Extent.Fill, 40, "", TextStyles.Small);
        notice.gameObject.Margin(new Insets(0, Spacing.Medium, 0, 0));
        var share = button.gameObject.AddComponent<BoardShare>();
        share.Wire(board, game.settings.isColorBlinkMode, button, notice, texts.Copied, isDaily, isWin);
    }
}
