using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Classic;
using Mosslark.Game.Core;
using Mosslark.Game.Screens;
using Mosslark.Game.Speed;

namespace Mosslark.Desktop;

/// <summary>
/// A measurement aid (MOSSLARK_BENCH_SCENE): "speed" goes straight from the lobby into a four-letter
/// speed game and keeps its clock from running out, so the ring moves for as long as the run lasts;
/// "board" opens the classic board and leaves it at rest, a screen where nothing moves; "reveal"
/// plays guesses on the classic board one after another, a row turning over at all times (a new
/// board when the rows run out); "panel" opens the settings over the board, again and again as soon
/// as it has appeared, so a panel moves over a board that does not.
/// </summary>
internal sealed class BenchScene : UpdatingComponent
{
    public const string Variable = "MOSSLARK_BENCH_SCENE";

    private static readonly string[] Guesses = ["crane", "slate", "pious", "ghost", "plumb", "fjord", "wimpy", "dutch"];

    private string scene = "";
    private float panelShownFor;

    /// <summary>Installs the scene the variable names, if it names one.</summary>
    public static void Install(Runtime runtime, string? name)
    {
        if (name is not ("speed" or "board" or "reveal" or "panel"))
        {
            return;
        }
        var node = runtime.CreateNode(nameof(BenchScene));
        node.survivesScreenChange = true;
        node.AddComponent<BenchScene>().scene = name;
    }

    protected override void Update(float deltaTime)
    {
        switch (scene)
        {
            case "board":
                OpenBoard(stayAtRest: true);
                break;
            case "reveal":
                if (OpenBoard(stayAtRest: false))
                {
                    KeepGuessing();
                }
                break;
            case "panel":
                if (OpenBoard(stayAtRest: false))
                {
                    KeepOpeningSettings(deltaTime);
                }
                break;
            default:
                KeepSpelling();
                break;
        }
    }

    /// <summary>Makes its way to the classic board; true once it is open.</summary>
    private bool OpenBoard(bool stayAtRest)
    {
        if (Shown("BtCloseTutorial") is { } close)
        {
            close.Press();
        }
        else if (Shown("BtClassic") is { } classic)
        {
            classic.Press();
        }
        else if (Shown("GameBtSubmit") != null)
        {
            // At rest the board is left alone: nothing more to do, not even looking.
            enabled = !stayAtRest;
            return true;
        }
        return false;
    }

    private void KeepGuessing()
    {
        if (runtime.FindComponent<WordDailyController>() is not { stateGameCurrent: StateGame.PLAY } board || runtime.AnimationCount > 0)
        {
            return;
        }
        var row = board.listElementWord.Count(w => w.isDone);
        if (row >= 4)
        {
            board.NewGame();
            return;
        }
        var guess = Guesses.Where(board.IsInWordList).Where(w => w != board.wordTarget).ElementAtOrDefault(row) ?? Guesses[row];
        foreach (var letter in guess)
        {
            board.ClickKeyBoard(letter.ToString());
        }
        board.SubmitWord();
    }

    private void KeepOpeningSettings(float deltaTime)
    {
        if (runtime.panels.Top?.gameObject.FindDescendant("BtCloseSetting")?.GetComponent<Selectable>() is { } close)
        {
            panelShownFor += deltaTime;
            // Once it has appeared it closes, and opens again at the next frame.
            if (panelShownFor > 0.4f)
            {
                close.Press();
            }
        }
        else if (Shown("GameBtSetting") is { } open)
        {
            panelShownFor = 0;
            open.Press();
        }
    }

    private void KeepSpelling()
    {
        if (runtime.FindComponent<WordSpeed>() is { isCountTime: true, isEndGame: false } speed)
        {
            if (speed.timeCountCurrent > speed.timeGame / 2)
            {
                speed.Run.RestartClock();
            }
            return;
        }
        if (Shown("BtSpeedWord4") is { } start)
        {
            start.Press();
        }
        else
        {
            runtime.FindComponent<WordPuzzleController>()?.OpenGameWordSpeed(true);
        }
    }

    private Selectable? Shown(string name) => runtime.root.FindDescendant(name) is { ActiveInHierarchy: true } node ? node.GetComponent<Selectable>() : null;
}
