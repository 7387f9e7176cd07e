using BenchmarkDotNet.Attributes;

namespace Mosslark.Benchmarks;

/// <summary>One headless frame (tick and end of frame) of a whole screen.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessGame game = null!;

    [Params(Scene.Lobby, Scene.Classic, Scene.Speed)]
    public Scene Scene { get; set; }

    [GlobalSetup]
    public void Setup() => game = Scenes.Open(Scene);

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark]
    public void Frame()
    {
        HeadlessGame.KeepSpeedRunning();
        game.Host.Step();
    }
}
