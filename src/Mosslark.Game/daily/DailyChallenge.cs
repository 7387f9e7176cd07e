using Mosslark.Engine.Platform;
using Mosslark.Game.Core;
using Mosslark.Game.Languages;

namespace Mosslark.Game.Daily;

/// <summary>
/// The daily challenge: which day's word the board plays — today's, or an earlier day's chosen from
/// the past days — and every day's result, in one language.
/// </summary>
public sealed class DailyChallenge(PlayerRecord record, IClock clock, WordLanguage language)
{
    // Start-up replaces the fresh record with the stored one, so the history reads whichever is current.
    public DailyHistory history { get; } = new(() => record.playerData);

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

    /// <summary>The word of the challenge on the board, the same for every player of the language.</summary>
    public string WordInPlay => DailyWords.WordOf(DayInPlay, language);

    public void PlayToday() => pastDay = null;

    public void PlayPastDay(int day) => pastDay = day;

    /// <summary>
    /// Before the record opens a new day's challenge, the one it held joins the earlier days: a
    /// finished one with its result (which a record of an earlier version of the game lacks), a
    /// half-played one as a day in progress, to be finished from the past days.
    /// </summary>
    public void PutAwayRecordDay()
    {
        var data = record.playerData;
        if (data.timePlayChallenge == DateTime.MinValue)
        {
            return;
        }
        var day = RecordDay;
        if (data.isPlayChallenge)
        {
            history.Record(day, data.isWinChanllenge, data.listStringChallenge.Count, onItsDay: true, [.. data.listStringChallenge], data.wordChallengeTarget, data.isHardModeChallenge);
        }
        else if (data.isDoingChallenge && data.listStringChallenge.Count > 0 && !data.pastChallenges.Exists(past => past.day == day))
        {
            data.pastChallenges.Add(new PastChallenge { day = day, guesses = [.. data.listStringChallenge], target = data.wordChallengeTarget, isHardMode = data.isHardModeChallenge });
        }
    }

    /// <summary>
    /// Puts the day the record held away and opens the day of <paramref name="now"/> in its place. A
    /// day the clock comes back to is taken up as it stands: a finished one with its result and
    /// board, one in progress from the past days.
    /// </summary>
    public void OpenDay(DateTime now)
    {
        PutAwayRecordDay();
        var data = record.playerData;
        data.timePlayChallenge = now;
        var day = RecordDay;
        var ended = history.ResultOf(day);
        var inProgress = ended == null ? data.pastChallenges.Find(past => past.day == day) : null;
        data.pastChallenges.RemoveAll(past => past.day == day);
        data.isPlayChallenge = ended != null;
        data.isWinChanllenge = ended is { won: true };
        data.listStringChallenge.Clear();
        data.listStringChallenge.AddRange(ended?.board ?? inProgress?.guesses ?? []);
        data.isDoingChallenge = data.listStringChallenge.Count > 0;
        data.wordChallengeTarget = ended?.target ?? inProgress?.target ?? "";
        data.isHardModeChallenge = ended?.isHardMode ?? inProgress?.isHardMode ?? false;
    }

    /// <summary>Keeps how the challenge on the board ended, with the board; only today's own challenge counts towards the streak.</summary>
    public void RecordResult(bool won, int guesses, IReadOnlyList<string> board, string target, bool isHardMode) =>
        history.Record(DayInPlay, won, guesses, onItsDay: !IsPastDay, board, target, isHardMode);
}
