/*
 * Builds the modal panels of the speed game: time run out, leaving a run, the end of a game and
 * the tutorial. Each public method starts with Card, which gives a column to fill and, through its
 * out parameter, the layer around it. The texts and buttons go into the column, while the panel's
 * component goes on the layer and is wired once its widgets exist. The layer is what the caller
 * gets. The two larger panels split their content into two sides, stacked in portrait and next to
 * each other in landscape.
 */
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
    /// <summary>
    /// Must stay above TutorialSide and EndSide: static fields are set in the order they are
    /// written, and both subtract this padding. Declared below them, it would still be all zeros
    /// when they are worked out, and the sides would come out too wide.
    /// </summary>
    private static readonly Insets CardPadding = new(Spacing.Large, 30, Spacing.Large, 30);
    private const float PanelWidth = 440f;
    private const float TutorialWidth = 480f;
    private const float TutorialGap = Spacing.Small;

    /// <summary>The width of each side of the tutorial in landscape: the rules, and the example.</summary>
    private static readonly float TutorialSide = TutorialWidth - CardPadding.Horizontal;
    /// <summary>
    /// The gap between the two sides in landscape. It counts both in the row and in the card's
    /// landscape width, so a change here keeps the two in step.
    /// </summary>
    private const float SideGap = Spacing.Large;
    private const float EndWidth = PanelWidth;
    private const float TitleHeight = 60f;
    private const float CaptionHeight = 30f;

    /// <summary>The width of each side of the end panel in landscape: the score, and the word.</summary>
    private static readonly float EndSide = EndWidth - CardPadding.Horizontal;
    private static readonly Color TextColor = ThemePalette.Texts[1];

    /// <summary>
    /// Offers to go on with the word or to give up. The paragraph is passed to the component along
    /// with the two buttons, so the component can reach its text as well.
    /// </summary>
    public static Node OutOfTime(Node screen, GameContext context, WordSpeed game)
    {
        ArgumentNullException.ThrowIfNull(context);
        var theme = context.theme;
        var texts = context.Texts.Speed;
        var node = Card(screen, theme, "SpeedOutOfTime", PanelWidth, out var layer).Gap(Spacing.Large);
        Caption(node, theme, "TxtSpeedTimeUp", TitleHeight, texts.TimeUp, TextStyles.Headline);
        var info = Paragraph(node, theme, "TxtSpeedTimeUpInfo", 90, texts.ContinueByAd);
        var playAgain = Action(node, "BtSpeedContinue", texts.Continue, ThemePalette.Accent);
        var no = Action(node, "BtSpeedNo", texts.NoThanks, ThemePalette.SpeedSlot);
        layer.AddComponent<LayoutOutTimeSpeedMode>().Wire(game, context, playAgain, no, info);
        return layer;
    }

    /// <summary>Asks whether a run with a score is to end; the countdown waits while it is up.</summary>
    public static Node LeaveRun(Node screen, GameContext context, WordSpeed game)
    {
        ArgumentNullException.ThrowIfNull(context);
        var theme = context.theme;
        var texts = context.Texts.Speed;
        var node = Card(screen, theme, "SpeedLeaveRun", PanelWidth, out var layer).Gap(Spacing.Large);
        Caption(node, theme, "TxtSpeedLeaveRun", TitleHeight, texts.LeaveTitle, TextStyles.Headline);
        Paragraph(node, theme, "TxtSpeedLeaveRunInfo", 60, texts.LeaveInfo);
        var stay = Action(node, "BtSpeedKeepPlaying", texts.KeepPlaying, ThemePalette.Accent);
        var end = Action(node, "BtSpeedLeaveRun", texts.EndRun, ThemePalette.SpeedSlot);
        // The button that ends the run goes in before the one that stays, the reverse of their
        // order on the card. Both are plain buttons, so the compiler would not notice a swap that
        // made "keep playing" end the run.
        layer.AddComponent<LayoutLeaveSpeedMode>().Wire(game, end, stay);
        return layer;
    }

    /// <summary>
    /// Shows the score on one side and the word, its meaning and the buttons on the other. The
    /// score starts as "0" and the word empty; the component holds both texts to fill in.
    /// </summary>
    public static Node EndGame(Node screen, GameContext context, WordSpeed game)
    {
        ArgumentNullException.ThrowIfNull(context);
        var theme = context.theme;
        var texts = context.Texts.Speed;
        // Portrait uses a width of 440. In landscape the card takes two sides, the gap and the
        // padding, so once the padding is taken off, exactly two sides and the gap remain for the
        // row below.
        var node = Card(screen, theme, "SpeedEndGame", EndWidth, out var layer)
            .InLandscape(n => n.Wide((2 * EndSide) + SideGap + CardPadding.Horizontal));
        var panel = layer.AddComponent<LayoutEndGameSpeedMode>();
        // In landscape the score and the word stand side by side, so the card is low enough to keep its portrait size.
        var page = Side(node, "SpeedEndPage", gap: 0).InLandscape(n => n.Row(gap: SideGap));
        // In portrait a side fills the card's width. In landscape it has to have a fixed one,
        // equal to the portrait inner width, so its texts keep the room they were laid out for.
        var score = Side(page, "SpeedEndScoreSide", gap: 0).InLandscape(n => n.Wide(EndSide));
        var word = Side(page, "SpeedEndWordSide", gap: 0).InLandscape(n => n.Wide(EndSide));
        // Made before the title so that the ribbon comes first in the score's column.
        var (unlocked, unlockedLine) = SpeedEndNewsBuilder.Ribbon(score);
        Caption(score, theme, "TxtSpeedGameOver", TitleHeight, texts.GameOver, TextStyles.Headline);
        Caption(score, theme, "TxtSpeedEndScoreCaption", CaptionHeight, texts.Score, TextStyles.Small).gameObject.Margin(new Insets(0, Spacing.Medium, 0, 0));
        var txtScore = Caption(score, theme, "TxtSpeedEndScore", 100, "0", TextStyles.Figure);
        // Takes the score's text as well as the column, so it has to come after the score has been
        // made.
        var newBest = SpeedEndNewsBuilder.NewBest(score, txtScore, texts.NewBest);
        Caption(word, theme, "TxtSpeedEndTargetCaption", CaptionHeight, texts.WordWas, TextStyles.Small).gameObject.Margin(new Insets(0, Spacing.Medium, 0, 0));
        var txtTarget = Caption(word, theme, "TxtSpeedEndTarget", 64, "", TextStyles.Headline);
        var meaning = WordMeaningView.Build(word, theme, "SpeedEndMeaning", context.Meanings);
        var playAgain = Action(word, "BtSpeedPlayAgain", texts.PlayAgain, ThemePalette.Accent);
        playAgain.gameObject.Margin(new Insets(0, Spacing.Large, 0, 0));
        var home = Action(word, "BtSpeedHome", texts.Home, ThemePalette.SpeedSlot);
        home.gameObject.Margin(new Insets(0, Spacing.Medium, 0, 0));
        // Everything the panel changes or listens to goes over in one bundle, after both sides are
        // complete; the component itself was added to the layer earlier but has nothing to work
        // with until this call.
        panel.Wire(game, context, new SpeedEndWidgets(playAgain, home, txtScore, txtTarget, meaning, newBest, unlocked, unlockedLine));
        return layer;
    }

    /// <summary>
    /// Needs no WordSpeed, unlike the other panels: its only action is to close, so the component
    /// is wired with just that button.
    /// </summary>
    public static Node Tutorial(Node screen, GameContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var theme = context.theme;
        var texts = context.Texts.Speed;
        // The same sum as on the end panel, with the tutorial's own side width: two sides, the gap
        // between them and the padding.
        var node = Card(screen, theme, "SpeedTutorial", TutorialWidth, out var layer).Gap(TutorialGap)
            .InLandscape(n => n.Wide((2 * TutorialSide) + SideGap + CardPadding.Horizontal));
        Caption(node, theme, "TxtSpeedHowTo", 56, texts.HowToPlay, TextStyles.Headline);
        // In landscape the rules and the example stand side by side, so the card is low enough to keep its portrait size.
        var page = Side(node, "SpeedTutPage").InLandscape(n => n.Row(gap: SideGap).AlignItems(Align.Start));
        var rules = Side(page, "SpeedTutRules").InLandscape(n => n.Wide(TutorialSide));
        var example = Side(page, "SpeedTutExample").InLandscape(n => n.Wide(TutorialSide));
        string[] lines = [.. texts.Rules, texts.KeyboardRule];
        for (var i = 0; i < lines.Length; i++)
        {
            Paragraph(rules, theme, $"TxtSpeedTutLine{i}", 72, lines[i]);
        }
        Caption(example, theme, "TxtSpeedTutExample", CaptionHeight, texts.ForExample, TextStyles.Small);
        // The same kind of row is shown twice, first in the colour of the tiles and then in that
        // of placed letters, with an arrow between, to show the letters put in order.
        Example(example, "ExampleTiles", texts.ExampleTiles, ThemePalette.SpeedTile);
        Caption(example, theme, "TxtSpeedTutArrow", 36, "↓", TextStyles.Lead);
        Example(example, "ExampleSlots", texts.ExampleWord, ThemePalette.SpeedPlaced);
        var close = Action(example, "BtSpeedTutClose", texts.GotIt, ThemePalette.Accent);
        close.gameObject.Margin(new Insets(Spacing.Large, Spacing.Large, Spacing.Large, 0));
        var pad = context.Texts.Pad;
        // Goes on the card and not on a side, so in landscape it lies under both columns.
        var legend = PadLegendBuilder.Build(node, ("D-PAD", pad.Move), ("A", pad.Place), ("Y", pad.TakeBack), ("B", pad.Back));
        // The line is looked up by the name given in the loop above, and the result is taken as
        // not null; a change to that name in one place only would fail here as the panel is built.
        // The legend gets both wordings of the rule, for keyboard and for gamepad.
        legend.FollowLine(rules.Find($"TxtSpeedTutLine{lines.Length - 1}")!.GetComponent<Text>()!, texts.KeyboardRule, texts.GamepadRule);
        layer.AddComponent<LayoutTutorialSpeedMode>().Wire(close);
        return layer;
    }

    /// <summary>A part of a card, a column spaced as the card is.</summary>
    private static Node Side(Node parent, string name, float gap = TutorialGap) =>
        parent.CreateChild(name).Sized(Extent.Fill, Extent.Auto).Column(gap);

    /// <summary>A panel's card: a column of its texts and buttons, as tall as they are, never smaller than in the portrait window.</summary>
    private static Node Card(Node screen, Theme theme, string name, float width, out Node layer)
    {
        // Two nodes come out of this: the layer, which carries the panel's component and is
        // returned to the caller, and the card inside it, which takes the content. Adding content
        // to the layer would put it outside the card's column and padding.
        layer = UiKit.KeepPortraitSize(UiKit.Modal(screen, name, width, out var card));
        theme.Popup(card);
        return card.gameObject.Column().Pad(CardPadding);
    }

    /// <summary>
    /// Fills the card's width apart from a margin on both sides. Callers that want space above a
    /// button replace the whole margin: the end panel's buttons give 0 for the sides and so run the
    /// full width, while the tutorial's repeats the side margin.
    /// </summary>
    private static Button Action(Node card, string name, string label, Color color)
    {
        var button = UiKit.Button(card, name, Extent.Fill, ButtonHeight, label, color, Color.white, TextStyles.Lead);
        button.gameObject.Margin(Insets.Symmetric(Spacing.Large, 0));
        return button;
    }

    private static Text Caption(Node card, Theme theme, string name, float height, string text, float size) =>
        ThemeText.Label(theme, card, name, Extent.Fill, height, text, size);

    /// <summary>
    /// For running text: aligned left and allowed to wrap within a fixed height, where a caption is
    /// one themed label. The label is made directly, so it has to be handed to the theme here.
    /// </summary>
    private static Text Paragraph(Node card, Theme theme, string name, float height, string text)
    {
        var label = UiKit.Label(card, name, Extent.Fill, height, text, TextStyles.Small, TextColor, TextAlign.Left);
        // A long line in another language shrinks to its room rather than run into the next.
        label.wrap = true;
        label.gameObject.Margin(Insets.Symmetric(Spacing.Small, 0));
        theme.Text(label);
        return label;
    }

    /// <summary>
    /// Makes one cell per character, in the order of the string, so an empty string leaves an empty
    /// row. The cells are a fixed 48 wide and do not shrink: five letters take 240 plus four gaps,
    /// and a translated example must be short enough for the tutorial's side.
    /// </summary>
    private static void Example(Node card, string name, string letters, Color color)
    {
        const float size = 48f;
        var row = card.CreateChild(name).Row(gap: Spacing.Small);
        for (var i = 0; i < letters.Length; i++)
        {
            var cell = UiKit.Shape(row, $"{name}{i}", size, size, color, 10);
            UiKit.Label(cell.gameObject.Stack(), "Letter", Extent.Fill, Extent.Fill, letters[i].ToString(), TextStyles.Lead, Color.white);
        }
    }
}
