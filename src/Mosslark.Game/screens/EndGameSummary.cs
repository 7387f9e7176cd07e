using System.Globalization;
using Mosslark.Engine.Ui;
using Mosslark.Game.Context;

namespace Mosslark.Game.Screens;

/// <summary>
/// What a player looks for at once on an end panel, under the result: the guesses the game took,
/// the current streak, and the wins by number of guesses with this game's bar marked. The classic
/// panel shows the classic figures, the daily panel the daily challenge's.
/// </summary>
public sealed class EndGameSummary(GameContext game, bool isDaily, Text txtGuesses, Text txtStreak, GuessDistribution distribution)
{
    /// <summary>Fills the summary for a game that ended so, on a board of <paramref name="rows"/> rows.</summary>
    public void Show(bool isWin, int guesses, int rows)
    {
        txtGuesses.text = string.Create(CultureInfo.InvariantCulture, $"{(isWin ? guesses.ToString(CultureInfo.InvariantCulture) : "X")}/{rows}");
        var daily = game.daily;
        var streak = isDaily ? daily.history.CurrentStreak(daily.Today) : game.statistics.currentStreak.Value;
        Func<int, int> winsWith = isDaily ? daily.history.WinsWith : game.statistics.GetQuantityWinWithDiagnose;
        txtStreak.text = streak.ToString(CultureInfo.InvariantCulture);
        distribution.Show(winsWith, isWin ? guesses : 0);
    }
}
