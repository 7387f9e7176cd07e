using System.Runtime.InteropServices;

namespace Mosslark.Desktop.Windowing;

/// <summary>
/// Hands the C heap's free pages back to the system. Software GL compiles every new drawing state it
/// meets while the game runs, in working memory it frees again; glibc keeps such pages mapped, so
/// without this the game's resident memory holds every compile's peak.
/// </summary>
internal static partial class NativeHeap
{
    private static bool unavailable = !OperatingSystem.IsLinux();

    public static void Trim()
    {
        if (unavailable)
        {
            return;
        }
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its allocator keeps to itself.
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
