using Mosslark.Engine.Scene;
using Mosslark.Game.Ads;
using Mosslark.Game.Core;

namespace Mosslark.Game.Screens;

/// <summary>The mode switcher: knows the game type being played and shows exactly one of the three screens.</summary>
public sealed class WordPuzzleController : Component
{
    private static readonly RuntimeLocal<WordPuzzleController?> instanceSlot = new(null);

    public static WordPuzzleController? instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public UIWordDailyController? uiWordDailyController;

    public TypeGame typeGameCurrent = TypeGame.NONE;

    public Node? objGameWordDaily;

    public Node? objLobby;

    public Node? objGameWordSpeed;

    private bool isFirstEnabled;

    protected override void OnEnable()
    {
        if (isFirstEnabled)
        {
            return;
        }
        isFirstEnabled = true;
        instance = this;
        this.StartDelayAction(2f, () => Singleton<MediationAds>.Instance.ShowBannerAd());
        uiWordDailyController?.SetTheme(DataController.instance?.isDarkMode ?? true);
        typeGameCurrent = TypeGame.NONE;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    public void PlayGame(TypeGame typeGame)
    {
        typeGameCurrent = typeGame;
        objLobby?.SetActive(false);
        if (typeGame is TypeGame.CLASSIC or TypeGame.DAILY_CHALLENGE)
        {
            objGameWordDaily?.SetActive(true);
        }
    }

    public void CloseGameWordDaily()
    {
        objLobby?.SetActive(true);
        objGameWordDaily?.SetActive(false);
    }

    public void OpenGameWordSpeed(bool isOpen)
    {
        objGameWordSpeed?.SetActive(isOpen);
        objLobby?.SetActive(!isOpen);
    }

    /// <summary>Opens a new daily challenge in memory; the record reaches disk with its next save.</summary>
    public void SetRefreshDailyChallege()
    {
        var record = DataController.instance!.playerData;
        record.isPlayChallenge = false;
        record.isDoingChallenge = false;
        record.listStringChallenge.Clear();
        record.wordChallengeTarget = "";
        record.timePlayChallenge = runtime.platform.clock.Now;
    }
}
