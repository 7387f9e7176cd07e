/*
 * Boots the whole game on damaged or oversized player records and plays on from there. The batch
 * test draws records from a seeded fault source and hands each to PlayOn, which boots, checks what
 * was kept, and submits a word on every board. A second test saves thousands of guesses in a
 * well-formed record and expects an empty board of normal size. Each game gets a preference store
 * of its own, so no case inherits state from the one before.
 */
using System.Text.Json;
using Mosslark.Bench.CrashLoop;
using Mosslark.Engine.Platform;
using Mosslark.Engine.Storage;
using Mosslark.Game.Classic;
using Mosslark.Game.Core;
using Mosslark.Game.Tests.Support;
using Xunit.Abstractions;

namespace Mosslark.Game.Tests.Reliability;

/// <summary>
/// The whole game booted on spoiled player records: it must start, keep an unreadable record aside,
/// keep the statistics, and give a playable board at every length and in the daily challenge.
/// </summary>
// Fuzz, soak and crash-loop runs take a while; the everyday test command leaves them out.
[Trait("Category", "Slow")]
public sealed class BadRecordGameTests(ITestOutputHelper output)
{
    /// <summary>
    /// Each batch is a theory case of its own; together they run 4 × 2500 = 10,000 records.
    /// </summary>
    private const int Batches = 4;
    private const int CasesPerBatch = 2500;

    private static IReadOnlyList<TextResource> Lists => PlayableBoard.Lists;

    public static TheoryData<int> BatchNumbers => [.. Enumerable.Range(0, Batches)];

    [Theory]
    [MemberData(nameof(BatchNumbers))]
    public void EverySpoiledRecordBootsToAPlayableBoardAtEveryLengthAndKeepsWhatItCannotRead(int batch)
    {
        // The first argument differs by batch, 9001 for batch 0 up to 9004 for batch 3, and is the
        // same on every run.
        var faults = new RecordFaults(9001 + batch, PlayableBoard.Words);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var unreadable = 0;
        for (var i = 0; i < CasesPerBatch; i++)
        {
            var record = faults.Next();
            try
            {
                // The case number also seeds the harness and the player, so a failing case is
                // identified by its batch and number.
                unreadable += PlayOn(record, seed: i) ? 0 : 1;
            }
            catch (Exception e)
            {
                // Failed assertions inside PlayOn are exceptions too, so they also arrive here and
                // are reported with the record that caused them.
                Assert.Fail($"Batch {batch}, case {i}: {e.GetType().Name}: {e.Message}\nRecord: {Shorten(record)}\n{e.StackTrace}");
            }
        }
        output.WriteLine($"Batch {batch}: {CasesPerBatch} records in {watch.Elapsed.TotalSeconds:0.0} s, {unreadable} unreadable and kept aside.");
    }

    public static TheoryData<TypeGame> Games => [TypeGame.CLASSIC, TypeGame.DAILY_CHALLENGE];

    [Theory]
    [MemberData(nameof(Games))]
    public void ASavedGameOfThousandsOfGuessesGivesANewBoardNotThousandsOfRows(TypeGame type)
    {
        var words = WordListReader.Read(Lists[1])!.words;
        var today = new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);
        var record = new PlayerData
        {
            isDoingFive = true,
            wordFiveTarget = words[0],
            isDoingChallenge = true,
            wordChallengeTarget = words[0],
            timePlayChallenge = today.ToLocalTime(),
        };
        for (var i = 0; i < 5000; i++)
        {
            // Indexes run from 1 to 300 and start over: i = 299 takes words[300], i = 300 takes
            // words[1]. Index 0, the target, is never picked.
            record.listStringFiveWord.Add(words[1 + (i % 300)]);
            record.listStringChallenge.Add(words[1 + (i % 300)]);
        }
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("ShowTut", 1);
        prefs.SetString(StoredState.PlayerRecordKey, PlayerDataJson.Write(record));
        using var game = new GameHarness(prefs, utcNow: today).Boot();
        PlayableBoard.Use(game.Context);
        var buttons = new GameButtons(game.Host);
        var classic = new ClassicPlayer(buttons, new Random(1));
        if (type == TypeGame.CLASSIC)
        {
            classic.OpenClassic();
        }
        else
        {
            classic.OpenDaily();
        }
        var board = game.Find<WordDailyController>();
        // The board has just its regular number of rows, and below, none of the 5000 saved guesses
        // is counted on it.
        Assert.Equal(board.numberLineWord, board.listElementWord.Count);
        Assert.Equal(0, board.GetNumberSuggest());
        PlayableBoard.SubmitAWord(buttons, classic, type.ToString());
    }

    /// <summary>Boots the game on the record and plays a word at every length and in the daily challenge; returns whether the record could be read.</summary>
    private static bool PlayOn(string record, int seed)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("ShowTut", 1);
        // These counters are stored under their own keys beside the record, so they must come
        // through the boot even when the record is unreadable.
        prefs.SetInt("quantityPlay", 40);
        prefs.SetInt("maxStreak", 9);
        prefs.SetString(StoredState.PlayerRecordKey, record);
        // Decided before the boot, from the text alone, so the game's own handling of the record
        // cannot influence what is expected of it.
        var readable = IsReadable(record);

        using var game = new GameHarness(prefs, seed).Boot();
        PlayableBoard.Use(game.Context);
        // An empty record is a fresh install's: there is nothing to keep.
        if (!readable && record.Length > 0)
        {
            // Single also fails when nothing was kept or when more than one copy was; the kept
            // text must equal the record exactly.
            Assert.Equal(record, prefs.KeptOriginals.Single().strings[StoredState.PlayerRecordKey]);
        }
        Assert.Equal(40, game.Context.statistics.quantityPlay.Value);
        Assert.Equal(9, game.Context.statistics.maxStreak.Value);

        var buttons = new GameButtons(game.Host);
        var classic = new ClassicPlayer(buttons, new Random(seed));
        classic.OpenClassic();
        // Counts through the enum values, which therefore have to stay consecutive from FOUR to
        // SEVEN; the label adds 4 to the value to name the length.
        for (var mode = TypeModeWordDaily.FOUR; mode <= TypeModeWordDaily.SEVEN; mode++)
        {
            classic.ChooseLength(mode);
            PlayableBoard.SubmitAWord(buttons, classic, $"{(int)mode + 4} letters");
        }
        // The classic board is left before the daily one is opened from the lobby.
        classic.Leave();
        classic.OpenDaily();
        PlayableBoard.SubmitAWord(buttons, classic, "the daily challenge");
        return readable;
    }

    /// <summary>
    /// Only a JsonException means unreadable. Any other exception passes through to the batch test
    /// and fails the case.
    /// </summary>
    private static bool IsReadable(string record)
    {
        try
        {
            PlayerDataJson.Read(record);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// Keeps the failure message short: the first 600 characters, then the full length.
    /// </summary>
    private static string Shorten(string text) => text.Length <= 600 ? text : text[..600] + $"… ({text.Length} characters)";
}
