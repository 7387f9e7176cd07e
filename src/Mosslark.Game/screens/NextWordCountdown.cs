using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;
using Mosslark.Game.Daily;
using Mosslark.Game.Texts;

namespace Mosslark.Game.Screens;

/// <summary>
/// The time to the next daily word, counted down to the second by the wall clock however long the
/// window was away; past the midnight it counts to, or while today's word waits under a board of
/// another day, it says the new word is ready.
/// </summary>
public sealed class NextWordCountdown : UpdatingComponent
{
    private Text txtTime = null!;
    private DailyChallenge daily = null!;
    private GameTexts texts = null!;

    private DateTime? nextWordAtUtc;

    /// <summary>The clock shows a date before the first day, whose next word is day 1's again.</summary>
    private bool isBeforeFirstDay;

    /// <summary>Today's challenge is open while the board shows another day's: the word next from now is ready.</summary>
    private bool isTodayOpen;

    public override bool RunsOnRealTime => true;

    /// <summary>Counts down to the next word of <paramref name="challenge"/> on its node's text, in <paramref name="lines"/>; the builder calls it once.</summary>
    public void Wire(DailyChallenge challenge, GameTexts lines)
    {
        (daily, texts) = (challenge, lines);
        txtTime = gameObject.GetComponent<Text>()!;
    }

    protected override void OnEnable()
    {
        var now = runtime.platform.clock.Now;
        nextWordAtUtc = DailyCalendar.NextWordAtUtc(now);
        isBeforeFirstDay = DailyCalendar.IsBeforeFirstDay(now);
        isTodayOpen = !isBeforeFirstDay && daily.DayInPlay != daily.Today && daily.history.ResultOf(daily.Today) == null;
        Update(0);
    }

    protected override void Update(float deltaTime)
    {
        if (isBeforeFirstDay)
        {
            txtTime.text = texts.Lobby.DailyStartsOn;
            return;
        }
        if (nextWordAtUtc is not { } nextAt)
        {
            txtTime.text = texts.EndPanel.NoNextWord;
            return;
        }
        var left = (nextAt - runtime.platform.clock.UtcNow).TotalSeconds;
        if (left <= 0 || isTodayOpen)
        {
            txtTime.text = texts.EndPanel.NewWordReady;
            return;
        }
        txtTime.text = texts.EndPanel.NextWordIn + LayoutLobby.GetTimeFormat(left);
        runtime.RequestWakeForCountdown(left);
    }
}
