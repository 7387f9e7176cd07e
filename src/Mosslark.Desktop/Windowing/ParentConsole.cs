using System.Runtime.InteropServices;

namespace Mosslark.Desktop.Windowing;

/// <summary>
/// The Windows build is a windowed program with no console of its own, so that starting it opens
/// no console window; started from a console, it writes its help and version there.
/// </summary>
internal static partial class ParentConsole
{
    private const int AttachParentProcess = -1;

    public static void Attach()
    {
        if (OperatingSystem.IsWindows())
        {
            AttachConsole(AttachParentProcess);
        }
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
