using Mosslark.Engine.Platform;

namespace Mosslark.Game.Services;

/// <summary>A sound effect: its clip and the volume it plays at.</summary>
public sealed class SoundInfor
{
    public IAudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1.0f;
}
