using System.Globalization;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Screens;

/// <summary>
/// The earlier days' challenges, newest first, a page at a time, each with how it stands: a day not
/// yet finished is played from here, and counts towards the daily distribution but not the streak.
/// Worked out afresh each time it is shown.
/// </summary>
public sealed class PastDaysList : Component
{
    public const int RowsPerPage = 10;
    public const string NoPastDays = "No earlier days yet: each day's challenge joins this list the day after.";

    public GameContext game = null!;
    public List<PastDayRow> rows = [];
    public Button? btNewer;
    public Button? btOlder;
    public Text? txtPage;
    public Text? txtEmpty;

    /// <summary>The page shown, 0 for the newest days.</summary>
    public int page { get; private set; }

    /// <summary>The newest earlier day: yesterday's challenge.</summary>
    public int LastDay => game.daily.Today - 1;

    public int PageCount => (LastDay + RowsPerPage - 1) / RowsPerPage;

    protected override void OnEnable() => ShowPage(0);

    public void Newer() => ShowPage(page - 1);

    public void Older() => ShowPage(page + 1);

    /// <summary>Plays an earlier day's challenge: today's stays as it is.</summary>
    public void Play(int day)
    {
        if (day < 1 || day > LastDay)
        {
            return;
        }
        gameObject.SetActive(false);
        game.daily.PlayPastDay(day);
        game.navigation.PlayGame(TypeGame.DAILY_CHALLENGE);
    }

    private void ShowPage(int shown)
    {
        page = Math.Clamp(shown, 0, Math.Max(0, PageCount - 1));
        var history = game.daily.history;
        var inProgress = game.record.playerData.pastChallenges;
        var newest = LastDay - (page * RowsPerPage);
        for (var i = 0; i < rows.Count; i++)
        {
            var day = newest - i;
            if (day >= 1)
            {
                rows[i].Show(day, history.ResultOf(day), inProgress.Exists(past => past.day == day));
            }
            else
            {
                rows[i].Hide();
            }
        }
        var oldest = Math.Max(1, newest - RowsPerPage + 1);
        if (txtPage != null)
        {
            txtPage.text = LastDay < 1 ? "" : oldest == newest ? Date(newest) : $"{Date(oldest)} – {Date(newest)}";
        }
        txtEmpty?.gameObject.SetActive(LastDay < 1);
        btNewer?.gameObject.SetActive(page > 0);
        btOlder?.gameObject.SetActive(page < PageCount - 1);
    }

    private static string Date(int day) => DailyCalendar.DateOf(day).ToString("d MMM yyyy", CultureInfo.InvariantCulture);
}
