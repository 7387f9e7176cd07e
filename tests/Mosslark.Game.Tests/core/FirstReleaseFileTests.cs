/*
 * Boots the current game on a preference file from the first release and checks that settings,
 * statistics and unfinished games survive, and that later starts leave the file alone. The
 * constructor copies the fixture into a temporary folder, and a FilePreferenceStore on that copy
 * feeds the harness. Tests that look at what was stored let the game be disposed and then open a
 * new store on the same path, so they compare what reached the disk.
 */
using Mosslark.Engine.Storage;
using Mosslark.Game.Core;
using Mosslark.Game.Tests.Classic;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Core;

/// <summary>
/// The preference file 1.0.0 wrote for a player who won a five-letter game in two rows, left a
/// six-letter game after one row, won the challenge of 27 December 2026 in one row and turned
/// sound and dark mode off and the colour-blind palette on, after one fetch of the remote texts.
/// </summary>
public sealed class FirstReleaseFileTests : IDisposable
{
    /// <summary>
    /// The day on which the file's challenge was won, used as the game's clock.
    /// </summary>
    private static readonly DateTime SameDay = new(2026, 12, 27, 18, 0, 0, DateTimeKind.Utc);

    private readonly string folder = Directory.CreateTempSubdirectory("mosslark-1.0.0-").FullName;
    private readonly string path;

    /// <summary>
    /// Runs before each test, so a boot that rewrites the file changes its own copy and never the
    /// fixture.
    /// </summary>
    public FirstReleaseFileTests()
    {
        path = Path.Combine(folder, "preferences.json");
        File.Copy(Path.Combine(AppContext.BaseDirectory, "core", "Fixtures", "preferences-1.0.0.json"), path);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void EverySettingCountAndRecordOfTheFirstReleaseReadsAsItWasLeft()
    {
        using var game = new GameHarness(new FilePreferenceStore(path), utcNow: SameDay).Boot();
        var context = game.Context;

        Assert.False(context.settings.isSoundOn.Value);
        Assert.True(context.settings.isVibration.Value);
        Assert.False(context.settings.isDarkMode.Value);
        Assert.True(context.settings.isColorBlinkMode.Value);
        Assert.Equal((int)TypeModeWordDaily.SIX, context.settings.typeMode.Value);
        Assert.True(context.settings.isTutorialDone.Value);
        Assert.Equal(1, context.statistics.quantityPlay.Value);
        Assert.Equal(1, context.statistics.quantityWin);
        Assert.Equal(1, context.statistics.currentStreak.Value);
        // The argument is the number of rows the win took.
        Assert.Equal(1, context.statistics.GetQuantityWinWithDiagnose(2));
        Assert.Equal(1, context.statistics.GetQuantityPlayMode((int)TypeModeWordDaily.FIVE));
        // Monday holds a fetched text while Tuesday still equals the built-in one, so both kinds
        // must be read properly.
        Assert.Equal("Play today now", context.weekdayTexts.Of(DayOfWeek.Monday).Value);
        Assert.Equal(MessagePush.BuiltInTue, context.weekdayTexts.Of(DayOfWeek.Tuesday).Value);
        Assert.Equal("2026-12-26T12:00:00Z", context.endGameAds.lastShown.Value);
        Assert.True(context.endGameAds.isNewUser.Value);

        // The six-letter game left after one row comes back where it was.
        var board = game.OpenClassic();
        // No length is chosen here: the stored TypeMode is SIX, and that alone leads to the
        // six-letter game.
        Assert.Equal("lawyer", board.wordTarget);
        Assert.Equal("REALLY", board.listElementWord[0].Shown().ToUpperInvariant());
        // Row 0 holds the earlier guess, so typing must continue in row 1.
        Assert.Same(board.listElementWord[1], board.elementWordCurrent);
    }

    [Fact]
    public void TheThursdayTextLosesItsBackspaceAtTheFirstStartAndNothingElseStoredChanges()
    {
        // The comparisons below depend on this store still answering with the values it read
        // before the boot.
        var before = new FilePreferenceStore(path);
        Assert.StartsWith("\b", before.GetString("engThurs"), StringComparison.Ordinal);

        // The block ends the game before the file is opened again.
        using (var game = new GameHarness(new FilePreferenceStore(path), utcNow: SameDay).Boot())
        {
            Assert.Equal(MessagePush.BuiltInThurs, game.Context.weekdayTexts.Of(DayOfWeek.Thursday).Value);
        }

        var after = new FilePreferenceStore(path);
        Assert.Equal(MessagePush.BuiltInThurs, after.GetString("engThurs"));
        foreach (var key in new[] { "Sound", "DarkModeSetting", "BlinkModeString", "quantityPlay", "winRate", "currentStreak", "maxStreak", "win2", "playMode5", "TypeMode", "pushEven" })
        {
            // The two fallbacks differ on purpose: a key missing from both files gives -1 against
            // -2 and fails, so this also proves that the key exists.
            Assert.Equal(before.GetInt(key, -1), after.GetInt(key, -2));
        }
        foreach (var key in new[] { "engMon", "engSun", "LastTimeShowAds", "timeOpenFirst" })
        {
            Assert.Equal(before.GetString(key), after.GetString(key));
        }
    }

    [Fact]
    public void AnEnglishPlayersFileKeepsPlayingEnglishOnASystemThatSpeaksAnotherLanguage()
    {
        var before = new FilePreferenceStore(path);
        // The system language is German, but the file comes from a player of English, whose record
        // must be the one in use.
        using (var game = new GameHarness(new FilePreferenceStore(path), utcNow: SameDay, systemLanguage: "de").Boot())
        {
            Assert.Equal("en", game.Context.Language.code);
            Assert.Equal(1, game.Context.statistics.quantityPlay.Value);
            var board = game.OpenClassic();
            Assert.Equal("lawyer", board.wordTarget);
            Assert.Equal("REALLY", board.listElementWord[0].Shown().ToUpperInvariant());
        }

        var after = new FilePreferenceStore(path);
        Assert.Equal("en", after.GetString("Language"));
        Assert.Equal(before.GetString(PlayerRecord.keyDataPlayer), after.GetString(PlayerRecord.keyDataPlayer));
        // A separate German record would mean that the start had switched languages.
        Assert.False(after.HasKey("DataPlayer_de"));
    }

    [Fact]
    public void AFileAlreadyInThisVersionsFormIsNotWrittenAtStart()
    {
        // This first boot brings the file into the current form; what follows checks that the next
        // start has nothing left to write.
        using (new GameHarness(new FilePreferenceStore(path), utcNow: SameDay).Boot())
        {
        }
        var migrated = File.ReadAllText(path);
        var written = File.GetLastWriteTimeUtc(path);

        var store = new FilePreferenceStore(path);
        using var game = new GameHarness(store, utcNow: SameDay);
        // Starts the first screen and runs one step, without the harness's Boot.
        game.Runtime.Start(Game.MosslarkGame.FirstScreen);
        game.Step();

        Assert.Equal(migrated, File.ReadAllText(path));
        // Equal text alone would miss a rewrite with the same content; the write time reveals it.
        Assert.Equal(written, File.GetLastWriteTimeUtc(path));
    }
}
