namespace Mosslark.Desktop;

/// <summary>How to open and run the host. The defaults are the game as a player starts it.</summary>
public sealed record DesktopHostOptions
{
    /// <summary>The player's data folder; window.json is kept here too.</summary>
    public string DataFolder { get; init; } = Engine.Storage.DataFolder.Resolve();

    public string Title { get; init; } = "Mosslark";

    /// <summary>A fixed window size; when both are set the remembered placement is neither read nor written.</summary>
    public int? WindowWidth { get; init; }

    public int? WindowHeight { get; init; }

    /// <summary>Seeds the game's random source, for runs that must repeat.</summary>
    public int? Seed { get; init; }

    /// <summary>A font file to draw with, in place of MOSSLARK_FONT; tried first, like it, and passed over if it fails.</summary>
    public string? FontPath { get; init; }

    /// <summary>Open the audio device; when false the game gets silent audio.</summary>
    public bool Audio { get; init; } = true;

    /// <summary>Draw without motion whatever the game's setting; null asks the desktop (<see cref="Windowing.SystemMotionPreference"/>).</summary>
    public bool? ReduceMotion { get; init; }

    /// <summary>
    /// Seconds out of focus after which the game counts as away and pauses, as minimising pauses it at
    /// once; null never pauses for focus alone.
    /// </summary>
    public double? UnfocusedPauseSeconds { get; init; } = 5;

    /// <summary><see cref="DesktopHost.Run"/> returns after this many frames.</summary>
    public long? MaxFrames { get; init; }

    /// <summary><see cref="DesktopHost.Run"/> returns after this many seconds.</summary>
    public double? MaxSeconds { get; init; }

    /// <summary><see cref="DesktopHost.Run"/> returns once this holds (checked after each frame).</summary>
    public Func<DesktopHost, bool>? StopWhen { get; init; }

    /// <summary>Told of every frame presented, for the benchmarks.</summary>
    public FramePacing? Pacing { get; init; }

    /// <summary>Called once, right after the first frame is on screen.</summary>
    public Action<DesktopHost>? FirstFramePresented { get; init; }
}
