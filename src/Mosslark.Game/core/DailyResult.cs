using System.Text.Json.Serialization;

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

    /// <summary>The board as it ended, top row first, in lower case; empty in a result kept before the boards were.</summary>
    public List<string> board = [];

    /// <summary>The word the board played; empty where <see cref="board"/> is.</summary>
    public string target = "";

    /// <summary>The board was played in hard mode.</summary>
    public bool isHardMode;

    /// <summary>The finished board can be shown again.</summary>
    [JsonIgnore]
    public bool HasBoard => board.Count > 0 && target.Length > 0;
}
