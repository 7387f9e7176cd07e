using Mosslark.Bench.CrashLoop;
using Mosslark.Engine.Platform;
using Mosslark.Game.Classic;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Screens;

namespace Mosslark.Game.Tests.Reliability;

/// <summary>Whether the board on the game screen still plays: it takes a listed word as a player types it.</summary>
internal static class PlayableBoard
{
    /// <summary>The shipped word lists, parsed once and shared by every boot that takes them.</summary>
    public static readonly IReadOnlyList<TextResource> Lists = WordLists.Shipped();

    /// <summary>Has <paramref name="context"/> play <see cref="Lists"/>, parsed already.</summary>
    public static void Use(GameContext context)
    {
        for (var i = 0; i < Lists.Count; i++)
        {
            context.UseWordList(i, Lists[i]);
        }
    }

    public static IReadOnlyList<IReadOnlyList<string>> Words => [.. Lists.Select(list => WordListReader.Read(list)!.words)];

    /// <summary>A listed word the board's rules allow, typed and submitted, is taken: one more row is done, or the game ends. A finished board is replaced first.</summary>
    public static void SubmitAWord(GameButtons buttons, ClassicPlayer classic, string where)
    {
        var daily = buttons.Host.Runtime.FindComponent<WordPuzzleController>()!.typeGameCurrent == TypeGame.DAILY_CHALLENGE;
        if (ClassicPlayer.Finished)
        {
            if (daily)
            {
                // Today's challenge is over; tomorrow brings the next.
                return;
            }
            classic.NewGame();
        }
        var board = buttons.Host.Runtime.FindComponent<WordDailyController>()!;
        Assert.True(board.HasBoard, $"No board in {where}.");
        var row = board.elementWordCurrent;
        Assert.True(row != null && board.stateGameCurrent == StateGame.PLAY, $"The board of {where} takes no input (state {board.stateGameCurrent}).");
        var cells = row.listElementFullText;
        var target = board.wordTarget;
        var word = board.data.FirstOrDefault(w => w != target && w.Length == cells.Count && cells.Select((c, i) => !c.isNotEdit || w[i] == target[i]).All(fits => fits) && board.HardModeBroken(w) == null) ?? target;
        var done = board.GetNumberSuggest();
        for (var i = 0; i < cells.Count; i++)
        {
            if (!cells[i].isNotEdit)
            {
                buttons.Press("Key" + char.ToUpperInvariant(word[i]));
            }
        }
        buttons.Press("GameBtSubmit");
        buttons.Host.Step(0.11f);
        Assert.True(board.GetNumberSuggest() == done + 1 || ClassicPlayer.Finished, $"\"{word}\" was not taken in {where}: {board.txtNotice?.text}");
    }
}
