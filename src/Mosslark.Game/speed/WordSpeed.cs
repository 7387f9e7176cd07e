using System.Globalization;
using Mosslark.Engine.Motion;
using Mosslark.Engine.Platform;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Ads;
using Mosslark.Game.Context;
using Mosslark.Game.Core;

namespace Mosslark.Game.Speed;

/// <summary>
/// The speed game: spell the shuffled letters of a target word into the answer slots before the
/// word's countdown runs out; the target or any other word of those letters scores one point and
/// draws the next.
/// </summary>
public sealed class WordSpeed : UpdatingComponent
{
    public const string noticeSkipped = "You don’t be skipping,try again";
    public const string noticeNetwork = "Please check the network connection";
    public const string noticeNotAWord = "The word does not exist in the dictionary";
    public const string noticeNoWords = "No words for this length";

    public const string TriggerShake = "shake";

    private const float RingSteps = 720f;

    public GameContext game = null!;
    public Button btReset = null!;
    public Text txtScore = null!;
    public Text txtDeveloper = null!;
    public Button btBack = null!;
    public Button btHint = null!;
    public Button btTut = null!;
    public Button btSubmit = null!;
    public Text txtQuantityHints = null!;
    public Text txtNotice = null!;
    public Node objLobby = null!;
    public Node objGame = null!;
    public Node objOutOfTime = null!;
    public Node objEndgame = null!;
    public Node objTut = null!;

    /// <summary>Asks before a run with a score is left for the lobby.</summary>
    public Node objLeave = null!;
    public List<ContentSpeedMode> listContentMode = [];
    public int modeCurrent;
    public string wordTarget = "says";
    public List<ElementLetterFillSpeedMove> listLetterFill = [];
    public List<ElementLetterInputSpeedMode> listLetterInput = [];
    public List<string> listLetterTarget = [];
    public Image imageCircle = null!;
    public float timeGame = 4;
    public float[] timeGames = [];
    public bool isCountTime;
    public float timeCountCurrent;
    public int scoreCurrent;
    public Color activeSubmit;
    public Color disableSummit;
    public bool isEndGame;
    public Node objFxFirework = null!;
    public bool isInit;
    public List<string> dataDictionary = [];

    /// <summary>The ring's colour as a word starts, halfway through and as its time runs out.</summary>
    public Color colorRingStart;
    public Color colorRingMiddle;
    public Color colorRingEnd;

    /// <summary>The seconds the word has left, shown in its ring.</summary>
    public SecondsLeftLabel secondsLeft = null!;

    /// <summary>Holds the word after an absence until the player moves or a short count ends.</summary>
    public SpeedResume resume = null!;

    /// <summary>This length's best score, and the best over all lengths, as the game began.</summary>
    public int bestAtStart;
    public int bestAllAtStart;

    /// <summary>The dictionary of the current length: its targets and the words accepted beside them.</summary>
    private WordListData? words;

    /// <summary>This run has had the continue that costs nothing where no ad network answers.</summary>
    private bool freeContinueUsed;

    // Redraws before a word list whose leading words are few gives up and takes the word after the last one.
    private const int RedrawsForANewWord = 8;

    private ContentSpeedMode CurrentContent => listContentMode[modeCurrent];

    // Kept while the screen is hidden, so hints spent or earned elsewhere are already counted.
    protected override void Awake() => game.settings.numberHints.Bind(this, OnChangeHint);

    protected override void OnEnable()
    {
        Init();
        OpenLobby(true);
        txtNotice.text = "";
    }

    protected override void Start()
    {
        Init();
        btReset.AddListener(ClickBtReset);
        btBack.AddListener(AskToLeave);
        btTut.AddListener(ClickBtTut);
        btHint.AddListener(ClickBtHint);
        btSubmit.AddListener(ClickBtSubmit);
    }

    protected override void Update(float deltaTime)
    {
        if (!isCountTime || isEndGame)
        {
            return;
        }
        // The player is reading a panel over the word (its help, a prompt), or has just come back
        // from an absence: the word's time is theirs, and they are not at the word.
        if (runtime.panels.Count > 0 || resume.Holds(deltaTime))
        {
            return;
        }
        timeCountCurrent += deltaTime;
        if (timeCountCurrent >= timeGame)
        {
            OutOfTime();
        }
        UpdateImageCirle();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!isCountTime || isEndGame)
        {
            return;
        }
        if (paused)
        {
            resume.Paused();
        }
        else
        {
            resume.Returned();
        }
    }

    public void Init()
    {
        if (isInit)
        {
            return;
        }
        isInit = true;
        foreach (var content in listContentMode)
        {
            content.Init();
        }
        ShowNumberHint();
    }

    public void OpenLobby(bool isOpenLobby)
    {
        // The celebration of an earlier word would play again as the view is shown.
        objFxFirework.SetActive(false);
        objLobby.SetActive(isOpenLobby);
        objGame.SetActive(!isOpenLobby);
        if (isOpenLobby)
        {
            return;
        }
        foreach (var content in listContentMode)
        {
            content.gameObject.SetActive(false);
        }
        var group = CurrentContent;
        group.gameObject.SetActive(true);
        listLetterFill = group.listFillText;
        listLetterInput = group.listFillInput;
        imageCircle = group.imageCircleTime;
        scoreCurrent = 0;
        txtScore.text = "0";
        freeContinueUsed = false;
        RememberBests();
        InitGame();
    }

    public void InitGame()
    {
        isEndGame = false;
        resume.Go();
        dataDictionary.Clear();
        var resource = game.dataWords.ElementAtOrDefault(modeCurrent);
        words = WordListReader.Read(resource);
        dataDictionary.AddRange(words?.words ?? []);
        if (dataDictionary.Count == 0)
        {
            Log.Warning($"Word list {resource?.name ?? "(none)"} is missing, empty or not a JSON array of words.");
            // Without words there is nothing to spell: back to the lobby rather than a game that cannot start.
            isEndGame = true;
            OpenLobby(true);
            ShowNotice(noticeNoWords);
            return;
        }
        wordTarget = DrawOtherThan(wordTarget);
        timeGame = timeGames[modeCurrent];
        game.statistics.SetQuantityPlaySpeedMode(modeCurrent);
        txtDeveloper.gameObject.SetActive(game.services.developerMode);
        txtDeveloper.text = wordTarget;
        ClearLetters();
        GenerateListTarget(wordTarget);
        FillTiles();
        timeCountCurrent = 0;
        UpdateImageCirle();
        isCountTime = true;
        SwitchOffSubmit();
    }

    public string GetWordTarget(int modeCurrent)
    {
        var played = game.statistics.GetQuantityPlayMode(modeCurrent);
        var index = TargetPicker.Speed.Draw(played, dataDictionary.Count, runtime.platform.random);
        return dataDictionary[index];
    }

    public void GenerateListTarget(string target)
    {
        listLetterTarget.Clear();
        foreach (var letter in target)
        {
            listLetterTarget.Add(letter.ToString());
        }
        if (!target.Distinct().Skip(1).Any())
        {
            // Letters all alike have no other order to offer; shuffling for one would never end.
            return;
        }
        // The word-list rebuild makes sure every target has an order that is neither its own nor an avoided row.
        string row;
        do
        {
            listLetterTarget.Shuffle(runtime.platform.cryptoRandom);
            row = string.Concat(listLetterTarget);
        }
        while (row == target || AvoidedRows.Spells(row));
    }

    public void PutLetter(string input)
    {
        if (isEndGame)
        {
            return;
        }
        resume.Go();
        var slot = listLetterFill.Find(s => s.IsEmpty());
        if (slot == null)
        {
            return;
        }
        slot.SetLetter(input);
        if (listLetterInput.Find(tile => tile.IsEmpty() && tile.target == input) is { } from)
        {
            // The letter travels from the tile it left to its slot.
            this.MoveFrom(slot.txtFill.gameObject, from.gameObject, MotionTimes.TileMoveSeconds);
        }
        if (slot == listLetterFill[^1])
        {
            ClickBtSubmit();
        }
    }

    /// <summary>Gives a letter back to its empty tile; <paramref name="from"/> is the slot it travels back from.</summary>
    public void BackLetter(string input, Node? from = null)
    {
        if (isEndGame || listLetterInput.Find(tile => tile.IsEmpty() && tile.target == input) is not { } tile)
        {
            return;
        }
        resume.Go();
        tile.SetLetter(input);
        if (from != null)
        {
            this.MoveFrom(tile.txtFill.gameObject, from, MotionTimes.TileMoveSeconds);
        }
    }

    public void ClickBtSubmit()
    {
        if (Solves(RowText()))
        {
            scoreCurrent++;
            txtScore.text = scoreCurrent.ToString(CultureInfo.InvariantCulture);
            this.ScaleFrom(txtScore.gameObject, MotionTimes.ScoreBumpFrom, MotionTimes.ScoreBumpSeconds);
            game.record.SetScoreSpeedMode(scoreCurrent, modeCurrent);
            objFxFirework.SetActive(false);
            objFxFirework.SetActive(true);
            game.audio.PlaySoundWin();
            InitGame();
            return;
        }
        game.vibration.VibrateOne();
        CurrentContent.animLetterFill.SetTrigger(TriggerShake);
        CheckWordExist();
        Reset();
    }

    /// <summary>Whether a spelled row solves the current word: the target, or another word of its letters.</summary>
    public bool Solves(string row) => SpeedAnswer.Solves(row, wordTarget, words);

    /// <summary>
    /// After a refused row: a row that is no word at all is told so. The submit button stays off, because
    /// filling the last slot already submits and a lit button could only refuse the emptied row again.
    /// </summary>
    public void CheckWordExist()
    {
        var word = RowText();
        if (word.Length != wordTarget.Length)
        {
            return;
        }
        // The slots show capitals while the lists hold lower case.
        if (words?.Contains(word.ToLowerInvariant()) != true)
        {
            ShowNotice(noticeNotAWord);
        }
    }

    public void ClickBtHint()
    {
        resume.Go();
        if (game.settings.numberHints.Value >= 1)
        {
            OpenHint();
            return;
        }
        game.ads.ShowRewardedVideoAd("Hint", result =>
        {
            switch (result)
            {
                case ShowResultADS.Finished:
                    game.settings.numberHints.Add(1);
                    OpenHint();
                    break;
                case ShowResultADS.Skipped:
                    ShowNotice(noticeSkipped);
                    break;
                default:
                    ShowNotice(noticeNetwork);
                    break;
            }
        });
    }

    public void OpenHint()
    {
        if (isEndGame)
        {
            // A hint earned after the word stopped stays in the count for later.
            return;
        }
        var index = listLetterFill.FindIndex(slot => !slot.isHint);
        if (index < 0)
        {
            return;
        }
        var slot = listLetterFill[index];
        // A letter already placed there goes back to its tile, so no letter vanishes under the hint.
        slot.BackLetter();
        slot.SetTextHint(wordTarget[index].ToString());
        game.settings.numberHints.Add(-1);
    }

    public void ShowNumberHint() => OnChangeHint(game.settings.numberHints.Value);

    public void OnChangeHint(int quantity) =>
        txtQuantityHints.text = quantity <= 0 ? "ADS" : quantity.ToString(CultureInfo.InvariantCulture);

    public void ClickBtReset()
    {
        resume.Go();
        ClearLetters();
        GenerateListTarget(wordTarget);
        FillTiles();
    }

    /// <summary>The back button and Escape: a run with a score asks first; any other leaves at once.</summary>
    public void AskToLeave()
    {
        if (scoreCurrent > 0 && !isEndGame)
        {
            objLeave.SetActive(true);
            return;
        }
        ClickBtBack();
    }

    public void ClickBtBack()
    {
        isEndGame = true;
        resume.Go();
        objLobby.SetActive(true);
        objGame.SetActive(false);
    }

    public void ClickBtTut() => objTut.SetActive(true);

    public void ReNewGame()
    {
        txtScore.text = "0";
        scoreCurrent = 0;
        freeContinueUsed = false;
        RememberBests();
        isEndGame = false;
        InitGame();
    }

    /// <summary>Whether the word whose time ran out may go on: after an ad, or once a run where no ad network answers.</summary>
    public bool CanContinue => game.ads.HasNetwork || !freeContinueUsed;

    public void PlayAgain()
    {
        freeContinueUsed |= !game.ads.HasNetwork;
        timeCountCurrent = 0;
        isEndGame = false;
        objOutOfTime.SetActive(false);
    }

    public void OpenEndGame() => objEndgame.SetActive(true);

    public void GoHome()
    {
        objLobby.SetActive(true);
        objGame.SetActive(false);
    }

    public void ShowNotice(string notice)
    {
        txtNotice.text = notice;
        StartDelay(1f, () => txtNotice.text = "");
    }

    /// <summary>Takes every placed letter back; hinted slots show their hint again.</summary>
    public void Reset()
    {
        foreach (var slot in listLetterFill)
        {
            slot.BackLetter();
        }
    }

    public void OutOfTime()
    {
        isEndGame = true;
        objOutOfTime.SetActive(true);
    }

    public void UpdateImageCirle()
    {
        // Whole steps of half a degree: the ring still moves by less than a pixel at a time, and the
        // frames in between, which would show nothing new, are not drawn.
        var fill = MathF.Floor(timeCountCurrent / timeGame * RingSteps) / RingSteps;
        imageCircle.fillAmount = fill;
        // The loop wakes just after the next step itself, so the steps are drawn evenly apart.
        if (isCountTime && !isEndGame)
        {
            runtime.RequestWakeAfter(((fill + (1 / RingSteps)) * timeGame) - timeCountCurrent + 0.002);
        }
        var t = Math.Clamp(fill, 0f, 1f) * 2;
        imageCircle.color = t < 1 ? Color.Lerp(colorRingStart, colorRingMiddle, t) : Color.Lerp(colorRingMiddle, colorRingEnd, t - 1);
        secondsLeft.Show(timeGame - timeCountCurrent, imageCircle.color);
    }

    /// <summary>A target other than <paramref name="last"/>, the word just played, wherever the list holds another.</summary>
    private string DrawOtherThan(string last)
    {
        var drawn = GetWordTarget(modeCurrent);
        for (var i = 0; i < RedrawsForANewWord && drawn == last; i++)
        {
            drawn = GetWordTarget(modeCurrent);
        }
        if (drawn == last && dataDictionary.Count > 1)
        {
            drawn = dataDictionary[(dataDictionary.IndexOf(last) + 1) % dataDictionary.Count];
        }
        return drawn;
    }

    /// <summary>The bests a game is measured against on its end panel: this length's, and the best over all lengths.</summary>
    private void RememberBests()
    {
        var record = game.record.playerData;
        bestAtStart = record.GetBestSpeedMode(modeCurrent);
        bestAllAtStart = record.GetBestAllSpeedMode();
    }

    private string RowText() => string.Concat(listLetterFill.Select(slot => slot.txtFill.text));

    private void ClearLetters()
    {
        foreach (var tile in listLetterInput)
        {
            tile.Reset();
        }
        foreach (var slot in listLetterFill)
        {
            slot.Reset();
        }
    }

    private void FillTiles()
    {
        for (var i = 0; i < listLetterInput.Count; i++)
        {
            listLetterInput[i].SetLetter(listLetterTarget[i]);
        }
    }

    private void SwitchOffSubmit()
    {
        btSubmit.interactable = false;
        if (btSubmit.gameObject.GetComponent<Image>() is { } image)
        {
            image.color = disableSummit;
        }
    }
}
