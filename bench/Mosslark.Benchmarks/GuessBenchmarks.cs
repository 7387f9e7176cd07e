using BenchmarkDotNet.Attributes;
using Mosslark.Game.Classic;
using Mosslark.Game.Core;

namespace Mosslark.Benchmarks;

/// <summary>A guess scored on its row (cells and keys painted), and a hint revealed.</summary>
[MemoryDiagnoser]
public class GuessBenchmarks
{
    private HeadlessGame game = null!;
    private ElementWord row = null!;
    private string guess = "";

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessGame().OpenClassic();
        var board = HeadlessGame.Board;
        // A word from the list that shares letters with the target, so every scoring path runs.
        guess = board.data.Take(2000).First(w => w != board.wordTarget && w.Intersect(board.wordTarget).Count() >= 2);
        row = board.listElementWord[0];
        row.SetText(guess);
        game.Context.settings.numberHints.Value = 1_000_000;
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark]
    public void ScoreGuess() => HeadlessGame.Board.VerifyWord(guess, row);

    /// <summary>One hint; the letter the last one placed is taken back first so every call reveals again.</summary>
    [Benchmark]
    public void Hint()
    {
        var board = HeadlessGame.Board;
        foreach (var cell in board.listElementWord[^1].listElementFullText)
        {
            if (cell.isNotEdit)
            {
                cell.DisableText();
            }
        }
        board.OpenHint();
    }
}
