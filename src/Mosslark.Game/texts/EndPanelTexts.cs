namespace Mosslark.Game.Texts;

public sealed class EndPanelTexts
{
    public required string WinClassic { get; init; }

    public required string WinToday { get; init; }

    /// <summary>An earlier day's challenge, by its number, solved from the past days.</summary>
    public required Func<int, string> WinPastDay { get; init; }

    public required string LoseClassic { get; init; }

    public required string LoseDaily { get; init; }

    public required string TheWordWas { get; init; }

    public required string Guesses { get; init; }

    public required string CurrentStreak { get; init; }

    public required string Share { get; init; }

    public required string Copied { get; init; }

    public required string NewGame { get; init; }

    /// <summary>The way on from the daily challenge, back to the lobby.</summary>
    public required string Continue { get; init; }

    /// <summary>The finished board's way back to its end panel.</summary>
    public required string Result { get; init; }

    /// <summary>Put before the time left, so it ends with its space.</summary>
    public required string NextWordIn { get; init; }

    public required string NewWordReady { get; init; }

    public required string NoNextWord { get; init; }
}
