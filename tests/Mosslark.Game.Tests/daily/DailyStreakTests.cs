/*
 * Checks the streaks and totals that DailyHistory derives from stored results, and the JSON those
 * results are kept in. History builds a record from short strings for the direct tests. One longer
 * test plays several days in booted games, handing the store from day to day through a restart. A
 * streak needs wins made on their own day, while the totals and the distribution also take in wins
 * made later.
 */
using Mosslark.Engine.Storage;
using Mosslark.Game.Core;
using Mosslark.Game.Daily;
using Mosslark.Game.Tests.Classic;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Daily;

public class DailyStreakTests
{
    /// <summary>Results as "day:W4" (won in 4 on its day), "day:L" (lost), "day:P3" (won in 3, played later from the past days).</summary>
    private static DailyHistory History(params string[] results)
    {
        var record = new PlayerData();
        foreach (var result in results)
        {
            // "8:W3" gives day 8 and "W3". Just one digit is read after the letter, and a loss,
            // which has none, gets 6 guesses, a full board.
            var (day, how) = (int.Parse(result.Split(':')[0], System.Globalization.CultureInfo.InvariantCulture), result.Split(':')[1]);
            var guesses = how.Length > 1 ? how[1] - '0' : 6;
            // Anything but L is a win and anything but P was played on its day, so a loss written
            // as "L" counts as played on its day.
            record.dailyResults.Add(new DailyResult { day = day, won = how[0] != 'L', guesses = guesses, onItsDay = how[0] != 'P' });
        }
        return new DailyHistory(() => record);
    }

    /// <summary>
    /// Columns are results, today, current streak and longest streak. In the row with days 3 to 9,
    /// days 3, 4 and 5 make the longest run of 3, the loss on day 6 and the missing day 7 end it,
    /// and days 8 and 9 give a current run of 2 while day 10 is open.
    /// </summary>
    public static TheoryData<string[], int, int, int> Streaks => new()
    {
        { [], 10, 0, 0 },
        { ["8:W3", "9:W4", "10:W2"], 10, 3, 3 },
        // Today's challenge still open: yesterday's run stands.
        { ["8:W3", "9:W4"], 10, 2, 2 },
        // A day missed ends the run.
        { ["7:W3", "8:W4"], 10, 0, 2 },
        { ["8:W3", "9:W4", "10:L"], 10, 0, 2 },
        { ["3:W1", "4:W1", "5:W1", "6:L", "8:W2", "9:W2"], 10, 2, 3 },
        // A past day won later fills no gap.
        { ["7:W3", "8:P4", "9:W2"], 10, 1, 1 },
        { ["9:P2", "10:P2"], 10, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Streaks))]
    public void TheStreakCountsDaysInARowEachWonAsItsOwnDaysChallenge(string[] results, int today, int current, int longest)
    {
        var history = History(results);
        Assert.Equal(current, history.CurrentStreak(today));
        Assert.Equal(longest, history.LongestStreak());
    }

    [Fact]
    public void TheDistributionCountsEveryWonDayPlayedOnItsDayOrLater()
    {
        var history = History("1:W3", "2:P3", "3:L", "4:P5", "5:W1");
        // Entry k counts the wins in k guesses: day 5 gives the first, days 1 and 3's neighbour
        // day 2 give the third, day 4 the fifth. The lost day 3 carries 6 guesses but must not
        // appear in the last entry.
        Assert.Equal([1, 0, 2, 0, 1, 0], Enumerable.Range(1, 6).Select(history.WinsWith));
        Assert.Equal((5, 4), (history.Played, history.Won));
    }

    [Fact]
    public void TheStreakFollowsTheDaysAcrossRestartsAndAMissedDay()
    {
        var store = new RestartableStore();
        // Plays one day and replaces the shared store with its restarted copy, which the next call
        // boots from. The Step saves the day's result first; without it the restart could lose the
        // last move.
        RestartableStore Day(int day, Action<GameHarness> play)
        {
            using var game = DailyPlay.BootOn(day, store);
            play(game);
            game.Step();
            return store = store.Restart();
        }
        // Starts from the lobby and leaves the history panel open, so a caller that goes on
        // playing has to close it first, as day 23 does.
        string[] Figures(GameHarness game)
        {
            game.Press("BtLobbyHistory");
            return [.. new[] { "Play", "WinRate", "CurrentStreak", "MaxStreak" }.Select(n => game.TextOf("DailyTxtNumber" + n))];
        }

        Day(20, game => { game.PlayToday(); game.Win(3); });
        Day(21, game => { game.PlayToday(); game.Win(2); });
        Day(22, game => Assert.Equal(["2", "100", "2", "2"], Figures(game)));
        // Day 22 passes unplayed: the run is over on day 23, the longest stays.
        Day(23, game =>
        {
            Assert.Equal(["2", "100", "0", "2"], Figures(game));
            game.Press("BtCloseHistory");
            game.PlayToday();
            game.Lose();
            Assert.Equal("0", game.TextOf("EndGameDailyTxtStreak"));
        });
        Day(24, game => { game.PlayToday(); game.Win(1); });
        using var last = DailyPlay.BootOn(24, store);
        // Four days played and three won gives 75 per cent. The loss on day 23 leaves day 24 as a
        // run of 1, and days 20 and 21 remain the longest run. The wins took 3, 2 and 1 guesses,
        // hence one in each of the first three counts.
        Assert.Equal(["4", "75", "1", "2"], Figures(last));
        Assert.Equal(["1", "1", "1", "0", "0", "0"], Enumerable.Range(1, 6).Select(k => last.TextOf($"DailyTxtQuantityWin{k}")));
        // The classic figures beside them are untouched.
        Assert.Equal("0", last.TextOf("TxtNumberPlay"));
    }

    [Fact]
    public void ARecordOfAnEarlierVersionReadsWithNoDailyHistory()
    {
        // This text has no daily lists, and they must read as empty, not null. The spelling
        // "isWinChanllenge" is the key in stored records, so correcting it would orphan saved
        // values.
        var read = PlayerDataJson.Read("{\"isPlayChallenge\":true,\"isWinChanllenge\":true,\"bestSpeedModeWord4\":5}");
        Assert.Empty(read.dailyResults);
        Assert.Empty(read.pastChallenges);
        // And a record that never held any stores as it always did.
        Assert.DoesNotContain("Daily", PlayerDataJson.Write(read), StringComparison.Ordinal);
    }

    [Fact]
    public void TheDailyHistoryIsStoredAndReadBack()
    {
        var saved = new PlayerData();
        saved.dailyResults.Add(new DailyResult { day = 3, won = true, guesses = 4, onItsDay = true });
        saved.pastChallenges.Add(new PastChallenge { day = 2, guesses = ["toast"], target = "plumb" });
        var text = PlayerDataJson.Write(saved);

        // Pins the key names, their order and the fact that empty and false fields are written
        // out. The match is on the end of the text, so a field added after these lists would break
        // it.
        Assert.EndsWith(",\"listDailyResults\":[{\"day\":3,\"won\":true,\"guesses\":4,\"onItsDay\":true,\"board\":[],\"target\":\"\",\"isHardMode\":false}],\"listPastChallenges\":[{\"day\":2,\"guesses\":[\"toast\"],\"target\":\"plumb\",\"isHardMode\":false}]}", text, StringComparison.Ordinal);
        Assert.Equal(text, PlayerDataJson.Write(PlayerDataJson.Read(text)));
        // A null entry is dropped, while an entry whose fields are null is kept with an empty
        // target and no guesses. Two past challenges go in and one comes out.
        var nulls = PlayerDataJson.Read("{\"listDailyResults\":[null],\"listPastChallenges\":[null,{\"day\":2,\"guesses\":null,\"target\":null}]}");
        Assert.Empty(nulls.dailyResults);
        Assert.Equal(("", 0), (nulls.pastChallenges.Single().target, nulls.pastChallenges.Single().guesses.Count));
    }
}
