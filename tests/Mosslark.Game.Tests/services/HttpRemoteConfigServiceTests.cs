/*
 * Exercises HttpRemoteConfigService by itself, without booting a game. Tests that need an answer
 * start a loopback server with a fixed body, fetch from it and then look at the values, the
 * request count or the success flag. Fetching and activating are separate steps, and reads see the
 * fetched values only after the second.
 */
using Mosslark.Game.Services;

namespace Mosslark.Game.Tests.Services;

public class HttpRemoteConfigServiceTests
{
    private static readonly List<KeyValuePair<string, object>> Defaults = [new("interShowAds", 120f)];

    [Fact]
    public async Task FetchedValuesWaitForActivation()
    {
        using var server = new LoopbackConfigServer("""{"interShowAds": 300}""");
        using var service = new HttpRemoteConfigService(server.Url);
        service.SetDefaults(Defaults);

        await service.FetchAsync(TimeSpan.Zero);
        Assert.True(service.LastFetchSucceeded);
        Assert.True(service.TryGetInteger("interShowAds", out var before));
        service.Activate();
        Assert.True(service.TryGetInteger("interShowAds", out var after));

        Assert.Equal(120, before);
        Assert.Equal(300, after);
        // A key found neither in the defaults nor in the answer reads as false.
        Assert.False(service.TryGetInteger("blockAdsNew", out _));
    }

    [Fact]
    public async Task AZeroCacheAgeAlwaysAsksTheServerAndALongerOneReusesARecentFetch()
    {
        using var server = new LoopbackConfigServer("{}");
        using var service = new HttpRemoteConfigService(server.Url);

        // Both fetches with age zero reach the server. The third accepts an answer up to an hour
        // old, so the count stays at 2.
        await service.FetchAsync(TimeSpan.Zero);
        await service.FetchAsync(TimeSpan.Zero);
        await service.FetchAsync(TimeSpan.FromHours(1));

        Assert.Equal(2, server.Requests);
        Assert.True(service.LastFetchSucceeded);
    }

    [Fact]
    public async Task AnAnswerFarLargerThanAConfigurationIsRefused()
    {
        // The padding alone has MaxResponseBytes characters, so the JSON around it takes the body
        // past the limit.
        using var server = new LoopbackConfigServer($$"""{"pad": "{{new string('x', HttpRemoteConfigService.MaxResponseBytes)}}"}""");
        using var service = new HttpRemoteConfigService(server.Url);

        await Assert.ThrowsAnyAsync<HttpRequestException>(() => service.FetchAsync(TimeSpan.Zero));
        Assert.False(service.LastFetchSucceeded);
    }

    [Fact]
    public void AnUnusableAddressCannotStartAFetch()
    {
        using var service = new HttpRemoteConfigService("ftp://config.example.org/config.json");

        Assert.Null(service.Address);
        // The exception comes from the call itself: the task is discarded, so a failure stored in
        // it would not satisfy this assertion.
        var refused = Assert.Throws<InvalidOperationException>(() => { _ = service.FetchAsync(TimeSpan.Zero); });
        Assert.Contains("only http and https", refused.Message, StringComparison.Ordinal);
    }
}
