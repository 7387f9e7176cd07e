using Mosslark.Engine.Platform;
using Raylib_cs;

namespace Mosslark.Desktop.Audio;

/// <summary>
/// Sound through the audio device. A clip is one loaded sound; every source plays it through an
/// alias of its own, so sources never cut each other off, and one-shots take spare aliases.
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly List<RaylibAudioClip> clips = [];
    private readonly List<RaylibAudioSource> sources = [];
    private bool disposed;

    public bool IsAvailable => !disposed;

    public IAudioClip LoadWav(string name, byte[] wav)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var wave = Raylib.LoadWaveFromMemory(".wav", wav);
        if (!Raylib.IsWaveValid(wave))
        {
            Log.Warning($"Sound '{name}' is not a WAV file this device can play; it stays silent.");
            var silent = new RaylibAudioClip(name, 0, null);
            clips.Add(silent);
            return silent;
        }
        var length = wave.SampleRate > 0 ? wave.SampleCount / (float)wave.SampleRate : 0;
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        var clip = new RaylibAudioClip(name, length, sound);
        clips.Add(clip);
        return clip;
    }

    public IAudioSource CreateSource()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var source = new RaylibAudioSource(this);
        sources.Add(source);
        return source;
    }

    /// <summary>Restarts looping sources whose clip has run out; called every pass of the host loop.</summary>
    public void Update()
    {
        if (disposed)
        {
            return;
        }
        foreach (var source in sources)
        {
            source.Update();
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        foreach (var source in sources)
        {
            source.Release();
        }
        sources.Clear();
        foreach (var clip in clips)
        {
            clip.Release();
        }
        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    internal bool IsDisposed => disposed;
}
