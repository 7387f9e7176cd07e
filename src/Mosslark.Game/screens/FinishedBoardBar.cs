using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Game.Screens;

/// <summary>
/// The finished board, looked at: closing an end panel shows the board as it ended, with this bar in
/// place of the keyboard offering the result again and the way on — the next game, or back from the
/// daily challenge.
/// </summary>
public sealed class FinishedBoardBar : Component
{
    public const string OnwardClassic = "NEW GAME";
    public const string OnwardDaily = "CONTINUE";

    public UIWordDailyController shell = null!;
    public Button btResult = null!;
    public Button btOnward = null!;
    public Text txtOnward = null!;

    private Node? closedPanel;
    private bool isWired;

    public bool IsShown => gameObject.ActiveInHierarchy;

    /// <summary>Closes the end panel that is up and shows the board beneath it.</summary>
    public void CloseEndPanel(Node panel)
    {
        Wire();
        panel.SetActive(false);
        closedPanel = panel;
        txtOnward.text = panel == shell.objEndGameDaily ? OnwardDaily : OnwardClassic;
        gameObject.SetActive(true);
        shell.OpenRatePromptIfDue();
    }

    public void Hide()
    {
        closedPanel = null;
        gameObject.SetActive(false);
    }

    private void Wire()
    {
        if (isWired)
        {
            return;
        }
        isWired = true;
        btResult.AddListener(ShowResultAgain);
        btOnward.AddListener(GoOn);
    }

    private void ShowResultAgain()
    {
        var panel = closedPanel;
        Hide();
        panel?.SetActive(true);
    }

    private void GoOn()
    {
        var daily = closedPanel == shell.objEndGameDaily;
        Hide();
        if (daily)
        {
            shell.ContinueFromDaily();
        }
        else
        {
            shell.StartNextGame();
        }
    }
}
