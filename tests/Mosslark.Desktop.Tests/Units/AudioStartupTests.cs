/*
 * Opens audio with a device opener that reports failure and checks both the fallback object and
 * the log. Time comes from a local variable, so playback is moved on by hand without waiting.
 */
using Mosslark.Desktop.Audio;
using Mosslark.Engine.Platform;

namespace Mosslark.Desktop.Tests.Units;

public sealed class AudioStartupTests
{
    [Fact]
    public void WithoutAnAudioDeviceTheGameGetsSilentAudioAndTheLogOneLine()
    {
        var lines = new List<string>();
        Log.SetSink((_, message) => lines.Add(message));
        try
        {
            var clock = 0.0;
            var audio = AudioStartup.Open(() => clock, openDevice: () => false);

            var silent = Assert.IsType<SilentAudio>(audio);
            Assert.False(silent.IsAvailable);
            Assert.Contains("audio", Assert.Single(lines), StringComparison.OrdinalIgnoreCase);

            // Silent sources still keep time, so the game's sound pool behaves as with real sound.
            var wav = new byte[44 + 8000];
            // Offset 28 of a WAV header holds the bytes per second: 8000 data bytes at 16000 last
            // half a second, so the source plays at clock 0 and has ended at clock 1.
            BitConverter.GetBytes(16000).CopyTo(wav, 28);
            var source = silent.CreateSource();
            source.clip = silent.LoadWav("beep", wav);
            source.Play();
            Assert.True(source.isPlaying);
            clock = 1;
            Assert.False(source.isPlaying);
        }
        finally
        {
            Log.SetSink((level, message) => Console.Error.WriteLine($"[{level}] {message}"));
        }
    }
}
