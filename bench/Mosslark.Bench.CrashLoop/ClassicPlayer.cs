using Mosslark.Engine.Scene;
using Mosslark.Game.Classic;
using Mosslark.Game.Core;
using Mosslark.Game.Screens;

namespace Mosslark.Bench.CrashLoop;

/// <summary>
/// Plays classic games and daily challenges with a random but legal hand, only through the lobby
/// cards, the keyboard keys, submit, delete, hint, back and the end panels. Guesses are picked from
/// the board's own target and word list, so a game takes a few presses per row.
/// </summary>
public sealed class ClassicPlayer(GameButtons buttons, Random random)
{
    /// <summary>The chance that a guess is the target.</summary>
    public double winChance { get; init; } = 0.3;

    /// <summary>The chance, per move, of each detour: a hint, a refused entry, leaving and coming back.</summary>
    private readonly double detourChance = 0.04;

    private static WordDailyController Board => Runtime.Running?.FindComponent<WordDailyController>() ?? throw new InvalidOperationException("The game screen has not started.");

    private static UIWordDailyController Shell => Runtime.Running?.FindComponent<UIWordDailyController>() ?? throw new InvalidOperationException("The shell has not started.");

    private static bool IsDaily => Runtime.Running?.FindComponent<WordPuzzleController>() is { typeGameCurrent: TypeGame.DAILY_CHALLENGE };

    /// <summary>The end panel of the board in play is up.</summary>
    public static bool Finished => IsDaily ? Shell.objEndGameDaily!.ActiveInHierarchy : Shell.objEndGame!.ActiveInHierarchy;

    /// <summary>The board's game is over; its end panel comes up once the last row has turned over.</summary>
    private static bool IsOver => Board.stateGameCurrent == StateGame.END_GAME;

    /// <summary>The end panel shows a win.</summary>
    public static bool Won => IsDaily ? Shell.objWinDaily!.ActiveInHierarchy : Shell.objWin!.ActiveInHierarchy;

    /// <summary>On the classic game screen: another word length, chosen in its settings.</summary>
    public void ChooseLength(TypeModeWordDaily mode)
    {
        buttons.Press("GameBtSetting");
        buttons.Press($"Mode{(int)mode + 4}");
        // Another length closes the panel itself; the length already chosen leaves it open.
        if (buttons.IsShown("BtCloseSetting"))
        {
            buttons.Press("BtCloseSetting");
        }
    }

    public void OpenClassic() => buttons.Press("BtClassic");

    public void OpenDaily() => buttons.Press("BtDailyChallenge");

    /// <summary>Back to the lobby from the game screen.</summary>
    public void Leave() => buttons.Press("GameBtBack");

    /// <summary>The classic game's next board, from its end panel.</summary>
    public void NewGame() => buttons.Press("GameBtNewGame");

    /// <summary>From a finished daily challenge's panel back to the lobby.</summary>
    public void LeaveFinishedDaily()
    {
        buttons.Press("GameBtNewGameDaily");
        buttons.Host.Step(0.11f);
    }

    /// <summary>Plays the open board until its end panel shows; returns whether it was won.</summary>
    public bool PlayToEnd(bool mayLeave)
    {
        for (var moves = 0; !Finished; moves++)
        {
            if (moves > 1000)
            {
                throw new InvalidOperationException($"The board did not end after {moves} moves (state {Board.stateGameCurrent}).");
            }
            if (IsOver)
            {
                buttons.Host.Step(0.11f);
            }
            else
            {
                Move(mayLeave);
            }
        }
        return Won;
    }

    private void Move(bool mayLeave)
    {
        var roll = random.NextDouble();
        if (roll < detourChance && !IsDaily)
        {
            buttons.Press("GameBtHint");
        }
        else if (roll < 2 * detourChance)
        {
            Refused();
        }
        else if (roll < 3 * detourChance && mayLeave)
        {
            var daily = IsDaily;
            Leave();
            if (daily)
            {
                OpenDaily();
            }
            else
            {
                OpenClassic();
            }
        }
        else
        {
            Submit(random.NextDouble() < winChance ? Board.wordTarget : WrongWord());
        }
    }

    /// <summary>An entry the board turns down: too short, or letters that are no word; then cleared again.</summary>
    private void Refused()
    {
        if (Board.elementWordCurrent is not { } row)
        {
            return;
        }
        var letters = new char[row.listElementFullText.Count];
        for (var i = 0; i < letters.Length; i++)
        {
            letters[i] = (char)('a' + random.Next(26));
        }
        var entry = new string(letters);
        if (Board.IsInWordList(entry))
        {
            return;
        }
        ClearRow();
        Type(random.Next(2) == 0 ? entry : entry[..^1]);
        buttons.Press("GameBtSubmit");
        ClearRow();
    }

    /// <summary>Types and submits a listed word that is not the target, as a player on the way to it would.</summary>
    public void Miss() => Submit(WrongWord());

    private void Submit(string word)
    {
        if (Board.elementWordCurrent == null)
        {
            // Between rows, or a board whose every row is done: time moves it on.
            buttons.Host.Step(0.11f);
            return;
        }
        ClearRow();
        Type(word);
        buttons.Press("GameBtSubmit");
        // A wrong guess opens the next row a tenth of a second later.
        buttons.Host.Step(0.11f);
    }

    /// <summary>Types the whole word, as a player does: a hint's letter typed at its place passes over its locked cell.</summary>
    private void Type(string word)
    {
        var cells = Board.elementWordCurrent!.listElementFullText;
        for (var i = 0; i < word.Length && i < cells.Count; i++)
        {
            buttons.Press("Key" + char.ToUpperInvariant(word[i]));
        }
    }

    private void ClearRow()
    {
        for (var presses = 0; Board.elementWordCurrent is { indexLettterCurrent: > 0 } && presses < 8; presses++)
        {
            buttons.Press("GameBtDelete");
        }
    }

    /// <summary>A listed word other than the target that agrees with the hint letters of the row.</summary>
    private string WrongWord()
    {
        var board = Board;
        var target = board.wordTarget;
        var cells = board.elementWordCurrent?.listElementFullText;
        for (var attempt = 0; attempt < 40 && board.data.Count > 1; attempt++)
        {
            var word = board.data[random.Next(board.data.Count)];
            if (word == target || !WordListData.IsPlayable(word, target.Length))
            {
                continue;
            }
            if (cells == null || cells.Select((cell, i) => !cell.isNotEdit || word[i] == target[i]).All(fits => fits))
            {
                return word;
            }
        }
        return target;
    }
}
