using Mosslark.Bench.CrashLoop;
using Mosslark.Game.Tests.Classic;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Reliability;

/// <summary>
/// A move that changes several stored things (a game's end: its statistics, its counters and its
/// record; a hint: the count and the letter) must reach disk whole. The game is restarted from what
/// each save of the move left, as if the process had died right after it.
/// </summary>
public sealed class MoveAtomicityTests
{
    public static TheoryData<string> GameEnds => ["won by a guess", "lost on the last row", "won by a guess over a hint letter"];

    [Theory]
    [MemberData(nameof(GameEnds))]
    public void AGameEndingInterruptedAfterAnyOfItsSavesIsCountedOnceAfterTheRestart(string end)
    {
        var store = new RestartableStore();
        var (before, firstSave) = PlayUpToTheEnd(store, end);
        Assert.True(store.saves.Count > firstSave, "The last move saved nothing.");
        for (var i = firstSave; i < store.saves.Count; i++)
        {
            using var game = ClassicPlay.Boot(store.RestartAfterSave(i));
            var board = game.OpenClassic();
            if (!ClassicPlayer.Finished && board.GetNumberSuggest() > 0)
            {
                // The game came back with its guesses: it has not been counted yet, so finishing it counts it now.
                game.Guess(board.wordTarget);
            }
            Assert.True(game.Context.statistics.quantityPlay.Value == before + 1, $"Restarted after save {i - firstSave + 1} of {store.saves.Count - firstSave}: {game.Context.statistics.quantityPlay.Value - before} games were counted for one.");
        }
    }

    [Fact]
    public void AHintInterruptedAfterAnyOfItsSavesIsNeitherLostNorGivenTwice()
    {
        var store = new RestartableStore();
        store.SetInt("numberHints", 2);
        int firstSave;
        using (var game = ClassicPlay.Boot(store))
        {
            game.OpenClassicWithTarget("crane");
            game.Guess("eerie");
            firstSave = store.saves.Count;
            game.Press("GameBtHint");
        }
        for (var i = firstSave; i < store.saves.Count; i++)
        {
            using var game = ClassicPlay.Boot(store.RestartAfterSave(i));
            var board = game.OpenClassic();
            var held = game.Context.settings.numberHints.Value + board.listElementWord[^1].LockedPositions().Length;
            Assert.True(held == 2, $"Restarted after save {i - firstSave + 1} of {store.saves.Count - firstSave}: the player holds {held} hints, as count or letter, of 2.");
        }
    }

    /// <summary>Plays a classic game up to its last move and makes it; returns the games counted before and the first save of that move.</summary>
    private static (int before, int firstSave) PlayUpToTheEnd(RestartableStore store, string end)
    {
        if (end == "won by a guess over a hint letter")
        {
            store.SetInt("TypeMode", 0);
            store.SetInt("numberHints", 1);
        }
        using var game = ClassicPlay.Boot(store);
        var before = game.Context.statistics.quantityPlay.Value;
        int firstSave;
        switch (end)
        {
            case "won by a guess":
                game.OpenClassicWithTarget("crane");
                game.Guess("eerie");
                firstSave = store.saves.Count;
                game.Guess("crane");
                break;
            case "lost on the last row":
                var board = game.OpenClassicWithTarget("crane");
                string[] wrong = ["eerie", "linen", "babes", "abbey", "apple", "paper", "nacre", "level"];
                for (var row = 0; row < board.listElementWord.Count - 1; row++)
                {
                    game.Guess(wrong[row]);
                }
                firstSave = store.saves.Count;
                game.Guess(wrong[board.listElementWord.Count - 1]);
                break;
            default:
                game.OpenClassicWithTarget("cart");
                game.Press("GameBtHint");
                game.Guess("care");
                firstSave = store.saves.Count;
                game.Guess("cart");
                break;
        }
        Assert.True(ClassicPlayer.Finished, $"The game was not {end}.");
        return (before, firstSave);
    }
}
