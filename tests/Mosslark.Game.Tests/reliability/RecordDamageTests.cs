/*
 * Boots the game on a preference file whose player record holds malformed parts, and checks what
 * is read, what is left out and which copies stay on disk. Write puts the file in a temporary
 * folder, a FilePreferenceStore is opened on it, and one step of the booted game runs before the
 * results are examined. The file has to be written before the store is opened. Results on disk are
 * read through a fresh store, so they don't come from the memory of the one the game used.
 */
using Mosslark.Engine.Storage;
using Mosslark.Game.Core;
using Mosslark.Game.Tests.Classic;

namespace Mosslark.Game.Tests.Reliability;

/// <summary>A player record damaged in part, on a real file: a bad day costs only itself, and every damage keeps its own copy of the file.</summary>
public sealed class RecordDamageTests : IDisposable
{
    /// <summary>
    /// The tests make a second good element by replacing the text "day":3 with "day":4, so that
    /// text has to stay as it is; otherwise Replace changes nothing and the expected days 3 and 4
    /// no longer come out.
    /// </summary>
    private const string GoodResult = "{\"day\":3,\"won\":true,\"guesses\":4,\"onItsDay\":true}";
    private const string GoodPast = "{\"day\":5,\"guesses\":[\"toast\"],\"target\":\"plumb\"}";

    /// <summary>
    /// xUnit creates a new instance for each test case, so no case sees the files of another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("mosslark-record-").FullName;

    private string PrefsPath => Path.Combine(folder, "preferences.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<string, string, string> BadElements => new()
    {
        { "a day given as a text", "listDailyResults", "{\"day\":\"7\",\"won\":true,\"guesses\":2,\"onItsDay\":true}" },
        { "a result that is a number", "listDailyResults", "12" },
        { "guesses that are no list", "listPastChallenges", "{\"day\":2,\"guesses\":5,\"target\":\"crane\"}" },
        { "a day too large for a number", "listPastChallenges", "{\"day\":99999999999,\"guesses\":[],\"target\":\"crane\"}" },
    };

    [Theory]
    [MemberData(nameof(BadElements))]
    public void OneBadElementAmongGoodOnesLeavesOutItselfAlone(string what, string list, string bad)
    {
        // The bad element goes between two good ones, giving days 3, bad, 4, so reading has to
        // carry on past it. The other list holds a single good element.
        var results = list == "listDailyResults" ? $"[{GoodResult},{bad},{GoodResult.Replace("\"day\":3", "\"day\":4", StringComparison.Ordinal)}]" : $"[{GoodResult}]";
        var past = list == "listPastChallenges" ? $"[{GoodPast},{bad},{GoodPast.Replace("\"day\":5", "\"day\":6", StringComparison.Ordinal)}]" : $"[{GoodPast}]";
        var stored = $"{{\"bestSpeedModeWord5\":17,\"listDailyResults\":{results},\"listPastChallenges\":{past}}}";

        var read = PlayerDataJson.Read(stored, out var leftOut);

        // The path counts from zero: the bad element is second, hence [1].
        Assert.Equal([$"{list}[1]"], leftOut);
        Assert.Equal(list == "listDailyResults" ? [3, 4] : [3], read.dailyResults.Select(r => r.day));
        Assert.Equal(list == "listPastChallenges" ? [5, 6] : [5], read.pastChallenges.Select(p => p.day));
        Assert.Equal(17, read.bestSpeedModeWord5);

        // In the game the original file is kept aside whole, and the record stored again without the bad element.
        var original = Write(stored);
        var store = new FilePreferenceStore(PrefsPath);
        using (var game = ClassicPlay.Boot(store))
        {
            game.Step();
            Assert.True(game.Data.isRecordKeptAside, what);
        }
        // Compared byte for byte, so a copy written out again from the parsed data would fail if
        // it differed at all.
        Assert.Equal(original, File.ReadAllBytes(store.DamagedOriginal!));
        PlayerDataJson.Read(new FilePreferenceStore(PrefsPath).GetString(PlayerRecord.keyDataPlayer), out var again);
        Assert.Empty(again);
    }

    [Fact]
    public void EachDamageKeepsItsOwnCopyAndTheOldKeptRecordStays()
    {
        // A record an earlier version set aside under a key of its own.
        const string keptByAnEarlierVersion = "{\"bestSpeedModeWord4\":\"nine\"}";
        // The two damages differ, a list element here and a whole member below, so their copies
        // can be told apart.
        var first = Write("{\"listDailyResults\":[{\"day\":\"7\"}]}", keptByAnEarlierVersion);
        using (var game = ClassicPlay.Boot(new FilePreferenceStore(PrefsPath)))
        {
            game.Step();
        }
        var second = Write("{\"bestSpeedModeWord6\":[]}", keptByAnEarlierVersion);
        using (var game = ClassicPlay.Boot(new FilePreferenceStore(PrefsPath)))
        {
            game.Step();
        }

        // Sorting by name has to give the order of creation, because the comparison expects the
        // first damage first.
        var copies = Directory.GetFiles(folder, "preferences.json.unreadable-*").Order(StringComparer.Ordinal).Select(File.ReadAllBytes).ToList();
        Assert.Equal([first, second], copies);
        Assert.Equal(keptByAnEarlierVersion, new FilePreferenceStore(PrefsPath).GetString(PlayerRecord.keyDataPlayerUnreadable));
    }

    /// <summary>Writes a preference file holding <paramref name="record"/> (and a record kept aside by an earlier version); its bytes.</summary>
    private byte[] Write(string record, string? keptAside = null)
    {
        var data = new PreferenceData();
        data.ints["ShowTut"] = 1;
        data.strings[PlayerRecord.keyDataPlayer] = record;
        if (keptAside != null)
        {
            data.strings[PlayerRecord.keyDataPlayerUnreadable] = keptAside;
        }
        // The same bytes are written and returned, so callers can compare a kept copy with exactly
        // what was on disk.
        var bytes = System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(data);
        File.WriteAllBytes(PrefsPath, bytes);
        return bytes;
    }
}
