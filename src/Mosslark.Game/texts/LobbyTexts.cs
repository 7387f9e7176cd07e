namespace Mosslark.Game.Texts;

public sealed class LobbyTexts
{
    public required string Title { get; init; }

    public required string Subtitle { get; init; }

    public required string ClassicName { get; init; }

    /// <summary>The classic game's word length on its card.</summary>
    public required Func<int, string> ClassicLength { get; init; }

    public required string Play { get; init; }

    public required string BestStreak { get; init; }

    public required string DailyName { get; init; }

    public required string DailyAbout { get; init; }

    public required string PastDays { get; init; }

    public required string DailyReady { get; init; }

    /// <summary>Today's word has guesses and waits to be finished.</summary>
    public required string DailyContinue { get; init; }

    /// <summary>The daily card while the clock shows a date before the first day.</summary>
    public required string DailyStartsOn { get; init; }

    public required string DailyWon { get; init; }

    public required string DailyLost { get; init; }

    public required string NextWordIn { get; init; }

    /// <summary>The calendar's last day has no next word to count down to.</summary>
    public required string NoNextWord { get; init; }

    public required string SpeedName { get; init; }

    public required string SpeedAbout { get; init; }

    public required string BestScore { get; init; }

    public required string Statistics { get; init; }

    public required string Settings { get; init; }
}
