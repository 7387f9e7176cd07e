using Mosslark.Engine.Platform;

namespace Mosslark.Game.Tests.Speed;

/// <summary>A supported haptics library that counts what it plays.</summary>
internal sealed class RecordingHaptics : IHaptics
{
    public int Played { get; private set; }

    public bool IsSupported => true;

    public void PlayConstant(float amplitude, float frequency, float seconds) => Played++;
}
