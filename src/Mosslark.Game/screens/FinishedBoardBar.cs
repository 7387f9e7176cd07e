using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Texts;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Screens;

/// <summary>
/// The finished board, looked at: closing an end panel shows the board as it ended, with this bar in
/// place of the keyboard offering the result again and the way on — the next game, or back from the
/// daily challenge.
/// </summary>
public sealed class FinishedBoardBar : Component
{
    private UIWordDailyController shell = null!;
    private Node? closedPanel;
    private EndPanelTexts texts = null!;

    public Button BtResult { get; private set; } = null!;

    public Button BtOnward { get; private set; } = null!;

    public Text TxtOnward { get; private set; } = null!;

    public bool IsShown => gameObject.ActiveInHierarchy;

    /// <summary>Closes the end panel that is up and shows the board beneath it.</summary>
    public void CloseEndPanel(Node panel)
    {
        panel.SetActive(false);
        closedPanel = panel;
        TxtOnward.text = panel == shell.objEndGameDaily ? texts.Continue : texts.NewGame;
        gameObject.SetActive(true);
        shell.OpenRatePromptIfDue();
    }

    public void Hide()
    {
        closedPanel = null;
        gameObject.SetActive(false);
    }

    /// <summary>Joins the bar to its shell and its two buttons; the builder calls it once.</summary>
    public void Wire(UIWordDailyController gameShell, Button result, Button onward, EndPanelTexts onwardTexts)
    {
        (shell, texts) = (gameShell, onwardTexts);
        BtResult = result;
        BtOnward = onward;
        TxtOnward = UiKit.LabelOf(onward);
        result.AddListener(ShowResultAgain);
        onward.AddListener(GoOn);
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
