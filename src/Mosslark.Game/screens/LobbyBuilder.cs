using Mosslark.Engine.Motion;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Screens;

/// <summary>The authored lobby: the title, three mode cards, the statistics and settings buttons and their panels.</summary>
public static class LobbyBuilder
{
    private const float CardLeft = 40f;
    private const float CardWidth = 460f;
    private const float Inset = 24f;
    private static readonly Color OnCard = ThemePalette.AccentText;

    public static Node Build(Node parent, GameContext game)
    {
        var theme = game.theme;
        var lobby = parent.CreateChild("Lobby").SetRect(0, 0, parent.Width, parent.Height);
        var layout = lobby.AddComponent<LayoutLobby>();
        layout.game = game;

        ThemeText.Label(theme, lobby, "Title", 0, 60, parent.Width, 80, "MOSSLARK", 60);
        ThemeText.Label(theme, lobby, "Subtitle", 0, 140, parent.Width, 30, "Find the hidden word", 20);

        var classic = Card(lobby, "BtClassic", 196, 200, ThemePalette.CardClassic, out layout.btClassic);
        CardLabel(classic, "Name", Inset, 22, 250, 46, "CLASSIC", 38);
        layout.txtModeClassic = CardLabel(classic, "TxtModeClassic", Inset, 72, 250, 30, "5 LETTERS", 20);
        CardLabel(classic, "Play", Inset, 140, 200, 36, "PLAY →", 22);
        CardLabel(classic, "BestCaption", 280, 32, 156, 24, "BEST STREAK", 15, TextAlign.Right);
        layout.txtScoreClassic = CardLabel(classic, "TxtScoreClassic", 280, 58, 156, 96, "0", 72, TextAlign.Right);

        var daily = Card(lobby, "BtDailyChallenge", 416, 220, ThemePalette.CardDaily, out layout.btDailyChallenge);
        CardLabel(daily, "Name", Inset, 22, CardWidth - (2 * Inset), 42, "DAILY CHALLENGE", 34);
        CardLabel(daily, "About", Inset, 66, 250, 26, "One five-letter word a day", 18);
        layout.txtReady = CardLabel(daily, "TxtReady", Inset, 128, CardWidth - (2 * Inset), 44, "TODAY'S WORD IS READY →", 24);
        var pulse = layout.txtReady.gameObject.AddComponent<AnimHint>();
        pulse.anim = layout.txtReady.gameObject.AddComponent<AnimationTrigger>()
            .Define(AnimHint.TriggerName, trigger => trigger.Pop(trigger.gameObject, MotionTimes.PulseFraction, MotionTimes.PulseSeconds, gentle: true));
        layout.txtStatusDaily = StatusBadge(daily);
        layout.btPastDays = UiKit.Button(daily, "BtPastDays", CardWidth - Inset - 150, 60, 150, 44, "PAST DAYS", ThemePalette.CardDailyButton, OnCard, 18);
        layout.txtTitleTime = CardLabel(daily, "TxtTitleTime", 236, 110, 200, 24, "NEXT WORD IN", 15, TextAlign.Right);
        layout.txtTimeCount = CardLabel(daily, "TxtTimeCount", 226, 134, 210, 56, "00:00:00", 40, TextAlign.Right);

        var speed = Card(lobby, "BtSpeedMode", 656, 180, ThemePalette.CardSpeed, out layout.btSpeedMode);
        CardLabel(speed, "Name", Inset, 22, 250, 46, "SPEED", 38);
        CardLabel(speed, "About", Inset, 72, 250, 28, "Spell shuffled words in time", 18);
        CardLabel(speed, "Play", Inset, 122, 200, 36, "PLAY →", 22);
        CardLabel(speed, "BestCaption", 280, 32, 156, 24, "BEST SCORE", 15, TextAlign.Right);
        layout.txtScoreSpeedMode = CardLabel(speed, "TxtScoreSpeedMode", 280, 58, 156, 96, "0", 72, TextAlign.Right);

        layout.btHistory = UiKit.Button(lobby, "BtLobbyHistory", CardLeft, 860, 220, 72, "STATISTICS", ThemePalette.ButtonNeutral, OnCard);
        layout.btSetting = UiKit.Button(lobby, "BtLobbySetting", CardLeft + 240, 860, 220, 72, "⚙ SETTINGS", ThemePalette.ButtonNeutral, OnCard);

        layout.objLayoutHistory = PanelBuilders.Statistics(lobby, game);
        layout.objSetting = PanelBuilders.Settings(lobby, game);
        layout.objPastDays = PastDaysPanelBuilder.Build(lobby, game);
        lobby.AddComponent<LobbyKeys>().settings = layout.btSetting;
        return lobby;
    }

    // A whole card is the button of its mode.
    private static Node Card(Node lobby, string name, float y, float height, Color color, out Button? button)
    {
        var card = UiKit.Shape(lobby, name, CardLeft, y, CardWidth, height, color, UiKit.PanelRadius).gameObject;
        button = card.AddComponent<Button>();
        button.label = name;
        return card;
    }

    private static Text CardLabel(Node card, string name, float x, float y, float w, float h, string text, float size, TextAlign align = TextAlign.Left) =>
        UiKit.Label(card, name, x, y, w, h, text, size, OnCard, align);

    // The result of today's challenge on a light pill, so its colour reads on the card in either theme.
    private static Text StatusBadge(Node daily)
    {
        var badge = UiKit.Shape(daily, "TxtStatusDaily", Inset, 138, 176, 46, ThemePalette.Badge, 23);
        var status = badge.gameObject.AddComponent<Text>();
        status.fontSize = 20;
        status.text = LayoutLobby.TextCompleted;
        return status;
    }
}
