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
    private Button onward = null!;
    private Text onwardLabel = null!;
    private Node? closedPanel;
    private EndPanelTexts texts = null!;

    public Button BtOnward => onward;

    public Text TxtOnward => onwardLabel;

    public bool IsShown => gameObject.ActiveInHierarchy;

    /// <summary>Closes the end panel that is up and shows the board beneath it.</summary>
    public void CloseEndPanel(Node panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        panel.SetActive(false);
        closedPanel = panel;
        onwardLabel.text = panel == shell.objEndGameDaily ? texts.Continue : texts.NewGame;
        gameObject.SetActive(true);
        shell.OpenRatePromptIfDue();
    }

    public void Hide()
    {
        closedPanel = null;
        gameObject.SetActive(false);
    }

    /// <summary>Joins the bar to its shell and its two buttons; the builder calls it once.</summary>
    public void Wire(UIWordDailyController gameShell, Button result, Button next, EndPanelTexts onwardTexts)
    {
        ArgumentNullException.ThrowIfNull(result);
        ArgumentNullException.ThrowIfNull(next);
        (shell, texts) = (gameShell, onwardTexts);
        onward = next;
        onwardLabel = UiKit.LabelOf(next);
        result.AddListener(ShowResultAgain);
        next.AddListener(GoOn);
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
