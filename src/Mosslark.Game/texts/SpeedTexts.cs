namespace Mosslark.Game.Texts;

public sealed class SpeedTexts
{
    /// <summary>The mode's name, over its lobby and its game.</summary>
    public required string Title { get; init; }

    public required string Tagline { get; init; }

    /// <summary>Over the best score of all lengths.</summary>
    public required string BestOfAll { get; init; }

    /// <summary>Over a card's best score.</summary>
    public required string Best { get; init; }

    public required string Play { get; init; }

    /// <summary>A length card's name.</summary>
    public required Func<int, string> Letters { get; init; }

    /// <summary>What a locked card asks for: the best score that opens it.</summary>
    public required Func<int, string> ScoreToUnlock { get; init; }

    public required string Score { get; init; }

    public required string Shuffle { get; init; }

    public required string Hint { get; init; }

    public required string Check { get; init; }

    /// <summary>The hint count at none left: the next hint costs an ad.</summary>
    public required string HintByAd { get; init; }

    /// <summary>While the player is away from a word.</summary>
    public required string Paused { get; init; }

    /// <summary>Back from an absence: the seconds until the word goes on by itself.</summary>
    public required Func<int, string> GoingOnIn { get; init; }

    public required string TimeUp { get; init; }

    public required string ContinueByAd { get; init; }

    /// <summary>Where no ad network answers, the continue is free once a run.</summary>
    public required string ContinueFree { get; init; }

    public required string ContinueSpent { get; init; }

    public required string Continue { get; init; }

    public required string NoThanks { get; init; }

    public required string LeaveTitle { get; init; }

    public required string LeaveInfo { get; init; }

    public required string KeepPlaying { get; init; }

    public required string EndRun { get; init; }

    public required string GameOver { get; init; }

    public required string WordWas { get; init; }

    public required string PlayAgain { get; init; }

    public required string Home { get; init; }

    /// <summary>The lengths (4 to 7, at least one) a game's new best opened.</summary>
    public required Func<IReadOnlyList<int>, string> LengthsUnlocked { get; init; }

    public required string NewBest { get; init; }

    public required string HowToPlay { get; init; }

    /// <summary>The tutorial's rules, before the line on the controls.</summary>
    public required IReadOnlyList<string> Rules { get; init; }

    public required string KeyboardRule { get; init; }

    public required string GamepadRule { get; init; }

    public required string ForExample { get; init; }

    /// <summary>The example's shuffled tiles, and the word they spell.</summary>
    public required string ExampleTiles { get; init; }

    public required string ExampleWord { get; init; }

    public required string GotIt { get; init; }

    /// <summary>A full row that is no word at all.</summary>
    public required string NotAWord { get; init; }

    /// <summary>A length whose word list is missing or empty.</summary>
    public required string NoWords { get; init; }

    /// <summary>"4, 5 and 6" with the language's own word for "and".</summary>
    public static string Listed(IReadOnlyList<int> lengths, string and)
    {
        ArgumentNullException.ThrowIfNull(lengths);
        return lengths.Count == 1 ? Number(lengths[0]) : $"{string.Join(", ", lengths.Take(lengths.Count - 1).Select(Number))} {and} {Number(lengths[^1])}";
    }

    private static string Number(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
