using Mosslark.Engine.Platform;
using Mosslark.Game.Core;

namespace Mosslark.Game.Classic;

/// <summary>
/// A board as the player record keeps it: the classic game of one word length, today's challenge,
/// or an earlier day's challenge in progress.
/// Writing stores the accepted guesses and the hint letters of the last row; reading hands back
/// only what a board of that length can show and score again.
/// </summary>
public sealed class SavedBoard
{
    /// <summary>The most guesses a saved game may hold: far more rows than a board starts with.</summary>
    public const int maxSavedGuesses = 64;

    /// <summary>The saved target to play on, or null when a new game starts.</summary>
    public string? target { get; private init; }

    private readonly List<string> savedGuesses = [];
    private readonly List<int> savedHints = [];

    public IReadOnlyList<string> guesses => savedGuesses;

    public IReadOnlyList<int> hintPositions => savedHints;

    /// <summary>A daily challenge already played to its end (today's, or an earlier day's with its board kept): it is shown as it ended.</summary>
    public bool isFinishedDaily { get; private init; }

    /// <summary>The finished daily challenge was won.</summary>
    public bool isWin { get; private init; }

    /// <summary>The saved guesses were played in hard mode.</summary>
    public bool isHardMode { get; private init; }

    /// <summary>Something was saved to put back.</summary>
    public bool IsRestored => guesses.Count > 0 || hintPositions.Count > 0;

    /// <summary>The accepted guesses of a board, top row first.</summary>
    public static IReadOnlyList<string> GuessesOf(IEnumerable<ElementWord> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        var guesses = new List<string>();
        foreach (var row in rows)
        {
            var guess = row.GetWordDone();
            if (guess.Length > 0)
            {
                guesses.Add(guess);
            }
        }
        return guesses;
    }

    /// <summary>
    /// Writes a board into the record; a classic board with neither guesses nor hints empties its
    /// length's game, and an earlier day's board with no guesses leaves the record.
    /// </summary>
    public static void Write(PlayerData record, bool daily, TypeModeWordDaily mode, string target, IReadOnlyList<string> guesses, IReadOnlyList<int> hints, bool isHardMode, int? pastDay = null)
    {
        ArgumentNullException.ThrowIfNull(guesses);
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(hints);
        // A game takes its mode with its first guess; before it the setting decides.
        var isHardGame = isHardMode && guesses.Count > 0;
        if (daily && pastDay is { } day)
        {
            WritePastDay(record, day, target, guesses, isHardGame);
            return;
        }
        if (daily)
        {
            record.listStringChallenge.Clear();
            record.listStringChallenge.AddRange(guesses);
            record.isDoingChallenge = guesses.Count > 0;
            record.wordChallengeTarget = guesses.Count > 0 ? target : "";
            record.isHardModeChallenge = isHardGame;
            return;
        }
        var game = record.savedGames[(int)mode];
        game.guesses.Clear();
        game.isHardMode = isHardGame;
        if (guesses.Count > 0 || hints.Count > 0)
        {
            game.isDoing = true;
            game.guesses.AddRange(guesses);
            game.target = target;
            game.hintPositions.Clear();
            game.hintPositions.AddRange(hints);
        }
        else
        {
            game.isDoing = false;
            game.target = "";
        }
    }

    /// <summary>What a board of <paramref name="letters"/> cells playing from <paramref name="words"/> can put back of the record.</summary>
    public static SavedBoard Read(PlayerData record, bool daily, TypeModeWordDaily mode, int letters, WordListData words, int? pastDay = null)
    {
        ArgumentNullException.ThrowIfNull(words);
        ArgumentNullException.ThrowIfNull(record);
        if (daily && (pastDay is { } ended ? Finished(record, ended) : FinishedToday(record)) is { } finished)
        {
            return finished;
        }
        // A daily challenge is kept like a game of five letters that takes no hints.
        var saved = !daily
            ? record.savedGames[(int)mode]
            : pastDay is { } day
                ? PastDay(record, day)
                : new SavedGame { isDoing = record.isDoingChallenge, guesses = record.listStringChallenge, target = record.wordChallengeTarget, isHardMode = record.isHardModeChallenge };
        if (!saved.isDoing || !FitsBoard(saved.guesses) || !FitsBoard(letters, saved.target, words))
        {
            return new SavedBoard();
        }
        var board = new SavedBoard
        {
            target = saved.target,
            isFinishedDaily = daily && pastDay == null && record.isPlayChallenge,
            isWin = record.isWinChanllenge,
            isHardMode = saved.isHardMode,
        };
        board.savedGuesses.AddRange(saved.guesses);
        board.savedHints.AddRange(saved.hintPositions);
        board.DropGuessesTheBoardWouldRefuse(letters, words);
        return board;
    }

    /// <summary>An earlier day that has a result with its board: the board as it ended.</summary>
    private static SavedBoard? Finished(PlayerData record, int day)
    {
        if (record.dailyResults.Find(result => result.day == day) is not { HasBoard: true } ended || !FitsBoard(ended.board))
        {
            return null;
        }
        var board = new SavedBoard { target = ended.target, isFinishedDaily = true, isWin = ended.won, isHardMode = ended.isHardMode };
        board.savedGuesses.AddRange(ended.board);
        return board;
    }

    /// <summary>Today's challenge finished with no board to show (a result kept before boards were, which a clock set back brings back): it stays finished.</summary>
    private static SavedBoard? FinishedToday(PlayerData record) =>
        record.isPlayChallenge && !record.isDoingChallenge ? new SavedBoard { isFinishedDaily = true, isWin = record.isWinChanllenge } : null;

    // An earlier day is in the record only while it is in progress: it ends with its result alone,
    // and a finished one opened again to look at is never put back in progress.
    private static void WritePastDay(PlayerData record, int day, string target, IReadOnlyList<string> guesses, bool isHardMode)
    {
        record.pastChallenges.RemoveAll(past => past.day == day);
        if (guesses.Count > 0 && !record.dailyResults.Exists(result => result.day == day))
        {
            record.pastChallenges.Add(new PastChallenge { day = day, guesses = [.. guesses], target = target, isHardMode = isHardMode });
        }
    }

    private static SavedGame PastDay(PlayerData record, int day) =>
        record.pastChallenges.Find(past => past.day == day) is { } past
            ? new SavedGame { isDoing = true, guesses = past.guesses, target = past.target, isHardMode = past.isHardMode }
            : new SavedGame();

    /// <summary>
    /// The board grows to hold every saved guess, but a game with more guesses than any board of
    /// this game reaches was not saved by it; rebuilding thousands of rows would leave the game
    /// crawling on every frame, so a new game starts instead.
    /// </summary>
    private static bool FitsBoard(List<string> guesses)
    {
        if (guesses.Count <= maxSavedGuesses)
        {
            return true;
        }
        Log.Warning($"The saved game holds {guesses.Count} guesses, more than the {maxSavedGuesses} a board can grow to; a new game starts.");
        return false;
    }

    private static bool FitsBoard(int letters, string target, WordListData words)
    {
        if (words.Plays(target, letters))
        {
            return true;
        }
        Log.Warning($"The saved game's target \"{target}\" does not fit a board of {letters} letters; a new game starts.");
        return false;
    }

    /// <summary>
    /// A stored guess (in any case) that is not a word of the board's length — digits, blanks,
    /// accents, another length, a word outside the dictionary — would be cut into some other word or
    /// leave a row that can never be scored, so it is left out. A game in progress never holds its
    /// target: from the target on, the saved guesses are left out, so the game is won when played.
    /// </summary>
    private void DropGuessesTheBoardWouldRefuse(int letters, WordListData words)
    {
        for (var i = 0; i < savedGuesses.Count; i++)
        {
            savedGuesses[i] = savedGuesses[i].ToLowerInvariant();
        }
        var dropped = savedGuesses.RemoveAll(g => !words.Plays(g, letters) || !(words.Contains(g) || g == target));
        if (dropped > 0)
        {
            Log.Warning($"{dropped} saved guesses are not words of {letters} letters and were left out.");
        }
        var won = savedGuesses.FindIndex(g => string.Equals(g, target, StringComparison.Ordinal));
        if (!isFinishedDaily && won >= 0)
        {
            Log.Warning($"The saved game already holds its target in row {won + 1}; that row and those after it were left out.");
            savedGuesses.RemoveRange(won, savedGuesses.Count - won);
        }
    }
}
