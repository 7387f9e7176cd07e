namespace Mosslark.Engine.Platform;

/// <summary>Everything outside the engine that the game needs, bundled for one runtime.</summary>
public sealed class PlatformServices
{
    public required IPreferenceStore preferences { get; init; }

    public IUrlOpener urlOpener { get; init; } = new RecordingUrlOpener();

    public IClipboard clipboard { get; init; } = new MemoryClipboard();

    public IAudioDevice? audio { get; set; }

    public IVibrator vibrator { get; init; } = new CountingVibrator();

    public IHaptics haptics { get; init; } = new UnsupportedHaptics();

    public IRandomSource random { get; init; } = new SystemRandomSource();

    public ICryptoRandom cryptoRandom { get; init; } = new SystemCryptoRandom();

    public IClock clock { get; init; } = new SystemClock();

    /// <summary>The application identifier the platform reports for the game.</summary>
    public string applicationIdentifier { get; init; } = "com.mosslark.game";

    /// <summary>The address of the platform store's app pages, followed by the identifier; null where the game has no store page.</summary>
    public string? storePagePrefix { get; init; }

    /// <summary>The two-letter code of the language the player's system speaks ("de"), or empty when the platform cannot tell.</summary>
    public string SystemLanguage { get; init; } = "";

    /// <summary>The folder holding the player's data, or null when nothing is kept on disk.</summary>
    public string? dataFolder { get; init; }
}
