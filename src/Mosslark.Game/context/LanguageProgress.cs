using Mosslark.Engine.Platform;
using Mosslark.Engine.Settings;
using Mosslark.Game.Core;
using Mosslark.Game.Daily;
using Mosslark.Game.Languages;

namespace Mosslark.Game.Context;

/// <summary>
/// What a player keeps of one language, apart from every other: the classic statistics, the games
/// in progress, the daily challenge with its results, streak and past days, and the speed bests.
/// </summary>
public sealed class LanguageProgress
{
    public LanguageProgress(SettingsStore store, WordLanguage language, IClock clock)
    {
        Language = language;
        Statistics = new PlayStatistics(store, language);
        Record = new PlayerRecord(store, language);
        Daily = new DailyChallenge(Record, clock, language);
    }

    public WordLanguage Language { get; }

    public PlayStatistics Statistics { get; }

    public PlayerRecord Record { get; }

    public DailyChallenge Daily { get; }
}
