using System.Globalization;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Settings;
using Mosslark.Engine.Ui;
using Mosslark.Game.Ads;
using Mosslark.Game.Classic;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Screens;

/// <summary>The frame around the classic board: its panels, buttons, hint counter and end-of-game ad rule; one <see cref="EndPanel"/> shows each game's result.</summary>
public sealed class UIWordDailyController : Component, IGameShell
{
    public const string placementInterEndGame = "InterEndgame";
    public const string titleClassic = "MOSSLARK";

    // Stored in one culture-invariant form, to the second, and read back in the same form.
    private const string adTimeFormat = "yyyy-MM-dd'T'HH:mm:ss'Z'";

    private static readonly DateTime adTimeUnreadable = new(2020, 7, 7, 0, 0, 0, DateTimeKind.Utc);

    private GameContext game = null!;
    private WordDailyController board = null!;
    private ShellView view = null!;
    private BoolSetting newUser = null!;
    private TextSetting lastAdShown = null!;

    public Node objSetting => view.Panels.Setting;

    public Node objTutorial => view.Panels.Tutorial;

    public Node objEndGame => view.EndClassic.Node;

    public Node objWin => view.EndClassic.objWin;

    public Node objLose => view.EndClassic.objLose;

    public Text txtWordTarget => view.EndClassic.txtWordTarget;

    public Node objHistory => view.Panels.History;

    public Node objRate => view.Panels.Rate;

    public Node objEndGameDaily => view.EndDaily.Node;

    public Node objWinDaily => view.EndDaily.objWin;

    public Node objLoseDaily => view.EndDaily.objLose;

    public Text txtWordTargetDaily => view.EndDaily.txtWordTarget;

    public Image imgWinDaily => view.EndDaily.imgWin;

    public Button btNewGameDaily => view.EndDaily.BtOnward;

    public Button btBack => view.bar.Back;

    public Button btSetting => view.bar.Setting;

    public Button btHowtoplay => view.bar.HowToPlay;

    public Button btNewGame => view.EndClassic.BtOnward;

    public Button btHistory => view.bar.History;

    public Button btHint => view.bar.Hint;

    public Text txtInfoHint => view.bar.HintCount;

    public Image imgWin => view.EndClassic.imgWin;

    public IReadOnlyList<Picture> listImgTextWin => view.WinPictures;

    /// <summary>The player still counts as new for ad pacing.</summary>
    public bool isNewUser { get; private set; }

    /// <summary>The bar over the keyboard while a finished board is looked at.</summary>
    public FinishedBoardBar FinishedBoard => view.FinishedBoard;

    /// <summary>The rate prompt is due after a win and opens once the player has left the end panel and pauses.</summary>
    public bool IsRatePromptDue => view.RatePrompt.IsDue;

    private bool IsDailyChallenge => game.navigation.typeGameCurrent == TypeGame.DAILY_CHALLENGE;

    /// <summary>Joins the shell to its game, the board it frames and its widgets; the screen's builder calls it once, before the first frame.</summary>
    public void Wire(GameContext context, WordDailyController framed, ShellView shellView)
    {
        game = context;
        board = framed;
        view = shellView;
        btSetting.AddListener(() => objSetting.SetActive(true));
        btHowtoplay.AddListener(ClickOpenLayoutHowToPlay);
        btNewGame.AddListener(StartNextGame);
        btHistory.AddListener(() => objHistory.SetActive(true));
        btHint.AddListener(board.RequestOpenHint);
        btBack.AddListener(game.navigation.CloseGameWordDaily);
        btNewGameDaily.AddListener(ContinueFromDaily);
        SetInfoHint(game.settings.numberHints.Value);
        game.settings.numberHints.Bind(this, SetInfoHint);
        newUser = game.endGameAds.isNewUser;
        lastAdShown = game.endGameAds.lastShown;
    }

    protected override void Awake()
    {
        // The shell starts with the main screen, before the game screen that holds the tutorial is
        // shown; the panel marks the tutorial done when it actually appears.
        if (!game.settings.isTutorialDone.Value)
        {
            objTutorial.SetActive(true);
        }
        isNewUser = newUser.Value;
        if (string.IsNullOrEmpty(lastAdShown.Value))
        {
            lastAdShown.Value = FormatAdTime(runtime.platform.clock.UtcNow.AddDays(-1));
        }
    }

    public void SetLayoutDailyChallenge(bool isChallenge)
    {
        btHint.gameObject.SetActive(!isChallenge);
        btHistory.gameObject.SetActive(!isChallenge);
        // The daily title takes the room of the hint and statistics buttons it hides.
        view.bar.Title.text = isChallenge ? game.Texts.Board.DailyTitle(game.daily.DayInPlay) : titleClassic;
    }

    public void ClickOpenLayoutHowToPlay() => objTutorial.SetActive(true);

    public void SetEndGame(bool isWin, string target)
    {
        if (IsDailyChallenge)
        {
            ShowEndGameDaily(isWin, target);
            return;
        }
        ShowEnd(view.EndClassic, isWin, target, null);
        if (isWin)
        {
            OpenRatePromptIfDue();
        }
    }

    /// <summary>The daily end panel with its result and target; also shown over a finished challenge opened again.</summary>
    public void ShowEndGameDaily(bool isWin, string target)
    {
        // A board begun before midnight and solved after is the challenge of its own day, not today's.
        var day = game.daily.DayInPlay;
        ShowEnd(view.EndDaily, isWin, target, day != game.daily.Today ? game.Texts.EndPanel.WinPastDay(day) : game.Texts.EndPanel.WinToday);
    }

    private void ShowEnd(EndPanel panel, bool isWin, string target, string? caption)
    {
        FinishedBoard.Hide();
        panel.Show(isWin, target, board.GetNumberSuggest(), board.listElementWord.Count, isWin ? WinPictureOf(target) : null, caption);
    }

    /// <summary>
    /// After a classic win: counts towards the rate prompt, and once enough wins have come makes it
    /// due. It opens over that win's end panel, a moment after the result; a player who has gone on
    /// by then meets it at the next pause on the new board. The count starts again only when it
    /// opens, so a game closed before then asks at the next win.
    /// </summary>
    public void ShowRateApp()
    {
        var counters = game.rateCounters;
        if (counters.isRateApp.Value)
        {
            return;
        }
        counters.SetCountWinRate(1);
        if (counters.countWinRateUs.Value >= counters.numberShowRate)
        {
            view.RatePrompt.MakeDue();
        }
    }

    /// <summary>The due rate prompt opens: the wins are counted from 0 again, towards the next runs' threshold.</summary>
    public void OpenRatePrompt()
    {
        game.rateCounters.SetCountWinRate(-1);
        objRate.SetActive(true);
    }

    /// <summary>A prompt that is due opens at the next pause in the player's typing.</summary>
    public void OpenRatePromptIfDue()
    {
        if (view.RatePrompt.IsDue)
        {
            view.RatePrompt.Wait();
        }
    }

    public void SetInfoHint(int number) => txtInfoHint.text = number == 0 ? game.Texts.Board.HintByAd : number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The full-screen ad on leaving a finished daily challenge: never in a new player's first
    /// moments, and never within the interval of the last one. The callback is always answered.
    /// </summary>
    public void CheckShowInterEndGame(Action<ShowResultADS>? callback)
    {
        var ads = game.ads;
        if (isNewUser)
        {
            if (runtime.realtimeSinceStartup < ads.timeBlockAdNewUser)
            {
                callback?.Invoke(ShowResultADS.Finished);
                return;
            }
            isNewUser = false;
            newUser.Value = false;
        }
        var last = ReadAdTime(lastAdShown.Value);
        var now = runtime.platform.clock.UtcNow;
        if ((now - last).TotalSeconds < ads.intervalShowAd)
        {
            callback?.Invoke(ShowResultADS.Finished);
            return;
        }
        lastAdShown.Value = FormatAdTime(now);
        ads.ShowInterstitialAd(placementInterEndGame, callback);
    }

    public static string FormatAdTime(DateTime utc) => utc.ToUniversalTime().ToString(adTimeFormat, CultureInfo.InvariantCulture);

    public static DateTime ReadAdTime(string stored) =>
        DateTime.TryParseExact(stored, adTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var time)
            ? time
            : adTimeUnreadable;

    /// <summary>The classic end panel's way on (also the finished board's): the next game.</summary>
    public void StartNextGame()
    {
        view.EndClassic.Hide();
        if (IsDailyChallenge)
        {
            game.navigation.CloseGameWordDaily();
        }
        else
        {
            board.NewGame();
        }
        OpenRatePromptIfDue();
    }

    /// <summary>The daily end panel's way on (also the finished board's): back to the lobby, after an ad when one is due.</summary>
    public void ContinueFromDaily() => CheckShowInterEndGame(_ => StartDelay(0.1f, LeaveFinishedDaily));

    private void LeaveFinishedDaily()
    {
        view.EndDaily.Hide();
        game.navigation.CloseGameWordDaily();
    }

    /// <summary>The praise of a win, the same each time its result is shown: it follows from the word and the guesses it took.</summary>
    private Picture? WinPictureOf(string target)
    {
        var pictures = view.WinPictures;
        if (pictures.Count == 0)
        {
            return null;
        }
        var hash = (uint)board.GetNumberSuggest();
        foreach (var letter in target.ToLowerInvariant())
        {
            hash = unchecked((hash * 31) + letter);
        }
        return pictures[(int)(hash % (uint)pictures.Count)];
    }

    public void ClearEndOfGame()
    {
        view.EndClassic.Hide();
        view.EndDaily.Hide();
        FinishedBoard.Hide();
    }
}
