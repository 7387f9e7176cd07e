using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Speed;

/// <summary>The panels over the speed game: out of time, end of game and the tutorial; each is returned hidden.</summary>
public static class SpeedPanelBuilder
{
    private const float ButtonHeight = 76f;
    private static readonly Insets CardPadding = new(20, 30, 20, 30);
    private const float TutorialWidth = 480f;
    private const float TutorialGap = 8f;

    /// <summary>The width of each side of the tutorial in landscape: the rules, and the example.</summary>
    private static readonly float TutorialSide = TutorialWidth - CardPadding.Horizontal;
    private const float SideGap = 24f;
    private const float EndWidth = 440f;

    /// <summary>The width of each side of the end panel in landscape: the score, and the word.</summary>
    private static readonly float EndSide = EndWidth - CardPadding.Horizontal;
    private static readonly Color TextColor = ThemePalette.Texts[1];

    public static Node OutOfTime(Node screen, GameContext context, WordSpeed game)
    {
        var theme = context.theme;
        var node = Card(screen, theme, "SpeedOutOfTime", 440, out var layer).Gap(20);
        Caption(node, theme, "TxtSpeedTimeUp", 60, "TIME'S UP!", 44);
        var info = Paragraph(node, theme, "TxtSpeedTimeUpInfo", 90, LayoutOutTimeSpeedMode.infoAd);
        var playAgain = Action(node, "BtSpeedContinue", "CONTINUE", ThemePalette.Accent);
        var no = Action(node, "BtSpeedNo", "NO, THANKS", ThemePalette.SpeedSlot);
        layer.AddComponent<LayoutOutTimeSpeedMode>().Wire(game, context, playAgain, no, info);
        return layer;
    }

    /// <summary>Asks whether a run with a score is to end; the countdown waits while it is up.</summary>
    public static Node LeaveRun(Node screen, Theme theme, WordSpeed game)
    {
        var node = Card(screen, theme, "SpeedLeaveRun", 440, out var layer).Gap(20);
        Caption(node, theme, "TxtSpeedLeaveRun", 60, "END THIS RUN?", 40);
        Paragraph(node, theme, "TxtSpeedLeaveRunInfo", 60, "Your best score is kept; this run's word is lost.");
        var stay = Action(node, "BtSpeedKeepPlaying", "KEEP PLAYING", ThemePalette.Accent);
        var end = Action(node, "BtSpeedLeaveRun", "END RUN", ThemePalette.SpeedSlot);
        layer.AddComponent<LayoutLeaveSpeedMode>().Wire(game, end, stay);
        return layer;
    }

    public static Node EndGame(Node screen, GameContext context, WordSpeed game)
    {
        var theme = context.theme;
        var node = Card(screen, theme, "SpeedEndGame", EndWidth, out var layer)
            .InLandscape(n => n.Wide((2 * EndSide) + SideGap + CardPadding.Horizontal));
        var panel = layer.AddComponent<LayoutEndGameSpeedMode>();
        // In landscape the score and the word stand side by side, so the card is low enough to keep its portrait size.
        var page = Side(node, "SpeedEndPage", gap: 0).InLandscape(n => n.Row(gap: SideGap));
        var score = Side(page, "SpeedEndScoreSide", gap: 0).InLandscape(n => n.Wide(EndSide));
        var word = Side(page, "SpeedEndWordSide", gap: 0).InLandscape(n => n.Wide(EndSide));
        SpeedEndNewsBuilder.Ribbon(score, panel);
        Caption(score, theme, "TxtSpeedGameOver", 60, "GAME OVER", 44);
        Caption(score, theme, "TxtSpeedEndScoreCaption", 30, "SCORE", 22).gameObject.Margin(new Insets(0, 14, 0, 0));
        var txtScore = Caption(score, theme, "TxtSpeedEndScore", 100, "0", 84);
        SpeedEndNewsBuilder.NewBest(score, panel, txtScore);
        Caption(word, theme, "TxtSpeedEndTargetCaption", 30, "THE WORD WAS", 22).gameObject.Margin(new Insets(0, 12, 0, 0));
        var txtTarget = Caption(word, theme, "TxtSpeedEndTarget", 64, "", 48);
        panel.meaning = WordMeaningView.Build(word, theme, "SpeedEndMeaning", context.Meanings);
        var playAgain = Action(word, "BtSpeedPlayAgain", "PLAY AGAIN", ThemePalette.Accent);
        playAgain.gameObject.Margin(new Insets(0, 26, 0, 0));
        var home = Action(word, "BtSpeedHome", "HOME", ThemePalette.SpeedSlot);
        home.gameObject.Margin(new Insets(0, 16, 0, 0));
        panel.Wire(game, playAgain, home, txtScore, txtTarget);
        return layer;
    }

    public static Node Tutorial(Node screen, Theme theme)
    {
        var node = Card(screen, theme, "SpeedTutorial", TutorialWidth, out var layer).Gap(TutorialGap)
            .InLandscape(n => n.Wide((2 * TutorialSide) + SideGap + CardPadding.Horizontal));
        Caption(node, theme, "TxtSpeedHowTo", 56, "HOW TO PLAY", 40);
        // In landscape the rules and the example stand side by side, so the card is low enough to keep its portrait size.
        var page = Side(node, "SpeedTutPage").InLandscape(n => n.Row(gap: SideGap).AlignItems(Align.Start));
        var rules = Side(page, "SpeedTutRules").InLandscape(n => n.Wide(TutorialSide));
        var example = Side(page, "SpeedTutExample").InLandscape(n => n.Wide(TutorialSide));
        string[] lines =
        [
            "Spell a word from the shuffled letters before the ring closes.",
            "Click or type a letter to place it; click a placed letter to send it back.",
            "The row is checked when the last slot fills: any word of these letters scores a point.",
            "Stuck? ★ shows the next letter, ↻ shuffles the letters.",
            "Keyboard: type the letters, Backspace takes one back.",
        ];
        for (var i = 0; i < lines.Length; i++)
        {
            Paragraph(rules, theme, $"TxtSpeedTutLine{i}", 72, lines[i]);
        }
        Caption(example, theme, "TxtSpeedTutExample", 30, "FOR EXAMPLE", 20);
        Example(example, "ExampleTiles", "KOBO", ThemePalette.SpeedTile);
        Caption(example, theme, "TxtSpeedTutArrow", 36, "↓", 30);
        Example(example, "ExampleSlots", "BOOK", ThemePalette.SpeedPlaced);
        var close = Action(example, "BtSpeedTutClose", "GOT IT", ThemePalette.Accent);
        close.gameObject.Margin(new Insets(20, 20, 20, 0));
        var legend = PadLegendBuilder.Build(node, ("D-PAD", "Move"), ("A", "Place"), ("Y", "Take back"), ("B", "Back"));
        legend.line = rules.Find("TxtSpeedTutLine4")!.GetComponent<Text>();
        legend.keyboardLine = lines[4];
        legend.gamepadLine = "Gamepad: the d-pad moves over the tiles, A places a letter, Y takes one back.";
        layer.AddComponent<LayoutTutorialSpeedMode>().Wire(close);
        return layer;
    }

    /// <summary>A part of a card, a column spaced as the card is.</summary>
    private static Node Side(Node parent, string name, float gap = TutorialGap) =>
        parent.CreateChild(name).Sized(Extent.Fill, Extent.Auto).Column(gap);

    /// <summary>A panel's card: a column of its texts and buttons, as tall as they are, never smaller than in the portrait window.</summary>
    private static Node Card(Node screen, Theme theme, string name, float width, out Node layer)
    {
        layer = UiKit.KeepPortraitSize(UiKit.Modal(screen, name, width, out var card));
        theme.Popup(card);
        return card.gameObject.Column().Pad(CardPadding);
    }

    private static Button Action(Node card, string name, string label, Color color)
    {
        var button = UiKit.Button(card, name, Extent.Fill, ButtonHeight, label, color, Color.white, 28);
        button.gameObject.Margin(Insets.Symmetric(20, 0));
        return button;
    }

    private static Text Caption(Node card, Theme theme, string name, float height, string text, float size) =>
        ThemeText.Label(theme, card, name, Extent.Fill, height, text, size);

    private static Text Paragraph(Node card, Theme theme, string name, float height, string text)
    {
        var label = UiKit.Label(card, name, Extent.Fill, height, text, 21, TextColor, TextAlign.Left);
        label.wrap = true;
        label.shrinkToFit = false;
        label.gameObject.Margin(Insets.Symmetric(10, 0));
        theme.Text(label);
        return label;
    }

    private static void Example(Node card, string name, string letters, Color color)
    {
        const float size = 48f;
        var row = card.CreateChild(name).Row(gap: 8);
        for (var i = 0; i < letters.Length; i++)
        {
            var cell = UiKit.Shape(row, $"{name}{i}", size, size, color, 10);
            UiKit.Label(cell.gameObject.Stack(), "Letter", Extent.Fill, Extent.Fill, letters[i].ToString(), 28, Color.white);
        }
    }
}
