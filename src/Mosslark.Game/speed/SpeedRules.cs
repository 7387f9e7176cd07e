namespace Mosslark.Game.Speed;

/// <summary>The speed game's table by word length, four letters first: the time each word has, and the best score that unlocks the length.</summary>
public static class SpeedRules
{
    /// <summary>About five seconds a letter, rising faster than the length: a seven-letter anagram has thousands of orders.</summary>
    public static readonly float[] timeGames = [20f, 25f, 30f, 40f];

    /// <summary>Four letters are open from the start; each longer length asks five more words in a row.</summary>
    public static readonly int[] scoreUnlock = [0, 5, 10, 15];
}
