using BenchmarkDotNet.Attributes;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Benchmarks;

/// <summary>One layout pass over a whole screen, as a letter typed or a panel shown sets off, on the portrait and on a wide canvas.</summary>
[MemoryDiagnoser]
public class LayoutBenchmarks
{
    private HeadlessGame game = null!;
    private Engine.Scene.Node letter = null!;

    [Params(Scene.Classic, Scene.Speed)]
    public Scene Scene { get; set; }

    [Params(false, true)]
    public bool Wide { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        game = Scenes.Open(Scene);
        game.Runtime.SetCanvas(Wide ? Canvas.ForWindow(1920, 1080) : Canvas.Portrait);
        letter = game.Runtime.root.FindDescendant(Scene == Scene.Classic ? "KeyQ" : "TxtSpeedScore")!;
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark]
    public void Pass()
    {
        // Hidden and shown again, the node leaves the tree as it was, and the layout to be worked out anew.
        letter.SetActive(false);
        letter.SetActive(true);
        game.Runtime.EnsureLayout();
    }
}
