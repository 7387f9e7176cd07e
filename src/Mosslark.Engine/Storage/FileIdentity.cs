using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Mosslark.Engine.Storage;

/// <summary>
/// Which file a name or an open file is, and how many names it has: what the runtime does not
/// tell. Known on Linux (statx); elsewhere every question answers null, and callers fall back on
/// what names alone can show.
/// </summary>
public readonly partial record struct FileIdentity(ulong DeviceMajor, ulong DeviceMinor, ulong Inode, uint Links, int Type)
{
    private const int TypeMask = 0xF000;
    private const int TypeRegular = 0x8000;
    private const int TypeLink = 0xA000;

    private const int CurrentFolder = -100;
    private const int EmptyPath = 0x1000;
    private const int NoFollow = 0x100;
    private const uint WantedFields = 0x1 | 0x4 | 0x100; // type, links, inode

    /// <summary>The kernel's record is 256 bytes on every Linux.</summary>
    private const int RecordBytes = 256;

    private static bool available = OperatingSystem.IsLinux();

    public bool IsRegularFile => Type == TypeRegular;

    public bool IsLink => Type == TypeLink;

    /// <summary>Whether both are the same file on the same device (their names and link counts aside).</summary>
    public bool SameFileAs(FileIdentity other) => DeviceMajor == other.DeviceMajor && DeviceMinor == other.DeviceMinor && Inode == other.Inode;

    /// <summary>The file a handle has open; null where that cannot be told.</summary>
    public static FileIdentity? Of(SafeFileHandle handle)
    {
        ArgumentNullException.ThrowIfNull(handle);
        var added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            return Ask((int)handle.DangerousGetHandle(), "", EmptyPath);
        }
        finally
        {
            if (added)
            {
                handle.DangerousRelease();
            }
        }
    }

    /// <summary>What the name itself is, a link not followed; null when nothing has the name or it cannot be told.</summary>
    public static FileIdentity? OfName(string path) => Ask(CurrentFolder, path, NoFollow);

    private static FileIdentity? Ask(int folder, string path, int flags)
    {
        if (!available)
        {
            return null;
        }
        try
        {
            var record = new byte[RecordBytes];
            if (Statx(folder, path, flags, WantedFields, record) != 0)
            {
                return null;
            }
            return new FileIdentity(
                BitConverter.ToUInt32(record, 136),
                BitConverter.ToUInt32(record, 140),
                BitConverter.ToUInt64(record, 32),
                BitConverter.ToUInt32(record, 16),
                BitConverter.ToUInt16(record, 28) & TypeMask);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library older than statx: only names can be compared.
            available = false;
            return null;
        }
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, byte[] record);
}
