using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Screens;
using Mosslark.Game.Speed;

namespace Mosslark.Desktop;

/// <summary>
/// A measurement aid (MOSSLARK_BENCH_SCENE): "speed" goes straight from the lobby into a four-letter
/// speed game and keeps its clock from running out, so the ring moves for as long as the run lasts;
/// "board" opens the classic board and leaves it at rest, a screen where nothing moves.
/// </summary>
internal sealed class BenchScene : UpdatingComponent
{
    public const string Variable = "MOSSLARK_BENCH_SCENE";

    private string scene = "";

    /// <summary>Installs the scene the variable names, if it names one.</summary>
    public static void Install(Runtime runtime, string? name)
    {
        if (name is not ("speed" or "board"))
        {
            return;
        }
        var node = runtime.CreateNode(nameof(BenchScene));
        node.survivesScreenChange = true;
        node.AddComponent<BenchScene>().scene = name;
    }

    protected override void Update(float deltaTime)
    {
        if (scene == "board")
        {
            OpenBoard();
        }
        else
        {
            KeepSpelling();
        }
    }

    private void OpenBoard()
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
            // The board is open and at rest: nothing more to do, not even looking.
            enabled = false;
        }
    }

    private void KeepSpelling()
    {
        if (runtime.FindComponent<WordSpeed>() is { isCountTime: true, isEndGame: false } speed)
        {
            if (speed.timeCountCurrent > speed.timeGame / 2)
            {
                speed.timeCountCurrent = 0;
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
