/*
 * Makes a fetch of the remote configuration fail in three ways and searches what was logged or
 * thrown for the credentials in the address. The address is rebuilt from a loopback one, with a
 * user name, a password and a query token added. The host and port must still be named, so silence
 * does not pass the test.
 */
using Mosslark.Game.Services;
using Mosslark.Game.Tests.Services;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Reliability;

/// <summary>The remote configuration's address may carry a user name and password; no warning or failure names them.</summary>
[Collection(ProcessStateCollection.Name)]
public sealed class RemoteAddressSecretTests
{
    public static TheoryData<string, int, string> Answers => new()
    {
        { "a server error", 500, "" },
        { "an answer that is not JSON", 200, "not json" },
        { "no server", 0, "" },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public async Task TheUserAndPasswordOfTheAddressAreNeverLogged(string what, int status, string body)
    {
        using var server = status == 0 ? null : new LoopbackConfigServer(body, status);
        var address = new Uri(server?.Url ?? LoopbackConfigServer.UnusedUrl());
        // Opened before the service is created, so that warnings from its constructor are captured
        // too.
        using var log = new LogCapture();
        using var service = new HttpRemoteConfigService($"http://moss:s3cret@{address.Authority}{address.AbsolutePath}?token=t0ken");

        // The exception is kept rather than left to end the test, because its message is searched
        // together with the log.
        var failure = await Record.ExceptionAsync(() => service.FetchAsync(TimeSpan.Zero));

        var told = string.Join("\n", log.Lines.Select(line => line.Message).Append(failure?.Message ?? ""));
        Assert.False(service.LastFetchSucceeded, what);
        Assert.Contains(address.Authority, told, StringComparison.Ordinal);
        Assert.DoesNotContain("s3cret", told, StringComparison.Ordinal);
        // The comparison is case-sensitive, so a capitalised "Mosslark" in a message does not
        // count as the user name.
        Assert.DoesNotContain("moss", told, StringComparison.Ordinal);
        Assert.DoesNotContain("t0ken", told, StringComparison.Ordinal);
    }
}
