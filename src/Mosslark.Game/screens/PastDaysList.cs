using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Daily;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Screens;

/// <summary>
/// The earlier days' challenges, newest first, a page of days at a time, each with how it stands: a
/// day not yet finished is played from here, and counts towards the daily distribution but not the
/// streak; a finished day whose board was kept opens that board to look at and share. Over years of
/// days the page moves a page, a month, to either end, or to the oldest day not yet finished. Left
/// open across midnight, the list takes in the day that has just ended.
/// </summary>
public sealed class PastDaysList : UpdatingComponent
{
    public const int RowsPerPage = 10;

    private GameContext game = null!;
    private PastDaysWidgets widgets;

    /// <summary>The page's rows, newest first.</summary>
    public IReadOnlyList<PastDayRow> Rows => widgets.rows;

    /// <summary>The day in the page's top row.</summary>
    public int NewestShown { get; private set; }

    /// <summary>The day the list was worked out on, so a midnight with the list open is seen.</summary>
    private int shownToday;

    /// <summary>The newest earlier day: yesterday's challenge.</summary>
    public int LastDay => game.daily.Today - 1;

    public override bool RunsOnRealTime => true;

    /// <summary>Hands the list its game and its widgets; the panel's builder calls it before the list is first shown.</summary>
    public void Wire(GameContext context, in PastDaysWidgets made) => (game, widgets) = (context, made);

    protected override void OnEnable() => ShowFrom(LastDay);

    protected override void Update(float deltaTime)
    {
        if (game.daily.Today != shownToday)
        {
            // A page that showed the newest days goes on showing them, yesterday's included.
            ShowFrom(NewestShown >= shownToday - 1 ? LastDay : NewestShown);
            return;
        }
        var now = runtime.platform.clock.Now;
        if (DailyCalendar.NextWordAtUtc(now) is { } midnight)
        {
            runtime.RequestWakeAfter(Math.Max(0, (midnight - now.ToUniversalTime()).TotalSeconds));
        }
    }

    public void Newer() => ShowFrom(NewestShown + RowsPerPage);

    public void Older() => ShowFrom(NewestShown - RowsPerPage);

    public void Newest() => ShowFrom(LastDay);

    public void Oldest() => ShowFrom(RowsPerPage);

    /// <summary>The month after the one of the page's top row, from its last day down.</summary>
    public void NewerMonth() => ShowFrom(LastDayOfMonth(DailyCalendar.DateOf(NewestShown).AddMonths(1)));

    /// <summary>The month before the one of the page's bottom row, from its last day down.</summary>
    public void OlderMonth() => ShowFrom(LastDayOfMonth(DailyCalendar.DateOf(OldestShown).AddMonths(-1)));

    /// <summary>The page whose top row is the oldest day not yet finished, with the focus on that day's row.</summary>
    public void OldestUnplayed()
    {
        if (OldestUnfinished() is { } day)
        {
            ShowFrom(day);
            // Near day 1 the page cannot start at the day, so the day's row lies further down.
            runtime.focus.ShowOn(widgets.rows[NewestShown - day].button);
        }
    }

    /// <summary>Plays an earlier day's challenge, or opens its finished board: today's stays as it is.</summary>
    public void Play(int day)
    {
        if (day < 1 || day > LastDay || !PastDayRow.Opens(game.daily.history.ResultOf(day)))
        {
            return;
        }
        gameObject.SetActive(false);
        game.daily.PlayPastDay(day);
        game.navigation.PlayGame(TypeGame.DAILY_CHALLENGE);
    }

    private int OldestShown => Math.Max(1, NewestShown - RowsPerPage + 1);

    private static int LastDayOfMonth(DateOnly inMonth) =>
        DailyCalendar.NumberOf(new DateOnly(inMonth.Year, inMonth.Month, DateTime.DaysInMonth(inMonth.Year, inMonth.Month)));

    private int? OldestUnfinished()
    {
        var finished = game.daily.history.FinishedDays();
        for (var day = 1; day <= LastDay; day++)
        {
            if (!finished.Contains(day))
            {
                return day;
            }
        }
        return null;
    }

    private void ShowFrom(int newest)
    {
        shownToday = game.daily.Today;
        // A full page where there are days enough: the oldest page ends at day 1.
        NewestShown = Math.Clamp(newest, Math.Min(RowsPerPage, LastDay), LastDay);
        var history = game.daily.history;
        var inProgress = game.record.playerData.pastChallenges.Select(past => past.day).ToHashSet();
        var rows = widgets.rows;
        for (var i = 0; i < rows.Count; i++)
        {
            var day = NewestShown - i;
            if (day >= 1)
            {
                rows[i].Show(day, history.ResultOf(day), inProgress.Contains(day));
            }
            else
            {
                rows[i].Hide();
            }
        }
        var empty = LastDay < 1;
        widgets.txtPage.text = empty ? "" : OldestShown == NewestShown ? Date(NewestShown) : $"{Date(OldestShown)} – {Date(NewestShown)}";
        widgets.txtEmpty.gameObject.SetActive(empty);
        var newer = NewestShown < LastDay;
        var older = OldestShown > 1;
        Show(widgets.btNewer, newer);
        Show(widgets.btNewest, newer);
        Show(widgets.btNewerMonth, newer);
        Show(widgets.btOlder, older);
        Show(widgets.btOldest, older);
        Show(widgets.btOlderMonth, older);
        Show(widgets.btOldestUnplayed, !empty && OldestUnfinished() is { } unfinished && unfinished != NewestShown);
    }

    private static void Show(Button button, bool shown) => button.gameObject.SetActive(shown);

    private string Date(int day) => game.Texts.PastDays.PageDateOf(DailyCalendar.DateOf(day));
}
