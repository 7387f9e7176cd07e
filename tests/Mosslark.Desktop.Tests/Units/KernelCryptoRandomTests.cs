using Mosslark.Desktop.Ports;

namespace Mosslark.Desktop.Tests.Units;

public sealed class KernelCryptoRandomTests
{
    [Fact]
    public void EveryByteAskedForIsFilledAndNoTwoFillsAgree()
    {
        var random = new KernelCryptoRandom();
        var first = new byte[4096];
        var second = new byte[4096];

        random.Fill(first);
        random.Fill(second);

        Assert.NotEqual(first, second);
        // A short read would leave the end as it was: zeros, which 64 random bytes are with a chance of 2^-512.
        Assert.Contains(first[^64..], b => b != 0);
        Assert.Contains(second[^64..], b => b != 0);
    }
}
