/*
 * Builds the lobby's node tree under a given parent and returns its root. Build makes the header
 * and the cards, with small helpers for the parts the cards share, and gathers into one
 * LobbyWidgets value the widgets that must be reached later. The panels are added after the cards,
 * and LayoutLobby, put on the root at the start, is wired last because it takes the filled value.
 * Nothing is kept here between calls: what a press does is left to the components that receive the
 * widgets.
 */
using Mosslark.Engine.Motion;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Screens;

/// <summary>
/// The authored lobby: the title, three mode cards, the statistics and settings buttons and their
/// panels. In portrait the title heads the column of cards; on a landscape canvas it stands beside it.
/// </summary>
public static class LobbyBuilder
{
    /// <summary>
    /// Shared by the header and the cards, so the landscape row is 460 + 60 + 460 = 980 wide before
    /// it is fitted.
    /// </summary>
    private const float ColumnWidth = 460f;
    /// <summary>
    /// Also the gap between the two bottom buttons and the daily card's padding, so a change here
    /// moves those too.
    /// </summary>
    private const float CardGap = 20f;
    private const float TopMargin = 60f;
    private const float SideBySideGap = 60f;
    private const float CardPad = 22f;
    /// <summary>
    /// One fixed colour for the text on cards and buttons; the header lies outside the cards and
    /// takes the theme instead.
    /// </summary>
    private static readonly Color OnCard = ThemePalette.AccentText;

    public static Node Build(Node parent, GameContext game)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(game);
        var theme = game.theme;
        var texts = game.Texts.Lobby;
        var lobby = parent.CreateChild("Lobby").Fill().Stack();
        var lobbyLayout = lobby.AddComponent<LayoutLobby>();
        var layout = new LobbyWidgets();

        // On a landscape canvas the lobby grows with the room it has, as the game screen does.
        var fit = lobby.CreateChild("LobbyFit").Fill().Fit(maxScale: 1).Justify(Align.Center).AlignItems(Align.Start).Pad(new Insets(0, TopMargin, 0, 0))
            .InLandscape(n => n.Fit().AlignItems(Align.Center).Pad(new Insets(Spacing.Section, Spacing.Section, Spacing.Section, GameScreenBuilder.LandscapeFoot)));
        // In portrait the header's bottom margin parts it from the cards; side by side the row's
        // gap does that, so the margin is dropped.
        var body = fit.CreateChild("LobbyBody").Column().InLandscape(n => n.Row(gap: SideBySideGap));
        var header = body.CreateChild("Header").Wide(ColumnWidth).Column().Margin(new Insets(0, 0, 0, Spacing.Large))
            .InLandscape(n => n.Margin(default));
        ThemeText.Label(theme, header, "Title", Extent.Fill, 80, texts.Title, TextStyles.GameName);
        ThemeText.Label(theme, header, "Subtitle", Extent.Fill, 30, texts.Subtitle, TextStyles.Small);

        // The three cards, the button row and the gaps need 200 + 220 + 180 + 72 + 3 × 20 = 732 in
        // height, besides the row's own margin. A taller card makes the whole lobby scale down
        // sooner in portrait.
        var cards = body.CreateChild("Cards").Wide(ColumnWidth).Column(gap: CardGap);
        var classic = Card(cards, "BtClassic", 200, ThemePalette.CardClassic, out var btClassic).Row();
        layout.btClassic = btClassic;
        var classicAbout = About(classic, texts.ClassicName, 46);
        layout.txtModeClassic = CardLabel(classicAbout, "TxtModeClassic", 30, texts.ClassicLength(5), TextStyles.Small);
        Play(classicAbout, texts.Play);
        layout.txtScoreClassic = Best(classic, texts.BestStreak, "TxtScoreClassic");

        // Stays a column, having no best figure at its side. Its padding replaces the one Card
        // set: 220 − 2 × 20 leaves 180 for the name (42), the row (44) and today's area (80), so
        // only 14 remains for the gaps.
        var daily = Card(cards, "BtDailyChallenge", 220, ThemePalette.CardDaily, out var btDailyChallenge).Pad(Spacing.Large, CardGap);
        layout.btDailyChallenge = btDailyChallenge;
        var dailyAbout = About(daily, texts.DailyName, 42);
        var aboutRow = dailyAbout.CreateChild("AboutRow").Sized(Extent.Fill, 44).Row(gap: Spacing.Medium);
        CardLabel(aboutRow, "About", 26, texts.DailyAbout, TextStyles.Caption);
        layout.btPastDays = UiKit.Button(aboutRow, "BtPastDays", 150, 44, texts.PastDays, ThemePalette.CardDailyButton, OnCard, TextStyles.Caption);
        Space(dailyAbout);
        // A stack, so the ready line and the finished row lie over each other in the same 80.
        // Neither is hidden here.
        var today = dailyAbout.CreateChild("Today").Sized(Extent.Fill, 80).Stack();
        layout.txtReady = CardLabel(today, "TxtReady", 44, texts.DailyReady, TextStyles.Body);
        var pulse = layout.txtReady.gameObject.AddComponent<AnimHint>();
        // The trigger is defined on the label's own node under the name AnimHint exports, so the
        // pulse moves the ready line alone.
        pulse.Wire(layout.txtReady.gameObject.AddComponent<AnimationTrigger>()
            .Define(AnimHint.TriggerName, trigger => trigger.Pop(trigger.gameObject, MotionTimes.PulseFraction, MotionTimes.PulseSeconds, gentle: true)));
        // The badge keeps its 176 at the left; the countdown fills the rest and gathers in the
        // bottom right corner.
        var done = today.CreateChild("Done").Fill().Row();
        layout.txtStatusDaily = StatusBadge(done, texts.DailyWon);
        var countdown = done.CreateChild("Countdown").Sized(Extent.Fill, Extent.Fill).Column().Justify(Align.End).AlignItems(Align.End);
        layout.txtTitleTime = UiKit.Label(countdown, "TxtTitleTime", 200, 24, texts.NextWordIn, TextStyles.Fine, OnCard, TextAlign.Right);
        layout.txtTimeCount = UiKit.Label(countdown, "TxtTimeCount", 210, 56, "00:00:00", TextStyles.Heading, OnCard, TextAlign.Right);

        var speed = Card(cards, "BtSpeedMode", 180, ThemePalette.CardSpeed, out var btSpeedMode).Row();
        layout.btSpeedMode = btSpeedMode;
        var speedAbout = About(speed, texts.SpeedName, 46);
        CardLabel(speedAbout, "About", 28, texts.SpeedAbout, TextStyles.Caption);
        Play(speedAbout, texts.Play);
        layout.txtScoreSpeedMode = Best(speed, texts.BestScore, "TxtScoreSpeedMode");

        var buttons = cards.CreateChild("LobbyButtons").Sized(Extent.Fill, 72).Row(gap: CardGap).Margin(new Insets(0, Spacing.Tight, 0, 0));
        layout.btHistory = UiKit.Button(buttons, "BtLobbyHistory", Extent.Fill, Extent.Fill, texts.Statistics, ThemePalette.ButtonNeutral, OnCard, TextStyles.Body);
        layout.btSetting = UiKit.Button(buttons, "BtLobbySetting", Extent.Fill, Extent.Fill, texts.Settings, ThemePalette.ButtonNeutral, OnCard, TextStyles.Body);

        // Panels hang from the lobby, not from the fitted body, so they take no part in its column
        // or its scale.
        layout.objLayoutHistory = PanelBuilders.Statistics(lobby, game);
        // With no board and no how-to-play passed, a length chosen in this panel is only stored,
        // and the panel stays open.
        layout.objSetting = PanelBuilders.Settings(lobby, game);
        layout.objPastDays = PastDaysPanelBuilder.Build(lobby, game);
        // Given the button itself, so the key goes the same way as a press on it.
        lobby.AddComponent<LobbyKeys>().Wire(layout.btSetting);
        // Must follow every assignment above: the widgets are a struct, and later changes to this
        // local would not reach the component.
        lobbyLayout.Wire(game, layout);
        return lobby;
    }

    // A whole card is the button of its mode.
    private static Node Card(Node cards, string name, float height, Color color, out Button button)
    {
        // A column by default; a card with a figure at its right is turned into a row by the
        // caller.
        var card = UiKit.Shape(cards, name, Extent.Fill, height, color, UiKit.PanelRadius).gameObject.Column().Pad(Spacing.Large, CardPad);
        button = card.AddComponent<Button>();
        button.label = name;
        return card;
    }

    /// <summary>The card's left side: its name at the top, what follows under it.</summary>
    private static Node About(Node card, string name, float height)
    {
        var about = card.CreateChild("AboutColumn").Sized(Extent.Fill, Extent.Fill).Column(gap: Spacing.Tight);
        CardLabel(about, "Name", height, name, TextStyles.Heading);
        return about;
    }

    /// <summary>
    /// A plain label, not a button, since the card around it takes the press.
    /// </summary>
    private static void Play(Node about, string play)
    {
        Space(about);
        UiKit.Label(about, "Play", 200, 36, play, TextStyles.Small, OnCard, TextAlign.Left).gameObject.Place(x: Align.Start);
    }

    /// <summary>Takes what room is left in a column, pushing what follows to its foot.</summary>
    private static void Space(Node column) => column.CreateChild("Space").FillHeight();

    /// <summary>
    /// Returns only the figure, which starts at 0; the caption cannot be reached through the
    /// widgets. Caption and figure take 24 + 96 = 120, within the 180 − 2 × 22 = 136 inside the
    /// speed card, the lower of the two that use it.
    /// </summary>
    private static Text Best(Node card, string caption, string name)
    {
        var best = card.CreateChild("Best").Sized(156, Extent.Fill).Column().Justify(Align.Center).AlignItems(Align.End);
        UiKit.Label(best, "BestCaption", Extent.Fill, 24, caption, TextStyles.Fine, OnCard, TextAlign.Right);
        return UiKit.Label(best, name, Extent.Fill, 96, "0", TextStyles.Figure, OnCard, TextAlign.Right);
    }

    private static Text CardLabel(Node column, string name, float height, string text, float size) =>
        UiKit.Label(column, name, Extent.Fill, height, text, size, OnCard, TextAlign.Left);

    // The result of today's challenge on a light pill, so its colour reads on the card in either theme.
    private static Text StatusBadge(Node done, string won)
    {
        // The radius is half the height of 46, which makes the ends round; change them together.
        // The text sits on the pill's own node, so hiding that node hides both.
        var badge = UiKit.Shape(done, "TxtStatusDaily", 176, 46, ThemePalette.Badge, 23);
        var status = badge.gameObject.AddComponent<Text>();
        status.fontSize = TextStyles.Small;
        status.text = won;
        return status;
    }
}
