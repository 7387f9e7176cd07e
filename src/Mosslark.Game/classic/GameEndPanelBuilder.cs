/*
 * Builds the classic and the daily end-of-game cards and hands their nodes, labels and buttons to
 * the shell. BuildClassic and BuildDaily take the same path: Panel makes the modal layer and its
 * card, Win and Lose lay two hidden variants over the same top area, and Target, Action and Share
 * add what both outcomes have in common. Captions and card surfaces also join the theme's lists on
 * the way.
 */
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;
using Mosslark.Game.Screens;
using Mosslark.Game.Screens.Ui;

namespace Mosslark.Game.Classic;

/// <summary>The two end-of-game panels: the classic one with its next game, the daily one that leads back to the lobby.</summary>
public static class GameEndPanelBuilder
{
    /// <summary>
    /// The offsets in this class are fixed against this card. The variants take 0 to 240 from the
    /// top, the target 240 to 368, the buttons 450 to 526 and the share notice 538 to 578 of the
    /// 600, so a change of height or of one block means checking the others.
    /// </summary>
    private const float CardWidth = 440f;
    private const float CardHeight = 600f;
    private const float ButtonGap = 16f;

    public static void BuildClassic(Node screen, UIWordDailyController shell, ThemeTargets theme)
    {
        shell.objEndGame = Panel(screen, "EndGame", theme, out var card);
        shell.objWin = Win(card, "Win", theme, "You found the word!", out var picture);
        shell.imgWin = picture;
        shell.objLose = Lose(card, "Lose", theme, "Out of guesses");
        shell.txtWordTarget = Target(card, "TxtWordTarget", theme);
        shell.btNewGame = Action(card, "GameBtNewGame", "NEW GAME");
        // The outcome is passed as a function because no game has ended yet: it reads the win
        // node's state when asked, and a missing node counts as no win.
        Share(card, "GameBtShare", theme, isDaily: false, () => shell.objWin?.ActiveSelf ?? false);
    }

    public static void BuildDaily(Node screen, UIWordDailyController shell, ThemeTargets theme)
    {
        shell.objEndGameDaily = Panel(screen, "EndGameDaily", theme, out var card);
        shell.objWinDaily = Win(card, "WinDaily", theme, "Today's challenge is solved!", out var picture);
        shell.imgWinDaily = picture;
        shell.objLoseDaily = Lose(card, "LoseDaily", theme, "Not this time");
        shell.txtWordTargetDaily = Target(card, "TxtWordTargetDaily", theme);
        // Fits between the target, which ends at 368, and the buttons, which start at 450.
        theme.texts.Add(UiKit.Label(card, "NextChallenge", 20, 384, CardWidth - 40, 36, "A new challenge opens at midnight", 20, ThemePalette.Texts[1]));
        shell.btNewGameDaily = Action(card, "GameBtNewGameDaily", "CONTINUE");
        Share(card, "GameBtShareDaily", theme, isDaily: true, () => shell.objWinDaily?.ActiveSelf ?? false);
    }

    /// <summary>
    /// Returns the whole modal layer, which the shell keeps as its end panel, while the card is the
    /// surface node that the contents are placed on.
    /// </summary>
    private static Node Panel(Node screen, string name, ThemeTargets theme, out Node card)
    {
        var layer = UiKit.Modal(screen, name, CardWidth, CardHeight, out var surface);
        theme.popups.Add(surface);
        card = surface.gameObject;
        return layer;
    }

    /// <summary>The win variant: the banner the shell draws for this win, over a caption.</summary>
    private static Node Win(Node card, string name, ThemeTargets theme, string caption, out Image banner)
    {
        var node = card.CreateChild(name).SetRect(0, 0, CardWidth, 240);
        // Starts transparent and, unlike the caption, is not added to the theme's lists.
        banner = UiKit.Shape(node, "Img" + name, 20, 24, CardWidth - 40, 150, Color.clear);
        theme.texts.Add(UiKit.Label(node, "Caption", 20, 180, CardWidth - 40, 44, caption, 30, ThemePalette.Texts[1]));
        node.SetActive(false);
        return node;
    }

    /// <summary>
    /// Covers the same rectangle as the win variant, so the two must not be shown together; both
    /// start hidden.
    /// </summary>
    private static Node Lose(Node card, string name, ThemeTargets theme, string caption)
    {
        var node = card.CreateChild(name).SetRect(0, 0, CardWidth, 240);
        theme.texts.Add(UiKit.Label(node, "Caption", 20, 90, CardWidth - 40, 64, caption, 42, ThemePalette.Texts[1]));
        node.SetActive(false);
        return node;
    }

    private static Text Target(Node card, string name, ThemeTargets theme)
    {
        theme.texts.Add(UiKit.Label(card, "TheWordWas", 20, 240, CardWidth - 40, 32, "The word was", 22, ThemePalette.Texts[1]));
        // Empty until a target is known, and returned so that the shell can hold it.
        var target = UiKit.Label(card, name, 20, 278, CardWidth - 40, 90, "", 60, ThemePalette.Texts[1]);
        theme.texts.Add(target);
        return target;
    }

    // The onward button takes the right half of the row; SHARE the left.
    private static Button Action(Node card, string name, string caption) =>
        UiKit.Button(card, name, (CardWidth + ButtonGap) / 2, 450, HalfWidth, 76, caption, ThemePalette.Accent, ThemePalette.AccentText, 28);

    /// <summary>
    /// Half of what the side margins of 20 and the gap leave: (440 - 40 - 16) / 2 = 192. SHARE then
    /// covers 20 to 212 and the onward button 228 to 420.
    /// </summary>
    private static float HalfWidth => (CardWidth - 40 - ButtonGap) / 2;

    private static void Share(Node card, string name, ThemeTargets theme, bool isDaily, Func<bool> isWin)
    {
        var button = UiKit.Button(card, name, 20, 450, HalfWidth, 76, "SHARE", ThemePalette.ButtonNeutral, ThemePalette.AccentText, 28);
        var notice = UiKit.Label(card, name + "Notice", 20, 538, CardWidth - 40, 40, "", 22, ThemePalette.Texts[1]);
        theme.texts.Add(notice);
        var share = button.gameObject.AddComponent<BoardShare>();
        share.btShare = button;
        share.txtNotice = notice;
        share.isDaily = isDaily;
        share.isWin = isWin;
    }
}
