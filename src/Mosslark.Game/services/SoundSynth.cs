/*
 * Computes each effect as float samples, nominally from -1 to 1, and packs them through Wav into a
 * complete file in memory. AudioManager loads both results once in its Awake.
 */
namespace Mosslark.Game.Services;

/// <summary>Makes the game's sound effects at start-up as 16-bit mono WAV data, so no audio files ship.</summary>
public static class SoundSynth
{
    private const int SampleRate = 22050;

    /// <summary>A short soft tick for key taps.</summary>
    public static byte[] KeyTap()
    {
        // 22050 × 0.045 is 992.25, cut to 992 samples.
        var samples = new float[(int)(SampleRate * 0.045)];
        // The fixed seed gives the same noise, and so the same tick, at each call.
        var noise = new Random(7);
        var last = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            // Falls to about 0.017 by the end (e to the -4.05), so the tick does not stop with a
            // click.
            var envelope = MathF.Exp(-t * 90f);
            var tone = MathF.Sin(2 * MathF.PI * 1350f * t) * 0.55f;
            var n = ((float)noise.NextDouble() * 2) - 1;
            // A simple low-pass filter that softens the noise; the weights add up to 1, keeping it
            // within -1 to 1.
            last = (last * 0.6f) + (n * 0.4f);
            samples[i] = (tone + (last * 0.45f)) * envelope * 0.5f;
        }
        return Wav(samples);
    }

    /// <summary>A bright rising arpeggio for a won game or a solved word.</summary>
    public static byte[] Win()
    {
        float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f];
        const float step = 0.11f;
        // Four steps of 0.11 s plus a 0.35 s tail make 0.79 s.
        var total = (int)(SampleRate * ((step * notes.Length) + 0.35f));
        var samples = new float[total];
        for (var k = 0; k < notes.Length; k++)
        {
            var start = (int)(SampleRate * step * k);
            var length = total - start;
            for (var i = 0; i < length; i++)
            {
                var t = i / (float)SampleRate;
                // Rises to full over the first 5 ms, avoiding a click at the note's start.
                var envelope = MathF.Min(1f, t * 200f) * MathF.Exp(-t * 5.5f);
                var voice = MathF.Sin(2 * MathF.PI * notes[k] * t) + (0.3f * MathF.Sin(4 * MathF.PI * notes[k] * t));
                // Added, since each note rings on under the later ones. Four voices of at most 1.3
                // × 0.18 sum to 0.936, below clipping.
                samples[start + i] += voice * envelope * 0.18f;
            }
        }
        return Wav(samples);
    }

    public static byte[] Wav(float[] samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        var dataBytes = samples.Length * 2;
        var wav = new byte[44 + dataBytes];
        void Text(int at, string s)
        {
            for (var i = 0; i < s.Length; i++)
            {
                wav[at + i] = (byte)s[i];
            }
        }
        void Int(int at, int value) => BitConverter.TryWriteBytes(wav.AsSpan(at, 4), value);
        void Short(int at, short value) => BitConverter.TryWriteBytes(wav.AsSpan(at, 2), value);
        Text(0, "RIFF");
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36, plus the data.
        Int(4, 36 + dataBytes);
        Text(8, "WAVE");
        Text(12, "fmt ");
        Int(16, 16);
        Short(20, 1);
        Short(22, 1);
        Int(24, SampleRate);
        Int(28, SampleRate * 2);
        Short(32, 2);
        Short(34, 16);
        Text(36, "data");
        Int(40, dataBytes);
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamped before the cast, so an overloud sample such as 1.5 becomes 32767 instead of
            // an unusable value.
            var value = (short)Math.Clamp(samples[i] * short.MaxValue, short.MinValue, short.MaxValue);
            Short(44 + (i * 2), value);
        }
        return wav;
    }
}
