using System.Runtime.InteropServices;

namespace Mosslark.Desktop.Audio;

/// <summary>
/// On a Linux machine without a sound card the ALSA library writes dozens of lines to the terminal
/// while the device is probed. This gives it an error handler that drops them, so the host's own
/// single line is all the player sees.
/// </summary>
internal static unsafe class AlsaQuiet
{
    private static bool done;

    public static void Apply()
    {
        if (done || !OperatingSystem.IsLinux())
        {
            return;
        }
        done = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            return;
        }
        var set = (delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler;
        set(&Ignore);
    }

    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
