namespace Mosslark.Game.Texts;

public sealed class BoardTexts
{
    /// <summary>A guess submitted with a cell left empty.</summary>
    public required string WrongLength { get; init; }

    public required string NotInWordList { get; init; }

    /// <summary>In place of a board whose word list is missing or unreadable.</summary>
    public required string NoWordList { get; init; }

    /// <summary>A hint asked for when every position is already known.</summary>
    public required string LettersComplete { get; init; }

    /// <summary>A hint asked for when only one position is still hidden.</summary>
    public required string LastLetter { get; init; }

    /// <summary>Hard mode: the letter found at a place (counted from 1) must stay there.</summary>
    public required Func<int, char, string> LetterMustBe { get; init; }

    /// <summary>Hard mode: a letter found elsewhere must be in the guess, as many times as given.</summary>
    public required Func<char, int, string> GuessMustContain { get; init; }

    /// <summary>The top bar's title over the daily challenge of the day numbered.</summary>
    public required Func<int, string> DailyTitle { get; init; }

    public required string Hint { get; init; }

    /// <summary>The hint count at none left: the next hint costs an ad.</summary>
    public required string HintByAd { get; init; }

    /// <summary>The words of praise on the win ribbons, one ribbon each.</summary>
    public required IReadOnlyList<string> WinWords { get; init; }
}
