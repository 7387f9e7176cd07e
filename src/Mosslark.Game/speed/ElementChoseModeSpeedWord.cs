using System.Globalization;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Context;

namespace Mosslark.Game.Speed;

/// <summary>One word-length button of the speed lobby, with that length's best score and its lock.</summary>
public sealed class ElementChoseModeSpeedWord : Component
{
    private GameContext game = null!;
    private LobbyWordSpeed lobby = null!;
    private SpeedRecords records = null!;
    private int mode;
    private Text best = null!;
    private Text unlockScore = null!;
    private Node locked = null!;
    private Node unlocked = null!;

    /// <summary>Locked until the best over all lengths reaches this length's unlock score.</summary>
    public bool islock { get; private set; } = true;

    /// <summary>Hands the card the game its texts are read from, its lobby, the records, the length it stands for (0 = four letters) and its widgets.</summary>
    public void Wire(GameContext context, LobbyWordSpeed owner, SpeedRecords speedRecords, int modeValue, Button btChose, Text txtbest, Text txtScoreUnlock, Node objLock, Node objUnlock)
    {
        ArgumentNullException.ThrowIfNull(btChose);
        (game, lobby, records, mode) = (context, owner, speedRecords, modeValue);
        (best, unlockScore, locked, unlocked) = (txtbest, txtScoreUnlock, objLock, objUnlock);
        btChose.AddListener(ClickBtChose);
    }

    protected override void OnEnable() => UpdateScore();

    public void UpdateLayout(int scoreCurrent, int scoreUnlock)
    {
        islock = scoreCurrent < scoreUnlock;
        locked.SetActive(islock);
        unlocked.SetActive(!islock);
        unlockScore.gameObject.SetActive(islock);
        if (islock)
        {
            unlockScore.text = game.Texts.Speed.ScoreToUnlock(scoreUnlock);
        }
    }

    public void UpdateScore() => best.text = records.Best(mode).ToString(CultureInfo.InvariantCulture);

    public void ClickBtChose()
    {
        if (!islock)
        {
            lobby.ChoseMode(mode);
        }
    }
}
