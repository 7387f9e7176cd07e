/*
 * Checks that RemoteConfigAddress.TryParse accepts absolute http and https addresses, whatever the
 * scheme's case or the blanks around them, and refuses other schemes, relative paths, a missing
 * host, empty text and null.
 */
using Mosslark.Game.Services;

namespace Mosslark.Game.Tests.Services;

public class RemoteConfigAddressTests
{
    [Theory]
    [InlineData("http://127.0.0.1:8080/config.json", true)]
    [InlineData("https://config.example.org/mosslark", true)]
    [InlineData("  HTTPS://config.example.org/  ", true)]
    [InlineData("ftp://config.example.org/config.json", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("config.example.org/config.json", false)]
    [InlineData("http://", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyAbsoluteHttpAndHttpsAddressesAreAccepted(string? text, bool accepted)
    {
        var ok = RemoteConfigAddress.TryParse(text, out var address, out var reason);

        // The three results must agree: success gives an address and an empty reason, refusal a
        // null address and a reason.
        Assert.Equal(accepted, ok);
        Assert.Equal(accepted, address != null);
        Assert.Equal(accepted, reason.Length == 0);
    }
}
