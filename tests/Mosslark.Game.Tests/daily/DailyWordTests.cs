/*
 * Checks how a local date becomes a challenge number and then a word, and that the word holds
 * through repeated visits, restarts and different seeds. The calendar and the word sequence are
 * tested directly first. The other tests boot a game on a chosen day through DailyPlay and read
 * the board, the title or the lobby card. A target already stored for the day takes precedence
 * over the sequence, and midnight is crossed by advancing the clock and stepping a frame.
 */
using Mosslark.Engine.Storage;
using Mosslark.Game.Core;
using Mosslark.Game.Daily;
using Mosslark.Game.Screens;
using Mosslark.Game.Tests.Classic;
using Mosslark.Game.Tests.Support;
using static Mosslark.Game.Tests.Screens.ScreenFixtures;

namespace Mosslark.Game.Tests.Daily;

public class DailyWordTests
{
    /// <summary>
    /// The number is the days since 2026-12-24 plus one. The last row lies 1857 days on and spans
    /// 29 February 2028, so a count that skipped leap days would miss it.
    /// </summary>
    [Theory]
    [InlineData(1, "2026-12-24")]
    [InlineData(2, "2026-12-25")]
    [InlineData(366, "2027-12-24")]
    [InlineData(1858, "2032-01-24")]
    public void EachDateHasTheNextNumberFromTheFirstDay(int number, string date)
    {
        var day = DateOnly.Parse(date, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(number, DailyCalendar.NumberOf(day));
        Assert.Equal(day, DailyCalendar.DateOf(number));
        // A clock set before the first day plays the first day.
        Assert.Equal(1, DailyCalendar.NumberOf(DailyCalendar.FirstDay.AddDays(-number)));
    }

    [Fact]
    public void ConsecutiveDatesTakeConsecutiveWordsAndTheWholeSequenceRepeatsNone()
    {
        var sequence = DailyWords.Sequence;
        Assert.True(sequence.Count > 3 * 365, $"{sequence.Count} days are fewer than three years");
        var words = new List<string>();
        for (var i = 0; i < sequence.Count; i++)
        {
            // One minute before midnight still belongs to the same local date, so a conversion
            // that rounds or shifts to another zone would give the wrong number.
            var date = DailyCalendar.FirstDay.AddDays(i).ToDateTime(new TimeOnly(23, 59), DateTimeKind.Local);
            words.Add(DailyWords.WordOf(DailyCalendar.NumberOf(date)));
        }
        // WordOf counts from 1 and the list from 0: day 1 takes sequence[0].
        Assert.Equal(sequence, words);
        Assert.Equal(words.Count, words.Distinct(StringComparer.Ordinal).Count());
        // A target the game would refuse as a guess could not be won.
        Assert.All(words, word => Assert.True(WordListData.IsPlayable(word, 5), word));
        // Past its end the sequence starts again.
        Assert.Equal(sequence[0], DailyWords.WordOf(sequence.Count + 1));
    }

    [Fact]
    public void TheSameDateGivesTheSameWordWhateverTheSeedThePlayCountsOrTheWordLists()
    {
        var played = new MemoryPreferenceStore();
        played.SetInt("playMode5", 600);
        played.SetInt("quantityPlay", 600);
        // This is 21:00 on day 40, and the second game starts 20 hours earlier, at 01:00. Both
        // fall on the same local date, near its two ends.
        var evening = DailyPlay.NoonOf(40).AddHours(9);
        using var shipped = new GameHarness(TutorialSeen(), seed: 1, utcNow: evening.ToUniversalTime()).Boot();
        // Differs from the first game in seed, play counts and word lists, the small test lists
        // standing against the shipped ones. Just the date is shared, so equal words must come
        // from it.
        using var veteran = ClassicPlay.Boot(played, seed: 98765, utcNow: evening.AddHours(-20).ToUniversalTime());

        var first = shipped.PlayToday().wordTarget;
        var second = veteran.PlayToday().wordTarget;

        Assert.Equal(DailyWords.WordOf(40), first);
        Assert.Equal(first, second);
    }

    [Fact]
    public void TheDaysWordStaysWhenTheChallengeIsOpenedAgainBeforeAGuessOrAfterARestart()
    {
        var store = new RestartableStore();
        string target;
        using (var game = DailyPlay.BootOn(12, store))
        {
            target = game.PlayToday().wordTarget;
            for (var visit = 0; visit < 3; visit++)
            {
                // Letters typed but not submitted are no guess, so each visit leaves before the
                // challenge has any progress to store.
                game.Type("cra");
                game.Leave();
                Assert.Equal(target, game.PlayToday().wordTarget);
            }
            game.Leave();
        }
        // Another seed and a later hour, 17:00 on the same date, so the word cannot owe its return
        // to the random sequence or to the exact start time.
        using var again = ClassicPlay.Boot(store.Restart(), seed: 4321, utcNow: DailyPlay.NoonOf(12).AddHours(5).ToUniversalTime());
        Assert.Equal(target, again.PlayToday().wordTarget);
        Assert.Equal(DailyWords.WordOf(12), target);
    }

    [Fact]
    public void AChallengeStoredByAnEarlierVersionKeepsItsTargetForThatDay()
    {
        var noon = DailyPlay.NoonOf(30);
        // The earlier version drew its own target and stored it with the day's first guess.
        var store = TutorialSeen(StoreWithRecord(r =>
        {
            // Three hours before noon is still day 30, so the stored challenge counts as today's
            // and is resumed.
            r.timePlayChallenge = noon.AddHours(-3);
            r.isDoingChallenge = true;
            r.listStringChallenge = ["toast"];
            r.wordChallengeTarget = "plumb";
        }));
        using var game = ClassicPlay.Boot(store, utcNow: noon.ToUniversalTime());

        var board = game.PlayToday();
        Assert.Equal("plumb", board.wordTarget);
        Assert.Equal("TOAST", board.listElementWord[0].Shown());

        // Play goes on in the row after the restored "toast". The stored list must then hold all
        // three guesses in order, with the old target beside them.
        game.Guess("flame");
        game.Guess("plumb");
        var stored = game.Preferences.GetString("DataPlayer");
        Assert.Contains("\"listStringChallenge\":[\"toast\",\"flame\",\"plumb\"]", stored, StringComparison.Ordinal);
        Assert.Contains("\"wordChallengeTarget\":\"plumb\"", stored, StringComparison.Ordinal);
        Assert.Contains("\"isPlayChallenge\":true,\"isWinChanllenge\":true", stored, StringComparison.Ordinal);
    }

    [Fact]
    public void TheNumberOfTheDayHeadsTheBoardAndTheSharedText()
    {
        using var game = DailyPlay.BootOn(123);
        game.PlayToday();
        Assert.Equal("DAILY #123", game.TextOf("GameTitle"));

        game.Win(4);
        game.Press("GameBtShareDaily");

        var lines = game.Clipboard.Text.Split('\n');
        Assert.Equal("Mosslark #123 4/6", lines[0]);
        Assert.Equal("", lines[1]);
        // Header, blank line and one row for each of the 4 guesses make 6 lines. Win(4) plays
        // three misses before the target, so the last row is all green.
        Assert.Equal(6, lines.Length);
        Assert.Equal("🟩🟩🟩🟩🟩", lines[^1]);
    }

    [Fact]
    public void TheDailyCardOpensTheNewDaysWordWhenTheDateChangedWhileTheLobbyStoodOpen()
    {
        using var game = DailyPlay.BootOn(7);
        // Thirteen hours after noon is 01:00 on day 8, with the lobby open throughout. The word
        // must be chosen from the date at the press, not the date at boot.
        game.Clock.Advance(TimeSpan.FromHours(13));
        game.Step();

        var board = game.PlayToday();

        Assert.Equal(DailyWords.WordOf(8), board.wordTarget);
        Assert.Equal("DAILY #8", game.TextOf("GameTitle"));
    }

    [Fact]
    public void TheDailyCardOffersToContinueAChallengeLeftHalfPlayedAndTheNextDayANewWord()
    {
        using var game = DailyPlay.BootOn(7);
        Assert.Equal("TODAY'S WORD IS READY →", game.TextOf("TxtReady"));

        var board = game.PlayToday();
        // A guess that cannot win leaves the challenge started but unfinished, which is what
        // switches the card's text to the offer to continue.
        game.Guess(ClassicPlay.FiveLetters.First(w => w != board.wordTarget));
        game.Leave();

        Assert.True(game.IsShown("TxtReady"));
        Assert.Equal("CONTINUE TODAY'S WORD →", game.TextOf("TxtReady"));

        // Past midnight with the lobby open, the half-played challenge has become a past day.
        game.Clock.Advance(TimeSpan.FromHours(13));
        game.Step();

        Assert.Equal("TODAY'S WORD IS READY →", game.TextOf("TxtReady"));
        // Day 7 is filed among the past challenges by the frame after midnight alone, before the
        // player presses anything, so its progress is kept when the card moves on.
        Assert.Contains(game.Context.record.playerData.pastChallenges, past => past.day == 7);
    }
}
