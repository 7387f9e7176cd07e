using Mosslark.Game.Context;

namespace Mosslark.Game.Classic;

/// <summary>
/// What a board keeps on disk: the game in progress, written into the player record after each
/// move and read back when the board is built, and a finished game counted in the classic
/// statistics or the daily history. Every write reaches disk with the frame's one save.
/// </summary>
public sealed class BoardRecord(GameContext game)
{
    /// <summary>Writes the board; <paramref name="isRemove"/> means the game has just ended.</summary>
    public void Save(ClassicRound round, IReadOnlyList<ElementWord> rows, bool isDaily, int? pastDay, bool isRemove)
    {
        ArgumentNullException.ThrowIfNull(round);
        // Today's challenge keeps its finished board for the day; every other board ends with its result.
        var keepsBoard = !isRemove || (isDaily && pastDay == null);
        var guesses = keepsBoard ? SavedBoard.GuessesOf(rows) : [];
        var hintPositions = !isRemove && !isDaily ? rows[^1].HintPositions() : [];
        SavedBoard.Write(game.record.playerData, isDaily, round.typeMode, round.wordTarget, guesses, hintPositions, round.IsHardMode, pastDay);
        game.record.SetDataPlayer();
    }

    /// <summary>The saved game of the round's length, or the saved challenge, that a board of <paramref name="letters"/> cells can show.</summary>
    public SavedBoard Read(ClassicRound round, bool isDaily, int letters, int? pastDay)
    {
        ArgumentNullException.ThrowIfNull(round);
        return SavedBoard.Read(game.record.playerData, isDaily, round.typeMode, letters, round.Words.List!, pastDay);
    }

    /// <summary>
    /// Counts a finished game: a daily one in the day's history (today's also in the record), with
    /// <paramref name="guesses"/> rows submitted; a classic one in the statistics, by <paramref name="numberSuggest"/>.
    /// </summary>
    public void CountEnd(ClassicRound round, IReadOnlyList<ElementWord> rows, bool isDaily, int? pastDay, bool isWin, int guesses, int numberSuggest)
    {
        ArgumentNullException.ThrowIfNull(round);
        if (!isDaily)
        {
            game.statistics.SetDataPlay(isWin, numberSuggest);
            game.statistics.SetQuantityPlayMode(round.typeMode);
            return;
        }
        if (pastDay == null)
        {
            var record = game.record.playerData;
            record.isPlayChallenge = true;
            record.isWinChanllenge = isWin;
        }
        game.daily.RecordResult(isWin, guesses, SavedBoard.GuessesOf(rows), round.wordTarget, round.IsHardMode);
    }
}
