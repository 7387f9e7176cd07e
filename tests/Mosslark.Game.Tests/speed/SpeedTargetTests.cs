/*
 * Covers how speed targets are picked and how their letters are offered. The first tests measure
 * how far down the word list draws reach, which grows with classic games played and not with speed
 * games. The next ones call GenerateListTarget many times to show that the tiles avoid the
 * target's own order and offensive rows. The last ones play on the screen, checking shuffles, a
 * word with only one order, and the counts kept per length.
 */
using Mosslark.Game.Core;
using Mosslark.Game.Speed;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Speed;

public class SpeedTargetTests
{
    /// <summary>
    /// Each word carries its own position, as in "w0007" at index 7, so IndexOf turns a drawn word
    /// back into its rank in the list.
    /// </summary>
    private static string[] NumberedWords(int count) => [.. Enumerable.Range(0, count).Select(i => $"w{i:D4}")];

    /// <summary>
    /// The rows sit on both sides of each boundary: up to 50 classic games draw from the first 450
    /// words, 51 to 200 from 950, 201 to 500 from 2000, and 501 from all 3000. A shorter list caps
    /// the range, so 300 words give 300 at any level. The last row shows that 5000 speed games
    /// widen nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3000, 450)]
    [InlineData(50, 0, 3000, 450)]
    [InlineData(51, 0, 3000, 950)]
    [InlineData(200, 0, 3000, 950)]
    [InlineData(201, 0, 3000, 2000)]
    [InlineData(500, 0, 3000, 2000)]
    [InlineData(501, 0, 3000, 3000)]
    [InlineData(0, 300, 300, 300)]
    [InlineData(501, 0, 300, 300)]
    [InlineData(0, 5000, 3000, 450)]
    public void TargetsComeFromTheLeadingWordsByClassicGamesPlayed(int classicPlayed, int speedPlayed, int listSize, int expectedLimit)
    {
        using var game = new GameHarness().Boot();
        game.Context.statistics.lengths[1].quantityPlayMode.Value = classicPlayed;
        game.Context.statistics.lengths[1].quantityPlaySpeedMode.Value = speedPlayed;
        game.OpenSpeed();
        var speed = game.Speed();
        List<string> words = [.. NumberedWords(listSize)];
        // Gives the run the numbered list as its dictionary; GetWordTarget(1) below then draws
        // from it by the five-letter counts set above.
        speed.Run.DrawWord(new WordListData("numbered", words), 0);

        var indices = Enumerable.Range(0, 3000).Select(_ => words.IndexOf(speed.GetWordTarget(1))).ToList();

        // The lower bound matters too: IndexOf returns -1 for a word that isn't in the list.
        Assert.All(indices, index => Assert.InRange(index, 0, expectedLimit - 1));
        // Uniform draws: the top tenth of the range turns up among thousands of them.
        Assert.Contains(indices, index => index >= expectedLimit * 9 / 10);
    }

    [Fact]
    public void SpeedWordsDrawnNeverWidenTheRangeButClassicGamesDo()
    {
        using var game = new GameHarness().Boot();
        List<string> words = [.. NumberedWords(1200)];
        game.UseWords(0, [.. words]);
        var speed = game.StartSpeed();
        // Sixty renewals after the first word bring the speed count to 61, past the 50 at which
        // classic games would widen the range to 950. Each target must still lie in the first 450.
        for (var i = 0; i < 60; i++)
        {
            speed.ReNewGame();
            Assert.InRange(words.IndexOf(speed.wordTarget), 0, 449);
        }
        Assert.Equal(61, game.Context.statistics.lengths[0].quantityPlaySpeedMode.Value);

        game.Context.statistics.lengths[0].quantityPlayMode.Value = 51;
        // At 51 classic games the range is 950, so over half of the draws should land at 450 or
        // beyond; 200 draws without one are practically impossible.
        var wider = Enumerable.Range(0, 200).Select(_ => words.IndexOf(speed.GetWordTarget(0)));
        Assert.Contains(wider, index => index >= 450);
    }

    /// <summary>
    /// Repeated letters and short words leave few other orders: "ab" has only "ba", and "aab" only
    /// "aba" and "baa". A single shuffle would often hit the target itself, which 400 rounds would
    /// show.
    /// </summary>
    [Theory]
    [InlineData("crane")]
    [InlineData("book")]
    [InlineData("noon")]
    [InlineData("aab")]
    [InlineData("ab")]
    [InlineData("letters")]
    public void TilesNeverOfferTheTargetsOwnOrder(string target)
    {
        using var game = new GameHarness().Boot();
        game.OpenSpeed();
        var speed = game.Speed();
        var sorted = string.Concat(target.Order());
        for (var i = 0; i < 400; i++)
        {
            speed.Run.GenerateListTarget(target);
            var offered = string.Concat(speed.Run.listLetterTarget);
            Assert.NotEqual(target, offered);
            Assert.Equal(sorted, string.Concat(offered.Order()));
        }
    }

    /// <summary>Targets whose letters spell an obscenity or a slur in some order; the racial slurs are written backwards here.</summary>
    [Theory]
    [InlineData("this", "shit")]
    [InlineData("hits", "shit")]
    [InlineData("watt", "twat")]
    [InlineData("pear", "rape")]
    [InlineData("reap", "rape")]
    [InlineData("hats", "shat")]
    [InlineData("spine", "penis")]
    [InlineData("aging", "aggin", true)]
    [InlineData("ginger", "reggin", true)]
    [InlineData("trader", "retard")]
    public void TilesNeverSpellAnOffensiveRow(string target, string row, bool backwards = false)
    {
        var offensive = backwards ? string.Concat(row.Reverse()) : row;
        // Checks first that the shipped rows know this one. Without that, a gap in them would
        // surface only if the shuffle happened to produce the row.
        Assert.True(AvoidedRows.Spells(offensive), $"the shipped rows miss the one '{target}' can make");
        using var game = new GameHarness().Boot();
        game.OpenSpeed();
        var speed = game.Speed();
        var sorted = string.Concat(target.Order());

        // Six letters with one pair, as in "trader", have 360 orders, so an unfiltered shuffle
        // would show the row about eight times in 3000; shorter targets would show it far more
        // often.
        for (var i = 0; i < 3000; i++)
        {
            speed.Run.GenerateListTarget(target);
            var offered = string.Concat(speed.Run.listLetterTarget);
            Assert.NotEqual(offensive, offered);
            Assert.False(AvoidedRows.Spells(offered), $"'{target}' showed an avoided row");
            Assert.Equal(sorted, string.Concat(offered.Order()));
        }
    }

    /// <summary>
    /// The opposite check, against avoiding too much: "this" can be rearranged into an avoided row
    /// but must itself pass.
    /// </summary>
    [Theory]
    [InlineData("crane")]
    [InlineData("this")]
    [InlineData("moss")]
    public void TargetsAndOrdinaryRowsAreNeverAvoided(string row)
    {
        Assert.False(AvoidedRows.Spells(row));
    }

    [Fact]
    public void ShownTilesAreShuffledAfterEveryDrawAndReset()
    {
        using var game = new GameHarness().Boot();
        game.UseWords(0, "noon", "book", "deed");
        var speed = game.StartSpeed();
        for (var i = 0; i < 30; i++)
        {
            // Tiles show capitals while targets are stored in lower case; without the conversion
            // the two would differ whatever the order, and the check would prove nothing.
            Assert.NotEqual(speed.wordTarget.ToUpperInvariant(), game.Tiles());
            game.Press("BtSpeedReset");
            Assert.NotEqual(speed.wordTarget.ToUpperInvariant(), game.Tiles());
            game.SpellTarget();
        }
    }

    /// <summary>
    /// The one kind of target whose tiles can't differ from it, since "aaaa" has a single order.
    /// The shuffle must still finish. The list has no other word either, so the same one is drawn
    /// again after the solve.
    /// </summary>
    [Fact]
    public void ATargetOfOneRepeatedLetterStartsAndCanBeSolved()
    {
        using var game = new GameHarness().Boot();
        game.UseWords(0, "aaaa");
        var speed = game.StartSpeed();

        Assert.Equal("AAAA", game.Tiles());
        game.SpellTarget();

        Assert.Equal(1, speed.scoreCurrent);
        Assert.Equal("AAAA", game.Tiles());
    }

    [Fact]
    public void EveryWordDrawnRaisesTheSpeedCountOfItsLengthOnly()
    {
        using var game = new GameHarness().Boot();
        game.UseWords(2, "planet", "silver", "garden");
        // Six letters open at a best of 10; without it the button would ignore the tap and no run
        // would start.
        game.Context.record.playerData.bestSpeedModeWord4 = 10;
        game.StartSpeed(2);
        Assert.Equal(1, game.Context.statistics.lengths[2].quantityPlaySpeedMode.Value);

        game.SpellTarget();
        game.SpellTarget();

        // One word is drawn on starting and one after each of the two solves. The array counts
        // lengths from zero, whereas the stored key carries the letter count, so index 2 matches
        // "playSpeedMode6".
        Assert.Equal(3, game.Context.statistics.lengths[2].quantityPlaySpeedMode.Value);
        Assert.Equal(3, game.Preferences.GetInt("playSpeedMode6"));
        Assert.Equal(0, game.Context.statistics.lengths[0].quantityPlaySpeedMode.Value);
        Assert.Equal(0, game.Context.statistics.lengths[2].quantityPlayMode.Value);
    }
}
