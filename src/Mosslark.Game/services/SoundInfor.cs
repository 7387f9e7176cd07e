using Mosslark.Engine.Platform;

namespace Mosslark.Game.Services;

/// <summary>A sound effect: its clip and the volume it plays at.</summary>
public sealed class SoundInfor
{
    public IAudioClip? Clip;

    public float Volume = 1.0f;
}
