/*
 * Runs the game on a real preferences.json and compares the notices the player sees with the bytes
 * on disk. One theory blocks saving in the middle of a game and then unblocks it, one starts from
 * files that are still largely readable, and one from progress that is lost or cannot be copied
 * aside. Time is advanced past StorageNotices.RetrySeconds wherever a retry has to happen. The
 * case names are also the conditions: the test bodies compare them as text and leave one case to a
 * default branch, so a renamed case must be changed in both places.
 */
using System.Text;
using Mosslark.Engine.Storage;
using Mosslark.Game.Core;
using Mosslark.Game.Screens;
using Mosslark.Game.Tests.Classic;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Reliability;

/// <summary>
/// The game on a real preference file in a real folder, with the file damaged before the start or
/// the disk failing while it plays: what the player is shown, and what stays on disk.
/// </summary>
public sealed class StorageFaultTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mosslark-faults-").FullName;

    private string PrefsPath => Path.Combine(folder, "preferences.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The first fault blocks the preference file's own path, the second the path of the temporary
    /// file that a save writes first.
    /// </summary>
    public static TheoryData<string> SaveFaults => ["the file replaced by a folder", "a folder where the temporary file goes"];

    [Theory]
    [MemberData(nameof(SaveFaults))]
    public void SavesFailingMidGameAreShownRetriedAndNothingSavedIsLost(string fault)
    {
        var store = new FilePreferenceStore(PrefsPath);
        using var game = ClassicPlay.Boot(store);
        var board = game.OpenClassicWithTarget("crane");
        game.Guess("eerie");
        // The state after the first guess, which has to survive the failing saves unchanged.
        var lastGood = File.ReadAllBytes(PrefsPath);
        var notices = game.Runtime.FindComponent<StorageNotices>()!;
        Assert.False(notices.SaveFailedShown);

        var blocked = fault == "the file replaced by a folder" ? PrefsPath : PrefsPath + AtomicFile.TemporarySuffix;
        // A folder cannot be created where a file stands, so the good file is moved away first. In
        // the other case it stays in place.
        if (blocked == PrefsPath)
        {
            File.Move(PrefsPath, PrefsPath + ".good");
        }
        Directory.CreateDirectory(blocked);
        // This guess is made while saving is blocked, so it exists only in the running game until
        // a retry succeeds.
        game.Guess("linen");
        // Half a second more than the retry interval, so a retry falls within the time the path is
        // blocked.
        game.Advance(StorageNotices.RetrySeconds + 0.5);

        Assert.True(notices.SaveFailedShown);
        Assert.Equal("Your progress cannot be saved", game.TextOf("SaveFailedTitle"));
        Assert.Contains("keeps trying", game.TextOf("SaveFailedReason"), StringComparison.Ordinal);
        Assert.Same(game.Runtime.root.Children[^1], notices.gameObject);
        Assert.Equal(lastGood, File.ReadAllBytes(blocked == PrefsPath ? PrefsPath + ".good" : PrefsPath));

        // This overload deletes only an empty folder, so it also fails if a save left something
        // inside. The folder has to go before the good file can move back.
        Directory.Delete(blocked);
        if (blocked == PrefsPath)
        {
            File.Move(PrefsPath + ".good", PrefsPath);
        }
        // No guess or setting changes here, so "linen" has to reach the disk through the game's
        // own retry.
        game.Advance(StorageNotices.RetrySeconds + 0.5);

        Assert.False(notices.SaveFailedShown);
        Assert.Equal(2, board.GetNumberSuggest());
        // A new store reads the file itself, not what the running store holds in memory.
        var onDisk = new FilePreferenceStore(PrefsPath);
        Assert.Equal(["eerie", "linen"], PlayerDataJson.Read(onDisk.GetString("DataPlayer")).listStringFiveWord);
    }

    /// <summary>Preference files as a hand, a sync tool or another version could leave them, each with what must survive the start.</summary>
    public static TheoryData<string> DamagedFiles =>
        ["a float out of range", "a byte-order mark", "a wrong-typed setting", "a trailing comma", "a bad record member", "the record beside an int of its name", "negative counts"];

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileStartsTheGameWithEverythingReadableAndTellsThePlayerOnce(string damage)
    {
        // A sound record; the cases below either damage it or put it beside a clashing entry.
        const string record = "{\"bestSpeedModeWord5\":17,\"isDoingFive\":true,\"wordFiveTarget\":\"crane\",\"listStringFiveWord\":[\"eerie\"]}";
        // Every variant keeps maxStreak 9 and numberHints 3 readable, which PlayOnDamagedFile
        // relies on. 3.5e38 lies just above the largest float, about 3.4e38. The record has a
        // single closing brace, so Replace adds exactly one bad member at its end. The record is
        // serialized once more because the file stores it as a text inside the JSON.
        var content = damage switch
        {
            "a float out of range" => """{"ints":{"maxStreak":9,"numberHints":3,"ShowTut":1},"floats":{"volume":3.5e38}}""",
            "a byte-order mark" => "\uFEFF{\"ints\":{\"maxStreak\":9,\"numberHints\":3,\"ShowTut\":1}}",
            "a wrong-typed setting" => """{"ints":{"maxStreak":9,"numberHints":3,"ShowTut":1,"Sound":"yes"}}""",
            "a trailing comma" => """{"ints":{"maxStreak":9,"numberHints":3,"ShowTut":1,},}""",
            "a bad record member" => "{\"ints\":{\"maxStreak\":9,\"numberHints\":3,\"ShowTut\":1},\"strings\":{\"DataPlayer\":" +
                System.Text.Json.JsonSerializer.Serialize(record.Replace("}", ",\"bestSpeedModeWord4\":\"twelve\"}", StringComparison.Ordinal)) + "}}",
            "the record beside an int of its name" => "{\"ints\":{\"maxStreak\":9,\"numberHints\":3,\"ShowTut\":1,\"DataPlayer\":1},\"strings\":{\"DataPlayer\":" +
                System.Text.Json.JsonSerializer.Serialize(record) + "}}",
            _ => """{"ints":{"maxStreak":9,"numberHints":3,"ShowTut":1,"quantityPlay":-5,"winRate":50,"win2":-3}}""",
        };
        var original = Encoding.UTF8.GetBytes(content);
        File.WriteAllBytes(PrefsPath, original);

        var store = new FilePreferenceStore(PrefsPath);
        // The block disposes the game before the file is opened again below.
        using (var game = ClassicPlay.Boot(store))
        {
            PlayOnDamagedFile(game, store, damage, original);
        }

        // The first save wrote a whole file; the next start is told nothing.
        var next = new FilePreferenceStore(PrefsPath);
        Assert.Null(next.DamagedOriginal);
        // The file held 3 and PlayOnDamagedFile added 1, so 4 shows that the value was both
        // rescued and saved.
        Assert.Equal(4, next.GetInt("numberHints"));
        using var again = ClassicPlay.Boot(next);
        Assert.False(again.Runtime.FindComponent<StorageNotices>()!.DamagedShown);
    }

    /// <summary>
    /// Checks the first start on a damaged file, then changes a setting so that a whole file is
    /// written, which the caller reads back.
    /// </summary>
    private static void PlayOnDamagedFile(GameHarness game, FilePreferenceStore store, string damage, byte[] original)
    {
        var notices = game.Runtime.FindComponent<StorageNotices>()!;
        game.Step();

        Assert.Equal(9, game.Context.statistics.maxStreak.Value);
        Assert.Equal(3, game.Context.settings.numberHints.Value);
        // The other three, a byte-order mark, a trailing comma and negative counts, are expected
        // to load without a card.
        var told = damage is "a float out of range" or "a wrong-typed setting" or "a bad record member" or "the record beside an int of its name";
        Assert.Equal(told, notices.DamagedShown);
        if (told)
        {
            Assert.Equal("Part of your progress could not be read", game.TextOf("DamagedTitle"));
            Assert.StartsWith("The game kept what it could read.", game.TextOf("DamagedWhere"), StringComparison.Ordinal);
            // The card breaks the path over several lines; the breaks are taken out so it can be
            // compared as one path.
            var where = game.TextOf("DamagedWhere") + " " + game.TextOf("DamagedPath").Replace("\n", "", StringComparison.Ordinal);
            // Only these two files contain a player record. The best score of 17 and the guess
            // "eerie" must come through, whatever is wrong beside them.
            if (damage is "a bad record member" or "the record beside an int of its name")
            {
                Assert.Equal(17, game.Context.record.playerData.bestSpeedModeWord5);
                Assert.Equal(["EERIE"], game.OpenClassic().listElementWord.Take(1).Select(r => r.Shown()));
            }
            Assert.Contains(store.DamagedOriginal!, where, StringComparison.Ordinal);
            Assert.Equal(original, File.ReadAllBytes(store.DamagedOriginal!));
            Assert.Same(game.Runtime.root.Children[^1], notices.gameObject);
            game.Key(Engine.Input.KeyInput.Of(Engine.Input.KeyCode.Enter));
            Assert.False(notices.DamagedShown);
        }
        // The file gives -5 games played, a win rate of 50 and -3 wins; the history screen has to
        // show 0 for all three, the positive rate included.
        if (damage == "negative counts")
        {
            game.Press("BtLobbyHistory");
            Assert.Equal(("0", "0", "0"), (game.TextOf("TxtNumberPlay"), game.TextOf("TxtNumberWinRate"), game.TextOf("TxtQuantityWin2")));
        }
        // Changing a setting causes a save; SaveProblem staying null shows it worked, and the
        // caller expects the new count of 4 on disk.
        game.Context.settings.numberHints.Add(1);
        Assert.Null(store.SaveProblem);
    }

    /// <summary>Progress of which nothing could be read, or whose original could not be set aside: what the card says, and what stays on disk.</summary>
    public static TheoryData<string> UnreadableProgress => ["none of the file", "none of the player record", "part of the file, with no room for the copy's name"];

    [Theory]
    [MemberData(nameof(UnreadableProgress))]
    public void TheCardSaysWhatWasReadAndWhereTheOriginalIs(string what)
    {
        // "/preferences.json" has 17 characters, so the folder's path gets 4096 - 16 - 17 = 4063
        // and the file's path 4080. The file itself can still be written there, while the longer
        // name of a copy is expected not to fit.
        var data = what == "part of the file, with no room for the copy's name" ? FolderWithPathLength(4096 - 16 - "/preferences.json".Length) : folder;
        var prefs = Path.Combine(data, "preferences.json");
        // The first text breaks off before its braces close, so it is not valid JSON. The second
        // is valid, but its record is a list where an object belongs. The third has one setting of
        // the wrong type.
        var content = what switch
        {
            "none of the file" => "{\"ints\":{\"maxStreak\":9",
            "none of the player record" => """{"ints":{"maxStreak":9,"ShowTut":1},"strings":{"DataPlayer":"[1,2]"}}""",
            _ => """{"ints":{"maxStreak":9,"ShowTut":1,"Sound":"yes"}}""",
        };
        File.WriteAllText(prefs, content);
        var store = new FilePreferenceStore(prefs);
        using var game = ClassicPlay.Boot(store);
        game.Step();

        var title = game.TextOf("DamagedTitle");
        var said = game.TextOf("DamagedWhere");
        var path = game.TextOf("DamagedPath").Replace("\n", "", StringComparison.Ordinal);
        switch (what)
        {
            case "none of the file":
                Assert.Equal(("Your saved progress could not be read", store.DamagedOriginal), (title, path));
                Assert.StartsWith("None of it could be read", said, StringComparison.Ordinal);
                Assert.DoesNotContain("kept what it could read", said, StringComparison.Ordinal);
                Assert.Equal(content, File.ReadAllText(store.DamagedOriginal!));
                break;
            case "none of the player record":
                // Settings and statistics were read: only part of the progress was lost.
                Assert.Equal(("Part of your progress could not be read", store.DamagedOriginal), (title, path));
                Assert.StartsWith("None of the games in progress and best scores could be read", said, StringComparison.Ordinal);
                Assert.DoesNotContain("kept what it could read", said, StringComparison.Ordinal);
                Assert.Equal(content, File.ReadAllText(store.DamagedOriginal!));
                break;
            default:
                // With no copy made, the card has to name the preference file itself as the place
                // of the original.
                Assert.Equal(("Part of your progress could not be read", prefs), (title, path));
                Assert.Contains("could not be set aside", said, StringComparison.Ordinal);
                // This change asks for a save, which has to be refused: the damaged file is the
                // only original, and writing over it would lose it. The last check of this case
                // compares its text with what was written at the start.
                game.Context.settings.numberHints.Add(1);
                game.Advance(StorageNotices.RetrySeconds + 0.5);
                Assert.True(game.Runtime.FindComponent<StorageNotices>()!.SaveFailedShown);
                Assert.StartsWith("The damaged file cannot be set aside.", game.TextOf("SaveFailedReason"), StringComparison.Ordinal);
                Assert.Equal(content, File.ReadAllText(prefs));
                break;
        }
    }

    /// <summary>A folder inside the test's own whose full path is <paramref name="length"/> characters long.</summary>
    private string FolderWithPathLength(int length)
    {
        // Each turn adds a separator and up to 200 letters, and the -1 leaves room for the
        // separator. From 40 characters to 4063, twenty turns of 201 reach 4060; the last then
        // adds a separator and two letters.
        var path = folder;
        while (path.Length < length)
        {
            path = Path.Combine(path, new string('d', Math.Min(200, length - path.Length - 1)));
        }
        // Creates the whole chain of missing folders in one call; Dispose removes them with the
        // test's folder.
        return Directory.CreateDirectory(path).FullName;
    }
}
