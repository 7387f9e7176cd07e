using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Classic;

namespace Mosslark.Game.Screens;

/// <summary>
/// The physical keyboard on the game screen: letters press their on-screen keys, Backspace deletes,
/// Enter submits (on a finished board: goes on to what follows), Escape closes the top panel —
/// an end panel onto the finished board — or, with none open, goes back to the lobby, and the
/// gamepad's Start opens the settings. Enter with letters typed submits them whatever control the
/// focus ring is on; Space still presses that control.
/// </summary>
public sealed class GameScreenKeys : Component, IKeyHandler
{
    private WordDailyController controller = null!;
    private UIWordDailyController shell = null!;

    /// <summary>Joins the keys to the board they type on and its shell; the builder calls it once.</summary>
    public void Wire(WordDailyController board, UIWordDailyController gameShell)
    {
        controller = board;
        shell = gameShell;
    }

    public bool TakesBeforeFocus(KeyInput key) =>
        key.Code == KeyCode.Enter && controller is { elementWordCurrent: { } row } && row.HasTypedLetters()
        && TopPanel() == null && !shell.FinishedBoard.IsShown;

    public bool OnKey(KeyInput key)
    {
        var panel = TopPanel();
        if (key.Code == KeyCode.Escape)
        {
            if (panel == null)
            {
                shell.btBack.Press();
            }
            else
            {
                Close(panel);
            }
            return true;
        }
        if (key.Code == KeyCode.Menu)
        {
            if (panel == null)
            {
                shell.btSetting.Press();
            }
            return true;
        }
        if (panel != null)
        {
            // Nothing reaches the board beneath an open panel; Enter takes an end panel's way on.
            if (key.Code == KeyCode.Enter && EndPanelButton(panel) is { } onward)
            {
                onward.Press();
                return true;
            }
            return false;
        }
        if (shell.FinishedBoard.IsShown)
        {
            if (key.Code == KeyCode.Enter)
            {
                shell.FinishedBoard.BtOnward.Press();
            }
            return key.Code == KeyCode.Enter || key.IsLetter || key.Code == KeyCode.Backspace;
        }
        if (key.IsLetter)
        {
            return TypeLetter(key.Letter);
        }
        switch (key.Code)
        {
            case KeyCode.Backspace:
                controller.btBack.Press();
                return true;
            case KeyCode.Enter:
                controller.btSubmit.Press();
                return true;
            default:
                return false;
        }
    }

    /// <summary>Presses the key of each letter <paramref name="typed"/> is written with in the board's language (é → E, ß → S S); false when it is none of them.</summary>
    private bool TypeLetter(char typed)
    {
        if (controller.Game.Language.Fold(typed.ToString()) is not { } letters)
        {
            return false;
        }
        var keys = controller.listIndexKeyButton;
        foreach (var letter in letters)
        {
            var index = keys.IndexOf(letter.ToString());
            if (index < 0 || index >= controller.listBtKeyWord.Count)
            {
                return false;
            }
            // Pressing the button (rather than calling the key) lets the host show the press.
            controller.listBtKeyWord[index].Press();
        }
        return true;
    }

    private Node? TopPanel()
    {
        Node? top = null;
        foreach (var panel in Panels())
        {
            if (panel.ActiveInHierarchy && (top == null || panel.SiblingIndex > top.SiblingIndex))
            {
                top = panel;
            }
        }
        return top;
    }

    private IEnumerable<Node> Panels()
    {
        yield return shell.objEndGame;
        yield return shell.objEndGameDaily;
        yield return shell.objHistory;
        yield return shell.objSetting;
        yield return shell.objTutorial;
        yield return shell.objRate;
    }

    private Button? EndPanelButton(Node panel)
    {
        if (panel == shell.objEndGame)
        {
            return shell.btNewGame;
        }
        return panel == shell.objEndGameDaily ? shell.btNewGameDaily : null;
    }

    // An end panel closes onto the finished board, to be looked at; the others simply close.
    private void Close(Node panel)
    {
        if (EndPanelButton(panel) != null)
        {
            shell.FinishedBoard.CloseEndPanel(panel);
        }
        else
        {
            panel.SetActive(false);
        }
    }
}
