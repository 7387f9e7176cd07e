namespace Mosslark.Game.Core;

/// <summary>How one day's challenge ended, as the player record keeps it.</summary>
public sealed class DailyResult
{
    /// <summary>The challenge's number: day 1 is the first release date.</summary>
    public int day;

    public bool won;

    /// <summary>The guesses the board took.</summary>
    public int guesses;

    /// <summary>Played as that day's own challenge, not later from the past days: only these make the streak.</summary>
    public bool onItsDay;
}
