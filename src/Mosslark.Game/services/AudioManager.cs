/*
 * Makes two synthesized effects playable and keeps them from cutting each other off. Awake picks
 * the audio device and loads the clips, so it has to run before anything plays. Wire must also
 * come before the key and win sounds, which read the setting at each call and then go through
 * PlaySoundEffect to an idle source.
 */
using Mosslark.Engine.Platform;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Settings;

namespace Mosslark.Game.Services;

/// <summary>Plays the short sound effects through a pool of sources, honouring the sound setting.</summary>
public sealed class AudioManager : Component
{
    /// <summary>The sound setting the effects honour.</summary>
    private BoolSetting isSoundOn = null!;

    public IAudioClip? soundClick { get; set; }

    private readonly SoundInfor ClickKeyBoardSound = new() { Volume = 0.6f };

    private readonly SoundInfor WinSound = new() { Volume = 0.8f };

    private IAudioSource? _backgroundSource;

    private readonly List<IAudioSource> _audioSources = [];

    private IAudioDevice device = null!;

    public int SourceCount => _audioSources.Count;

    /// <summary>Hands the effects the sound setting they honour; the game's context calls it as it makes the service.</summary>
    public void Wire(BoolSetting sound) => isSoundOn = sound;

    protected override void Awake()
    {
        gameObject.KeepAcrossScreens();
        // With no platform audio, SilentAudio stands in, so later code uses the device without
        // null checks.
        device = runtime.platform.audio ?? new SilentAudio(() => runtime.realtimeSinceStartup);
        ClickKeyBoardSound.Clip ??= device.LoadWav("key", SoundSynth.KeyTap());
        WinSound.Clip ??= device.LoadWav("win", SoundSynth.Win());
        // Kept out of _audioSources, so GetFreeSource cannot hand the looping source to an effect.
        _backgroundSource = device.CreateSource();
        _backgroundSource.loop = true;
    }

    public void PlaySoundClickKeyboard()
    {
        if (isSoundOn.Value)
        {
            PlaySoundEffect(ClickKeyBoardSound);
        }
    }

    public void PlaySoundWin()
    {
        if (isSoundOn.Value)
        {
            PlaySoundEffect(WinSound);
        }
    }

    public void PlaySoundEffect(SoundInfor sound)
    {
        ArgumentNullException.ThrowIfNull(sound);
        var source = GetFreeSource();
        // Clip and volume are set on each play because a reused source still holds those of its
        // previous effect.
        source.clip = sound.Clip;
        source.volume = sound.Volume;
        source.Play();
    }

    public void PlaySoundClick()
    {
        if (soundClick == null)
        {
            return;
        }
        var source = GetFreeSource();
        source.PlayOneShot(soundClick, source.volume);
    }

    public void StopBackgroundMusic() => _backgroundSource?.Stop();

    public void PlayBackgroundMusic(SoundInfor sound)
    {
    }

    public void StopAllSoundEffect()
    {
    }

    public void Mute(bool isMute)
    {
    }

    /// <summary>
    /// Returns the first idle source, or adds one when all are busy. Two overlapping sounds need
    /// two sources; a third sound after the first has ended reuses the first. The pool does not
    /// shrink.
    /// </summary>
    private IAudioSource GetFreeSource()
    {
        foreach (var source in _audioSources)
        {
            if (!source.isPlaying)
            {
                return source;
            }
        }
        var created = device.CreateSource();
        _audioSources.Add(created);
        return created;
    }
}
