using Mosslark.Game.Core;

namespace Mosslark.Game.Daily;

/// <summary>
/// Every day's result as the player record keeps it, and what follows from them: the daily streak
/// (days in a row each won as its own day's challenge) and the wins by number of guesses, which
/// count the earlier days played later too.
/// </summary>
public sealed class DailyHistory(Func<PlayerData> record)
{
    private List<DailyResult> results => record().dailyResults;

    public int Played => results.Count;

    public int Won => results.Count(r => r.won);

    public DailyResult? ResultOf(int day) => results.Find(r => r.day == day);

    /// <summary>The days that have a result.</summary>
    public HashSet<int> FinishedDays() => [.. results.Select(r => r.day)];

    /// <summary>Keeps how a day's challenge ended, with its board when there is one; a day that has a result keeps its first.</summary>
    public void Record(int day, bool won, int guesses, bool onItsDay, IReadOnlyList<string>? board = null, string target = "", bool isHardMode = false)
    {
        if (ResultOf(day) == null)
        {
            results.Add(new DailyResult { day = day, won = won, guesses = guesses, onItsDay = onItsDay, board = board is null ? [] : [.. board], target = target, isHardMode = isHardMode });
        }
    }

    /// <summary>Wins that took exactly <paramref name="guesses"/> guesses.</summary>
    public int WinsWith(int guesses) => results.Count(r => r.won && r.guesses == guesses);

    /// <summary>
    /// The run of days won on their own day that reaches <paramref name="today"/>: while today's
    /// challenge is still open, the run up to yesterday stands; a loss today ends it.
    /// </summary>
    public int CurrentStreak(int today)
    {
        if (ResultOf(today) is { won: false })
        {
            return 0;
        }
        var won = WonOnTheirDay();
        var day = won.Contains(today) ? today : today - 1;
        var streak = 0;
        while (won.Contains(day))
        {
            streak++;
            day--;
        }
        return streak;
    }

    public int LongestStreak()
    {
        var longest = 0;
        var run = 0;
        var previous = int.MinValue;
        foreach (var day in WonOnTheirDay().Order())
        {
            run = day == previous + 1 ? run + 1 : 1;
            longest = Math.Max(longest, run);
            previous = day;
        }
        return longest;
    }

    private HashSet<int> WonOnTheirDay() => [.. results.Where(r => r.won && r.onItsDay).Select(r => r.day)];
}
