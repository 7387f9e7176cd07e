using Mosslark.Engine.Platform;

namespace Mosslark.Game.Core;

/// <summary>
/// The daily challenge: which day's word the board plays — today's, or an earlier day's chosen from
/// the past days — and every day's result.
/// </summary>
public sealed class DailyChallenge(PlayerRecord record, IClock clock)
{
    public DailyHistory history { get; } = new(record);

    /// <summary>The earlier day chosen from the past days; null while today's challenge is played.</summary>
    public int? pastDay { get; private set; }

    public bool IsPastDay => pastDay != null;

    /// <summary>The number of today's challenge by the local calendar.</summary>
    public int Today => DailyCalendar.NumberOf(clock.Now);

    /// <summary>
    /// The day of the challenge the record holds as today's: the date the lobby last opened it,
    /// which is today's unless the date has changed since.
    /// </summary>
    public int RecordDay
    {
        get
        {
            var opened = record.playerData.timePlayChallenge;
            return opened == DateTime.MinValue ? Today : DailyCalendar.NumberOf(opened);
        }
    }

    /// <summary>The number of the challenge on the board.</summary>
    public int DayInPlay => pastDay ?? RecordDay;

    public void PlayToday() => pastDay = null;

    public void PlayPastDay(int day) => pastDay = day;

    public static string WordOf(int day) => DailyWords.WordOf(day);

    /// <summary>Keeps how the challenge on the board ended; only today's own challenge counts towards the streak.</summary>
    public void RecordResult(bool won, int guesses) => history.Record(DayInPlay, won, guesses, onItsDay: !IsPastDay);
}
