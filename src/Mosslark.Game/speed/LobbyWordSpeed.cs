/*
 * Binds the length buttons to their modes and keeps their locks in step with the overall best
 * score. Start gives each button its index and unlock score, and OnEnable reads the best again
 * each time the lobby is shown. A chosen length goes to WordSpeed, and the lobby then closes.
 */
using System.Globalization;
using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Game.Speed;

/// <summary>The speed lobby: the best score over all lengths and a button per length, locked until that best reaches its unlock score.</summary>
public sealed class LobbyWordSpeed : Component, IKeyHandler
{
    public WordSpeed wordSpeed = null!;

    public Button btClose = null!;

    public Text txtBestScoreAll = null!;

    public List<ElementChoseModeSpeedWord> listElementBtChose = [];

    /// <summary>
    /// Matched to the buttons by index, so it needs at least one entry per button.
    /// </summary>
    public List<int> scoreUnlock = [];

    private int BestAll => wordSpeed.game.record.playerData.GetBestAllSpeedMode();

    protected override void Start()
    {
        btClose.AddListener(ClickBtClose);
        var best = BestAll;
        for (var i = 0; i < listElementBtChose.Count; i++)
        {
            listElementBtChose[i].SetInfo(this, i, best, scoreUnlock[i]);
        }
    }

    protected override void OnEnable()
    {
        var best = BestAll;
        txtBestScoreAll.text = best.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < listElementBtChose.Count; i++)
        {
            // Does nothing for a button that Start has not yet set up.
            listElementBtChose[i].UpdateLayout(best, scoreUnlock[i]);
        }
    }

    public void ChoseMode(int index)
    {
        wordSpeed.modeCurrent = index;
        wordSpeed.OpenLobby(false);
    }

    public void ClickBtClose() => wordSpeed.game.navigation.OpenGameWordSpeed(false);

    public bool OnKey(KeyInput key)
    {
        // Keys other than Escape are reported as not handled.
        if (key.Code != KeyCode.Escape)
        {
            return false;
        }
        btClose.Press();
        return true;
    }
}
