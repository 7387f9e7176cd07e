using System.Runtime.InteropServices;

namespace Mosslark.Desktop.Windowing;

/// <summary>
/// Hands the C heap's free pages back to the system. Software GL compiles every new drawing state it
/// meets while the game runs, in working memory it frees again; glibc keeps such pages mapped, so
/// without this the game's resident memory holds every compile's peak.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>glibc's <c>M_MMAP_THRESHOLD</c>, and the size it starts at.</summary>
    private const int MmapThreshold = -3;
    private const int LargeBlockBytes = 128 * 1024;

    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>
    /// Keeps every large block (textures, the window's buffers, a font atlas being packed) in pages
    /// of its own, given back the moment it is freed. By default glibc raises this bound to the size
    /// of each large block freed, so later ones of that size come from the heap, and once freed stay
    /// there: a panel's texture, taken and let go again and again, would hold its pages for good.
    /// </summary>
    public static void MapLargeBlocksApart()
    {
        if (unavailable)
        {
            return;
        }
        try
        {
            _ = MallOpt(MmapThreshold, LargeBlockBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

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

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
