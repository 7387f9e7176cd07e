using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Classic;
using Mosslark.Game.Core;

namespace Mosslark.Game.Screens;

/// <summary>
/// Opens the rate prompt once it is due and the player is not typing: no move on the board for
/// <see cref="QuietSeconds"/>, no letter in the row being typed and no panel up but the result of
/// the win. A player who goes straight on to the next word is not interrupted, and no letter is
/// lost to the prompt.
/// </summary>
public sealed class RatePromptOpener : Component
{
    public const float QuietSeconds = 1.5f;

    private UIWordDailyController shell = null!;
    private WordDailyController board = null!;

    /// <summary>The prompt is due after a win and opens once the player has left the end panel and pauses.</summary>
    public bool IsDue { get; private set; }

    /// <summary>Joins the opener to the shell whose prompt it opens and the board whose typing it waits out; the builder calls it once.</summary>
    public void Wire(UIWordDailyController gameShell, WordDailyController gameBoard)
    {
        shell = gameShell;
        board = gameBoard;
    }

    /// <summary>Enough wins have come: the prompt opens at a pause the next time it is waited for.</summary>
    public void MakeDue() => IsDue = true;

    protected override void OnEnable()
    {
        if (IsDue)
        {
            Wait();
        }
    }

    /// <summary>The prompt is due: it opens at the next pause in the player's typing.</summary>
    public void Wait() => StartDelay(SecondsUntilQuiet, Check);

    private void Check()
    {
        if (!IsDue)
        {
            return;
        }
        if (SecondsUntilQuiet > 0)
        {
            Wait();
            return;
        }
        if (IsTyping || runtime.panels.Count > (shell.objEndGame is { ActiveInHierarchy: true } ? 1 : 0))
        {
            StartDelay(QuietSeconds, Check);
            return;
        }
        IsDue = false;
        shell.OpenRatePrompt();
    }

    private float SecondsUntilQuiet => (float)Math.Max(0, QuietSeconds - (runtime.time - board.lastMoveAt));

    // A word begun in the open row; a finished board's last row is no word being typed.
    private bool IsTyping =>
        board.stateGameCurrent is StateGame.PLAY or StateGame.CHECK_WORD
        && board.elementWordCurrent is { } row
        && row.listElementFullText.Exists(cell => !cell.IsEmpty() && !cell.isNotEdit);
}
