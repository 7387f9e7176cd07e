using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Screens;
using Mosslark.Game.Speed;

namespace Mosslark.Desktop;

/// <summary>
/// A measurement aid (MOSSLARK_BENCH_SCENE=speed): goes straight from the lobby into a four-letter
/// speed game and keeps its clock from running out, so the ring animates for as long as the run lasts.
/// </summary>
internal sealed class SpeedBenchScene : UpdatingComponent
{
    public static void Install(Runtime runtime)
    {
        var node = runtime.CreateNode(nameof(SpeedBenchScene));
        node.survivesScreenChange = true;
        node.AddComponent<SpeedBenchScene>();
    }

    protected override void Update(float deltaTime)
    {
        if (WordSpeed.instance is { isCountTime: true, isEndGame: false } speed)
        {
            if (speed.timeCountCurrent > speed.timeGame / 2)
            {
                speed.timeCountCurrent = 0;
            }
            return;
        }
        if (runtime.root.FindDescendant("BtSpeedWord4") is { ActiveInHierarchy: true } start)
        {
            start.GetComponent<Selectable>()?.Press();
        }
        else
        {
            WordPuzzleController.instance?.OpenGameWordSpeed(true);
        }
    }
}
