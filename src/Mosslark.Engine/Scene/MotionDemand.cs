namespace Mosslark.Engine.Scene;

/// <summary>
/// What the animations ask of the host: frames now, at the full rate (<see cref="Smooth"/>) or at a
/// low one (<see cref="Gentle"/> alone), and otherwise a frame in <see cref="Seconds"/> (when an
/// animation begins after its delay, or lets go of a look).
/// </summary>
public readonly record struct MotionDemand(bool Smooth, bool Gentle, double Seconds)
{
    public static readonly MotionDemand None = new(false, false, double.PositiveInfinity);

    public bool Moving => Smooth || Gentle;

    internal MotionDemand WithSmooth() => this with { Smooth = true };

    internal MotionDemand WithGentle() => this with { Gentle = true };

    internal MotionDemand In(double seconds) => this with { Seconds = Math.Min(Seconds, Math.Max(0, seconds)) };
}
