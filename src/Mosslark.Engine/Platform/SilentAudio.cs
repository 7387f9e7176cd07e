namespace Mosslark.Engine.Platform;

/// <summary>
/// Audio without a device: sources report playing for the length of their clip, measured
/// on the given clock, so the pool behaves as with real sound.
/// </summary>
public sealed class SilentAudio(Func<double> now) : IAudioDevice
{
    public bool IsAvailable => false;

    public int SourcesCreated { get; private set; }

    private readonly List<string> played = [];

    public IReadOnlyList<string> Played => played;

    public IAudioClip LoadWav(string name, byte[] wav) => new Clip(name, WavLength(wav));

    public IAudioSource CreateSource()
    {
        SourcesCreated++;
        return new Source(this);
    }

    /// <summary>The duration of a PCM WAV file, from its header.</summary>
    public static float WavLength(byte[] wav)
    {
        ArgumentNullException.ThrowIfNull(wav);
        if (wav.Length < 44)
        {
            return 0;
        }
        var byteRate = BitConverter.ToInt32(wav, 28);
        var dataBytes = wav.Length - 44;
        return byteRate > 0 ? dataBytes / (float)byteRate : 0;
    }

    private sealed record Clip(string Name, float Length) : IAudioClip;

    private sealed class Source(SilentAudio owner) : IAudioSource
    {
        private double endsAt = double.NegativeInfinity;

        public IAudioClip? clip { get; set; }

        public float volume { get; set; } = 1f;

        public bool loop { get; set; }

        public bool isPlaying => (loop && clip != null && endsAt > double.NegativeInfinity) || owner.now() < endsAt;

        public void Play()
        {
            if (clip == null)
            {
                return;
            }
            owner.played.Add(clip.Name);
            endsAt = owner.now() + clip.Length;
        }

        public void PlayOneShot(IAudioClip oneShot, float oneShotVolume)
        {
            owner.played.Add(oneShot.Name);
            endsAt = Math.Max(endsAt, owner.now() + oneShot.Length);
        }

        public void Stop() => endsAt = double.NegativeInfinity;
    }

    private readonly Func<double> now = now;
}
