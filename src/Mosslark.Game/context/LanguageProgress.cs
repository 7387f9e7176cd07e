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
        this.language = language;
        statistics = new PlayStatistics(store, language);
        record = new PlayerRecord(store, language);
        daily = new DailyChallenge(record, clock, language);
    }

    public WordLanguage language { get; }

    public PlayStatistics statistics { get; }

    public PlayerRecord record { get; }

    public DailyChallenge daily { get; }
}
