namespace Mosslark.Engine.Scene;

/// <summary>
/// The runtime's two clocks and the frame count: game time, the player's, which stands still while
/// the application is paused or something holds it, and real time, which always runs; and the earliest
/// moment, on real time, at which a component asked the host for a frame.
/// </summary>
internal sealed class Clocks
{
    private int holds;
    private double wakeAt = double.PositiveInfinity;

    public double GameTime { get; private set; }

    public double RealTime { get; private set; }

    /// <summary>The game time the last frame moved on by; 0 while game time stands still.</summary>
    public float GameDelta { get; private set; }

    public long Frames { get; private set; }

    public bool IsPaused { get; set; }

    public bool GameTimeRuns => !IsPaused && holds == 0;

    /// <summary>The time on a clock: real time for what runs on it, else game time.</summary>
    public double Now(bool realTime) => realTime ? RealTime : GameTime;

    /// <summary>Whether a clock moves: real time always, game time unless the application is paused or something holds it.</summary>
    public bool Runs(bool realTime) => realTime || GameTimeRuns;

    /// <summary>One frame's worth of time: real time always, game time unless it stands still.</summary>
    public void Advance(float gameDelta, float realDelta)
    {
        Frames++;
        RealTime += realDelta;
        if (wakeAt <= RealTime)
        {
            wakeAt = double.PositiveInfinity;
        }
        GameDelta = GameTimeRuns ? gameDelta : 0f;
        GameTime += GameDelta;
    }

    public void Hold() => holds++;

    public void Release() => holds--;

    public void WakeAfter(double seconds)
    {
        var at = RealTime + Math.Max(0, seconds);
        if (at < wakeAt)
        {
            wakeAt = at;
        }
    }

    /// <summary>Real seconds until the frame a component asked for; infinite when none asked.</summary>
    public double UntilWake => wakeAt - RealTime;
}
