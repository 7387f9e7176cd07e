namespace Mosslark.Engine.Platform;

/// <summary>Opens a web address in the system's browser or store.</summary>
public interface IUrlOpener
{
    /// <summary>Returns false when the address was refused or could not be opened.</summary>
    bool Open(string url);
}

public interface IClipboard
{
    void SetText(string text);
}

/// <summary>The device's plain vibration.</summary>
public interface IVibrator
{
    void Vibrate();
}

/// <summary>A haptics library that can play a short constant haptic on supported devices.</summary>
public interface IHaptics
{
    bool IsSupported { get; }

    void PlayConstant(float amplitude, float frequency, float seconds);
}

/// <summary>Uniform random integers; seeded in tests.</summary>
public interface IRandomSource
{
    /// <summary>A uniform integer in [minInclusive, maxExclusive).</summary>
    int Range(int minInclusive, int maxExclusive);
}

/// <summary>A cryptographic source of random bytes.</summary>
public interface ICryptoRandom
{
    void Fill(Span<byte> buffer);
}

/// <summary>Wall-clock time, replaceable in tests.</summary>
public interface IClock
{
    DateTime UtcNow { get; }

    DateTime Now { get; }
}
