/*
 * Feeds thousands of seeded, damaged inputs to the player record reader and the preference file
 * store. Each theory runs once with raw text mutations and once with values spoiled inside
 * otherwise well-formed data. Records must either survive a write and read round trip or be
 * refused with a JsonException; preference files must leave a store on which the game boots and
 * takes a word. PlayedFile makes the valid starting file by playing, and PlayOn is the playability
 * check that the preference tests share.
 */
using System.Text.Json;
using Mosslark.Bench.CrashLoop;
using Mosslark.Engine.Platform;
using Mosslark.Engine.Storage;
using Mosslark.Game.Core;
using Mosslark.Game.Tests.Support;
using Xunit.Abstractions;

namespace Mosslark.Game.Tests.Reliability;

// Fuzz, soak and crash-loop runs take a while; the everyday test command leaves them out.
[Trait("Category", "Slow")]
public sealed class ReaderFuzzTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// The preference file test runs half as many, since each of its cases also boots a game.
    /// </summary>
    private const int Cases = 10_000;

    /// <summary>
    /// xUnit builds a new instance for each test case, so every case has its own folder and Dispose
    /// removes only that one.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("mosslark-fuzz-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Fills lists, words, flags, a date and a number, so that mutations have fields of different
    /// kinds to hit.
    /// </summary>
    private static string ValidRecord() => PlayerDataJson.Write(new PlayerData
    {
        listStringFiveWord = ["crane", "slate"],
        wordFiveTarget = "plate",
        isDoingFive = true,
        listIndexHintWord5 = [1, 3],
        listStringChallenge = ["adieu"],
        wordChallengeTarget = "quote",
        isDoingChallenge = true,
        timePlayChallenge = new DateTime(2026, 3, 9, 8, 0, 0, DateTimeKind.Local),
        bestSpeedModeWord5 = 4,
    });

    public static TheoryData<string> Sources => ["text mutations", "spoiled values"];

    [Theory]
    [MemberData(nameof(Sources))]
    public void ThePlayerRecordReaderOnlyEverRefusesWithItsOwnError(string source)
    {
        // Fixed seeds make a failing case come back at the same index on the next run.
        var mutator = new Mutator(20261223);
        var faults = new RecordFaults(20261224, PlayableBoard.Words);
        var valid = ValidRecord();
        var refused = 0;
        for (var i = 0; i < Cases; i++)
        {
            var text = source == "text mutations" ? mutator.Mutate(valid) : faults.Next();
            try
            {
                var record = PlayerDataJson.Read(text);
                Assert.NotNull(record.listStringFiveWord);
                Assert.NotNull(record.wordChallengeTarget);
                Assert.DoesNotContain(null, record.listStringChallenge);
                // What was read can be stored again and reads back the same.
                var stored = PlayerDataJson.Write(record);
                // Compares the written text, not the objects, so a value that changes on its way
                // through the reader shows as a difference.
                Assert.Equal(stored, PlayerDataJson.Write(PlayerDataJson.Read(stored)));
            }
            catch (JsonException)
            {
                // Only JsonException counts as a refusal; any other exception escapes the loop and
                // fails the test.
                refused++;
            }
        }
        output.WriteLine($"{Cases} player records ({source}): {refused} refused as unreadable, none with another error.");
        // At least one record must be refused and one accepted; otherwise the faults were too mild
        // or too harsh to exercise both outcomes.
        Assert.InRange(refused, 1, Cases - 1);
    }

    [Theory]
    [MemberData(nameof(Sources))]
    public void ThePreferenceFileReaderKeepsEveryUnreadableOriginalAndTheGamePlaysOnWhatItReads(string source)
    {
        var path = Path.Combine(folder, "preferences.json");
        // Has to run before the loop, which overwrites the same path with damaged text.
        var validText = PlayedFile(path);
        var mutator = new Mutator(42);
        var faults = new PreferenceFaults(43, validText, new RecordFaults(44, PlayableBoard.Words));
        var movedAside = 0;
        for (var i = 0; i < Cases / 2; i++)
        {
            var text = source == "text mutations" ? mutator.Mutate(validText) : faults.Next();
            File.WriteAllText(path, text);
            var store = new FilePreferenceStore(path);
            if (store.MovedAsideTo != null)
            {
                movedAside++;
                // The file set aside must hold the damaged text unchanged, so that nothing the
                // player had is lost.
                Assert.Equal(text, File.ReadAllText(store.MovedAsideTo));
                // Removed so that thousands of set-aside files do not pile up in the folder.
                File.Delete(store.MovedAsideTo);
            }
            try
            {
                // The game plays on an in-memory copy of what was read, so its saves do not go to
                // the file under test.
                PlayOn(new MemoryPreferenceStore(store.Snapshot()), i);
            }
            catch (Exception e)
            {
                // Any exception is turned into a failure with the case number and up to 600
                // characters of the file, enough to identify the input.
                Assert.Fail($"Case {i}: {e.GetType().Name}: {e.Message}\nFile: {(text.Length <= 600 ? text : text[..600] + "…")}\n{e.StackTrace}");
            }
        }
        output.WriteLine($"{Cases / 2} preference files ({source}): {movedAside} unreadable and set aside, every one a playable start.");
        Assert.InRange(movedAside, 1, Cases / 2);
    }

    [Fact]
    public void AnEnormousPreferenceFileIsSetAsideWholeAndTheGameStartsOnDefaults()
    {
        var path = Path.Combine(folder, "preferences.json");
        var validText = PlayedFile(path);
        var padding = new string(' ', (int)FilePreferenceStore.MaxFileBytes);
        // Cuts the closing brace, adds as many spaces as the limit has bytes and closes again. The
        // JSON stays valid and only its size, the limit plus the original length, can be the
        // reason for refusal.
        File.WriteAllText(path, validText[..^1] + padding + "}");
        var length = new FileInfo(path).Length;

        var store = new FilePreferenceStore(path);

        Assert.NotNull(store.MovedAsideTo);
        Assert.Equal(length, new FileInfo(store.MovedAsideTo).Length);
        // The played file had counted games, so a missing key shows that nothing was taken from
        // it.
        Assert.False(store.HasKey("quantityPlay"));
        PlayOn(store, 1);
    }

    /// <summary>A preference file as the game leaves it after some play: statistics, counters, the player record, settings.</summary>
    private static string PlayedFile(string path)
    {
        var store = new FilePreferenceStore(path);
        store.SetInt("ShowTut", 1);
        using (var game = new GameHarness(store).Boot())
        {
            PlayableBoard.Use(game.Context);
            var buttons = new GameButtons(game.Host);
            var random = new Random(5);
            var classic = new ClassicPlayer(buttons, random);
            classic.OpenClassic();
            for (var i = 0; i < 3; i++)
            {
                // Games are played through without leaving, so each one reaches the statistics
                // before the next begins.
                classic.PlayToEnd(mayLeave: false);
                classic.NewGame();
            }
            // Leaves a classic game under way, so the file also holds an unfinished board.
            classic.Miss();
            classic.Leave();
            var speed = new SpeedPlayer(buttons, random);
            speed.Open();
            speed.Play(3);
            speed.Close();
        }
        // Read only after the using block has disposed the game.
        return File.ReadAllText(path);
    }

    /// <summary>
    /// Boots on the given store and submits one word. The seed drives both the harness and the
    /// player, so a case number repeats the same play.
    /// </summary>
    private static void PlayOn(IPreferenceStore store, int seed)
    {
        using var game = new GameHarness(store, seed).Boot();
        PlayableBoard.Use(game.Context);
        var buttons = new GameButtons(game.Host);
        var classic = new ClassicPlayer(buttons, new Random(seed));
        classic.OpenClassic();
        PlayableBoard.SubmitAWord(buttons, classic, "the classic game");
    }
}
