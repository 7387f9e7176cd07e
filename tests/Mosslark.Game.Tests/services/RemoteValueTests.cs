/*
 * Pins down which JSON values RemoteValue reads as a whole number, a text or a boolean. The
 * theories parse a literal, try one kind of read and compare the outcome, with null standing for a
 * refused read. The last test sends the game's defaults through the same reads.
 */
using System.Text.Json;
using Mosslark.Game.Services;

namespace Mosslark.Game.Tests.Services;

public class RemoteValueTests
{
    private static JsonElement Json(string text)
    {
        // The clone is needed because an element belongs to its document and cannot be used once
        // that is disposed.
        using var document = JsonDocument.Parse(text);
        return document.RootElement.Clone();
    }

    /// <summary>
    /// A fraction is accepted only if it is zero, so 300.0 reads as 300 and 1.5 fails; 1e30 is
    /// beyond the range of long.
    /// </summary>
    [Theory]
    [InlineData("300", 300L)]
    [InlineData("300.0", 300L)]
    [InlineData("-5", -5L)]
    [InlineData("\"42\"", 42L)]
    [InlineData("true", 1L)]
    [InlineData("false", 0L)]
    [InlineData("1.5", null)]
    [InlineData("\"1.5\"", null)]
    [InlineData("1e30", null)]
    [InlineData("\"\"", null)]
    [InlineData("null", null)]
    [InlineData("[1]", null)]
    public void IntegerReads(string json, long? expected)
    {
        var ok = RemoteValue.TryInteger(Json(json), out var value);
        Assert.Equal(expected, ok ? value : null);
    }

    /// <summary>
    /// An empty string is a valid text, though it is no integer.
    /// </summary>
    [Theory]
    [InlineData("\"0.5\"", "0.5")]
    [InlineData("0.5", "0.5")]
    [InlineData("true", "true")]
    [InlineData("\"\"", "")]
    [InlineData("null", null)]
    [InlineData("{}", null)]
    public void TextReads(string json, string? expected)
    {
        var ok = RemoteValue.TryText(Json(json), out var value);
        Assert.Equal(expected, ok ? value : null);
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("false", false)]
    [InlineData("\"False\"", false)]
    [InlineData("1", true)]
    [InlineData("\"0\"", false)]
    [InlineData("2", null)]
    [InlineData("\"yes\"", null)]
    [InlineData("null", null)]
    public void BooleanReads(string json, bool? expected)
    {
        var ok = RemoteValue.TryBoolean(Json(json), out var value);
        Assert.Equal(expected, ok ? value : null);
    }

    [Fact]
    public void DefaultsReadBackInEveryFormTheGameAsksFor()
    {
        Assert.True(RemoteValue.TryInteger(RemoteValue.FromDefault(120f), out var interval));
        Assert.Equal(120, interval);
        // The float must come back as "0.33"; widened to double first, it would show extra digits.
        Assert.True(RemoteValue.TryText(RemoteValue.FromDefault(0.33f), out var rate));
        Assert.Equal("0.33", rate);
        Assert.True(RemoteValue.TryInteger(RemoteValue.FromDefault(true), out var enabled));
        Assert.Equal(1, enabled);
        Assert.True(RemoteValue.TryInteger(RemoteValue.FromDefault(false), out var disabled));
        Assert.Equal(0, disabled);
        // JSON has no number for NaN, so such a default is refused at once.
        Assert.Throws<ArgumentException>(() => RemoteValue.FromDefault(float.NaN));
    }
}
