using Mosslark.Engine.Platform;
using Mosslark.Game.Core;
using Mosslark.Game.Screens;
using Mosslark.Game.Services;

namespace Mosslark.Game.Classic;

/// <summary>Writing the board into the player record, and choosing the target and restoring the board from it.</summary>
public sealed partial class WordDailyController
{
    /// <summary>The most guesses a saved game may hold: far more rows than a board starts with.</summary>
    public const int maxSavedGuesses = 64;

    /// <summary>Writes the board into the record of the current game; <paramref name="isRemove"/> means the game has just ended.</summary>
    public void SaveGame(bool isRemove)
    {
        // With no board in play there is nothing to write, and the stored game must stay as it is.
        if (!HasBoard || listElementWord.Count == 0)
        {
            return;
        }
        var store = Store;
        var record = store.playerData;
        var daily = IsDailyChallenge;
        var guesses = new List<string>();
        var hints = new List<int>();
        if (!isRemove || daily)
        {
            foreach (var row in listElementWord)
            {
                var guess = row.GetWordDone();
                if (guess.Length > 0)
                {
                    guesses.Add(guess);
                }
            }
        }
        if (!isRemove && !daily)
        {
            var cells = listElementWord[^1].listElementFullText;
            for (var i = 0; i < cells.Count; i++)
            {
                if (cells[i].isNotEdit)
                {
                    hints.Add(i);
                }
            }
        }
        if (daily)
        {
            record.listStringChallenge.Clear();
            record.listStringChallenge.AddRange(guesses);
            record.isDoingChallenge = guesses.Count > 0;
            record.wordChallengeTarget = guesses.Count > 0 ? wordTarget : "";
        }
        else
        {
            var slot = new SavedGameSlot(record, typeMode);
            slot.guesses.Clear();
            if (guesses.Count > 0 || hints.Count > 0)
            {
                slot.isDoing = true;
                slot.guesses.AddRange(guesses);
                slot.target = wordTarget;
                slot.hintPositions.Clear();
                slot.hintPositions.AddRange(hints);
            }
            else
            {
                slot.isDoing = false;
                slot.target = "";
            }
        }
        store.SetDataPlayer();
    }

    /// <summary>Chooses the target and puts back the saved game of this length, or today's challenge.</summary>
    public void LoadGame()
    {
        if (!HasBoard)
        {
            return;
        }
        var record = Store.playerData;
        wordTarget = DrawPlayableTarget();
        var guesses = new List<string>();
        var hints = new List<int>();
        var isFinishedDaily = false;
        if (IsDailyChallenge)
        {
            if (record.isDoingChallenge && FitsBoard(record.listStringChallenge) && AcceptSavedTarget(record.wordChallengeTarget))
            {
                guesses.AddRange(record.listStringChallenge);
                isFinishedDaily = record.isPlayChallenge;
            }
            var shell = UIWordDailyController.instance;
            if (isFinishedDaily)
            {
                shell?.ShowEndGameDaily(record.isWinChanllenge, wordTarget);
            }
            else
            {
                shell?.objEndGameDaily?.SetActive(false);
            }
        }
        else
        {
            var slot = new SavedGameSlot(record, typeMode);
            if (slot.isDoing && FitsBoard(slot.guesses) && AcceptSavedTarget(slot.target))
            {
                guesses.AddRange(slot.guesses);
                hints.AddRange(slot.hintPositions);
            }
        }
        DropGuessesTheBoardWouldRefuse(guesses, keepTarget: isFinishedDaily);
        var restored = guesses.Count > 0 || hints.Count > 0;
        // A game in progress always has a row to type in: a saved board as long as the board or longer is not a lost game.
        var rows = guesses.Count + (isFinishedDaily ? 0 : 1);
        while (listElementWord.Count < rows)
        {
            var before = listElementWord.Count;
            AddLineWord();
            if (listElementWord.Count == before)
            {
                break;
            }
        }
        for (var i = 0; i < guesses.Count && i < listElementWord.Count; i++)
        {
            var row = listElementWord[i];
            row.SetText(guesses[i]);
            VerifyWord(row.GetWordFull(), row);
        }
        RestoreHintLetters(hints);
        if (typeMode == TypeModeWordDaily.SEVEN && !restored)
        {
            OpenHint();
        }
        if (isFinishedDaily)
        {
            // A finished challenge is shown as it ended; ending it again could turn a win in its last row into a loss.
            elementWordCurrent = null;
            stateGameCurrent = StateGame.END_GAME;
        }
        else
        {
            isRestoringBoard = true;
            try
            {
                NextLine();
            }
            finally
            {
                isRestoringBoard = false;
            }
        }
        if (!restored)
        {
            AnalyticsLogger.LogEvent("Play mode " + (4 + (int)typeMode));
        }
    }

    private string DrawPlayableTarget()
    {
        var drawn = GetWordTarget(typeMode, data);
        var length = LetterCount;
        if (WordListData.IsPlayable(drawn, length))
        {
            return drawn;
        }
        // A word the board cannot show (another length, capitals) can never be guessed; take the next one that can.
        var next = wordList!.NextPlayable(Math.Max(0, data.IndexOf(drawn)), length);
        return data[next];
    }

    /// <summary>
    /// The board grows to hold every saved guess, but a game with more guesses than any board of
    /// this game reaches was not saved by it; rebuilding thousands of rows would leave the game
    /// crawling on every frame, so a new game starts instead.
    /// </summary>
    private bool FitsBoard(List<string> guesses)
    {
        if (guesses.Count <= maxSavedGuesses)
        {
            return true;
        }
        Log.Warning($"The saved game holds {guesses.Count} guesses, more than the {maxSavedGuesses} a board can grow to; a new game starts.");
        return false;
    }

    /// <summary>Takes a stored target when the board can show it; a target the word list no longer holds can still be guessed.</summary>
    private bool AcceptSavedTarget(string saved)
    {
        if (!WordListData.IsPlayable(saved, LetterCount))
        {
            Log.Warning($"The saved game's target \"{saved}\" does not fit a board of {LetterCount} letters; a new game starts.");
            return false;
        }
        wordTarget = saved;
        if (!wordList!.Contains(saved))
        {
            restoredTargetOutsideList = saved;
        }
        return true;
    }

    /// <summary>
    /// A stored guess (in any case) that is not a word of the board's length — digits, blanks,
    /// accents, another length, a word outside the dictionary — would be cut into some other word or
    /// leave a row that can never be scored, so it is left out. A game in progress never holds its
    /// target: from the target on, the saved guesses are left out, so the game is won when played.
    /// </summary>
    private void DropGuessesTheBoardWouldRefuse(List<string> guesses, bool keepTarget)
    {
        var length = LetterCount;
        for (var i = 0; i < guesses.Count; i++)
        {
            guesses[i] = guesses[i].ToLowerInvariant();
        }
        var dropped = guesses.RemoveAll(g => !WordListData.IsPlayable(g, length) || !IsInWordList(g));
        if (dropped > 0)
        {
            Log.Warning($"{dropped} saved guesses are not words of {length} letters and were left out.");
        }
        var target = guesses.FindIndex(g => string.Equals(g, wordTarget, StringComparison.Ordinal));
        if (!keepTarget && target >= 0)
        {
            Log.Warning($"The saved game already holds its target in row {target + 1}; that row and those after it were left out.");
            guesses.RemoveRange(target, guesses.Count - target);
        }
    }

    private void RestoreHintLetters(List<int> hints)
    {
        if (hints.Count == 0 || listElementWord.Count == 0)
        {
            return;
        }
        var cells = listElementWord[^1].listElementFullText;
        var color = CorrectColor();
        foreach (var position in hints)
        {
            if (position < 0 || position >= cells.Count || position >= wordTarget.Length)
            {
                break;
            }
            var cell = cells[position];
            cell.SetLetter(wordTarget[position].ToString());
            cell.SetColorBg(color, StateLetter.CORRENT);
            cell.isNotEdit = true;
        }
    }
}
