/*
 * Fills a player record with thirty years of daily challenges, writes it to a real file and checks
 * that a second start reads all of it back. The first game writes through the game's own history
 * and saved-board code, and the record is kept as JSON text before that game closes. A second game
 * on a new store over the same file must then hold the same text, report no damage and show the
 * right figures in the lobby, the list and the statistics.
 */
using Mosslark.Engine.Storage;
using Mosslark.Game.Classic;
using Mosslark.Game.Core;
using Mosslark.Game.Daily;
using Mosslark.Game.Screens;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Daily;

/// <summary>
/// The player who comes back every day for thirty years: a record as large as the game's own
/// writing makes it, on a real file, read whole at the next start.
/// </summary>
public sealed class YearsOfPlayTests : IDisposable
{
    /// <summary>Thirty years of days after the first.</summary>
    private const int Today = 10_958;

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so the two shapes write to folders of
    /// their own, and Dispose removes them.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("mosslark-years-").FullName;

    private string PrefsPath => Path.Combine(folder, "preferences.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A board of <paramref name="rows"/> guesses ending on the day's word.</summary>
    private static List<string> Board(int day, int rows) =>
        [.. Enumerable.Range(1, rows - 1).Select(i => DailyWords.WordOf(day + i)), DailyWords.WordOf(day)];

    /// <summary>
    /// The test tells the shapes apart by how the text begins, so the opening words must stay as
    /// they are.
    /// </summary>
    public static TheoryData<string> Shapes => ["every day finished, six rows each", "every day in progress, five rows each"];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ThirtyYearsOfDaysWrittenByTheGameAreAllReadAgainAfterARestart(string shape)
    {
        var finished = shape.StartsWith("every day finished", StringComparison.Ordinal);
        string written;
        using (var game = DailyPlay.BootOn(Today, new FilePreferenceStore(PrefsPath)))
        {
            var record = game.Context.record;
            // Stops before Today, so 10,957 days are written, the number the statistics show at
            // the end.
            for (var day = 1; day < Today; day++)
            {
                if (finished)
                {
                    // The remainders mix wins and losses, days played on time and late, and both
                    // modes, so both values of each flag make the trip through the file.
                    game.Context.daily.history.Record(day, won: day % 9 != 0, guesses: 6, onItsDay: day % 50 != 0, Board(day, 6), DailyWords.WordOf(day), isHardMode: day % 2 == 0);
                }
                else
                {
                    // The slice drops the sixth guess, the day's own word, and so leaves a board
                    // with one row still to play.
                    SavedBoard.Write(record.playerData, daily: true, TypeModeWordDaily.FIVE, DailyWords.WordOf(day), Board(day, 6)[..5], [], isHardMode: day % 2 == 0, pastDay: day);
                }
            }
            for (var length = 0; length < 4; length++)
            {
                // The scores are 40 to 43 for the four lengths; the lobby shows the best of them,
                // 43.
                record.SetScoreSpeedMode(40 + length, length);
            }
            game.Step();
            // Taken from the record in memory, so the comparison below sets what the game held
            // against what the file gave back.
            written = PlayerDataJson.Write(record.playerData);
        }
        // Far past the 64 KiB a stored text was once cut at.
        Assert.True(new FileInfo(PrefsPath).Length > 1_000_000, $"the file is {new FileInfo(PrefsPath).Length} bytes");

        var store = new FilePreferenceStore(PrefsPath);
        using var again = DailyPlay.BootOn(Today, store);

        Assert.Null(store.Damage);
        Assert.False(again.Data.isRecordKeptAside);
        Assert.False(again.Runtime.FindComponent<StorageNotices>()!.DamagedShown);
        Assert.Equal(written, PlayerDataJson.Write(again.Context.record.playerData));
        Assert.Equal("43", again.TextOf("TxtScoreSpeedMode"));

        var list = again.OpenPastDays();
        Assert.Equal(finished ? "WON IN 6" : "IN PROGRESS", PastDayRow.Caption(again.Context.Texts.PastDays, again.Context.daily.history.ResultOf(Today - 1), !finished));
        again.Press("BtPastOldest");
        // The oldest page runs from day 10 down to day 1, so the far end of the record was read
        // too.
        Assert.Equal([10, 1], new[] { list.Rows[0].day, list.Rows[^1].day });
        again.Press("BtClosePastDays");
        again.Press("BtLobbyHistory");
        // A day in progress is not counted as played, so that shape shows 0.
        Assert.Equal(finished ? "10957" : "0", again.TextOf("DailyTxtNumberPlay"));
    }
}
