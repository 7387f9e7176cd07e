using Mosslark.Engine.Platform;
using Raylib_cs;

namespace Mosslark.Desktop.Audio;

/// <summary>Opens the sound device, or hands out silent audio with one line in the log when there is none.</summary>
internal static class AudioStartup
{
    public static IAudioDevice Open(Func<double> clock, Func<bool>? openDevice = null)
    {
        if ((openDevice ?? OpenRaylibDevice)())
        {
            return new RaylibAudioDevice();
        }
        Log.Warning("No audio device could be opened; the game runs without sound.");
        return new SilentAudio(clock);
    }

    private static bool OpenRaylibDevice()
    {
        AlsaQuiet.Apply();
        // The library's own warning would say the same as ours.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        return Raylib.IsAudioDeviceReady();
    }
}
