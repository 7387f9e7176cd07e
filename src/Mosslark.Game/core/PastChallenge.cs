namespace Mosslark.Game.Core;

/// <summary>An earlier day's challenge in progress, as the player record keeps it until it ends.</summary>
public sealed class PastChallenge
{
    /// <summary>The challenge's number: day 1 is the first release date.</summary>
    public int day { get; set; }

    /// <summary>The accepted guesses, top row first, in lower case.</summary>
    public List<string> guesses { get; set; } = [];

    public string target { get; set; } = "";

    /// <summary>The guesses were played in hard mode; a record written before hard mode reads as off.</summary>
    public bool isHardMode { get; set; }
}
