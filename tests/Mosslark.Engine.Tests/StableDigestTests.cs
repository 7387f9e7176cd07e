using Mosslark.Engine.Storage;

namespace Mosslark.Engine.Tests;

public class StableDigestTests
{
    /// <summary>The published 64-bit FNV-1a values: a shipped file of digests stays readable by every later version.</summary>
    [Theory]
    [InlineData("", "cbf29ce484222325")]
    [InlineData("a", "af63dc4c8601ec8c")]
    [InlineData("foobar", "85944171f73967e8")]
    public void DigestsAreTheStandardFnv1aValues(string text, string digest)
    {
        Assert.Equal(digest, StableDigest.Of(text));
    }
}
