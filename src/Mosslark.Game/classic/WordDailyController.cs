using System.Numerics;
using Mosslark.Engine.Motion;
using Mosslark.Engine.Platform;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;
using Mosslark.Game.Screens;
using Mosslark.Game.Services;

namespace Mosslark.Game.Classic;

/// <summary>
/// Runs one game of the classic word game and of the daily challenge: the board of rows, typing,
/// submitting, scoring, the end of a game, saved games and hints.
/// </summary>
public sealed partial class WordDailyController : Component
{
    public const string noticeWrongLength = "Word not correct length";
    public const string noticeNoWordList = "The word list for this length could not be loaded";

    private static readonly RuntimeLocal<WordDailyController?> instanceSlot = new(null);

    public static WordDailyController? instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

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
    public int[] numberPlayTarget = [50, 200, 500];
    public int[] numberWordSearchTarget = [350, 950, 2000];

    private static readonly string[] keyLetters = ["q", "w", "e", "r", "t", "y", "u", "i", "o", "p", "a", "s", "d", "f", "g", "h", "j", "k", "l", "z", "x", "c", "v", "b", "n", "m"];

    /// <summary>The dictionary of the board in play; null when no board could be started.</summary>
    private WordListData? wordList;

    /// <summary>A restored target that the current word list no longer holds; it can still be guessed.</summary>
    private string restoredTargetOutsideList = "";

    /// <summary>Counts boards, so a notice's clearing belongs to the board it was shown on.</summary>
    private int boardNumber;

    /// <summary>Delayed calls of the board in play (the next row, the win effects); none outlives its board.</summary>
    private readonly List<TimerHandle> boardTimers = [];

    /// <summary>On game time, when the rows turning over now all lie flat again.</summary>
    private double revealEndsAt;

    /// <summary>A saved game is being put back on the board.</summary>
    private bool isRestoringBoard;

    private Animation? noticeFade;

    /// <summary>A board is set up and its word list could be read.</summary>
    public bool HasBoard => wordList != null;

    public bool IsDailyChallenge => WordPuzzleController.instance is { typeGameCurrent: TypeGame.DAILY_CHALLENGE };

    private static DataController Store => DataController.instance ?? throw new InvalidOperationException("The settings store has not started.");

    protected override void Awake()
    {
        instance = this;
        if (transParentLayoutWord != null)
        {
            transParentLayoutWord.Scale = Store.rateScale * vector3ScaleDefaulLayout.X;
        }
    }

    protected override void OnEnable()
    {
        InitStatic();
        InitGame();
        LoadGame();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    public void InitStatic()
    {
        if (isInitStatic)
        {
            return;
        }
        btSubmit?.AddListener(SubmitWord);
        btBack?.AddListener(ClickBtBackKeyword);
        SetNoticeText("");
        if (scrollRectFillWord != null)
        {
            var store = Store;
            scrollRectFillWord.vertical = store.rateSceneCurrent < store.rateSceneDefaultOpenScroll;
        }
        listIndexKeyButton.Clear();
        listIndexKeyButton.AddRange(keyLetters);
        isInitStatic = true;
    }

    /// <summary>Builds a fresh board for the current word length; with no usable word list no board starts.</summary>
    public void InitGame()
    {
        var store = Store;
        typeMode = (TypeModeWordDaily)store.typeMode;
        var shell = UIWordDailyController.instance;
        if (IsDailyChallenge)
        {
            shell?.SetLayoutDailyChallenge(true);
            typeMode = TypeModeWordDaily.FIVE;
        }
        else
        {
            shell?.SetLayoutDailyChallenge(false);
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
        restoredTargetOutsideList = "";
        boardNumber++;
        CancelBoardTimers();
        StopFireWorks();
        // The end panel of a finished game belongs to that board: a record cleared at its end
        // reopens as a fresh game, which must not start under the old result.
        shell?.objEndGame?.SetActive(false);
        shell?.finishedBoard?.Hide();
        // A notice whose clearing was dropped when the screen was hidden must not greet the next board.
        SetNoticeText("");
        wordList = ReadWordList();
        if (wordList == null)
        {
            data = [];
            stateGameCurrent = StateGame.NONE;
            WriteNotice(noticeNoWordList);
            Log.Warning($"No board was started: the word list of length {typeMode} is missing, malformed or holds no playable word.");
        }
        else
        {
            for (var i = 0; i < numberLineWord; i++)
            {
                AddLineWord();
            }
            elementWordCurrent = listElementWord.Count > 0 ? listElementWord[0] : null;
            data = wordList.words;
            stateGameCurrent = StateGame.PLAY;
        }
        shell?.SetTheme(store.isDarkMode);
    }

    public void AddLineWord()
    {
        var template = CurrentTemplate();
        if (template == null || objParentLineWord == null)
        {
            return;
        }
        var row = template.Create(objParentLineWord, listElementWord.Count);
        listElementWord.Add(row);
        row.Init();
        CentreRows(template);
    }

    public void BonusLineWord()
    {
        AddLineWord();
        NextLine();
    }

    public void ClickKeyBoard(string key)
    {
        if (stateGameCurrent == StateGame.PLAY && elementWordCurrent != null)
        {
            elementWordCurrent.SetLetterInWord(key);
        }
    }

    public void ClickBtBackKeyword()
    {
        if (stateGameCurrent == StateGame.PLAY && elementWordCurrent != null)
        {
            elementWordCurrent.RemoveOneLetter();
        }
        AudioManager.Instance?.PlaySoundClickKeyboard();
    }

    public void SubmitWord()
    {
        AudioManager.Instance?.PlaySoundClickKeyboard();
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
        RevealRow(row);
        VerifyWord(word, row);
        if (string.Equals(word.ToLowerInvariant(), wordTarget.ToLowerInvariant(), StringComparison.Ordinal))
        {
            stateGameCurrent = StateGame.END_GAME;
            FinishGame(true, GetNumberSuggest());
        }
        else
        {
            StartBoardTimer(0.1f, NextLine);
            SaveGame(false);
        }
    }

    public void LineCurrentFull(bool isFull) => FunctionHelper.ShowDebug("LineCurrentFull", isFull);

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
                ScrollToRow(row);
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
        stateGameCurrent = StateGame.END_GAME;
        var store = Store;
        if (IsDailyChallenge)
        {
            store.playerData.isPlayChallenge = true;
            store.playerData.isWinChanllenge = isWin;
        }
        else
        {
            store.SetDataPlay(isWin, numberSuggest);
            store.SetQuantityPlayMode(typeMode);
        }
        var shell = UIWordDailyController.instance;
        if (isWin && !IsDailyChallenge)
        {
            shell?.ShowRateApp();
        }
        if (isRestoringBoard)
        {
            // A saved board that is over shows its result at once: the player did nothing to watch.
            ShowEnd(isWin);
            return;
        }
        // The player sees the last row turn over before the result covers the board.
        var untilRevealed = Math.Max(0, revealEndsAt - runtime.time);
        StartBoardTimer((float)untilRevealed + MotionTimes.EndBeatSeconds, () => ShowEnd(isWin));
    }

    /// <summary>The end of the game on screen: the result, and for a win the celebration and its sound.</summary>
    private void ShowEnd(bool isWin)
    {
        UIWordDailyController.instance?.SetEndGame(isWin, wordTarget);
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
        AudioManager.Instance?.PlaySoundWin();
    }

    /// <summary>
    /// Ends the game and empties its record. The end changes the statistics, the play counters and
    /// the record, so they are stored together: a crash can keep the game unfinished, never count it
    /// and leave it to be finished and counted again.
    /// </summary>
    private void FinishGame(bool isWin, int numberSuggest) => Prefs.SaveOnce(() =>
    {
        EndGame(isWin, numberSuggest);
        SaveGame(true);
    });

    public void NewGame()
    {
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

    public int GetNumberSuggest()
    {
        var count = 0;
        foreach (var row in listElementWord)
        {
            if (row.isDone)
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>Shows a notice above the board and clears the line a second later, fading it out just before.</summary>
    public void ShowNotice(string notice)
    {
        WriteNotice(notice);
        noticeFade?.Stop();
        if (txtNotice != null)
        {
            noticeFade = this.FadeOut(txtNotice.gameObject, MotionTimes.NoticeFadeSeconds, delay: 1f - MotionTimes.NoticeFadeSeconds);
        }
        var board = boardNumber;
        this.StartDelayAction(1f, () =>
        {
            if (board == boardNumber)
            {
                SetNoticeText("");
            }
        });
    }

    /// <summary>Draws a target from the leading words of the list; the more games of this length were finished, the more of the list.</summary>
    public string GetWordTarget(TypeModeWordDaily typeModeTarget, List<string> dataTarget)
    {
        var played = Store.GetQuantityPlayMode((int)typeModeTarget);
        var k = 0;
        for (var i = 0; i < numberPlayTarget.Length; i++)
        {
            if (numberPlayTarget[i] < played)
            {
                k = i + 1;
            }
        }
        var limit = k < numberWordSearchTarget.Length ? numberWordSearchTarget[k] : dataTarget.Count;
        limit = Math.Min(limit, dataTarget.Count);
        if (limit <= 0)
        {
            return "";
        }
        return dataTarget[runtime.platform.random.Range(0, limit)];
    }

    /// <summary>The dictionary test of a guess: exact, case-sensitive.</summary>
    public bool IsInWordList(string word) =>
        wordList != null && (wordList.Contains(word) || (restoredTargetOutsideList.Length > 0 && word == restoredTargetOutsideList));

    // NewGame and ChangeMode hand the board to the player; a board with no open row (lost on
    // restoring, or a finished daily challenge) keeps the state it reached.
    private void EnterPlayIfOpen()
    {
        if (elementWordCurrent != null)
        {
            stateGameCurrent = StateGame.PLAY;
        }
    }

    private WordListData? ReadWordList()
    {
        var index = (int)typeMode;
        var lists = Store.dataWords;
        var template = CurrentTemplate();
        if (template == null || objParentLineWord == null || index < 0 || index >= lists.Count)
        {
            return null;
        }
        var list = WordListReader.Read(lists[index]);
        if (list == null || list.NextPlayable(0, template.numberLetter) < 0)
        {
            return null;
        }
        return list;
    }

    private ElementWordTemplate? CurrentTemplate()
    {
        var index = (int)typeMode;
        return index >= 0 && index < templateElementWords.Count ? templateElementWords[index] : null;
    }

    private int LetterCount => CurrentTemplate()?.numberLetter ?? 0;

    private void CentreRows(ElementWordTemplate template)
    {
        if (objParentLineWord == null)
        {
            return;
        }
        var height = (listElementWord.Count * template.rowPitch) - (template.rowPitch - template.cellSize);
        var view = scrollRectFillWord?.gameObject.Height ?? height;
        objParentLineWord.Y = Math.Max(0, (view - height) / 2);
    }

    // A board grown past its view keeps the row being typed in sight, scrolling or not.
    private void ScrollToRow(ElementWord row)
    {
        if (scrollRectFillWord == null || objParentLineWord == null)
        {
            return;
        }
        var view = scrollRectFillWord.gameObject.Height;
        var top = objParentLineWord.Y + row.gameObject.Y;
        var bottom = top + row.gameObject.Height;
        var offset = scrollRectFillWord.scrollOffset;
        if (bottom > offset + view)
        {
            scrollRectFillWord.scrollOffset = bottom - view;
        }
        else if (top < offset)
        {
            scrollRectFillWord.scrollOffset = top;
        }
    }

    private void StartBoardTimer(float seconds, Action action) => boardTimers.Add(this.StartDelayAction(seconds, action));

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

    private void WriteNotice(string notice)
    {
        SetNoticeText(notice);
        if (txtNotice != null)
        {
            txtNotice.color = Store.isDarkMode ? Color.white : Color.black;
        }
    }

    private void SetNoticeText(string notice)
    {
        if (txtNotice != null)
        {
            txtNotice.text = notice;
        }
    }
}
