using System.Runtime.InteropServices;

namespace Mosslark.Desktop.Tests.Support;

/// <summary>
/// Prepares the process for window tests. A machine without a sound card gets ALSA's null device,
/// so the real audio path still runs (it plays into nothing). The variable has to be set in the
/// native environment: the audio library reads it there, not from .NET's copy.
/// </summary>
public sealed partial class WindowEnvironment
{
    public WindowEnvironment()
    {
        if (!OperatingSystem.IsLinux() || Directory.Exists("/dev/snd") || Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH") != null)
        {
            return;
        }
        var config = TestRun.ScratchFile("null-alsa.conf");
        File.WriteAllText(config, "pcm.!default { type null }\n");
        _ = SetEnv("ALSA_CONFIG_PATH", config, 1);
        NullAudioDevice = true;
    }

    public bool NullAudioDevice { get; }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
