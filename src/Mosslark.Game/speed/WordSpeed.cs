using Mosslark.Engine.Motion;
using Mosslark.Engine.Platform;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Ads;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Languages;

namespace Mosslark.Game.Speed;

/// <summary>
/// The speed game: spell the shuffled letters of a target word into the answer slots before the
/// word's countdown runs out; the target or any other word of those letters scores one point and
/// draws the next. It takes the player's moves to its run (<see cref="SpeedRun"/>), shows the run
/// on its view and keeps its scores in its records.
/// </summary>
public sealed class WordSpeed : UpdatingComponent
{
    public const string TriggerShake = "shake";

    private GameContext game = null!;
    private SpeedRecords records = null!;
    private SpeedView view = null!;
    private SpeedOverlays overlays = null!;
    private SpeedRun run = null!;

    /// <summary>The run's rules and state.</summary>
    public SpeedRun Run => run;

    public SpeedRecords Records => records;

    /// <summary>Hands the screen its context, records, game view and overlays; the builder calls it before the screen is first shown.</summary>
    public void Wire(GameContext context, SpeedRecords speedRecords, SpeedView gameView, SpeedOverlays screenOverlays)
    {
        (game, records, view, overlays) = (context, speedRecords, gameView, screenOverlays);
        run = new SpeedRun(SpeedRules.timeGames, runtime.platform.random, runtime.platform.cryptoRandom);
        var controls = view.Controls;
        controls.Reset.AddListener(ClickBtReset);
        controls.Back.AddListener(AskToLeave);
        controls.Tutorial.AddListener(ClickBtTut);
        controls.Hint.AddListener(ClickBtHint);
        controls.Submit.AddListener(ClickBtSubmit);
    }

    // The run and the view under the names the tiles, slots and panels read them by.
    public int modeCurrent => run.modeCurrent;

    public string wordTarget => run.wordTarget;

    public int scoreCurrent => run.scoreCurrent;

    public bool isEndGame => run.isEndGame;

    public bool isCountTime => run.isCountTime;

    public float timeGame => run.timeGame;

    /// <summary>The language the words are spelled in, whose letters the keyboard types.</summary>
    public WordLanguage Language => game.Language;

    public float timeCountCurrent => run.timeCountCurrent;

    public int BestAtStart => run.BestAtStart;

    public int BestAllAtStart => run.BestAllAtStart;

    public List<ElementLetterFillSpeedMove> listLetterFill => view.Slots;

    public List<ElementLetterInputSpeedMode> listLetterInput => view.Tiles;

    public Image imageCircle => view.Ring;

    public Button btBack => view.Controls.Back;

    public Button btSubmit => view.Controls.Submit;

    public Node objLobby => overlays.Lobby;

    public Node objGame => view.Root;

    public Node objOutOfTime => overlays.OutOfTime;

    public Node ObjLeave => overlays.Leave;

    public Node objEndgame => overlays.EndGame;

    public Node objFxFirework => view.Firework;

    // Kept while the screen is hidden, so hints spent or earned elsewhere are already counted.
    protected override void Awake()
    {
        game.settings.numberHints.Bind(this, OnChangeHint);
        ShowNumberHint();
    }

    protected override void OnEnable()
    {
        OpenLobby(true);
        overlays.Notice.text = "";
    }

    protected override void Update(float deltaTime)
    {
        if (!run.IsTicking)
        {
            return;
        }
        // The player is reading a panel over the word (its help, a prompt), or has just come back
        // from an absence: the word's time is theirs, and they are not at the word.
        if (runtime.panels.Count > 0 || view.Resume.Holds(deltaTime))
        {
            return;
        }
        if (run.Tick(deltaTime))
        {
            OutOfTime();
        }
        UpdateImageCirle();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!run.IsTicking)
        {
            return;
        }
        if (paused)
        {
            view.Resume.Paused();
        }
        else
        {
            view.Resume.Returned();
        }
    }

    /// <summary>The lobby's choice of a length: a game of it starts.</summary>
    public void ChooseMode(int mode)
    {
        run.Choose(mode);
        OpenLobby(false);
    }

    public void OpenLobby(bool isOpenLobby)
    {
        // The celebration of an earlier word would play again as the view is shown.
        view.Firework.SetActive(false);
        overlays.Lobby.SetActive(isOpenLobby);
        view.Root.SetActive(!isOpenLobby);
        if (isOpenLobby)
        {
            return;
        }
        view.ShowLength(run.modeCurrent);
        NewGame();
    }

    public void InitGame()
    {
        view.Resume.Go();
        var mode = run.modeCurrent;
        var resource = game.dataWords.ElementAtOrDefault(mode);
        if (!run.DrawWord(WordListReader.Read(resource, Language), records.ClassicPlayed(mode)))
        {
            Log.Warning($"Word list {resource?.name ?? "(none)"} is missing, empty or not a JSON array of words.");
            // Without words there is nothing to spell: back to the lobby rather than a game that cannot start.
            OpenLobby(true);
            ShowNotice(game.Texts.Speed.NoWords);
            return;
        }
        records.CountWordDrawn(mode);
        view.ShowDeveloper(game.services.developerMode, run.wordTarget);
        view.ClearLetters();
        view.FillTiles(run.listLetterTarget);
        UpdateImageCirle();
        view.SwitchOffSubmit();
    }

    /// <summary>A target drawn from the word list of <paramref name="mode"/> as the run holds it.</summary>
    public string GetWordTarget(int mode) => run.GetWordTarget(records.ClassicPlayed(mode));

    public void PutLetter(string input)
    {
        if (run.isEndGame)
        {
            return;
        }
        view.Resume.Go();
        var slots = view.Slots;
        var slot = slots.Find(s => s.IsEmpty());
        if (slot == null)
        {
            return;
        }
        slot.SetLetter(input);
        if (view.Tiles.Find(tile => tile.IsEmpty() && tile.target == input) is { } from)
        {
            // The letter travels from the tile it left to its slot.
            this.MoveFrom(slot.txtFill.gameObject, from.gameObject, MotionTimes.TileMoveSeconds);
        }
        if (slot == slots[^1])
        {
            ClickBtSubmit();
        }
    }

    /// <summary>Gives a letter back to its empty tile; <paramref name="from"/> is the slot it travels back from.</summary>
    public void BackLetter(string input, Node? from = null)
    {
        if (run.isEndGame || view.Tiles.Find(tile => tile.IsEmpty() && tile.target == input) is not { } tile)
        {
            return;
        }
        view.Resume.Go();
        tile.SetLetter(input);
        if (from != null)
        {
            this.MoveFrom(tile.txtFill.gameObject, from, MotionTimes.TileMoveSeconds);
        }
    }

    public void ClickBtSubmit()
    {
        if (run.Solves(view.RowText()))
        {
            var score = run.Score();
            records.SaveScore(score, run.modeCurrent);
            view.Celebrate(score);
            this.ScaleFrom(view.Score.gameObject, MotionTimes.ScoreBumpFrom, MotionTimes.ScoreBumpSeconds);
            game.audio.PlaySoundWin();
            InitGame();
            return;
        }
        game.vibration.VibrateOne();
        view.Refuse();
        CheckWordExist();
        Reset();
    }

    /// <summary>Whether a spelled row solves the current word: the target, or another word of its letters.</summary>
    public bool Solves(string row) => run.Solves(row);

    /// <summary>
    /// After a refused row: a row that is no word at all is told so. The submit button stays off, because
    /// filling the last slot already submits and a lit button could only refuse the emptied row again.
    /// </summary>
    public void CheckWordExist()
    {
        if (run.IsNoWord(view.RowText()))
        {
            ShowNotice(game.Texts.Speed.NotAWord);
        }
    }

    public void ClickBtHint()
    {
        view.Resume.Go();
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
                    ShowNotice(game.Texts.Ads.RewardSkipped);
                    break;
                default:
                    ShowNotice(game.Texts.Ads.RewardFailed);
                    break;
            }
        });
    }

    public void OpenHint()
    {
        if (run.isEndGame)
        {
            // A hint earned after the word stopped stays in the count for later.
            return;
        }
        var slots = view.Slots;
        var index = slots.FindIndex(slot => !slot.isHint);
        if (index < 0)
        {
            return;
        }
        var slot = slots[index];
        // A letter already placed there goes back to its tile, so no letter vanishes under the hint.
        slot.BackLetter();
        slot.SetTextHint(run.wordTarget[index].ToString());
        game.settings.numberHints.Add(-1);
    }

    public void ShowNumberHint() => OnChangeHint(game.settings.numberHints.Value);

    public void OnChangeHint(int quantity) => view.ShowHints(quantity, game.Texts.Speed.HintByAd);

    public void ClickBtReset()
    {
        view.Resume.Go();
        view.ClearLetters();
        run.GenerateListTarget(run.wordTarget);
        view.FillTiles(run.listLetterTarget);
    }

    /// <summary>The back button and Escape: a run with a score asks first; any other leaves at once.</summary>
    public void AskToLeave()
    {
        if (run.scoreCurrent > 0 && !run.isEndGame)
        {
            overlays.Leave.SetActive(true);
            return;
        }
        ClickBtBack();
    }

    public void ClickBtBack()
    {
        run.Stop();
        view.Resume.Go();
        GoHome();
    }

    public void ClickBtTut() => overlays.Tutorial.SetActive(true);

    public void ReNewGame() => NewGame();

    /// <summary>Whether the word whose time ran out may go on: after an ad, or once a run where no ad network answers.</summary>
    public bool CanContinue => run.CanContinue(game.ads.HasNetwork);

    public void PlayAgain()
    {
        run.Continue(game.ads.HasNetwork);
        overlays.OutOfTime.SetActive(false);
    }

    public void OpenEndGame() => overlays.EndGame.SetActive(true);

    public void GoHome()
    {
        overlays.Lobby.SetActive(true);
        view.Root.SetActive(false);
    }

    public void ShowNotice(string notice)
    {
        var line = overlays.Notice;
        line.text = notice;
        StartDelay(1f, () => line.text = "");
    }

    /// <summary>Takes every placed letter back; hinted slots show their hint again.</summary>
    public void Reset() => view.TakeLettersBack();

    public void OutOfTime()
    {
        run.Stop();
        overlays.OutOfTime.SetActive(true);
    }

    public void UpdateImageCirle()
    {
        view.ShowClock(run.RingFill, run.timeGame - run.timeCountCurrent);
        // The loop wakes just after the next step itself, so the steps are drawn evenly apart.
        if (run.IsTicking)
        {
            runtime.RequestWakeAfter(run.SecondsToNextStep);
        }
    }

    /// <summary>A game of the chosen length from a score of 0, measured against the bests it began with.</summary>
    private void NewGame()
    {
        var mode = run.modeCurrent;
        run.NewGame(records.Best(mode), records.BestAll);
        view.ShowScore(0);
        InitGame();
    }
}
