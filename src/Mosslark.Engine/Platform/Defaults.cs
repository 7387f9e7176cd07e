/*
 * Implements the platform interfaces, either through .NET's random, cryptographic and clock
 * services or by keeping state in memory. The classes work independently of one another.
 * PlatformServices creates one of each as its default, except ManualClock, which SimulatedWindow
 * advances as its own time passes.
 */
using System.Security.Cryptography;

namespace Mosslark.Engine.Platform;

public sealed class SystemRandomSource(int? seed = null) : IRandomSource
{
    private readonly Random random = seed is { } s ? new Random(s) : new Random();

    /// <summary>
    /// An empty or reversed range yields minInclusive without drawing, so Range(5, 5) is 5 and a
    /// seeded sequence does not advance; Random.Next would throw if the minimum exceeded the
    /// maximum.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive) => maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);
}

public sealed class SystemCryptoRandom : ICryptoRandom
{
    public void Fill(Span<byte> buffer) => RandomNumberGenerator.Fill(buffer);
}

public sealed class SystemClock : IClock
{
    public DateTime UtcNow => DateTime.UtcNow;

    public DateTime Now => DateTime.Now;
}

/// <summary>A clock that only moves when told to.</summary>
public sealed class ManualClock(DateTime utcNow) : IClock
{
    /// <summary>
    /// SpecifyKind relabels the starting value without shifting its hours; the UTC kind is what
    /// makes Now convert it to local time.
    /// </summary>
    public DateTime UtcNowValue { get; set; } = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);

    public DateTime UtcNow => UtcNowValue;

    public DateTime Now => UtcNowValue.ToLocalTime();

    /// <summary>
    /// Adding a TimeSpan preserves the UTC kind, and a negative one moves the clock back.
    /// </summary>
    public void Advance(TimeSpan by) => UtcNowValue += by;

    /// <summary>Sets the clock so that local time reads <paramref name="local"/>.</summary>
    public void SetLocal(DateTime local) => UtcNowValue = DateTime.SpecifyKind(local, DateTimeKind.Local).ToUniversalTime();
}

/// <summary>Records opened addresses instead of opening them.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> opened = [];

    public IReadOnlyList<string> Opened => opened;

    public bool Open(string url)
    {
        opened.Add(url);
        return true;
    }
}

public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; private set; } = "";

    public void SetText(string text) => Text = text;
}

public sealed class CountingVibrator : IVibrator
{
    private readonly List<double> times = [];

    public IReadOnlyList<double> Times => times;

    public Func<double>? Now { get; set; }

    /// <summary>
    /// Without a Now delegate each call records 0, so the number of entries still counts
    /// vibrations.
    /// </summary>
    public void Vibrate() => times.Add(Now?.Invoke() ?? 0);
}

/// <summary>A desktop has no haptics: the library reports the device unsupported.</summary>
public sealed class UnsupportedHaptics : IHaptics
{
    public bool IsSupported => false;

    public void PlayConstant(float amplitude, float frequency, float seconds)
    {
    }
}
