using Mosslark.Engine.Platform;
using Raylib_cs;

namespace Mosslark.Desktop.Audio;

internal sealed class RaylibAudioClip(string name, float length, Sound? sound) : IAudioClip
{
    public string Name { get; } = name;

    public float Length { get; } = length;

    /// <summary>The loaded sound, or null for a clip that could not be read and plays as silence.</summary>
    public Sound? Sound { get; private set; } = sound;

    internal void Release()
    {
        if (Sound is { } loaded)
        {
            Raylib.UnloadSound(loaded);
        }
        Sound = null;
    }

    public override string ToString() => Name;
}
