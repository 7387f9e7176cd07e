namespace Mosslark.Engine.Platform;

/// <summary>A loaded sound.</summary>
public interface IAudioClip
{
    string Name { get; }

    /// <summary>Length in seconds.</summary>
    float Length { get; }
}

/// <summary>A voice that plays one clip at a time, plus one-shot overlays.</summary>
public interface IAudioSource
{
    IAudioClip? clip { get; set; }

    float volume { get; set; }

    bool loop { get; set; }

    bool isPlaying { get; }

    void Play();

    void PlayOneShot(IAudioClip clip, float volume);

    void Stop();
}

/// <summary>The sound output. Without a device it still hands out sources that stay silent.</summary>
public interface IAudioDevice
{
    bool IsAvailable { get; }

    /// <summary>Loads a clip from the bytes of a WAV file.</summary>
    IAudioClip LoadWav(string name, byte[] wav);

    IAudioSource CreateSource();
}
