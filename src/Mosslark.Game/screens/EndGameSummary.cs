using System.Globalization;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Context;
using Mosslark.Game.Core;

namespace Mosslark.Game.Screens;

/// <summary>
/// What a player looks for at once on an end panel, under the result: the guesses the game took,
/// the current streak, and the wins by number of guesses with this game's bar marked. The classic
/// panel shows the classic figures, the daily panel the daily challenge's.
/// </summary>
public sealed class EndGameSummary : Component
{
    public GameContext game = null!;
    public bool isDaily;
    public Text txtGuesses = null!;
    public Text txtStreak = null!;
    public GuessDistribution distribution = null!;

    /// <summary>Fills the summary for a game that ended so, on a board of <paramref name="rows"/> rows.</summary>
    public void Show(bool isWin, int guesses, int rows)
    {
        txtGuesses.text = string.Create(CultureInfo.InvariantCulture, $"{(isWin ? guesses.ToString(CultureInfo.InvariantCulture) : "X")}/{rows}");
        var wins = Enumerable.Range(1, PlayStatistics.DistributionRows);
        if (isDaily)
        {
            var daily = game.daily;
            txtStreak.text = daily.history.CurrentStreak(daily.Today).ToString(CultureInfo.InvariantCulture);
            distribution.Show([.. wins.Select(daily.history.WinsWith)], isWin ? guesses : 0);
        }
        else
        {
            var statistics = game.statistics;
            txtStreak.text = statistics.currentStreak.Value.ToString(CultureInfo.InvariantCulture);
            distribution.Show([.. wins.Select(statistics.GetQuantityWinWithDiagnose)], isWin ? guesses : 0);
        }
    }
}
