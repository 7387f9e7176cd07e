using System.Runtime.InteropServices;

namespace Mosslark.Desktop.Windowing;

/// <summary>
/// Keeps the software rasteriser's threads few. Without a GPU driver (virtual machines, remote
/// desktops, CI) OpenGL draws on the processor, by default with a thread for every core, which for
/// a game of a few flat shapes costs far more in waking and handing work about than it saves. The
/// rasteriser reads <see cref="Variable"/> when the window's context is made, from the native
/// environment (the runtime's own copy is not it), so this runs before the window opens; a value the
/// player has set stays. GPU drivers never read it.
/// </summary>
internal static partial class RasteriserThreads
{
    public const string Variable = "LP_NUM_THREADS";

    /// <summary>Enough for a 4K window at the speed game's frame rate; more cost more than they save.</summary>
    public const int Count = 2;

    /// <summary>Sets the variable unless the player has; returns the value now in effect.</summary>
    public static string Limit()
    {
        if (Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } chosen)
        {
            return chosen;
        }
        var count = Math.Min(Count, Environment.ProcessorCount).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Environment.SetEnvironmentVariable(Variable, count);
        if (!OperatingSystem.IsWindows())
        {
            _ = SetNative(Variable, count, 0);
        }
        return count;
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNative(string name, string value, int overwrite);
}
