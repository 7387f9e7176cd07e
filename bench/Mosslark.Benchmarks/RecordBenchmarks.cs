using BenchmarkDotNet.Attributes;
using Mosslark.Engine.Storage;
using Mosslark.Game.Core;
using Mosslark.Game.Daily;

namespace Mosslark.Benchmarks;

/// <summary>
/// The save and the load of the preference file of a player of thirty years: a result with its
/// six-row board for each of 11,000 days and 11,000 earlier days in progress with five rows each,
/// more than thirty years of play can hold at once. A save is what the end of a frame that changed
/// the record does (the record written as JSON, the file written whole and flushed); a load is the
/// start's reading of the file and of the record.
/// </summary>
[MemoryDiagnoser]
public class RecordBenchmarks
{
    private const int Days = 11_000;

    private string folder = "";
    private string path = "";
    private FilePreferenceStore store = null!;
    private PlayerData record = null!;
    private string stored = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("mosslark-bench-record-").FullName;
        path = Path.Combine(folder, "preferences.json");
        record = new PlayerData();
        for (var day = 1; day <= Days; day++)
        {
            var target = DailyWords.WordOf(day);
            List<string> board = [.. Enumerable.Range(1, 5).Select(i => DailyWords.WordOf(day + i)), target];
            record.dailyResults.Add(new DailyResult { day = day, won = true, guesses = board.Count, onItsDay = true, board = board, target = target, isHardMode = day % 2 == 0 });
            record.pastChallenges.Add(new PastChallenge { day = Days + day, guesses = board[..5], target = DailyWords.WordOf(Days + day) });
        }
        store = new FilePreferenceStore(path);
        Save();
        stored = store.GetString(PlayerRecord.keyDataPlayer);
        Console.WriteLine($"// preferences.json of the 30-year record: {new FileInfo(path).Length:N0} bytes");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public void Save()
    {
        store.SetString(PlayerRecord.keyDataPlayer, PlayerDataJson.Write(record));
        store.Save();
    }

    [Benchmark]
    public FilePreferenceStore ReadFile() => new(path);

    [Benchmark]
    public PlayerData ReadRecord() => PlayerDataJson.Read(stored);
}
