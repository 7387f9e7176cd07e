using System.Globalization;
using Mosslark.Engine.Scene;
using Mosslark.Game.Core;
using Mosslark.Game.Daily;

namespace Mosslark.Game.Screens;

/// <summary>
/// The daily challenge's figures beside the classic ones: days played, win rate, the daily streak
/// and the wins by number of guesses, worked out afresh each time the panel is shown.
/// </summary>
public sealed class DailyStatistics : Component
{
    private DailyChallenge daily = null!;

    private StatisticsSection section = null!;

    /// <summary>Hands the panel the daily challenge and the section its figures go to; the panel's builder calls it before the panel is first shown.</summary>
    public void Wire(DailyChallenge dailyChallenge, StatisticsSection figures) => (daily, section) = (dailyChallenge, figures);

    protected override void OnEnable()
    {
        var history = daily.history;
        Set(section.played, history.Played);
        Set(section.winRate, HistoryController.WinRate(history.Won, history.Played));
        Set(section.currentStreak, history.CurrentStreak(daily.Today));
        Set(section.maxStreak, history.LongestStreak());
        section.distribution.Show(history.WinsWith);
    }

    private static void Set(Engine.Ui.Text text, int value) => text.text = value.ToString(CultureInfo.InvariantCulture);
}
