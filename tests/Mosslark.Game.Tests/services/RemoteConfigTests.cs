/*
 * Exercises the remote configuration from the HTTP request to the values it changes: ad pacing,
 * banner position and weekday texts. Most tests start a loopback server, point an
 * HttpRemoteConfigService at it and boot a game with that service, then call Fetch and step the
 * game until the answer arrives. Stepping matters because a finished request takes effect only
 * when the main thread runs the posted work. The game also fetches by itself two seconds after
 * start, so tests that fetch by hand do so before that, and some advance past it to show that no
 * second request follows.
 */
using System.Globalization;
using Mosslark.Engine.Platform;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Storage;
using Mosslark.Game.Ads;
using Mosslark.Game.Analytics;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Services;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Services;

// Some cases read the process-wide diagnostic log.
[Collection(ProcessStateCollection.Name)]
public class RemoteConfigTests
{
    /// <summary>
    /// Each value differs from the one the game starts with, so a key that was not applied is
    /// noticed. Numbers, strings and a boolean are mixed on purpose, as two rates are quoted and
    /// one is not.
    /// </summary>
    private const string FullConfig = """
        {
          "interShowAds": 300, "blockAdsNew": 30,
          "isEnableAdGameOver": 0, "isEnableAdOnPause": 0, "isEnableAdEnterGame": 1,
          "rateAdGameOver": "0.75", "rateAdEnterGame": "0.5", "rateAdOnPause": 0.25,
          "posBanner": false,
          "MON_ENG": "Monday text", "TUE_ENG": "Tuesday text", "WED_ENG": "Wednesday text",
          "THURS_ENG": "Thursday text", "FRI_ENG": "Friday text", "SAT_ENG": "Saturday text", "SUN_ENG": "Sunday text"
        }
        """;

    private static GameHarness Boot(IRemoteConfigService remote, IPreferenceStore? preferences = null) =>
        new GameHarness(preferences, services: new GameServices { analytics = new MemoryAnalytics(), remoteConfig = remote }).Boot();

    /// <summary>
    /// Looked up through the running runtime at each use, so it follows the game booted last and
    /// needs one to be running.
    /// </summary>
    private static MediationAds Ads => Runtime.Running!.FindComponent<MediationAds>()!;

    /// <summary>
    /// Each answer is added to the list, so its length tells how often the callback ran and an
    /// empty list means that it was not called.
    /// </summary>
    private static void Fetch(List<bool> answers) => Runtime.Running!.FindComponent<RemoteConfigController>()!.Fetch(answers.Add);

    /// <summary>Fetches and steps until the answer is in.</summary>
    private static List<bool> FetchOnce(GameHarness game)
    {
        var answers = new List<bool>();
        Fetch(answers);
        game.StepUntil(() => answers.Count == 1);
        return answers;
    }

    [Fact]
    public void TheFetchTwoSecondsAfterStartWritesEveryRemoteValue()
    {
        using var server = new LoopbackConfigServer(FullConfig);
        using var remote = new HttpRemoteConfigService(server.Url);
        using var game = Boot(remote);

        // At 1.9 seconds nothing may have been sent; another 0.2 passes the two-second mark. The
        // request then runs in real time, so the test steps until the fetch is marked as done.
        game.Advance(1.9);
        Assert.Equal(0, server.Requests);
        game.Advance(0.2);
        game.StepUntil(() => game.Context.remoteConfig.isFetched);

        Assert.Equal(1, server.Requests);
        Assert.False(game.Context.remoteConfig.isFetching);
        Assert.Equal(300f, Ads.intervalShowAd);
        Assert.Equal(30f, Ads.timeBlockAdNewUser);
        Assert.False(Ads.isEnableAdGameOver);
        Assert.False(Ads.isEnableAdOnPause);
        Assert.True(Ads.isEnableAdEnterGame);
        Assert.Equal(0.75f, Ads.rateAdGameOver);
        Assert.Equal(0.5f, Ads.rateAdEnterGame);
        Assert.Equal(0.25f, Ads.rateAdOnPause);
        Assert.False(game.Context.settings.isPosBottom.Value);
        // The fallback of 1 is the opposite of the expected value, so the 0 must really have been
        // stored.
        Assert.Equal(0, game.Preferences.GetInt("keyPositionBanner", 1));
        Assert.Equal("Monday text", game.Context.weekdayTexts.Of(DayOfWeek.Monday).Value);
        Assert.Equal("Thursday text", game.Context.weekdayTexts.Of(DayOfWeek.Thursday).Value);
        Assert.Equal("Sunday text", game.Context.weekdayTexts.Of(DayOfWeek.Sunday).Value);
        Assert.Equal("Wednesday text", game.Preferences.GetString("engWed"));
        Assert.Equal("Saturday text", game.Preferences.GetString("engSat"));
        // The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, game.Preferences.GetInt("pushEven", -1));
    }

    [Fact]
    public void AnEmptyConfigurationKeepsWhatAdPacingHoldsAndTheBuiltInTexts()
    {
        using var server = new LoopbackConfigServer("{}");
        using var remote = new HttpRemoteConfigService(server.Url);
        using var game = Boot(remote);
        // Values other than the defaults are set by hand, since a fetch that wrote defaults for
        // missing keys would otherwise go unnoticed. Those left alone, such as 60 and 0.33, must
        // stay as they were too.
        Ads.intervalShowAd = 90;
        Ads.isEnableAdOnPause = false;
        Ads.isEnableAdEnterGame = true;
        Ads.rateAdOnPause = 0.6f;

        var answers = new List<bool>();
        Fetch(answers);
        game.StepUntil(() => answers.Count == 1);

        // An empty object is a valid configuration, so the fetch counts as successful.
        Assert.Equal([true], answers);
        Assert.Equal(90f, Ads.intervalShowAd);
        Assert.Equal(60f, Ads.timeBlockAdNewUser);
        Assert.True(Ads.isEnableAdGameOver);
        Assert.False(Ads.isEnableAdOnPause);
        Assert.True(Ads.isEnableAdEnterGame);
        Assert.Equal(0.6f, Ads.rateAdOnPause);
        Assert.Equal(0.33f, Ads.rateAdEnterGame);
        Assert.True(game.Context.settings.isPosBottom.Value);
        Assert.Equal(MessagePush.BuiltInMon, game.Context.weekdayTexts.Of(DayOfWeek.Monday).Value);
        // A successful fetch stores the weekday texts even when they are the built-in ones,
        // whereas a failed fetch leaves the key absent.
        Assert.Equal(MessagePush.BuiltInThurs, game.Preferences.GetString("engThurs"));
    }

    /// <summary>
    /// A quoted number is read as a number and 1e2 as 100, but 1.5 is refused where a whole number
    /// is needed. Booleans may also come as 0 or 1. Any other form leaves the starting value, which
    /// is False for isEnableAdEnterGame and True for the other flags.
    /// </summary>
    [Theory]
    [InlineData("interShowAds", "1.5", "120")]
    [InlineData("interShowAds", "\"soon\"", "120")]
    [InlineData("interShowAds", "\"300\"", "300")]
    [InlineData("blockAdsNew", "1e2", "100")]
    [InlineData("isEnableAdGameOver", "true", "True")]
    [InlineData("isEnableAdGameOver", "false", "False")]
    [InlineData("isEnableAdOnPause", "\"yes\"", "True")]
    [InlineData("isEnableAdEnterGame", "null", "False")]
    [InlineData("isEnableAdEnterGame", "{\"on\": 1}", "False")]
    [InlineData("rateAdGameOver", "\"often\"", "1")]
    [InlineData("rateAdEnterGame", "\"NaN\"", "0.33")]
    [InlineData("rateAdOnPause", "[0.5]", "0.33")]
    [InlineData("posBanner", "\"maybe\"", "True")]
    [InlineData("posBanner", "0", "False")]
    public void AValueOfTheWrongFormKeepsItsDefaultAndLaterValuesStillApply(string key, string json, string expected)
    {
        // With two dollar signs only double braces interpolate, so the single ones are JSON.
        // SUN_ENG stands after the tested key to show that a bad value does not stop the reading.
        using var server = new LoopbackConfigServer($$"""{"{{key}}": {{json}}, "SUN_ENG": "later"}""");
        using var remote = new HttpRemoteConfigService(server.Url);
        using var game = Boot(remote);

        var answers = new List<bool>();
        Fetch(answers);
        game.StepUntil(() => answers.Count == 1);

        Assert.Equal([true], answers);
        Assert.Equal(expected, TargetOf(key, game));
        Assert.Equal("later", game.Context.weekdayTexts.Of(DayOfWeek.Sunday).Value);
    }

    /// <summary>
    /// Shows where the limits fall: 0 is refused for interShowAds but allowed for blockAdsNew, a
    /// rate of 1 is still allowed while 1.5 and -0.1 are not, and a flag given as a number must be
    /// 0 or 1.
    /// </summary>
    [Theory]
    [InlineData("interShowAds", "-100000", "120")]
    [InlineData("interShowAds", "0", "120")]
    [InlineData("interShowAds", "999999", "120")]
    [InlineData("interShowAds", "15", "15")]
    [InlineData("blockAdsNew", "-5", "60")]
    [InlineData("blockAdsNew", "0", "0")]
    [InlineData("isEnableAdGameOver", "2", "True")]
    [InlineData("isEnableAdOnPause", "-1", "True")]
    [InlineData("rateAdGameOver", "1.5", "1")]
    [InlineData("rateAdEnterGame", "\"-0.1\"", "0.33")]
    [InlineData("rateAdOnPause", "1", "1")]
    public void AValueOutOfItsRangeKeepsTheValueTheGameHasAndTheLogSaysSo(string key, string json, string expected)
    {
        // Capturing starts before the game boots, so no warning from the fetch can be missed.
        using var log = new LogCapture();
        using var server = new LoopbackConfigServer($$"""{"{{key}}": {{json}}, "SUN_ENG": "later"}""");
        using var remote = new HttpRemoteConfigService(server.Url);
        using var game = Boot(remote);

        Assert.Equal([true], FetchOnce(game));

        Assert.Equal(expected, TargetOf(key, game));
        Assert.Equal("later", game.Context.weekdayTexts.Of(DayOfWeek.Sunday).Value);
        // An expected value equal to the one sent means that it was accepted, as with 15, and no
        // warning is looked for. Trimming the quotes makes a quoted number comparable and matches
        // how the log prints it.
        if (expected != json.Trim('"'))
        {
            Assert.Contains(log.Lines, l => l.Level == Engine.Platform.LogLevel.Warning && l.Message.StartsWith($"Remote value \"{key}\" = {json.Trim('"')} is outside", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void RemoteTextsAreCleanedAndCutAndAnAnswerWithAByteOrderMarkIsRead()
    {
        // Each repeat is 7 visible characters but 10 UTF-16 units, because the waving hand with
        // its skin tone takes 4. Cutting by units could therefore split an emoji.
        var huge = string.Concat(Enumerable.Repeat("👋🏻 wave ", 6_000));
        // Monday's null and direction marks must vanish and its line break become one space.
        // Wednesday has nothing but invisible characters, so nothing is left of it and the
        // built-in text stays.
        var body = "\uFEFF" + System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["MON_ENG"] = "Play\u0000 \u202Etoday\u202C\r\nnow",
            ["TUE_ENG"] = huge,
            ["WED_ENG"] = "\u0007\u200F",
            ["interShowAds"] = "300",
        });
        using var server = new LoopbackConfigServer(body);
        using var remote = new HttpRemoteConfigService(server.Url);
        using var game = Boot(remote);

        Assert.Equal([true], FetchOnce(game));
        Assert.Equal(300f, Ads.intervalShowAd);
        Assert.Equal("Play today now", game.Context.weekdayTexts.Of(DayOfWeek.Monday).Value);
        // Cut after a whole character; a blank at the cut is trimmed.
        Assert.InRange(new StringInfo(game.Context.weekdayTexts.Of(DayOfWeek.Tuesday).Value).LengthInTextElements, RemoteLimits.MaxTextLength - 1, RemoteLimits.MaxTextLength);
        Assert.StartsWith("👋🏻 wave", game.Context.weekdayTexts.Of(DayOfWeek.Tuesday).Value, StringComparison.Ordinal);
        Assert.Equal(MessagePush.BuiltInWed, game.Context.weekdayTexts.Of(DayOfWeek.Wednesday).Value);
        // At 10 units for 7 characters, a text cut to the limit holds about 1.43 units per
        // character, so the stored copy stays below twice the limit. An uncut text would not.
        Assert.True(game.Preferences.GetString("engTue").Length < 2 * RemoteLimits.MaxTextLength);
    }

    /// <summary>
    /// Reads the game value that a remote key controls. Any key not listed falls through to the
    /// banner position, so a new key needs its own arm.
    /// </summary>
    private static string? TargetOf(string key, GameHarness game)
    {
        object value = key switch
        {
            "interShowAds" => Ads.intervalShowAd,
            "blockAdsNew" => Ads.timeBlockAdNewUser,
            "isEnableAdGameOver" => Ads.isEnableAdGameOver,
            "isEnableAdOnPause" => Ads.isEnableAdOnPause,
            "isEnableAdEnterGame" => Ads.isEnableAdEnterGame,
            "rateAdGameOver" => Ads.rateAdGameOver,
            "rateAdEnterGame" => Ads.rateAdEnterGame,
            "rateAdOnPause" => Ads.rateAdOnPause,
            _ => game.Context.settings.isPosBottom.Value,
        };
        // The invariant culture gives 0.33 on every machine, where some local cultures would write
        // a comma. Booleans come out as True and False, which is why the expected strings are
        // capitalised.
        return Convert.ToString(value, CultureInfo.InvariantCulture);
    }

    public static TheoryData<string> Failures => ["no address", "nothing listening", "server error", "not JSON", "not an object", "too slow"];

    [Theory]
    [MemberData(nameof(Failures))]
    public void AFailedFetchLeavesEveryValueAndTextAsItWas(string failure)
    {
        // The bodies carry a usable interval where they can, so that only the failure itself can
        // keep it out: the 500 answer has valid JSON, one body lacks its closing brace, and one
        // wraps the object in an array.
        using var server = failure switch
        {
            "server error" => new LoopbackConfigServer("""{"interShowAds": 300}""", status: 500),
            "not JSON" => new LoopbackConfigServer("""{"interShowAds": 300"""),
            "not an object" => new LoopbackConfigServer("""[{"interShowAds": 300}]"""),
            _ => new LoopbackConfigServer("""{"interShowAds": 300, "MON_ENG": "remote"}""", hold: failure == "too slow"),
        };
        // Two cases never contact the server that was started: one has no address and the other
        // uses a port where nothing listens.
        var url = failure switch
        {
            "no address" => null,
            "nothing listening" => LoopbackConfigServer.UnusedUrl(),
            _ => server.Url,
        };
        // The timeout of 300 milliseconds ends the slow case, since the held answer would
        // otherwise wait up to 10 seconds.
        using var remote = new HttpRemoteConfigService(url, TimeSpan.FromMilliseconds(300));
        using var game = Boot(remote);

        var answers = new List<bool>();
        Fetch(answers);
        game.StepUntil(() => answers.Count == 1);

        Assert.Equal([false], answers);
        Assert.False(game.Context.remoteConfig.isFetched);
        Assert.Equal(120f, Ads.intervalShowAd);
        Assert.True(Ads.isEnableAdGameOver);
        Assert.Equal(0.33f, Ads.rateAdEnterGame);
        Assert.True(game.Context.settings.isPosBottom.Value);
        Assert.Equal(MessagePush.BuiltInMon, game.Context.weekdayTexts.Of(DayOfWeek.Monday).Value);
        // Nothing may be stored by a failed fetch, not even the built-in text that the game goes
        // on using.
        Assert.False(game.Preferences.HasKey("engMon"));
    }

    [Fact]
    public void AFetchThatCannotStartAnswersFalseOnceAndIsNotTriedAgainThisRun()
    {
        using var log = new LogCapture();
        using var remote = new HttpRemoteConfigService(null);
        using var game = Boot(remote);

        var answers = new List<bool>();
        Fetch(answers);
        // There is no step between the call and this check, so the refusal must be answered inside
        // Fetch itself.
        Assert.Equal([false], answers);
        // No address is how the game usually runs: worth a line of information, not a warning.
        Assert.Contains((Engine.Platform.LogLevel.Info, "Remote configuration fetch not started: no remote configuration address is set."), log.Lines);
        // Neither this second call nor the automatic fetch, which falls within the 2.5 seconds,
        // may add an answer. The fetching mark stays set after the failed start and holds both
        // back.
        Fetch(answers);
        game.Advance(2.5);

        Assert.Equal([false], answers);
        Assert.True(game.Context.remoteConfig.isFetching);
    }

    [Fact]
    public void ASecondFetchWhileOneIsUnderWayIsNotAnsweredAndOneAfterSuccessIsAnsweredAtOnce()
    {
        using var server = new LoopbackConfigServer("""{"interShowAds": 300}""", hold: true);
        using var remote = new HttpRemoteConfigService(server.Url);
        using var game = Boot(remote);

        var first = new List<bool>();
        var second = new List<bool>();
        Fetch(first);
        Fetch(second);
        // Waiting for the request to reach the server shows that the fetch is under way when the
        // answer is released.
        game.StepUntil(() => server.Requests == 1);
        server.Release();
        game.StepUntil(() => first.Count == 1);

        Assert.Equal([true], first);
        Assert.Empty(second);
        var third = new List<bool>();
        // After a success the callback is called at once with true, before any step and without
        // another request.
        Fetch(third);
        Assert.Equal([true], third);
        // Passes the time of the automatic fetch. The request count must stay at 1, and the second
        // caller must still have no answer.
        game.Advance(2.5);
        Assert.Equal(1, server.Requests);
        Assert.Empty(second);
    }

    [Fact]
    public void ACompletionOnAWorkerThreadChangesNothingUntilTheMainThreadRunsIt()
    {
        using var server = new LoopbackConfigServer(FullConfig);
        using var remote = new HttpRemoteConfigService(server.Url);
        using var game = Boot(remote);
        var mainThread = Environment.CurrentManagedThreadId;

        var answeredOn = new List<int>();
        game.Find<RemoteConfigController>().Fetch(_ => answeredOn.Add(Environment.CurrentManagedThreadId));
        // Waits for work to be posted without stepping the game, so the result is queued but not
        // yet run. The checks that follow must find every value as it was at the start.
        Assert.True(game.Runtime.WorkPosted.WaitOne(TimeSpan.FromSeconds(10)), "The fetch never finished.");

        Assert.Empty(answeredOn);
        Assert.Equal(120f, Ads.intervalShowAd);
        Assert.True(game.Context.settings.isPosBottom.Value);
        Assert.Equal(MessagePush.BuiltInMon, game.Context.weekdayTexts.Of(DayOfWeek.Monday).Value);
        Assert.False(game.Preferences.HasKey("engMon"));

        // One step runs the posted work: the callback comes on the test's own thread and the
        // values change with it.
        game.Step();
        Assert.Equal([mainThread], answeredOn);
        Assert.Equal(300f, Ads.intervalShowAd);
        Assert.Equal("Monday text", game.Context.weekdayTexts.Of(DayOfWeek.Monday).Value);
    }

    [Fact]
    public void FetchedTextsAreTheOnesLoadedAtTheNextStartBeforeAnyFetch()
    {
        var preferences = new RestartableStore();
        RestartableStore restarted;
        using (var server = new LoopbackConfigServer(FullConfig))
        using (var remote = new HttpRemoteConfigService(server.Url))
        using (var game = Boot(remote, preferences))
        {
            var answers = new List<bool>();
            Fetch(answers);
            game.StepUntil(() => answers.Count == 1);
            // Taken after the fetch was answered, so the store handed to the next run holds the
            // fetched texts.
            restarted = preferences.Restart();
        }

        // Without an address no fetch can succeed, so any remote text seen below must have come
        // from the store.
        using var offline = new HttpRemoteConfigService(null);
        using (var game = Boot(offline, restarted))
        {
            Assert.Equal("Monday text", game.Context.weekdayTexts.Of(DayOfWeek.Monday).Value);
            Assert.Equal("Tuesday text", game.Context.weekdayTexts.Of(DayOfWeek.Tuesday).Value);
            Assert.Equal("Thursday text", game.Context.weekdayTexts.Of(DayOfWeek.Thursday).Value);
            Assert.Equal("Sunday text", game.Context.weekdayTexts.Of(DayOfWeek.Sunday).Value);
            // Only the texts outlive a restart here. The interval of 300 from the first run is not
            // kept and starts at 120 again.
            Assert.Equal(120f, Ads.intervalShowAd);
        }

        // A run on another store starts from the built-in texts, not from those of the run before.
        using var elsewhere = Boot(offline, new MemoryPreferenceStore());
        Assert.Equal(MessagePush.BuiltInMon, elsewhere.Context.weekdayTexts.Of(DayOfWeek.Monday).Value);
        Assert.Equal(MessagePush.BuiltInSun, elsewhere.Context.weekdayTexts.Of(DayOfWeek.Sunday).Value);
    }
}
