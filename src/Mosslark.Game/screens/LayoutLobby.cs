using System.Globalization;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Daily;

namespace Mosslark.Game.Screens;

/// <summary>
/// The lobby: opens the three game types, the statistics and the settings, shows the best results,
/// and shows today's daily challenge or the countdown to the next one.
/// </summary>
public sealed class LayoutLobby : UpdatingComponent
{
    private GameContext game = null!;
    private Text txtScoreSpeedMode = null!;
    private Text txtScoreClassic = null!;
    private Text txtTimeCount = null!;
    private Text txtTitleTime = null!;
    private Text txtReady = null!;
    private Text txtStatusDaily = null!;
    private Node settingsPanel = null!;
    public Color colorComplete { get; } = ThemePalette.Complete;
    public Color colorFail { get; } = ThemePalette.Fail;
    public double timeRemainCurrent { get; private set; }
    public bool isCountTimeModeChallge { get; private set; }

    /// <summary>The word length of the classic game, on its card.</summary>
    private Text txtModeClassic = null!;

    /// <summary>The coming local midnight, in universal time, that the countdown runs to; null on the calendar's last day.</summary>
    private DateTime? nextChallengeAtUtc;

    /// <summary>The local date the card was last worked out for: any other date on the clock, forward or back, works it out again.</summary>
    private DateTime shownDate;

    public override bool RunsOnRealTime => true;

    /// <summary>Hands the lobby its game and its widgets, and joins its cards and buttons to what they open; the lobby's builder calls it once its widgets are made.</summary>
    public void Wire(GameContext context, in LobbyWidgets widgets)
    {
        game = context;
        (txtScoreSpeedMode, txtScoreClassic, txtModeClassic) = (widgets.txtScoreSpeedMode, widgets.txtScoreClassic, widgets.txtModeClassic);
        (txtTimeCount, txtTitleTime, txtReady, txtStatusDaily) = (widgets.txtTimeCount, widgets.txtTitleTime, widgets.txtReady, widgets.txtStatusDaily);
        var (history, pastDays) = (widgets.objLayoutHistory, widgets.objPastDays);
        settingsPanel = widgets.objSetting;
        widgets.btSetting.AddListener(OpenSettings);
        widgets.btHistory.AddListener(() => history.SetActive(true));
        widgets.btClassic.AddListener(() => game.navigation.PlayGame(TypeGame.CLASSIC));
        widgets.btDailyChallenge.AddListener(PlayToday);
        widgets.btPastDays.AddListener(() => pastDays.SetActive(true));
        widgets.btSpeedMode.AddListener(() => game.navigation.OpenGameWordSpeed(true));
        // The lobby's settings choose the length under the card's eyes.
        game.settings.typeMode.Bind(this, _ => ShowClassicLength());
    }

    /// <summary>Shows the settings panel over the lobby.</summary>
    public void OpenSettings() => settingsPanel.SetActive(true);

    protected override void OnEnable()
    {
        game.navigation.typeGameCurrent = TypeGame.NONE;
        SetText(txtScoreClassic, game.statistics.maxStreak.Value.ToString(CultureInfo.InvariantCulture));
        SetText(txtScoreSpeedMode, game.record.playerData.GetBestAllSpeedMode().ToString(CultureInfo.InvariantCulture));
        ShowClassicLength();
        CheckOpenModeChallenge();
    }

    private void ShowClassicLength() => SetText(txtModeClassic, game.Texts.Lobby.ClassicLength(game.settings.typeMode.Value + 4));

    protected override void OnDisable() => isCountTimeModeChallge = false;

    // Game time stands still in the background while the calendar moves on, so look again on return.
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            CheckOpenModeChallenge();
        }
    }

    // The countdown reads the wall clock each frame rather than summing frame times, so it stays on
    // the real midnight however irregular the frames (or long the pauses) were; a clock moved to
    // another date, forward or back, works the card out again.
    protected override void Update(float deltaTime)
    {
        var now = runtime.platform.clock.Now;
        if (now.Date != shownDate)
        {
            CheckOpenModeChallenge();
            return;
        }
        if (!isCountTimeModeChallge || nextChallengeAtUtc is not { } nextAt)
        {
            return;
        }
        timeRemainCurrent = (nextAt - now.ToUniversalTime()).TotalSeconds;
        if (timeRemainCurrent <= 0)
        {
            CheckOpenModeChallenge();
            return;
        }
        SetText(txtTimeCount, GetTimeFormat(timeRemainCurrent));
        runtime.RequestWakeForCountdown(timeRemainCurrent);
    }

    private void PlayToday()
    {
        // The date may have changed while the lobby stood open on a challenge not yet played.
        CheckOpenModeChallenge();
        game.daily.PlayToday();
        game.navigation.PlayGame(TypeGame.DAILY_CHALLENGE);
    }

    public void CheckOpenModeChallenge()
    {
        Show(txtTimeCount, false);
        Show(txtTitleTime, false);
        Show(txtReady, false);
        Show(txtStatusDaily, false);
        isCountTimeModeChallge = false;

        var texts = game.Texts.Lobby;
        var record = game.record.playerData;
        var now = runtime.platform.clock.Now;
        shownDate = now.Date;
        // One challenge per calendar day: the whole date must match, not only the day of the month.
        if (now.Date != record.timePlayChallenge.Date)
        {
            game.navigation.SetRefreshDailyChallege();
        }
        if (DailyCalendar.IsBeforeFirstDay(now))
        {
            // A clock set before the first day plays day 1, and has no next word to count down to.
            Show(txtReady, true);
            SetText(txtReady, texts.DailyStartsOn);
            return;
        }
        if (!record.isPlayChallenge)
        {
            Show(txtReady, true);
            SetText(txtReady, record.isDoingChallenge && record.listStringChallenge.Count > 0 ? texts.DailyContinue : texts.DailyReady);
            return;
        }
        Show(txtTitleTime, true);
        Show(txtStatusDaily, true);
        txtStatusDaily.text = record.isWinChanllenge ? texts.DailyWon : texts.DailyLost;
        txtStatusDaily.color = record.isWinChanllenge ? colorComplete : colorFail;
        nextChallengeAtUtc = DailyCalendar.NextWordAtUtc(now);
        SetText(txtTitleTime, nextChallengeAtUtc == null ? texts.NoNextWord : texts.NextWordIn);
        if (nextChallengeAtUtc is not { } nextAt)
        {
            return;
        }
        Show(txtTimeCount, true);
        timeRemainCurrent = (nextAt - now.ToUniversalTime()).TotalSeconds;
        SetText(txtTimeCount, GetTimeFormat(timeRemainCurrent));
        isCountTimeModeChallge = true;
    }

    /// <summary>Hours, minutes and seconds, each truncated and at least two digits; never below zero.</summary>
    public static string GetTimeFormat(double totalSeconds)
    {
        var total = Math.Max(0, totalSeconds);
        var hours = (int)(total / 3600);
        var minutes = (int)((total - (hours * 3600)) / 60);
        var seconds = (int)(total - (hours * 3600) - (minutes * 60));
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", hours, minutes, seconds);
    }

    private static void Show(Text text, bool shown) => text.gameObject.SetActive(shown);

    private static void SetText(Text text, string value) => text.text = value;
}
