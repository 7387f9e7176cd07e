/*
 * Feeds a running game answers from a local RotatingConfigServer, fetched through
 * HttpRemoteConfigService, and checks that bad ones do no harm. One test serves hand-made
 * unreadable text and expects the built-in values to stay. The other changes the server's body for
 * every case, waits for the fetch to be answered, reads the keys in several types and plays a word
 * now and then. The game's own start-up fetch has to finish before the loop asks for another.
 * Locals are disposed in reverse order, so the game stops before the client and the server it
 * uses.
 */
using Mosslark.Bench.CrashLoop;
using Mosslark.Engine.Storage;
using Mosslark.Game.Analytics;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Services;
using Mosslark.Game.Tests.Support;
using Xunit.Abstractions;

namespace Mosslark.Game.Tests.Reliability;

/// <summary>Whatever the configuration server answers, the running game takes what it can read, stays playable and keeps a readable preference file.</summary>
// Fuzz, soak and crash-loop runs take a while; the everyday test command leaves them out.
[Trait("Category", "Slow")]
public sealed class RemoteConfigFuzzTests(ITestOutputHelper output) : IDisposable
{
    private const int Cases = 10_000;

    private readonly string folder = Directory.CreateTempSubdirectory("mosslark-remote-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The loop reads each of these as a number, a text and a boolean, whatever type the setting
    /// really has.
    /// </summary>
    private static readonly string[] Keys =
    [
        RemoteConfigKeys.interShowAds, RemoteConfigKeys.blockAdsNew, RemoteConfigKeys.isEnableAdGameOver, RemoteConfigKeys.isEnableAdOnPause,
        RemoteConfigKeys.isEnableAdEnterGame, RemoteConfigKeys.rateAdGameOver, RemoteConfigKeys.rateAdEnterGame, RemoteConfigKeys.rateAdOnPause,
        RemoteConfigKeys.posBanner, RemoteConfigKeys.MON_ENG, RemoteConfigKeys.SUN_ENG,
    ];

    /// <summary>
    /// The first two bodies are plain ASCII whose JSON escapes name half a surrogate pair. The
    /// third is broken as bytes: 0xC3 must be followed by a continuation byte, which 0x28 is not,
    /// and 0xFF never occurs in UTF-8. The second also carries a readable interShowAds of 300, yet
    /// the ad interval is still expected to stay as it was.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableTexts => new()
    {
        { "half a surrogate pair in a value", System.Text.Encoding.UTF8.GetBytes("{\"rateAdGameOver\":\"\\ud800\",\"interShowAds\":\"\\udc00\",\"MON_ENG\":\"\\ud800\"}") },
        { "half a surrogate pair in a key", System.Text.Encoding.UTF8.GetBytes("{\"\\ud800\":1,\"interShowAds\":300}") },
        { "bytes that are no UTF-8", [.. "{\"rateAdGameOver\":\"0."u8, 0xC3, 0x28, .. "\",\"MON_ENG\":\"x"u8, 0xFF, .. "\"}"u8] },
    };

    [Theory]
    [MemberData(nameof(UnreadableTexts))]
    public void AnAnswerHoldingTextThatCannotBeReadKeepsTheDefaultsAndTheGameRunning(string what, byte[] body)
    {
        using var server = new RotatingConfigServer { Body = body };
        using var remote = new HttpRemoteConfigService(server.Url);
        using var game = new GameHarness(services: new GameServices { analytics = new MemoryAnalytics(), remoteConfig = remote }).Boot();
        var ads = game.Context.ads;
        // Taken before the start-up fetch has run, as the values to compare with afterwards.
        var (interval, rate) = (ads.intervalShowAd, ads.rateAdGameOver);

        game.Advance(2.1);
        // Only meaningful after the advance above: before the fetch starts, isFetching can be
        // false too, and the wait would end at once.
        game.StepUntil(() => !game.Context.remoteConfig.isFetching);
        game.Advance(1);

        Assert.True(interval == ads.intervalShowAd && rate == ads.rateAdGameOver, $"With {what} ad pacing changed.");
        Assert.Equal(MessagePush.BuiltInMon, game.Context.weekdayTexts.Of(DayOfWeek.Monday).Value);
    }

    [Fact]
    public void AnyAnswerOfTheServerLeavesTheGamePlayableAndItsPreferenceFileReadable()
    {
        // The first answer is a valid one, because the wait below needs the start-up fetch to
        // succeed before the cases begin.
        using var server = new RotatingConfigServer { Body = System.Text.Encoding.UTF8.GetBytes(ConfigFaults.Valid) };
        using var remote = new HttpRemoteConfigService(server.Url);
        var path = Path.Combine(folder, "preferences.json");
        var store = new FilePreferenceStore(path);
        store.SetInt("ShowTut", 1);
        using var game = new GameHarness(store, services: new GameServices { analytics = new MemoryAnalytics(), remoteConfig = remote }).Boot();
        PlayableBoard.Use(game.Context);
        var buttons = new GameButtons(game.Host);
        var classic = new ClassicPlayer(buttons, new Random(3));
        var faults = new ConfigFaults(31);
        var taken = 0;
        // The game's own fetch, two seconds after start, goes first; a fetch asked for while one is under way is never answered.
        game.Advance(2.1);
        game.StepUntil(() => game.Context.remoteConfig.isFetched);
        for (var i = 0; i < Cases; i++)
        {
            // Set before the fetch, since the server sends whatever body it holds when the request
            // arrives.
            server.Body = faults.Next();
            // Null means not answered yet, true taken and false refused; the wait below ends on
            // either answer.
            var answer = (bool?)null;
            game.Context.remoteConfig.isFetched = false;
            game.Find<RemoteConfigController>().Fetch(ok => answer = ok);
            game.StepUntil(() => answer != null);
            taken += answer == true ? 1 : 0;

            // The results are dropped on purpose: a read may fail to find a value, but an
            // exception would end the test.
            foreach (var key in Keys)
            {
                remote.TryGetInteger(key, out _);
                remote.TryGetText(key, out _);
                remote.TryGetBoolean(key, out _);
            }
            var ads = game.Context.ads;
            // IsFinite is false for NaN and for both infinities.
            Assert.True(float.IsFinite(ads.intervalShowAd) && float.IsFinite(ads.timeBlockAdNewUser) && float.IsFinite(ads.rateAdGameOver), $"Case {i}: ad pacing took a value that is not a number.");
            // Runs at cases 0, 1000 and so on up to 9000, so ten words are played.
            if (i % 1000 == 0)
            {
                classic.OpenClassic();
                PlayableBoard.SubmitAWord(buttons, classic, $"case {i}");
                classic.Leave();
            }
        }

        output.WriteLine($"{Cases} answers of the configuration server: {taken} taken as a configuration, the rest refused; the game played on all.");
        var reread = new FilePreferenceStore(path);
        Assert.Null(reread.MovedAsideTo);
        // The Monday text in memory has to match the one on disk, whichever accepted answer set it
        // last.
        Assert.Equal(game.Context.weekdayTexts.Of(DayOfWeek.Monday).Value, reread.GetString("engMon"));
        // At least one answer must be taken and at least one refused; otherwise the cases would
        // have tried only one of the two outcomes.
        Assert.InRange(taken, 1, Cases - 1);
    }
}
