using System.Globalization;

namespace Mosslark.Game.Texts;

public sealed class PastDaysTexts
{
    public required string Title { get; init; }

    public required string NoPastDays { get; init; }

    public required string Newer { get; init; }

    public required string Older { get; init; }

    public required string Newest { get; init; }

    public required string Oldest { get; init; }

    public required string NewerMonth { get; init; }

    public required string OlderMonth { get; init; }

    public required string OldestUnfinished { get; init; }

    /// <summary>A day won in so many guesses.</summary>
    public required Func<int, string> WonIn { get; init; }

    public required string Lost { get; init; }

    public required string InProgress { get; init; }

    public required string NotPlayed { get; init; }

    /// <summary>A row's date: {0} the weekday, {1} the day of the month, {2} the month, {3} the year.</summary>
    public required string RowDate { get; init; }

    /// <summary>A date of the page's span, as <see cref="RowDate"/> without the weekday.</summary>
    public required string PageDate { get; init; }

    /// <summary>The weekdays' short names, Sunday first.</summary>
    public required IReadOnlyList<string> Weekdays { get; init; }

    /// <summary>The months' short names, January first.</summary>
    public required IReadOnlyList<string> Months { get; init; }

    public string RowDateOf(DateOnly date) => DateOf(RowDate, date);

    public string PageDateOf(DateOnly date) => DateOf(PageDate, date);

    // The month and weekday names are the table's own: the game runs without culture data.
    private string DateOf(string format, DateOnly date) =>
        string.Format(CultureInfo.InvariantCulture, format, Weekdays[(int)date.DayOfWeek], date.Day, Months[date.Month - 1], date.Year);
}
