/*
 * Plays short clips through the host's audio and watches isPlaying to see when sources start and
 * end. Tone builds a WAV file in memory, which LoadWav turns into a clip that several sources can
 * share. The tests cover playing once, looping, overlapping one-shots, data that is no WAV file,
 * and a host opened without audio.
 */
using Mosslark.Desktop.Tests.Support;
using Mosslark.Engine.Platform;

namespace Mosslark.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class AudioTests(WindowEnvironment environment)
{
    /// <summary>
    /// Writes a 44-byte header and then 16-bit mono samples. For 0.15 seconds at 22050 Hz that is
    /// 3307 frames, cut down from 3307.5, and 6614 bytes of sample data.
    /// </summary>
    private static byte[] Tone(double seconds, int rate = 22050)
    {
        var frames = (int)(seconds * rate);
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        // The RIFF size counts what follows this field: 36 more header bytes plus two bytes a
        // frame.
        w.Write(36 + (frames * 2));
        w.Write("WAVEfmt "u8);
        w.Write(16);
        // The casts choose the two-byte overload of Write; a plain int would take four bytes and
        // shift the fields after it.
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(frames * 2);
        for (var i = 0; i < frames; i++)
        {
            w.Write((short)(Math.Sin(i * 2 * Math.PI * 440 / rate) * 6000));
        }
        w.Flush();
        return stream.ToArray();
    }

    /// <remarks>
    /// On a machine without a sound card this runs on ALSA's null device, which swallows samples as fast
    /// as they come: it proves the real device path works end to end, not how long a clip sounds.
    /// </remarks>
    [WindowFact]
    public void ClipsLoadPlayToTheirEndLoopAndStopOnTheAudioDevice()
    {
        using var host = TestHost.Open(_ => { }, audio: true);
        var audio = host.Audio;
        Assert.True(audio.IsAvailable, environment.NullAudioDevice ? "ALSA's null device did not open" : "the sound card did not open");

        var clip = audio.LoadWav("beep", Tone(0.15));
        Assert.Equal(0.15f, clip.Length, 2);
        var source = audio.CreateSource();
        source.clip = clip;
        source.volume = 0.5f;
        source.Play();
        Assert.True(host.RunUntil(() => !source.isPlaying, 2), "a clip ends by itself");

        source.loop = true;
        source.Play();
        // The condition is never true, so this simply runs the host for 0.3 seconds, about twice
        // the clip's length.
        host.RunUntil(() => false, 0.3);
        Assert.True(source.isPlaying, "a looping clip keeps playing past its end");
        source.Stop();
        Assert.False(source.isPlaying);

        source.loop = false;
        var other = audio.CreateSource();
        other.clip = clip;
        other.loop = true;
        other.Play();
        // The twelve shots are started without running a frame between them, so they overlap on
        // one source, and isPlaying must stay true until they have ended.
        for (var i = 0; i < 12; i++)
        {
            source.PlayOneShot(clip, 0.5f);
        }
        Assert.True(host.RunUntil(() => !source.isPlaying, 2), "one-shots end by themselves");
        source.Stop();
        Assert.True(other.isPlaying, "stopping one source leaves the others playing");
    }

    [WindowFact]
    public void AClipThatIsNotAWavFilePlaysAsSilence()
    {
        using var host = TestHost.Open(_ => { }, audio: true);

        var clip = host.Audio.LoadWav("broken", [1, 2, 3, 4]);
        var source = host.Audio.CreateSource();
        source.clip = clip;
        source.Play();
        source.PlayOneShot(clip, 1);

        // Loading bad data does not throw: it gives a clip of length zero, and playing that leaves
        // the source idle.
        Assert.Equal(0, clip.Length);
        Assert.False(source.isPlaying);
    }

    [WindowFact]
    public void WithoutAudioTheGameGetsSilentSources()
    {
        using var host = TestHost.Open(_ => { }, audio: false);

        Assert.IsType<SilentAudio>(host.Audio);
    }
}
