using System.Globalization;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Ads;
using Mosslark.Game.Classic;
using Mosslark.Game.Core;

namespace Mosslark.Game.Screens;

/// <summary>The frame around the classic board: its panels, buttons, hint counter, theme and end-of-game ad rule.</summary>
public sealed class UIWordDailyController : Component
{
    public const string KEY_SHOW_ADS = "LastTimeShowAds";
    public const string KEY_NEW_USER = "IsNewUser";
    public const string placementInterEndGame = "InterEndgame";
    public const string titleClassic = "MOSSLARK";
    public const string titleDaily = "DAILY CHALLENGE";

    // Stored in one culture-invariant form, to the second, and read back in the same form.
    private const string adTimeFormat = "yyyy-MM-dd'T'HH:mm:ss'Z'";

    private static readonly DateTime adTimeUnreadable = new(2020, 7, 7, 0, 0, 0, DateTimeKind.Utc);

    private static readonly RuntimeLocal<UIWordDailyController?> instanceSlot = new(null);

    public static UIWordDailyController? instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public Node? objSetting;
    public Node? objTutorial;
    public Node? objEndGame;
    public Node? objWin;
    public Node? objLose;
    public Text? txtWordTarget;
    public Node? objHistory;
    public Node? objRate;
    public Node? objEndGameDaily;
    public Node? objWinDaily;
    public Node? objLoseDaily;
    public Text? txtWordTargetDaily;
    public Image? imgWinDaily;
    public Button? btNewGameDaily;
    public Button? btBack;
    public Button? btSetting;
    public Button? btHowtoplay;
    public Button? btNewGame;
    public Button? btHistory;
    public Button? btHint;
    public Text? txtInfoHint;

    /// <summary>The header of the board: the game's name, or that this is the daily challenge.</summary>
    public Text? txtTitle;
    public List<Image> listImgBg = [];
    public List<Image> listImgBgPopup = [];
    public Color colorDarkPopup;
    public Color colorDark;
    public Color colorWhite;
    public Image? imgWin;
    public List<Picture> listImgTextWin = [];
    public List<Text> listTxtTheme = [];
    public bool isNewUser;

    /// <summary>The bar over the keyboard while a finished board is looked at.</summary>
    public FinishedBoardBar? finishedBoard;

    /// <summary>The rate prompt is due after a win and opens once the player has left the end panel.</summary>
    public bool isRatePromptDue;

    private bool isFirstEnabled;

    private static DataController Store => DataController.instance ?? throw new InvalidOperationException("The settings store has not started.");

    private static bool IsDailyChallenge => WordPuzzleController.instance is { typeGameCurrent: TypeGame.DAILY_CHALLENGE };

    protected override void OnEnable()
    {
        if (isFirstEnabled)
        {
            return;
        }
        isFirstEnabled = true;
        instance = this;
        btSetting?.AddListener(() => objSetting?.SetActive(true));
        btHowtoplay?.AddListener(ClickOpenLayoutHowToPlay);
        btNewGame?.AddListener(StartNextGame);
        btHistory?.AddListener(() => objHistory?.SetActive(true));
        btHint?.AddListener(() => WordDailyController.instance?.RequestOpenHint());
        btBack?.AddListener(() => WordPuzzleController.instance?.CloseGameWordDaily());
        btNewGameDaily?.AddListener(ContinueFromDaily);
        var store = Store;
        // The shell starts with the main screen, before the game screen that holds the tutorial is
        // shown; the panel marks the tutorial done when it actually appears.
        if (!store.GetDoneTut())
        {
            objTutorial?.SetActive(true);
        }
        SetInfoHint(store.numberHints);
        var prefs = Prefs.Store;
        isNewUser = prefs.GetInt(KEY_NEW_USER, 1) == 1;
        if (string.IsNullOrEmpty(prefs.GetString(KEY_SHOW_ADS, "")))
        {
            prefs.SetString(KEY_SHOW_ADS, FormatAdTime(runtime.platform.clock.UtcNow.AddDays(-1)));
            prefs.Save();
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    public void SetLayoutDailyChallenge(bool isChallenge)
    {
        btHint?.gameObject.SetActive(!isChallenge);
        btHistory?.gameObject.SetActive(!isChallenge);
        if (txtTitle != null)
        {
            txtTitle.text = isChallenge ? titleDaily : titleClassic;
            // The daily title takes the room of the hint and statistics buttons it hides.
            var title = txtTitle.gameObject;
            if ((isChallenge ? btSetting : btHint)?.gameObject.X is { } next)
            {
                title.Width = next - 8 - title.X;
            }
        }
    }

    public void ClickOpenLayoutHowToPlay() => objTutorial?.SetActive(true);

    public void SetEndGame(bool isWin, string target)
    {
        if (IsDailyChallenge)
        {
            ShowEndGameDaily(isWin, target);
            return;
        }
        finishedBoard?.Hide();
        objEndGame?.SetActive(true);
        objWin?.SetActive(false);
        objLose?.SetActive(false);
        ShowTarget(txtWordTarget, target);
        if (isWin)
        {
            if (imgWin != null)
            {
                imgWin.picture = PickWinPicture();
            }
            objWin?.SetActive(true);
        }
        else
        {
            objLose?.SetActive(true);
        }
    }

    /// <summary>The daily end panel with its result and target; also shown over a finished challenge opened again.</summary>
    public void ShowEndGameDaily(bool isWin, string target)
    {
        finishedBoard?.Hide();
        objEndGameDaily?.SetActive(true);
        objWinDaily?.SetActive(false);
        objLoseDaily?.SetActive(false);
        ShowTarget(txtWordTargetDaily, target);
        if (isWin)
        {
            if (imgWinDaily != null)
            {
                imgWinDaily.picture = PickWinPicture();
            }
            objWinDaily?.SetActive(true);
        }
        else
        {
            objLoseDaily?.SetActive(true);
        }
    }

    /// <summary>
    /// After a classic win: counts towards the rate prompt, and once enough wins have come makes it
    /// due. It opens when the player leaves the end panel, not over it.
    /// </summary>
    public void ShowRateApp()
    {
        var store = Store;
        if (store.isRateApp)
        {
            return;
        }
        store.SetCountWinRate(1);
        if (store.countWinRateUs >= store.numberShowRate)
        {
            isRatePromptDue = true;
            store.SetCountWinRate(-1);
        }
    }

    public void OpenRatePromptIfDue()
    {
        if (isRatePromptDue)
        {
            isRatePromptDue = false;
            objRate?.SetActive(true);
        }
    }

    public void SetTheme(bool isDark)
    {
        ChangeTheme(isDark);
        foreach (var image in listImgBg)
        {
            image.color = isDark ? colorDark : colorWhite;
        }
        foreach (var image in listImgBgPopup)
        {
            image.color = isDark ? colorDarkPopup : colorWhite;
        }
        var textColor = Store.colorCurrentText;
        foreach (var text in listTxtTheme)
        {
            text.color = textColor;
        }
    }

    public void ChangeBlink(bool isBlink)
    {
        Store.SetColorBlinkMode(isBlink);
        this.PostEvent(EventID.ChangeBlind, isBlink);
    }

    public void SetInfoHint(int number)
    {
        if (txtInfoHint != null)
        {
            txtInfoHint.text = number == 0 ? "AD" : number.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// The full-screen ad on leaving a finished daily challenge: never in a new player's first
    /// moments, and never within the interval of the last one. The callback is always answered.
    /// </summary>
    public void CheckShowInterEndGame(Action<ShowResultADS>? callback)
    {
        var ads = Singleton<MediationAds>.Instance;
        var prefs = Prefs.Store;
        if (isNewUser)
        {
            if (runtime.realtimeSinceStartup < ads.timeBlockAdNewUser)
            {
                callback?.Invoke(ShowResultADS.Finished);
                return;
            }
            isNewUser = false;
            prefs.SetInt(KEY_NEW_USER, 0);
            prefs.Save();
        }
        var last = ReadAdTime(prefs.GetString(KEY_SHOW_ADS, ""));
        var now = runtime.platform.clock.UtcNow;
        if ((now - last).TotalSeconds < ads.intervalShowAd)
        {
            callback?.Invoke(ShowResultADS.Finished);
            return;
        }
        prefs.SetString(KEY_SHOW_ADS, FormatAdTime(now));
        prefs.Save();
        ads.ShowInterstitialAd(placementInterEndGame, callback);
    }

    public static string FormatAdTime(DateTime utc) => utc.ToUniversalTime().ToString(adTimeFormat, CultureInfo.InvariantCulture);

    public static DateTime ReadAdTime(string stored) =>
        DateTime.TryParseExact(stored, adTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var time)
            ? time
            : adTimeUnreadable;

    private void ChangeTheme(bool isDark)
    {
        Store.SetColorTheme(isDark);
        this.PostEvent(EventID.ChangeTheme, isDark);
    }

    /// <summary>The classic end panel's way on (also the finished board's): the next game.</summary>
    public void StartNextGame()
    {
        objEndGame?.SetActive(false);
        if (IsDailyChallenge)
        {
            WordPuzzleController.instance?.CloseGameWordDaily();
        }
        else
        {
            WordDailyController.instance?.NewGame();
        }
        OpenRatePromptIfDue();
    }

    /// <summary>The daily end panel's way on (also the finished board's): back to the lobby, after an ad when one is due.</summary>
    public void ContinueFromDaily() => CheckShowInterEndGame(_ => this.StartDelayAction(0.1f, LeaveFinishedDaily));

    private void LeaveFinishedDaily()
    {
        objEndGameDaily?.SetActive(false);
        WordPuzzleController.instance?.CloseGameWordDaily();
    }

    private Picture? PickWinPicture() =>
        listImgTextWin.Count == 0 ? null : listImgTextWin[runtime.platform.random.Range(0, listImgTextWin.Count)];

    private static void ShowTarget(Text? label, string target)
    {
        if (label != null)
        {
            label.text = target.ToUpperInvariant();
            label.color = Store.colorCurrentText;
        }
    }
}
