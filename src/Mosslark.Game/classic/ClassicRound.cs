using Mosslark.Game.Core;
using Mosslark.Game.Texts;

namespace Mosslark.Game.Classic;

/// <summary>
/// The rules and the state of one classic or daily game, apart from its screen: the target, the
/// word length, the state of play, the dictionary, the mode its first guess fixes, and the moves
/// typed while a guess is checked.
/// </summary>
public sealed class ClassicRound(Func<bool> hardModeSetting)
{
    /// <summary>Whether this game is played in hard mode, fixed by its first guess; none before it.</summary>
    private bool? hardModeOfGame;

    public string wordTarget { get; set; } = "harp";

    public StateGame state { get; set; } = StateGame.NONE;

    public TypeModeWordDaily typeMode { get; private set; }

    /// <summary>The dictionary of the board in play.</summary>
    public BoardWords Words { get; } = new();

    /// <summary>What was typed while a guess was checked, for the row that opens next.</summary>
    public TypeAhead TypeAhead { get; } = new();

    /// <summary>A saved game is being put back on the board: its guesses are not the player's moves.</summary>
    public bool IsRestoring { get; set; }

    /// <summary>As it was when the first guess came, and until then as the setting says.</summary>
    public bool IsHardMode => hardModeOfGame ?? hardModeSetting();

    /// <summary>The game has had its first guess and is not over, so its mode may no longer change.</summary>
    public bool IsHardModeLocked => hardModeOfGame.HasValue && state != StateGame.END_GAME;

    /// <summary>A wrong guess is being checked and the next row is about to open: moves made now wait for it.</summary>
    public bool IsCheckingGuess => state == StateGame.CHECK_WORD && !IsRestoring;

    /// <summary>A fresh game of <paramref name="mode"/>: no mode fixed, nothing typed ahead.</summary>
    public void Begin(TypeModeWordDaily mode)
    {
        typeMode = mode;
        state = StateGame.INIT_GAME;
        hardModeOfGame = null;
        TypeAhead.Clear();
    }

    /// <summary>Another word length for the next game.</summary>
    public void ChangeLength(TypeModeWordDaily mode) => typeMode = mode;

    /// <summary>The target: the saved game's, or else the drawn word, or the next one a board of <paramref name="letters"/> cells can show.</summary>
    public void SetTarget(string drawn, string? saved, int letters)
    {
        var playable = Words.Playable(drawn, letters);
        wordTarget = saved ?? playable;
        Words.AcceptTarget(wordTarget);
    }

    /// <summary>A saved game with guesses keeps the mode it was begun in.</summary>
    public void ResumeMode(bool isHardMode) => hardModeOfGame = isHardMode;

    /// <summary>
    /// Why a guess is refused, or null when it is taken: <paramref name="word"/> is null while the
    /// row is not full; <paramref name="shown"/> is what every row shows, for hard mode.
    /// </summary>
    public string? Refusal(string? word, IEnumerable<IEnumerable<(string letter, StateLetter state)>> shown, BoardTexts texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        if (word == null)
        {
            return texts.WrongLength;
        }
        if (!Words.Contains(word))
        {
            return texts.NotInWordList;
        }
        return HardModeBroken(word, shown, texts);
    }

    /// <summary>The first hard-mode rule <paramref name="word"/> breaks; none in a game played without hard mode.</summary>
    public string? HardModeBroken(string word, IEnumerable<IEnumerable<(string letter, StateLetter state)>> shown, BoardTexts texts) =>
        IsHardMode ? HardModeRule.FirstBroken(word, shown, texts) : null;

    /// <summary>Takes a guess that was not refused: the game's mode is fixed by it; true when it is the target.</summary>
    public bool Accept(string word)
    {
        hardModeOfGame ??= IsHardMode;
        return IsTarget(word);
    }

    public bool IsTarget(string word)
    {
        ArgumentNullException.ThrowIfNull(word);
        return string.Equals(word.ToLowerInvariant(), wordTarget.ToLowerInvariant(), StringComparison.Ordinal);
    }

    /// <summary>The game is over: nothing typed ahead is played, and its mode is what it was.</summary>
    public void End()
    {
        TypeAhead.Clear();
        state = StateGame.END_GAME;
        hardModeOfGame ??= IsHardMode;
    }
}
