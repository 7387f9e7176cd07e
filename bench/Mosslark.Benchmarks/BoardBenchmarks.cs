using BenchmarkDotNet.Attributes;
using Mosslark.Engine.Platform;
using Mosslark.Game.Core;

namespace Mosslark.Benchmarks;

/// <summary>Building a classic board: the rows, the target and the saved game, for each word length.</summary>
[MemoryDiagnoser]
public class BoardBenchmarks
{
    private HeadlessGame game = null!;
    private int index;

    [Params(4, 5, 6, 7)]
    public int Letters { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessGame().OpenClassic();
        index = Letters - 4;
        game.Context.settings.typeMode.Value = index;
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    /// <summary>A new board of a length already played: the list was read with the first one.</summary>
    [Benchmark]
    public void Build()
    {
        var board = HeadlessGame.Board;
        board.InitGame();
        board.LoadGame();
    }

    /// <summary>The first board of a length: the shipped list is read and parsed, then the board built.</summary>
    [Benchmark]
    public void BuildReadingList()
    {
        game.Context.UseWordList(index, TextResource.Embedded(typeof(WordLists).Assembly, WordLists.ResourceNames[index]));
        var board = HeadlessGame.Board;
        board.InitGame();
        board.LoadGame();
    }
}
