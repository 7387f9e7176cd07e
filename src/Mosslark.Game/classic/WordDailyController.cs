using System.Collections.ObjectModel;
using System.Numerics;
using Mosslark.Engine.Platform;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Context;
using Mosslark.Game.Core;

namespace Mosslark.Game.Classic;

/// <summary>
/// Runs one game of the classic word game and of the daily challenge on its board: takes the typed
/// letters and the submitted guesses, shows them on the rows and keys, and ends the game. The rules
/// and state of the game are <see cref="ClassicRound"/> (with <see cref="GuessScoring"/>,
/// <see cref="TargetPicker"/>, <see cref="HintPicker"/> and <see cref="HardModeRule"/>), what it
/// keeps on disk is <see cref="BoardRecord"/>, and what it is drawn with is <see cref="BoardView"/>.
/// </summary>
public sealed class WordDailyController : Component
{
    public const string placementHint = "Hint";

    private static readonly Color[] palette = [.. ThemePalette.BoardStates];
    private static readonly Color[] paletteBlind = [.. ThemePalette.BoardStatesBlind];

    /// <summary>Delayed calls of the board in play (the next row, the win effects); none outlives its board.</summary>
    private readonly List<TimerHandle> boardTimers = [];

    private GameContext context = null!;
    private IGameShell shell = null!;
    private BoardView view = null!;
    private ClassicRound round = null!;
    private BoardRecord stored = null!;
    private NoticeLine notices = null!;
    private RowReveal reveal = null!;
    private BoardHints hints = null!;

    public GameContext Game => context;

    public IReadOnlyList<Button> listBtKeyWord => view.Keys.letters;

    public TypeModeWordDaily typeMode => round.typeMode;

    public IReadOnlyList<ElementWordTemplate> templateElementWords => view.Rows.Templates;

    public ScrollView scrollRectFillWord => view.Rows.Scroll;

    public Node objParentLineWord => view.Rows.Parent;

    public int numberLineWord => view.Rows.count;

    public IReadOnlyList<ElementWord> listElementWord => view.Lines;

    public Node transParentLayoutWord => view.Rows.Layout;

    public Vector3 vector3ScaleDefaulLayout { get; } = new(0.9f, 0.9f, 0.9f);

    public ElementWord? elementWordCurrent { get; private set; }

    /// <summary>The row hint letters go to: the last.</summary>
    public ElementWord? elementWordHint { get; internal set; }

    public IReadOnlyList<Color> listColor => palette;

    public IReadOnlyList<Color> listColorBlink => paletteBlind;

    public IReadOnlyList<string> data => round.Words.words;

    /// <summary>The target; a test may fix it before the first guess, as a saved game would.</summary>
    public string wordTarget
    {
        get => round.wordTarget;
        set => round.wordTarget = value;
    }

    /// <summary>The letter of each key of <see cref="listBtKeyWord"/>, in the same order.</summary>
    public ReadOnlyCollection<string> listIndexKeyButton => view.Keys.Layout.Keys;

    public StateGame stateGameCurrent => round.state;

    public Button btSubmit => view.Keys.Submit;

    public Button btBack => view.Keys.Back;

    public Text txtNotice => view.notice;

    public string txtNoticeStringInvalid => context.Texts.Board.NotInWordList;

    public IReadOnlyList<Node> objFxFireWorks => view.FireWorks;

    /// <summary>When the player last typed, deleted or submitted on this board, or started it, on game time.</summary>
    public double lastMoveAt { get; private set; }

    /// <summary>A board is set up and its word list could be read.</summary>
    public bool HasBoard => round.Words.IsLoaded;

    public bool IsDailyChallenge => context.navigation.typeGameCurrent == TypeGame.DAILY_CHALLENGE;

    /// <summary>This game is played in hard mode: as it was when its first guess came, and until then as the setting says.</summary>
    public bool IsHardMode => round.IsHardMode;

    /// <summary>The game has had its first guess and is not over, so its mode may no longer change.</summary>
    public bool IsHardModeLocked => round.IsHardModeLocked;

    /// <summary>The earlier day whose challenge the board plays; null for today's and for the classic game.</summary>
    public int? PastDay => IsDailyChallenge ? context.daily.pastDay : null;

    /// <summary>The palette cells and keys are painted from: colour-blind or not.</summary>
    public IReadOnlyList<Color> Palette => context.settings.isColorBlinkMode.Value ? paletteBlind : palette;

    /// <summary>Joins the board to its game, its shell and its widgets; the screen's builder calls it once, before the first frame.</summary>
    public void Wire(GameContext game, IGameShell gameShell, BoardView boardView)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(boardView);
        context = game;
        shell = gameShell;
        view = boardView;
        round = new ClassicRound(() => game.settings.isHardMode.Value);
        stored = new BoardRecord(game);
        notices = new NoticeLine(this, boardView.notice, game.theme);
        reveal = new RowReveal(this);
        hints = new BoardHints(this);
        InitStatic();
    }

    protected override void OnEnable()
    {
        InitGame();
        LoadGame();
    }

    /// <summary>The one-time wiring: the buttons, the board's scale, an empty notice line.</summary>
    private void InitStatic()
    {
        transParentLayoutWord.Scale = vector3ScaleDefaulLayout.X;
        btSubmit.AddListener(SubmitWord);
        btBack.AddListener(ClickBtBackKeyword);
        notices.NewBoard();
    }

    /// <summary>Builds a fresh board for the current word length; with no usable word list no board starts.</summary>
    public void InitGame()
    {
        var daily = IsDailyChallenge;
        shell.SetLayoutDailyChallenge(daily);
        round.Begin(daily ? TypeModeWordDaily.FIVE : (TypeModeWordDaily)context.settings.typeMode.Value);
        view.Clear();
        elementWordCurrent = null;
        elementWordHint = null;
        CancelBoardTimers();
        // How the last board ended belongs to that board: a record cleared at its end reopens as a
        // fresh game, which must not start under the old result.
        shell.ClearEndOfGame();
        notices.NewBoard();
        if (!ReadWordList())
        {
            round.state = StateGame.NONE;
            notices.Write(context.Texts.Board.NoWordList);
            Log.Warning($"No board was started: the word list of length {typeMode} is missing, malformed or holds no playable word.");
            return;
        }
        for (var i = 0; i < numberLineWord; i++)
        {
            AddLineWord();
        }
        elementWordCurrent = listElementWord.Count > 0 ? listElementWord[0] : null;
        round.state = StateGame.PLAY;
    }

    public void AddLineWord() => view.AddRow(typeMode, this);

    public void BonusLineWord()
    {
        AddLineWord();
        NextLine();
    }

    public void ClickKeyBoard(string key)
    {
        lastMoveAt = runtime.time;
        if (round.IsCheckingGuess)
        {
            round.TypeAhead.Letter(key);
        }
        else if (stateGameCurrent == StateGame.PLAY && elementWordCurrent != null)
        {
            elementWordCurrent.SetLetterInWord(key);
        }
    }

    public void ClickBtBackKeyword()
    {
        lastMoveAt = runtime.time;
        if (round.IsCheckingGuess)
        {
            round.TypeAhead.Back();
        }
        else
        {
            RemoveLetter();
        }
        context.audio.PlaySoundClickKeyboard();
    }

    public void SubmitWord()
    {
        context.audio.PlaySoundClickKeyboard();
        lastMoveAt = runtime.time;
        if (round.IsCheckingGuess)
        {
            round.TypeAhead.Enter();
            return;
        }
        Submit();
    }

    private void RemoveLetter()
    {
        if (stateGameCurrent == StateGame.PLAY && elementWordCurrent != null)
        {
            elementWordCurrent.RemoveOneLetter();
        }
    }

    private void Submit()
    {
        if (stateGameCurrent != StateGame.PLAY || elementWordCurrent == null)
        {
            return;
        }
        var row = elementWordCurrent;
        var word = row.IsFull() ? row.GetWordFull() : null;
        if (round.Refusal(word, ShownLetters(), context.Texts.Board) is { } refusal)
        {
            ShowNotice(refusal);
            row.Shake();
            return;
        }
        var isWin = round.Accept(word!);
        reveal.Reveal(row, listBtKeyWord, listIndexKeyButton);
        VerifyWord(word!, row);
        if (isWin)
        {
            round.state = StateGame.END_GAME;
            FinishGame(true, GetNumberSuggest());
        }
        else if (listElementWord.Any(r => !r.isDone))
        {
            StartBoardTimer(0.1f, NextLine);
            SaveGame(false);
        }
        else
        {
            // The last row is spent: the game is lost now, not a moment later, so a game closed
            // while its last row turns over is never found open again.
            NextLine();
        }
    }

    /// <summary>Scores a row: each cell and the key of its letter take the letter's state and its colour, and the row is done.</summary>
    public void VerifyWord(string wordCheck, ElementWord row)
    {
        ArgumentNullException.ThrowIfNull(row);
        elementWordCurrent = row;
        if (!IsInWordList(wordCheck))
        {
            return;
        }
        round.state = StateGame.CHECK_WORD;
        row.isDone = true;
        view.PaintScored(row, wordCheck, wordTarget, Palette, listIndexKeyButton);
    }

    /// <summary>Opens the first row not yet submitted; with none left the game is lost.</summary>
    public void NextLine()
    {
        if (!HasBoard)
        {
            return;
        }
        elementWordCurrent = null;
        foreach (var row in listElementWord)
        {
            if (!row.isDone)
            {
                elementWordCurrent = row;
                round.state = StateGame.PLAY;
                BoardScroll.ShowRow(objParentLineWord, scrollRectFillWord, row);
                hints.ShowGhosts();
                round.TypeAhead.Replay(() => stateGameCurrent == StateGame.PLAY, key => elementWordCurrent?.SetLetterInWord(key), RemoveLetter, Submit);
                return;
            }
        }
        // A game that has already ended is not lost a second time.
        if (stateGameCurrent == StateGame.END_GAME)
        {
            return;
        }
        round.state = StateGame.NONE;
        FinishGame(false, -1);
    }

    public void EndGame(bool isWin, int numberSuggest)
    {
        // A next row still waiting would reopen the finished board.
        CancelBoardTimers();
        round.End();
        var daily = IsDailyChallenge;
        stored.CountEnd(round, listElementWord, daily, PastDay, isWin, GetNumberSuggest(), numberSuggest);
        if (!daily && isWin)
        {
            shell.ShowRateApp();
        }
        if (round.IsRestoring)
        {
            // A saved board that is over shows its result at once: the player did nothing to watch.
            ShowEnd(isWin);
            return;
        }
        // The player sees the last row turn over before the result covers the board.
        StartBoardTimer((float)reveal.SecondsLeft + MotionTimes.EndBeatSeconds, () => ShowEnd(isWin));
    }

    /// <summary>Ends the game and empties its record; the statistics, the counters and the record reach disk together, with the frame's save.</summary>
    internal void FinishGame(bool isWin, int numberSuggest)
    {
        EndGame(isWin, numberSuggest);
        SaveGame(true);
    }

    /// <summary>The end of the game on screen: the result, and for a win the celebration and its sound.</summary>
    private void ShowEnd(bool isWin)
    {
        shell.SetEndGame(isWin, wordTarget);
        if (!isWin)
        {
            return;
        }
        for (var i = 0; i < objFxFireWorks.Count; i++)
        {
            var effect = objFxFireWorks[i];
            StartBoardTimer(i, () =>
            {
                effect.SetActive(false);
                effect.SetActive(true);
            });
        }
        context.audio.PlaySoundWin();
    }

    public void NewGame()
    {
        lastMoveAt = runtime.time;
        InitGame();
        SaveGame(false);
        LoadGame();
        EnterPlayIfOpen();
    }

    public void ChangeMode(TypeModeWordDaily typeModeTemp)
    {
        if (typeModeTemp == typeMode)
        {
            return;
        }
        round.ChangeLength(typeModeTemp);
        InitGame();
        LoadGame();
        EnterPlayIfOpen();
    }

    public int GetNumberSuggest() => listElementWord.Count(row => row.isDone);

    public void ShowNotice(string notice) => notices.Show(notice);

    /// <summary>Draws a target from the leading words of the list; the more games of this length were finished, the more of the list.</summary>
    public string GetWordTarget(TypeModeWordDaily typeModeTarget, IReadOnlyList<string> dataTarget)
    {
        ArgumentNullException.ThrowIfNull(dataTarget);
        var played = context.statistics.GetQuantityPlayMode((int)typeModeTarget);
        var index = TargetPicker.Classic.Draw(played, dataTarget.Count, runtime.platform.random);
        return index < 0 ? "" : dataTarget[index];
    }

    /// <summary>The first hard-mode rule <paramref name="word"/> breaks on this board; none in a game played without hard mode.</summary>
    public string? HardModeBroken(string word) => round.HardModeBroken(word, ShownLetters(), context.Texts.Board);

    /// <summary>The dictionary test of a guess: exact, case-sensitive.</summary>
    public bool IsInWordList(string word) => round.Words.Contains(word);

    /// <summary>Writes the board into the record of the current game; <paramref name="isRemove"/> means the game has just ended.</summary>
    public void SaveGame(bool isRemove)
    {
        // With no board in play there is nothing to write, and the stored game must stay as it is.
        if (HasBoard && listElementWord.Count > 0)
        {
            stored.Save(round, listElementWord, IsDailyChallenge, PastDay, isRemove);
        }
    }

    /// <summary>Chooses the target and puts back the saved game of this length, or today's challenge.</summary>
    public void LoadGame()
    {
        if (!HasBoard)
        {
            return;
        }
        var daily = IsDailyChallenge;
        // The daily word is the day's, the same on every machine; the classic game draws its own.
        var drawn = daily ? context.daily.WordInPlay : GetWordTarget(typeMode, data);
        var saved = stored.Read(round, daily, LetterCount, PastDay);
        round.SetTarget(drawn, saved.target, LetterCount);
        if (saved.guesses.Count > 0)
        {
            round.ResumeMode(saved.isHardMode);
        }
        // A game in progress has a row to type in; a saved board whose rows are all spent is a lost
        // game, whenever it was closed, and is ended as one below.
        var rowCount = saved.guesses.Count + (saved.isFinishedDaily || saved.guesses.Count >= numberLineWord ? 0 : 1);
        var rows = listElementWord;
        while (rows.Count < rowCount)
        {
            var before = rows.Count;
            AddLineWord();
            if (rows.Count == before)
            {
                break;
            }
        }
        for (var i = 0; i < saved.guesses.Count && i < rows.Count; i++)
        {
            var row = rows[i];
            row.SetText(saved.guesses[i]);
            VerifyWord(row.GetWordFull(), row);
        }
        hints.Restore(saved.hintPositions);
        if (typeMode == TypeModeWordDaily.SEVEN && !saved.IsRestored)
        {
            OpenHint();
        }
        if (saved.isFinishedDaily)
        {
            // A finished challenge is shown as it ended; ending it again could turn a win in its last row into a loss.
            elementWordCurrent = null;
            round.state = StateGame.END_GAME;
            shell.ShowEndGameDaily(saved.isWin, wordTarget);
        }
        else
        {
            round.IsRestoring = true;
            try
            {
                NextLine();
            }
            finally
            {
                round.IsRestoring = false;
            }
        }
        if (!saved.IsRestored)
        {
            context.analytics.LogEvent("Play mode " + (4 + (int)typeMode));
        }
    }

    /// <summary>A hint from the count, or, with none left, from a rewarded ad.</summary>
    public void RequestOpenHint() => hints.Request();

    /// <summary>Reveals one letter of the target, locked in the last row.</summary>
    public void OpenHint() => hints.Open();

    // NewGame and ChangeMode hand the board to the player; a board with no open row (lost on
    // restoring, or a finished daily challenge) keeps the state it reached.
    private void EnterPlayIfOpen()
    {
        if (elementWordCurrent != null)
        {
            round.state = StateGame.PLAY;
        }
    }

    /// <summary>What every row shows: each cell's letter and state.</summary>
    private IEnumerable<IEnumerable<(string letter, StateLetter state)>> ShownLetters() =>
        listElementWord.Select(row => row.listElementFullText.Select(cell => (cell.GetLetter(), cell.stateLetter)));

    private bool ReadWordList()
    {
        var resource = context.dataWords.ElementAtOrDefault((int)typeMode);
        return round.Words.Load(view.Template(typeMode) == null ? null : resource, LetterCount, context.Language);
    }

    private int LetterCount => view.Template(typeMode)?.numberLetter ?? 0;

    private void StartBoardTimer(float seconds, Action action) => boardTimers.Add(StartDelay(seconds, action));

    private void CancelBoardTimers()
    {
        foreach (var timer in boardTimers)
        {
            runtime.Cancel(timer);
        }
        boardTimers.Clear();
    }
}
