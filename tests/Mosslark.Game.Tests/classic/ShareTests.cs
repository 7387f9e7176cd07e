/*
 * Checks the text a finished board is shared as, first by calling ShareGrid.Build on fixed rows,
 * then by playing a game to its end, pressing the panel's share button and reading the clipboard.
 */
using Mosslark.Game.Classic;
using Mosslark.Game.Core;
using Mosslark.Game.Screens;

namespace Mosslark.Game.Tests.Classic;

public class ShareTests
{
    /// <summary>
    /// Both rows have four states to match the length of 4 passed to Build.
    /// </summary>
    private static readonly StateLetter[] Won = [StateLetter.CORRENT, StateLetter.CORRENT, StateLetter.CORRENT, StateLetter.CORRENT];
    private static readonly StateLetter[] Mixed = [StateLetter.EXIST, StateLetter.FAIL, StateLetter.CORRENT, StateLetter.FAIL];

    /// <summary>
    /// Two of six rows are used, so a win reads 2/6 and a loss X/6. A daily number replaces the
    /// length in the title, the colour-blind flag swaps green and yellow for orange and blue, and
    /// the dark flag only changes the squares of missed letters.
    /// </summary>
    [Theory]
    [InlineData(true, null, false, true, "Mosslark 4 letters 2/6\n\n🟨⬛🟩⬛\n🟩🟩🟩🟩")]
    [InlineData(true, 123, false, true, "Mosslark #123 2/6\n\n🟨⬛🟩⬛\n🟩🟩🟩🟩")]
    [InlineData(false, null, true, true, "Mosslark 4 letters X/6\n\n🟦⬛🟧⬛\n🟧🟧🟧🟧")]
    [InlineData(true, null, false, false, "Mosslark 4 letters 2/6\n\n🟨⬜🟩⬜\n🟩🟩🟩🟩")]
    [InlineData(false, 7, true, false, "Mosslark #7 X/6\n\n🟦⬜🟧⬜\n🟧🟧🟧🟧")]
    public void TheGridShowsTheScoreLineAndOneSquarePerLetter(bool isWin, int? dailyNumber, bool isBlind, bool isDark, string expected) =>
        Assert.Equal(expected, ShareGrid.Build([Mixed, Won], 4, 6, isWin, dailyNumber, isBlind, isDark: isDark));

    [Fact]
    public void ShareOnTheClassicEndPanelCopiesTheFinishedBoardAndSaysSoBriefly()
    {
        using var game = ClassicPlay.Boot();
        game.OpenClassicWithTarget("crane");
        // Shares c, r and a with the target, hence three green squares and two dark ones.
        game.Guess("cramp");
        game.Guess("crane");
        Assert.True(game.IsShown("EndGame"));

        game.Press("GameBtShare");

        Assert.Equal("Mosslark 5 letters 2/6\n\n🟩🟩🟩⬛⬛\n🟩🟩🟩🟩🟩", game.Clipboard.Text);
        Assert.Equal("Copied to clipboard", game.TextOf("GameBtShareNotice"));
        game.Advance(1.6);
        Assert.Equal("", game.TextOf("GameBtShareNotice"));
    }

    [Fact]
    public void ShareOnTheDailyEndPanelCountsALossAsX()
    {
        using var game = ClassicPlay.Boot();
        var controller = game.OpenDaily();
        var rows = controller.listElementWord.Count;
        // Any word but the target will do, so no row can win whichever word the day has.
        var miss = ClassicPlay.FiveLetters.First(w => w != controller.wordTarget);
        for (var i = 0; i < rows; i++)
        {
            game.Guess(miss);
        }
        Assert.True(game.IsShown("EndGameDaily"));

        game.Press("GameBtShareDaily");

        var lines = game.Clipboard.Text.Split('\n');
        // The harness's date lies before the first daily challenge, which it plays.
        Assert.Equal($"Mosslark #1 X/{rows}", lines[0]);
        Assert.Equal("", lines[1]);
        // The score line and the blank line come before one line per row.
        Assert.Equal(rows + 2, lines.Length);
    }
}
