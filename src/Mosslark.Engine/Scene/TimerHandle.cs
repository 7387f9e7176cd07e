namespace Mosslark.Engine.Scene;

/// <summary>Identifies a scheduled call so that its owner can cancel it.</summary>
public readonly record struct TimerHandle(long Id)
{
    public static readonly TimerHandle None = new(0);

    public bool IsNone => Id == 0;
}
