/*
 * Plays a main clip and overlapping one-shots through Raylib aliases, which share a loaded clip's
 * sample data but keep their own playback state and volume. Play records its alias in a field that
 * the volume, the playing check, Stop and the loop restart then work on. The device calls Update
 * to keep loops going, and when disposed it calls Release before unloading the clips, because the
 * aliases point into their data.
 */
using Mosslark.Engine.Platform;
using Raylib_cs;

namespace Mosslark.Desktop.Audio;

/// <summary>A voice: its own clip on a dedicated alias, plus one-shots that overlap it.</summary>
internal sealed class RaylibAudioSource(RaylibAudioDevice device) : IAudioSource
{
    private const int MaxOneShots = 8;

    /// <summary>
    /// One alias per clip, made on its first Play and kept until Release, so replaying a clip loads
    /// nothing.
    /// </summary>
    private readonly Dictionary<RaylibAudioClip, Sound> mains = [];
    private readonly List<(RaylibAudioClip Clip, Sound Alias)> oneShots = [];
    /// <summary>
    /// Stays set after the clip runs out, which is what lets Update restart a loop; only Stop and
    /// Release clear it.
    /// </summary>
    private Sound? playing;
    private float volumeValue = 1f;

    public IAudioClip? clip { get; set; }

    public float volume
    {
        get => volumeValue;
        set
        {
            volumeValue = Math.Clamp(value, 0f, 1f);
            if (playing is { } alias)
            {
                Raylib.SetSoundVolume(alias, volumeValue);
            }
        }
    }

    public bool loop { get; set; }

    public bool isPlaying
    {
        get
        {
            if (device.IsDisposed)
            {
                return false;
            }
            // A looping source counts as playing even in the gap between its clip ending and
            // Update restarting it.
            if ((playing is { } alias && Raylib.IsSoundPlaying(alias)) || (loop && playing != null))
            {
                return true;
            }
            foreach (var (_, shot) in oneShots)
            {
                if (Raylib.IsSoundPlaying(shot))
                {
                    return true;
                }
            }
            return false;
        }
    }

    public void Play()
    {
        if (device.IsDisposed || clip is not RaylibAudioClip { Sound: { } sound } own)
        {
            return;
        }
        if (playing is { } previous)
        {
            Raylib.StopSound(previous);
        }
        if (!mains.TryGetValue(own, out var alias))
        {
            alias = Raylib.LoadSoundAlias(sound);
            mains[own] = alias;
        }
        Raylib.SetSoundVolume(alias, volumeValue);
        Raylib.PlaySound(alias);
        playing = alias;
    }

    public void PlayOneShot(IAudioClip oneShot, float oneShotVolume)
    {
        if (device.IsDisposed || oneShot is not RaylibAudioClip { Sound: { } sound } shotClip)
        {
            return;
        }
        Sound? free = null;
        foreach (var (c, alias) in oneShots)
        {
            if (c == shotClip && !Raylib.IsSoundPlaying(alias))
            {
                free = alias;
                break;
            }
        }
        if (free == null)
        {
            // With eight aliases held, the earliest created makes room even if it is still
            // sounding; reusing an alias does not move it back in the list.
            if (oneShots.Count >= MaxOneShots)
            {
                var (_, oldest) = oneShots[0];
                Raylib.StopSound(oldest);
                Raylib.UnloadSoundAlias(oldest);
                oneShots.RemoveAt(0);
            }
            free = Raylib.LoadSoundAlias(sound);
            oneShots.Add((shotClip, free.Value));
        }
        // Set once per shot: a later volume change reaches only the main alias. Source 0.5 and
        // shot 0.6 give 0.3.
        Raylib.SetSoundVolume(free.Value, Math.Clamp(volumeValue * oneShotVolume, 0f, 1f));
        Raylib.PlaySound(free.Value);
    }

    public void Stop()
    {
        if (device.IsDisposed)
        {
            return;
        }
        if (playing is { } alias)
        {
            Raylib.StopSound(alias);
        }
        playing = null;
        foreach (var (_, shot) in oneShots)
        {
            Raylib.StopSound(shot);
        }
    }

    internal void Update()
    {
        // Turning loop off lets the current pass play to its end, since the restart happens only
        // here.
        if (loop && playing is { } alias && !Raylib.IsSoundPlaying(alias))
        {
            Raylib.PlaySound(alias);
        }
    }

    internal void Release()
    {
        foreach (var alias in mains.Values)
        {
            Raylib.StopSound(alias);
            Raylib.UnloadSoundAlias(alias);
        }
        mains.Clear();
        foreach (var (_, shot) in oneShots)
        {
            Raylib.StopSound(shot);
            Raylib.UnloadSoundAlias(shot);
        }
        oneShots.Clear();
        playing = null;
    }
}
