using Mosslark.Engine.Input;
using Mosslark.Engine.Platform;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Storage;

namespace Mosslark.Engine.Hosting;

/// <summary>
/// Runs a runtime without a window: frames are stepped by hand with a fixed duration,
/// so tests and benchmarks are deterministic and never sleep.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(PlatformServices? platform = null, int seed = 1234)
    {
        Preferences = platform?.preferences as MemoryPreferenceStore ?? new MemoryPreferenceStore();
        Clock = platform?.clock as ManualClock ?? new ManualClock(new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc));
        Platform = platform ?? new PlatformServices
        {
            display = new FixedDisplay(1080, 2160),
            preferences = Preferences,
            random = new SystemRandomSource(seed),
            clock = Clock,
        };
        Runtime = new Runtime(Platform);
        Audio = Platform.audio as SilentAudio ?? new SilentAudio(() => Runtime.realtimeSinceStartup);
        Platform.audio ??= Audio;
    }

    public PlatformServices Platform { get; }

    public Runtime Runtime { get; }

    public MemoryPreferenceStore Preferences { get; }

    public ManualClock Clock { get; }

    public SilentAudio Audio { get; }

    public float FrameSeconds { get; set; } = 1f / 60f;

    /// <summary>One frame of the given length; the wall clock moves with it.</summary>
    public void Step(float? seconds = null)
    {
        var dt = seconds ?? FrameSeconds;
        Clock.Advance(TimeSpan.FromSeconds(dt));
        Runtime.Tick(dt, dt);
        Runtime.EndFrame();
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Step();
        }
    }

    /// <summary>Steps frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void Advance(double seconds)
    {
        var remaining = seconds;
        while (remaining > 1e-9)
        {
            var dt = (float)Math.Min(FrameSeconds, remaining);
            Step(dt);
            remaining -= dt;
        }
    }

    public bool Press(KeyInput key) => Runtime.Key(key);

    public void Type(string letters)
    {
        foreach (var c in letters)
        {
            Press(KeyInput.ForLetter(c));
        }
    }
}
