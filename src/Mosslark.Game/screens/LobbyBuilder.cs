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
    private const float ColumnWidth = 460f;
    private const float CardGap = 20f;
    private static readonly Color OnCard = ThemePalette.AccentText;

    public static Node Build(Node parent, GameContext game)
    {
        var theme = game.theme;
        var lobby = parent.CreateChild("Lobby").Fill().Stack();
        var lobbyLayout = lobby.AddComponent<LayoutLobby>();
        var layout = new LobbyWidgets();

        // On a landscape canvas the lobby grows with the room it has, as the game screen does.
        var fit = lobby.CreateChild("LobbyFit").Fill().Fit(maxScale: 1).Justify(Align.Center).AlignItems(Align.Start).Pad(new Insets(0, 60, 0, 0))
            .InLandscape(n => n.Fit().AlignItems(Align.Center).Pad(new Insets(40, 40, 40, GameScreenBuilder.LandscapeFoot)));
        var body = fit.CreateChild("LobbyBody").Column().InLandscape(n => n.Row(gap: 60));
        var header = body.CreateChild("Header").Wide(ColumnWidth).Column().Margin(new Insets(0, 0, 0, 26))
            .InLandscape(n => n.Margin(default));
        ThemeText.Label(theme, header, "Title", Extent.Fill, 80, "MOSSLARK", 60);
        ThemeText.Label(theme, header, "Subtitle", Extent.Fill, 30, "Find the hidden word", 20);

        var cards = body.CreateChild("Cards").Wide(ColumnWidth).Column(gap: CardGap);
        var classic = Card(cards, "BtClassic", 200, ThemePalette.CardClassic, out layout.btClassic).Row();
        var classicAbout = About(classic, "CLASSIC", 38, 46);
        layout.txtModeClassic = CardLabel(classicAbout, "TxtModeClassic", 30, "5 LETTERS", 20);
        Play(classicAbout);
        layout.txtScoreClassic = Best(classic, "BEST STREAK", "TxtScoreClassic");

        var daily = Card(cards, "BtDailyChallenge", 220, ThemePalette.CardDaily, out layout.btDailyChallenge).Pad(24, 20);
        var dailyAbout = About(daily, "DAILY CHALLENGE", 34, 42);
        var aboutRow = dailyAbout.CreateChild("AboutRow").Sized(Extent.Fill, 44).Row(gap: 12);
        CardLabel(aboutRow, "About", 26, "One five-letter word a day", 18);
        layout.btPastDays = UiKit.Button(aboutRow, "BtPastDays", 150, 44, "PAST DAYS", ThemePalette.CardDailyButton, OnCard, 18);
        Space(dailyAbout);
        var today = dailyAbout.CreateChild("Today").Sized(Extent.Fill, 80).Stack();
        layout.txtReady = CardLabel(today, "TxtReady", 44, LayoutLobby.TextReady, 24);
        var pulse = layout.txtReady.gameObject.AddComponent<AnimHint>();
        pulse.anim = layout.txtReady.gameObject.AddComponent<AnimationTrigger>()
            .Define(AnimHint.TriggerName, trigger => trigger.Pop(trigger.gameObject, MotionTimes.PulseFraction, MotionTimes.PulseSeconds, gentle: true));
        var done = today.CreateChild("Done").Fill().Row();
        layout.txtStatusDaily = StatusBadge(done);
        var countdown = done.CreateChild("Countdown").Sized(Extent.Fill, Extent.Fill).Column().Justify(Align.End).AlignItems(Align.End);
        layout.txtTitleTime = UiKit.Label(countdown, "TxtTitleTime", 200, 24, "NEXT WORD IN", 15, OnCard, TextAlign.Right);
        layout.txtTimeCount = UiKit.Label(countdown, "TxtTimeCount", 210, 56, "00:00:00", 40, OnCard, TextAlign.Right);

        var speed = Card(cards, "BtSpeedMode", 180, ThemePalette.CardSpeed, out layout.btSpeedMode).Row();
        var speedAbout = About(speed, "SPEED", 38, 46);
        CardLabel(speedAbout, "About", 28, "Spell shuffled words in time", 18);
        Play(speedAbout);
        layout.txtScoreSpeedMode = Best(speed, "BEST SCORE", "TxtScoreSpeedMode");

        var buttons = cards.CreateChild("LobbyButtons").Sized(Extent.Fill, 72).Row(gap: CardGap).Margin(new Insets(0, 4, 0, 0));
        layout.btHistory = UiKit.Button(buttons, "BtLobbyHistory", Extent.Fill, Extent.Fill, "STATISTICS", ThemePalette.ButtonNeutral, OnCard);
        layout.btSetting = UiKit.Button(buttons, "BtLobbySetting", Extent.Fill, Extent.Fill, "⚙ SETTINGS", ThemePalette.ButtonNeutral, OnCard);

        layout.objLayoutHistory = PanelBuilders.Statistics(lobby, game);
        layout.objSetting = PanelBuilders.Settings(lobby, game);
        layout.objPastDays = PastDaysPanelBuilder.Build(lobby, game);
        lobby.AddComponent<LobbyKeys>().settings = layout.btSetting;
        lobbyLayout.Wire(game, layout);
        return lobby;
    }

    // A whole card is the button of its mode.
    private static Node Card(Node cards, string name, float height, Color color, out Button button)
    {
        var card = UiKit.Shape(cards, name, Extent.Fill, height, color, UiKit.PanelRadius).gameObject.Column().Pad(24, 22);
        button = card.AddComponent<Button>();
        button.label = name;
        return card;
    }

    /// <summary>The card's left side: its name at the top, what follows under it.</summary>
    private static Node About(Node card, string name, float size, float height)
    {
        var about = card.CreateChild("AboutColumn").Sized(Extent.Fill, Extent.Fill).Column(gap: 4);
        CardLabel(about, "Name", height, name, size);
        return about;
    }

    private static void Play(Node about)
    {
        Space(about);
        UiKit.Label(about, "Play", 200, 36, "PLAY →", 22, OnCard, TextAlign.Left).gameObject.Place(x: Align.Start);
    }

    /// <summary>Takes what room is left in a column, pushing what follows to its foot.</summary>
    private static void Space(Node column) => column.CreateChild("Space").FillHeight();

    private static Text Best(Node card, string caption, string name)
    {
        var best = card.CreateChild("Best").Sized(156, Extent.Fill).Column().Justify(Align.Center).AlignItems(Align.End);
        UiKit.Label(best, "BestCaption", Extent.Fill, 24, caption, 15, OnCard, TextAlign.Right);
        return UiKit.Label(best, name, Extent.Fill, 96, "0", 72, OnCard, TextAlign.Right);
    }

    private static Text CardLabel(Node column, string name, float height, string text, float size) =>
        UiKit.Label(column, name, Extent.Fill, height, text, size, OnCard, TextAlign.Left);

    // The result of today's challenge on a light pill, so its colour reads on the card in either theme.
    private static Text StatusBadge(Node done)
    {
        var badge = UiKit.Shape(done, "TxtStatusDaily", 176, 46, ThemePalette.Badge, 23);
        var status = badge.gameObject.AddComponent<Text>();
        status.fontSize = 20;
        status.text = LayoutLobby.TextCompleted;
        return status;
    }
}
