namespace Mosslark.Game.Core;

/// <summary>A wait of a fixed length in game time, shared by every delay of that length.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float seconds { get; } = seconds;
}
