using System.Text.Json.Serialization;

namespace Mosslark.Game.Core;

/// <summary>How one day's challenge ended, as the player record keeps it.</summary>
public sealed class DailyResult
{
    /// <summary>The challenge's number: day 1 is the first release date.</summary>
    public int day { get; set; }

    public bool won { get; set; }

    /// <summary>The guesses the board took.</summary>
    public int guesses { get; set; }

    /// <summary>Played as that day's own challenge, not later from the past days: only these make the streak.</summary>
    public bool onItsDay { get; set; }

    /// <summary>The board as it ended, top row first, in lower case; empty in a result kept before the boards were.</summary>
    public List<string> board { get; set; } = [];

    /// <summary>The word the board played; empty where <see cref="board"/> is.</summary>
    public string target { get; set; } = "";

    /// <summary>The board was played in hard mode.</summary>
    public bool isHardMode { get; set; }

    /// <summary>The finished board can be shown again.</summary>
    [JsonIgnore]
    public bool HasBoard => board.Count > 0 && target.Length > 0;
}
