using System.Numerics;
using Mosslark.Engine.Platform;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Daily;

namespace Mosslark.Game.Classic;

/// <summary>
/// Runs one game of the classic word game and of the daily challenge: builds the board of rows,
/// takes the typed letters and the submitted guesses, and ends the game. The rules are types of
/// their own — <see cref="GuessScoring"/>, <see cref="TargetPicker"/>, <see cref="HintPicker"/>,
/// <see cref="HardModeRule"/> —
/// as are the saved game (<see cref="SavedBoard"/>), the notice line and the reveal of a row.
/// </summary>
public sealed class WordDailyController : Component
{
    public const string noticeWrongLength = "Word not correct length";
    public const string noticeNoWordList = "The word list for this length could not be loaded";
    public const string noticeLettersComplete = "The letters are complete";
    public const string noticeLastLetter = "The last letter is yours to guess";
    public const string noticeAdSkipped = "You don’t be skipping,try again";
    public const string noticeAdFailed = "Please check the network connection";
    public const string placementHint = "Hint";

    public GameContext game = null!;
    public IGameShell? shell;
    public List<Button> listBtKeyWord = [];
    public TypeModeWordDaily typeMode;
    public List<ElementWordTemplate> templateElementWords = [];
    public ScrollView? scrollRectFillWord;
    public Node? objParentLineWord;
    public int numberLineWord = 5;
    public List<ElementWord> listElementWord = [];
    public Node? transParentLayoutWord;
    public Vector3 vector3ScaleDefaulLayout = new(0.9f, 0.9f, 0.9f);
    public ElementWord? elementWordCurrent;
    public ElementWord? elementWordHint;
    public List<Color> listColor = [.. ThemePalette.BoardStates];
    public List<Color> listColorBlink = [.. ThemePalette.BoardStatesBlind];
    public List<string> data = [];
    public string wordTarget = "harp";
    public List<string> listIndexKeyButton = [];
    public StateGame stateGameCurrent = StateGame.NONE;
    public Button? btSubmit;
    public Button? btBack;
    public Text? txtNotice;
    public string txtNoticeStringInvalid = "Word not in dictionary";
    public bool isInitStatic;
    public Node[] objFxFireWorks = [];

    private static readonly string[] keyLetters = ["q", "w", "e", "r", "t", "y", "u", "i", "o", "p", "a", "s", "d", "f", "g", "h", "j", "k", "l", "z", "x", "c", "v", "b", "n", "m"];

    /// <summary>The dictionary of the board in play.</summary>
    private readonly BoardWords words = new();

    /// <summary>Delayed calls of the board in play (the next row, the win effects); none outlives its board.</summary>
    private readonly List<TimerHandle> boardTimers = [];

    /// <summary>What was typed while a guess was checked, for the row that opens next.</summary>
    private readonly TypeAhead typeAhead = new();

    /// <summary>A saved game is being put back on the board.</summary>
    private bool isRestoringBoard;

    /// <summary>Whether this game is played in hard mode, fixed by its first guess; none before it.</summary>
    private bool? hardModeOfGame;

    private NoticeLine notices = null!;
    private RowReveal reveal = null!;
    private BoardHints hints = null!;

    /// <summary>When the player last typed, deleted or submitted on this board, or started it, on game time.</summary>
    public double lastMoveAt { get; private set; }

    /// <summary>A board is set up and its word list could be read.</summary>
    public bool HasBoard => words.IsLoaded;

    public bool IsDailyChallenge => game.navigation.typeGameCurrent == TypeGame.DAILY_CHALLENGE;

    /// <summary>This game is played in hard mode: as it was when its first guess came, and until then as the setting says.</summary>
    public bool IsHardMode => hardModeOfGame ?? game.settings.isHardMode.Value;

    /// <summary>The game has had its first guess and is not over, so its mode may no longer change.</summary>
    public bool IsHardModeLocked => hardModeOfGame.HasValue && stateGameCurrent != StateGame.END_GAME;

    /// <summary>The earlier day whose challenge the board plays; null for today's and for the classic game.</summary>
    public int? PastDay => IsDailyChallenge ? game.daily.pastDay : null;

    /// <summary>The palette cells and keys are painted from: colour-blind or not.</summary>
    public List<Color> Palette => game.settings.isColorBlinkMode.Value ? listColorBlink : listColor;

    protected override void Awake()
    {
        notices = new NoticeLine(this, txtNotice, game.theme);
        reveal = new RowReveal(this);
        hints = new BoardHints(this);
        if (transParentLayoutWord != null)
        {
            transParentLayoutWord.Scale = vector3ScaleDefaulLayout.X;
        }
    }

    protected override void OnEnable()
    {
        InitStatic();
        InitGame();
        LoadGame();
    }

    public void InitStatic()
    {
        if (isInitStatic)
        {
            return;
        }
        btSubmit?.AddListener(SubmitWord);
        btBack?.AddListener(ClickBtBackKeyword);
        notices.NewBoard();
        listIndexKeyButton.Clear();
        listIndexKeyButton.AddRange(keyLetters);
        isInitStatic = true;
    }

    /// <summary>Builds a fresh board for the current word length; with no usable word list no board starts.</summary>
    public void InitGame()
    {
        typeMode = (TypeModeWordDaily)game.settings.typeMode.Value;
        var daily = IsDailyChallenge;
        shell?.SetLayoutDailyChallenge(daily);
        if (daily)
        {
            typeMode = TypeModeWordDaily.FIVE;
        }
        stateGameCurrent = StateGame.INIT_GAME;
        foreach (var key in listBtKeyWord)
        {
            key.gameObject.GetComponent<ElementBTInputText>()?.Reset();
        }
        for (var i = listElementWord.Count - 1; i >= 0; i--)
        {
            Destroy(listElementWord[i].gameObject);
        }
        listElementWord.Clear();
        elementWordCurrent = null;
        elementWordHint = null;
        typeAhead.Clear();
        CancelBoardTimers();
        StopFireWorks();
        hardModeOfGame = null;
        // How the last board ended belongs to that board: a record cleared at its end reopens as a
        // fresh game, which must not start under the old result.
        shell?.ClearEndOfGame();
        notices.NewBoard();
        if (!ReadWordList())
        {
            data = [];
            stateGameCurrent = StateGame.NONE;
            notices.Write(noticeNoWordList);
            Log.Warning($"No board was started: the word list of length {typeMode} is missing, malformed or holds no playable word.");
            return;
        }
        for (var i = 0; i < numberLineWord; i++)
        {
            AddLineWord();
        }
        elementWordCurrent = listElementWord.Count > 0 ? listElementWord[0] : null;
        data = words.words;
        stateGameCurrent = StateGame.PLAY;
    }

    public void AddLineWord()
    {
        var template = CurrentTemplate();
        if (template == null || objParentLineWord == null)
        {
            return;
        }
        var row = template.Create(objParentLineWord, listElementWord.Count, this);
        listElementWord.Add(row);
        row.Init();
    }

    public void BonusLineWord()
    {
        AddLineWord();
        NextLine();
    }

    public void ClickKeyBoard(string key)
    {
        lastMoveAt = runtime.time;
        if (IsCheckingGuess)
        {
            typeAhead.Letter(key);
        }
        else if (stateGameCurrent == StateGame.PLAY && elementWordCurrent != null)
        {
            elementWordCurrent.SetLetterInWord(key);
        }
    }

    public void ClickBtBackKeyword()
    {
        lastMoveAt = runtime.time;
        if (IsCheckingGuess)
        {
            typeAhead.Back();
        }
        else
        {
            RemoveLetter();
        }
        game.audio.PlaySoundClickKeyboard();
    }

    public void SubmitWord()
    {
        game.audio.PlaySoundClickKeyboard();
        lastMoveAt = runtime.time;
        if (IsCheckingGuess)
        {
            typeAhead.Enter();
            return;
        }
        Submit();
    }

    /// <summary>A wrong guess is being checked and the next row is about to open: moves made now wait for it.</summary>
    private bool IsCheckingGuess => stateGameCurrent == StateGame.CHECK_WORD && !isRestoringBoard;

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
        if (!row.IsFull())
        {
            ShowNotice(noticeWrongLength);
            row.Shake();
            return;
        }
        var word = row.GetWordFull();
        if (!IsInWordList(word))
        {
            ShowNotice(txtNoticeStringInvalid);
            row.Shake();
            return;
        }
        if (HardModeBroken(word) is { } broken)
        {
            ShowNotice(broken);
            row.Shake();
            return;
        }
        hardModeOfGame ??= IsHardMode;
        reveal.Reveal(row, listBtKeyWord, listIndexKeyButton);
        VerifyWord(word, row);
        if (string.Equals(word.ToLowerInvariant(), wordTarget.ToLowerInvariant(), StringComparison.Ordinal))
        {
            stateGameCurrent = StateGame.END_GAME;
            FinishGame(true, GetNumberSuggest());
        }
        else if (listElementWord.Exists(r => !r.isDone))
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
        elementWordCurrent = row;
        if (!IsInWordList(wordCheck))
        {
            return;
        }
        stateGameCurrent = StateGame.CHECK_WORD;
        row.isDone = true;
        var palette = Palette;
        var cells = row.listElementFullText;
        for (var i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            var letter = cell.GetLetter();
            var state = GuessScoring.ScoreLetter(letter, i, wordCheck, wordTarget);
            var color = palette[(int)state];
            cell.SetColorBg(color, state);
            var keyIndex = listIndexKeyButton.IndexOf(letter);
            if (keyIndex >= 0 && keyIndex < listBtKeyWord.Count)
            {
                listBtKeyWord[keyIndex].gameObject.GetComponent<ElementBTInputText>()?.SetColorBg(color, state);
            }
        }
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
                stateGameCurrent = StateGame.PLAY;
                BoardScroll.ShowRow(objParentLineWord, scrollRectFillWord, row);
                hints.ShowGhosts();
                typeAhead.Replay(() => stateGameCurrent == StateGame.PLAY, key => elementWordCurrent?.SetLetterInWord(key), RemoveLetter, Submit);
                return;
            }
        }
        // A game that has already ended is not lost a second time.
        if (stateGameCurrent == StateGame.END_GAME)
        {
            return;
        }
        stateGameCurrent = StateGame.NONE;
        FinishGame(false, -1);
    }

    public void EndGame(bool isWin, int numberSuggest)
    {
        // A next row still waiting would reopen the finished board.
        CancelBoardTimers();
        typeAhead.Clear();
        stateGameCurrent = StateGame.END_GAME;
        hardModeOfGame ??= IsHardMode;
        if (IsDailyChallenge)
        {
            if (PastDay == null)
            {
                var record = game.record.playerData;
                record.isPlayChallenge = true;
                record.isWinChanllenge = isWin;
            }
            game.daily.RecordResult(isWin, GetNumberSuggest(), SavedBoard.GuessesOf(listElementWord), wordTarget, hardModeOfGame.Value);
        }
        else
        {
            game.statistics.SetDataPlay(isWin, numberSuggest);
            game.statistics.SetQuantityPlayMode(typeMode);
            if (isWin)
            {
                shell?.ShowRateApp();
            }
        }
        if (isRestoringBoard)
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
        shell?.SetEndGame(isWin, wordTarget);
        if (!isWin)
        {
            return;
        }
        for (var i = 0; i < objFxFireWorks.Length; i++)
        {
            var effect = objFxFireWorks[i];
            StartBoardTimer(i, () =>
            {
                effect.SetActive(false);
                effect.SetActive(true);
            });
        }
        game.audio.PlaySoundWin();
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
        typeMode = typeModeTemp;
        InitGame();
        LoadGame();
        EnterPlayIfOpen();
    }

    public int GetNumberSuggest() => listElementWord.Count(row => row.isDone);

    public void ShowNotice(string notice) => notices.Show(notice);

    /// <summary>Draws a target from the leading words of the list; the more games of this length were finished, the more of the list.</summary>
    public string GetWordTarget(TypeModeWordDaily typeModeTarget, List<string> dataTarget)
    {
        var played = game.statistics.GetQuantityPlayMode((int)typeModeTarget);
        var index = TargetPicker.Classic.Draw(played, dataTarget.Count, runtime.platform.random);
        return index < 0 ? "" : dataTarget[index];
    }

    /// <summary>The first hard-mode rule <paramref name="word"/> breaks on this board; none in a game played without hard mode.</summary>
    public string? HardModeBroken(string word) => IsHardMode ? HardModeRule.FirstBroken(word, ShownLetters()) : null;

    /// <summary>The dictionary test of a guess: exact, case-sensitive.</summary>
    public bool IsInWordList(string word) => words.Contains(word);

    /// <summary>Writes the board into the record of the current game; <paramref name="isRemove"/> means the game has just ended.</summary>
    public void SaveGame(bool isRemove)
    {
        // With no board in play there is nothing to write, and the stored game must stay as it is.
        if (!HasBoard || listElementWord.Count == 0)
        {
            return;
        }
        var daily = IsDailyChallenge;
        // Today's challenge keeps its finished board for the day; every other board ends with its result.
        var keepsBoard = !isRemove || (daily && PastDay == null);
        var guesses = keepsBoard ? SavedBoard.GuessesOf(listElementWord) : [];
        var hintPositions = !isRemove && !daily ? listElementWord[^1].HintPositions() : [];
        SavedBoard.Write(game.record.playerData, daily, typeMode, wordTarget, guesses, hintPositions, IsHardMode, PastDay);
        game.record.SetDataPlayer();
    }

    /// <summary>Chooses the target and puts back the saved game of this length, or today's challenge.</summary>
    public void LoadGame()
    {
        if (!HasBoard)
        {
            return;
        }
        var record = game.record.playerData;
        var daily = IsDailyChallenge;
        // The daily word is the day's, the same on every machine; the classic game draws its own.
        var drawn = daily ? DailyWords.WordOf(game.daily.DayInPlay) : GetWordTarget(typeMode, data);
        wordTarget = words.Playable(drawn, LetterCount);
        var saved = SavedBoard.Read(record, daily, typeMode, LetterCount, words.List!, PastDay);
        if (saved.target != null)
        {
            wordTarget = saved.target;
        }
        if (saved.guesses.Count > 0)
        {
            hardModeOfGame = saved.isHardMode;
        }
        words.AcceptTarget(wordTarget);
        // A game in progress has a row to type in; a saved board whose rows are all spent is a lost
        // game, whenever it was closed, and is ended as one below.
        var rows = saved.guesses.Count + (saved.isFinishedDaily || saved.guesses.Count >= numberLineWord ? 0 : 1);
        while (listElementWord.Count < rows)
        {
            var before = listElementWord.Count;
            AddLineWord();
            if (listElementWord.Count == before)
            {
                break;
            }
        }
        for (var i = 0; i < saved.guesses.Count && i < listElementWord.Count; i++)
        {
            var row = listElementWord[i];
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
            stateGameCurrent = StateGame.END_GAME;
            shell?.ShowEndGameDaily(saved.isWin, wordTarget);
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
        if (!saved.IsRestored)
        {
            game.analytics.LogEvent("Play mode " + (4 + (int)typeMode));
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
            stateGameCurrent = StateGame.PLAY;
        }
    }

    /// <summary>What every row shows: each cell's letter and state.</summary>
    private IEnumerable<IEnumerable<(string letter, StateLetter state)>> ShownLetters() =>
        listElementWord.Select(row => row.listElementFullText.Select(cell => (cell.GetLetter(), cell.stateLetter)));

    private bool ReadWordList()
    {
        var template = CurrentTemplate();
        var resource = game.dataWords.ElementAtOrDefault((int)typeMode);
        return words.Load(template == null || objParentLineWord == null ? null : resource, LetterCount);
    }

    private ElementWordTemplate? CurrentTemplate()
    {
        var index = (int)typeMode;
        return index >= 0 && index < templateElementWords.Count ? templateElementWords[index] : null;
    }

    private int LetterCount => CurrentTemplate()?.numberLetter ?? 0;

    private void StartBoardTimer(float seconds, Action action) => boardTimers.Add(StartDelay(seconds, action));

    private void CancelBoardTimers()
    {
        foreach (var timer in boardTimers)
        {
            runtime.Cancel(timer);
        }
        boardTimers.Clear();
    }

    private void StopFireWorks()
    {
        foreach (var effect in objFxFireWorks)
        {
            effect.SetActive(false);
        }
    }
}
