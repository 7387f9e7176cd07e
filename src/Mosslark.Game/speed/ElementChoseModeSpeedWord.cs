/*
 * Shows one length's best score and lets the player pick that length once it is unlocked. The
 * lobby calls SetInfo to bind the button to its mode, and UpdateLayout whenever the overall best
 * may have changed. A tap goes back to the lobby through ChoseMode.
 */
using System.Globalization;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Game.Speed;

/// <summary>One word-length button of the speed lobby, with that length's best score and its lock.</summary>
public sealed class ElementChoseModeSpeedWord : Component
{
    public Button btChose = null!;

    public Text txtbest = null!;

    public Text txtScoreUnlock = null!;

    public Node objLock = null!;

    public Node objUnlock = null!;

    public LobbyWordSpeed? lobby;

    public int mode;

    public bool isInit;

    /// <summary>
    /// Starts locked, so a tap before SetInfo does nothing.
    /// </summary>
    public bool islock = true;

    public string strUnlockScore = "Score {0} to unlock.";

    protected override void Start() => btChose.AddListener(ClickBtChose);

    protected override void OnEnable()
    {
        if (isInit)
        {
            UpdateScore();
        }
    }

    public void SetInfo(LobbyWordSpeed owner, int modeValue, int scoreCurrent, int scoreUnlockd)
    {
        isInit = true;
        lobby = owner;
        mode = modeValue;
        UpdateScore();
        UpdateLayout(scoreCurrent, scoreUnlockd);
    }

    public void UpdateLayout(int scoreCurrent, int scoreUnlock)
    {
        // The lobby may refresh its buttons before SetInfo has bound them; such a call is ignored.
        if (!isInit)
        {
            return;
        }
        // Reaching the score exactly is enough: 50 against 50 unlocks, 49 does not.
        islock = scoreCurrent < scoreUnlock;
        objLock.SetActive(islock);
        objUnlock.SetActive(!islock);
        txtScoreUnlock.gameObject.SetActive(islock);
        if (islock)
        {
            txtScoreUnlock.text = string.Format(CultureInfo.InvariantCulture, strUnlockScore, scoreUnlock);
        }
    }

    public void UpdateScore()
    {
        // A mode outside 0 to 3 leaves the label as it is.
        if (lobby != null && mode is >= 0 and <= 3)
        {
            txtbest.text = lobby.wordSpeed.game.record.playerData.GetBestSpeedMode(mode).ToString(CultureInfo.InvariantCulture);
        }
    }

    public void ClickBtChose()
    {
        if (!islock)
        {
            lobby?.ChoseMode(mode);
        }
    }
}
