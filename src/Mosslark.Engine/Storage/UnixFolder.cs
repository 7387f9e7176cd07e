using System.Runtime.InteropServices;

namespace Mosslark.Engine.Storage;

/// <summary>The few folder operations the runtime does not offer.</summary>
internal static partial class UnixFolder
{
    /// <summary>
    /// Flushes a folder's entries to disk, so a rename just made in it survives a power cut. Best
    /// effort: a file system that cannot flush folders keeps its own promises.
    /// </summary>
    public static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows() || !available)
        {
            return;
        }
        try
        {
            var descriptor = Open(folder, 0);
            if (descriptor < 0)
            {
                return;
            }
            _ = FileSync(descriptor);
            _ = Close(descriptor);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library the runtime cannot find by this name: saves stay whole, only less sure to outlive a power cut.
            available = false;
        }
    }

    private static bool available = true;

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int FileSync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
