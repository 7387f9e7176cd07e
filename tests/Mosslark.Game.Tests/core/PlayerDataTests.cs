/*
 * Checks how the player's record is turned into JSON and back, and what the game does when the
 * stored text is damaged. Some tests call PlayerDataJson directly; others boot a game on a memory
 * store holding the text under "DataPlayer" and inspect the record, the store and the copy kept
 * aside. Damage has two levels: text that is not a JSON object gives way to a fresh record, while
 * a single bad member loses only its own value. In both cases the original text is kept.
 */
using System.Text.Json;
using Mosslark.Engine.Storage;
using Mosslark.Game.Core;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Core;

public class PlayerDataTests
{
    /// <summary>
    /// Compared as plain text, so adding, renaming or reordering a member of PlayerData means
    /// changing this too. The fresh values are not uniformly zero or empty: indexSuggest starts at
    /// -1.
    /// </summary>
    private const string FreshForm =
        "{\"listStringFourWord\":[],\"wordFourTarget\":\"\",\"isDoingFour\":false,\"listIndexHintWord4\":[]," +
        "\"listStringFiveWord\":[],\"wordFiveTarget\":\"\",\"isDoingFive\":false,\"listIndexHintWord5\":[]," +
        "\"listStringSixWord\":[],\"wordSixTarget\":\"\",\"isDoingSix\":false,\"listIndexHintWord6\":[]," +
        "\"listStringSeven\":[],\"wordSevenTarget\":\"\",\"isDoingSeven\":false,\"indexSuggest\":-1,\"letterSuggest\":\"\",\"listIndexHintWord7\":[]," +
        "\"timePlayChallenge\":\"0001-01-01T00:00:00\",\"isPlayChallenge\":false,\"isWinChanllenge\":false,\"listStringChallenge\":[],\"wordChallengeTarget\":\"\",\"isDoingChallenge\":false," +
        "\"bestSpeedModeWord4\":0,\"bestSpeedModeWord5\":0,\"bestSpeedModeWord6\":0,\"bestSpeedModeWord7\":0," +
        "\"isHardModeFour\":false,\"isHardModeFive\":false,\"isHardModeSix\":false,\"isHardModeSeven\":false,\"isHardModeChallenge\":false}";

    [Fact]
    public void AFreshRecordIsWrittenCompactInDeclarationOrder()
    {
        Assert.Equal(FreshForm, PlayerDataJson.Write(new PlayerData()));
    }

    [Fact]
    public void TheFirstSaveOfAFreshInstallWritesEveryField()
    {
        using var game = new GameHarness().Boot();
        // Booting alone stores no record; the key appears with SetDataPlayer.
        Assert.False(game.Preferences.HasKey("DataPlayer"));
        game.Context.record.SetDataPlayer();
        // The lobby opens today's daily challenge as the game starts, which stamps its date.
        var opened = game.Context.record.playerData.timePlayChallenge;
        Assert.Equal(game.Clock.Now.Date, opened.Date);
        // Apart from the challenge date, the saved record must equal a fresh one. The date is
        // taken from the game because its time of day is set during the boot.
        Assert.Equal(PlayerDataJson.Write(new PlayerData { timePlayChallenge = opened }), game.Preferences.GetString("DataPlayer"));
    }

    [Fact]
    public void ARecordReadBackEqualsTheOneSaved()
    {
        // The values probe the awkward cases: a quote and a backslash in a word, and a time finer
        // than milliseconds. 125 ms plus 4567 ticks of 100 ns makes .1254567 seconds.
        var saved = new PlayerData
        {
            listStringFiveWord = ["crane", "slate"],
            wordFiveTarget = "plate",
            isDoingFive = true,
            listIndexHintWord5 = [3, 1],
            listStringSeven = ["example"],
            listIndexHintWord7 = [6],
            timePlayChallenge = new DateTime(2026, 3, 9, 23, 59, 30, 125, DateTimeKind.Local).AddTicks(4567),
            isPlayChallenge = true,
            isWinChanllenge = true,
            listStringChallenge = ["adieu"],
            wordChallengeTarget = "quote \"\\",
            isDoingChallenge = true,
            bestSpeedModeWord4 = 3,
            bestSpeedModeWord7 = 9,
        };
        var text = PlayerDataJson.Write(saved);
        var read = PlayerDataJson.Read(text);
        // Writing the record again compares the written members in one go, without needing
        // equality on PlayerData.
        Assert.Equal(text, PlayerDataJson.Write(read));
        Assert.Equal(saved.timePlayChallenge, read.timePlayChallenge);
        // DateTime equality ignores Kind, so a time read back as UTC or unspecified would pass the
        // line above.
        Assert.Equal(DateTimeKind.Local, read.timePlayChallenge.Kind);
        Assert.Equal(saved.listIndexHintWord5, read.listIndexHintWord5);
        // Just the front of the stamp is checked, since a local time may be followed by an offset
        // that depends on the machine.
        Assert.Contains("\"timePlayChallenge\":\"2026-03-09T23:59:30.1254567", text);
    }

    [Fact]
    public void MissingMembersKeepFreshValuesAndUnknownOnesAreIgnored()
    {
        var read = PlayerDataJson.Read("{\"bestSpeedModeWord4\":5,\"bestSpeedModeWord6\":2,\"somethingNew\":[1,2],\"isDoingSix\":true}");
        Assert.Equal(5, read.bestSpeedModeWord4);
        Assert.Equal(0, read.bestSpeedModeWord7);
        // An absent member keeps the value a new PlayerData has, here -1, rather than the type's
        // default of 0.
        Assert.Equal(-1, read.indexSuggest);
        Assert.True(read.isDoingSix);
        Assert.Empty(read.listStringSixWord);
        Assert.Equal(DateTime.MinValue, read.timePlayChallenge);
    }

    [Fact]
    public void NullsReadAsEmpty()
    {
        // A null list or word becomes empty, and a null inside a list is dropped while its
        // neighbours stay.
        var read = PlayerDataJson.Read("{\"listStringFourWord\":null,\"wordFourTarget\":null,\"listStringChallenge\":[\"a\",null]}");
        Assert.Empty(read.listStringFourWord);
        Assert.Equal("", read.wordFourTarget);
        Assert.Equal(["a"], read.listStringChallenge);
    }

    [Theory]
    [InlineData(new[] { 3, 9, 0, 9 }, 9)]
    [InlineData(new[] { 0, 0, 0, 0 }, 0)]
    [InlineData(new[] { 12, 30, 7, 0 }, 30)]
    public void BestOverAllSpeedLengths(int[] best, int expected)
    {
        // The result is the highest of the four bests: 3, 9, 0 and 9 give 9, and four zeros give
        // 0.
        var data = new PlayerData { bestSpeedModeWord4 = best[0], bestSpeedModeWord5 = best[1], bestSpeedModeWord6 = best[2], bestSpeedModeWord7 = best[3] };
        Assert.Equal(expected, data.GetBestAllSpeedMode());
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("[]")]
    [InlineData("\"a text\"")]
    public void AnUnreadableStoredRecordIsKeptAsideAndAFreshOneUsed(string stored)
    {
        var store = new MemoryPreferenceStore();
        store.SetString("DataPlayer", stored);
        // A value under another key, to show that a damaged record does not reset the statistics.
        store.SetInt("maxStreak", 4);
        using var game = new GameHarness(store).Boot();
        Assert.Equal(-1, game.Context.record.playerData.indexSuggest);
        Assert.False(game.Context.record.playerData.isDoingFour);
        // Single also requires that exactly one copy was kept.
        Assert.Equal(stored, store.KeptOriginals.Single().strings["DataPlayer"]);
        Assert.Equal(4, game.Context.statistics.maxStreak.Value);
        Assert.True(game.Data.isRecordKeptAside);
        // Two of the texts are valid JSON but not objects, and Read must refuse them with the same
        // kind of exception as broken text.
        Assert.ThrowsAny<JsonException>(() => PlayerDataJson.Read(stored));
    }

    /// <summary>One bad member of a record that holds a speed best and a game in progress: the rest must survive it.</summary>
    [Theory]
    [InlineData("\"bestSpeedModeWord4\":\"twelve\"", "bestSpeedModeWord4")]
    [InlineData("\"timePlayChallenge\":\"2026-13-45T99:00:00\"", "timePlayChallenge")]
    [InlineData("\"isDoingFour\":\"yes\"", "isDoingFour")]
    [InlineData("\"listStringFourWord\":{}", "listStringFourWord")]
    [InlineData("\"indexSuggest\":null", "indexSuggest")]
    public void ABadMemberKeepsItsFreshValueAndEverythingElseIsRead(string bad, string member)
    {
        // The bad member joins good ones of several types. Nothing is coerced: "yes" is not true,
        // and a null number counts as bad, unlike a null word or list.
        var stored = "{\"bestSpeedModeWord5\":17,\"isDoingFive\":true,\"wordFiveTarget\":\"crane\",\"listStringFiveWord\":[\"babes\"]," + bad + "}";

        var read = PlayerDataJson.Read(stored, out var leftOut);

        Assert.Equal([member], leftOut);
        Assert.Equal(17, read.bestSpeedModeWord5);
        Assert.True(read.isDoingFive);
        Assert.Equal(["babes"], read.listStringFiveWord);
        // Holds in all five cases: the bad member falls back to its fresh value, and the others
        // are absent from the text.
        Assert.Equal(-1, read.indexSuggest);
        Assert.Equal(0, read.bestSpeedModeWord4);

        var store = new MemoryPreferenceStore();
        store.SetString("DataPlayer", stored);
        using var game = new GameHarness(store).Boot();
        // Index 1 stands for the five-letter best, stored as 17.
        Assert.Equal(17, game.Context.record.playerData.GetBestSpeedMode(1));
        Assert.True(game.Data.isRecordKeptAside);
        Assert.Equal(stored, store.KeptOriginals.Single().strings["DataPlayer"]);
        // The record is stored again without the bad member, so the next start reads it whole.
        PlayerDataJson.Read(store.GetString("DataPlayer"), out var again);
        // An empty list means that the boot has already replaced the stored text with a readable
        // one, while the damaged text stays in the kept copy.
        Assert.Empty(again);
    }

    /// <summary>
    /// A negative best is raised to zero on reading, so a damaged score cannot show up as a result
    /// below none.
    /// </summary>
    [Fact]
    public void ABestScoreBelowZeroReadsAsZero() =>
        Assert.Equal(0, PlayerDataJson.Read("{\"bestSpeedModeWord6\":-40}").bestSpeedModeWord6);
}
