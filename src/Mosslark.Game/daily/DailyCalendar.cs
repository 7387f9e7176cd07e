namespace Mosslark.Game.Daily;

/// <summary>
/// The daily challenge's calendar: day 1 is the game's first release date, and each local calendar
/// date after it has the next number.
/// </summary>
public static class DailyCalendar
{
    public static readonly DateOnly FirstDay = new(2026, 12, 24);

    /// <summary>The number of the challenge of a local date; a date before the first day, which only a clock set wrong shows, plays day 1.</summary>
    public static int NumberOf(DateOnly date) => Math.Max(1, date.DayNumber - FirstDay.DayNumber + 1);

    /// <summary>The number of the challenge of the local date and time's date.</summary>
    public static int NumberOf(DateTime local) => NumberOf(DateOnly.FromDateTime(local));

    public static DateOnly DateOf(int number) => FirstDay.AddDays(number - 1);

    /// <summary>The date has not reached the first day: there is no challenge yet.</summary>
    public static bool IsBeforeFirstDay(DateTime local) => DateOnly.FromDateTime(local) < FirstDay;

    /// <summary>
    /// The coming local midnight, when the next word opens, in universal time, so a day that gains
    /// or loses an hour still counts its real length; null on the calendar's last day, which has no next.
    /// </summary>
    public static DateTime? NextWordAtUtc(DateTime localNow) =>
        localNow.Date == DateTime.MaxValue.Date ? null : localNow.Date.AddDays(1).ToUniversalTime();
}
