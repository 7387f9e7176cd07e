using System.Runtime.InteropServices;

namespace Mosslark.Desktop.Input;

/// <summary>Which shared library file holds an address of this process, and where that file is loaded (the C library's dladdr).</summary>
internal static unsafe partial class LoadedFile
{
    public static bool TryFind(nint address, out string path, out nint loadedAt)
    {
        path = "";
        loadedAt = 0;
        DlInfo info;
        if (dladdr(address, &info) == 0 || info.FileName == 0 || info.FileBase == 0)
        {
            return false;
        }
        path = Marshal.PtrToStringUTF8(info.FileName) ?? "";
        loadedAt = info.FileBase;
        return path.Length > 0;
    }

    [LibraryImport("libc", EntryPoint = "dladdr")]
    private static partial int dladdr(nint address, DlInfo* info);

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public nint FileName;
        public nint FileBase;
        public nint SymbolName;
        public nint SymbolAddress;
    }
}
