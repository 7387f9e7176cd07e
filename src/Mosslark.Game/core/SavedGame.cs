namespace Mosslark.Game.Core;

/// <summary>The classic game in progress of one word length, as the player record keeps it.</summary>
public sealed class SavedGame
{
    /// <summary>The accepted guesses, top row first, in lower case.</summary>
    public List<string> guesses { get; set; } = [];

    /// <summary>The target; "" when no game is in progress.</summary>
    public string target { get; set; } = "";

    public bool isDoing { get; set; }

    /// <summary>Positions, left to right, of the hint letters on the last row.</summary>
    public List<int> hintPositions { get; set; } = [];

    /// <summary>The game is played in hard mode; false while it has no guess.</summary>
    public bool isHardMode { get; set; }
}
