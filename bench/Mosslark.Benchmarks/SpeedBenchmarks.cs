using BenchmarkDotNet.Attributes;

namespace Mosslark.Benchmarks;

/// <summary>Drawing a new speed word: the target, its shuffled tiles and the ring reset.</summary>
[MemoryDiagnoser]
public class SpeedBenchmarks
{
    private HeadlessGame game = null!;

    [Params(4, 7)]
    public int Letters { get; set; }

    [GlobalSetup]
    public void Setup() => game = new HeadlessGame().OpenSpeed(Letters);

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark]
    public void DrawWord() => HeadlessGame.Speed.InitGame();
}
