using System.Text.Json;
using Mosslark.Engine.Storage;
using Mosslark.Game.Classic;
using Mosslark.Game.Core;

namespace Mosslark.Game.Tests.Reliability;

public sealed class ReaderFuzzTests : IDisposable
{
    private const int Cases = 10_000;

    private readonly string folder = Directory.CreateTempSubdirectory("mosslark-fuzz-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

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

    public static TheoryData<string> RecordSources => ["text mutations", "spoiled records"];

    [Theory]
    [MemberData(nameof(RecordSources))]
    public void ThePlayerRecordReaderOnlyEverRefusesWithItsOwnError(string source)
    {
        var mutator = new Mutator(20261223);
        var faults = new RecordFaults(20261224, [.. WordLists.Shipped().Select(list => WordListReader.Read(list)!.words)]);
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
                Assert.Equal(stored, PlayerDataJson.Write(PlayerDataJson.Read(stored)));
            }
            catch (JsonException)
            {
                refused++;
            }
        }
        Assert.InRange(refused, 1, Cases - 1);
    }

    [Fact]
    public void ThePreferenceFileReaderNeverThrowsAndKeepsEveryUnreadableOriginal()
    {
        var mutator = new Mutator(42);
        var valid = new MemoryPreferenceStore();
        valid.SetInt("maxStreak", 3);
        valid.SetFloat("volume", 0.5f);
        valid.SetString("DataPlayer", ValidRecord());
        var path = Path.Combine(folder, "preferences.json");
        var file = new FilePreferenceStore(path);
        file.SetInt("maxStreak", 3);
        file.SetFloat("volume", 0.5f);
        file.SetString("DataPlayer", ValidRecord());
        file.Save();
        var validText = File.ReadAllText(path);
        var movedAside = 0;
        for (var i = 0; i < Cases; i++)
        {
            var text = mutator.Mutate(validText);
            File.WriteAllText(path, text);
            var store = new FilePreferenceStore(path);
            if (store.MovedAsideTo != null)
            {
                movedAside++;
                Assert.Equal(text, File.ReadAllText(store.MovedAsideTo));
                File.Delete(store.MovedAsideTo);
            }
            store.GetInt("maxStreak");
            store.GetString("DataPlayer");
        }
        Assert.InRange(movedAside, 1, Cases);
    }
}
