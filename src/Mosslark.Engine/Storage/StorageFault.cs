namespace Mosslark.Engine.Storage;

/// <summary>What went wrong with a file operation, in words a player can act on.</summary>
public static class StorageFault
{
    // errno values as the runtime reports them in HResult on Linux and macOS.
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;
    private const int NoSpace = 28;
    private const int ReadOnlyFileSystem = 30;
    private const int LinuxQuota = 122;
    private const int MacQuota = 69;
    private const int AlreadyExists = 17;

    // Win32 error codes, carried in the low word of HResult.
    private const int WindowsSharingViolation = 32;
    private const int WindowsLockViolation = 33;
    private const int WindowsDiskFull = 112;
    private const int WindowsHandleDiskFull = 39;
    private const int WindowsWriteProtect = 19;
    private const int WindowsFileExists = 80;
    private const int WindowsAlreadyExists = 183;

    /// <summary>Whether opening a file failed only because another process holds its lock.</summary>
    public static bool IsHeldLock(Exception e)
    {
        ArgumentNullException.ThrowIfNull(e);
        return e is IOException and not FileNotFoundException and not DirectoryNotFoundException
        && (OperatingSystem.IsWindows()
            ? (e.HResult & 0xFFFF) is WindowsSharingViolation or WindowsLockViolation
            : e.HResult is LinuxWouldBlock or MacWouldBlock);
    }

    /// <summary>Whether creating a file failed because something already has its name.</summary>
    public static bool IsAlreadyThere(Exception e)
    {
        ArgumentNullException.ThrowIfNull(e);
        return OperatingSystem.IsWindows()
            ? (e.HResult & 0xFFFF) is WindowsFileExists or WindowsAlreadyExists
            : e.HResult == AlreadyExists;
    }

    public static bool IsDiskFull(Exception e)
    {
        ArgumentNullException.ThrowIfNull(e);
        return OperatingSystem.IsWindows()
            ? (e.HResult & 0xFFFF) is WindowsDiskFull or WindowsHandleDiskFull
            : e.HResult is NoSpace or LinuxQuota or MacQuota;
    }

    public static bool IsReadOnlyDisk(Exception e)
    {
        ArgumentNullException.ThrowIfNull(e);
        return OperatingSystem.IsWindows()
            ? (e.HResult & 0xFFFF) == WindowsWriteProtect
            : e.HResult == ReadOnlyFileSystem;
    }

    /// <summary>What went wrong, in a form the player can be told in their language.</summary>
    public static StorageProblem Describe(Exception e) => e switch
    {
        _ when IsDiskFull(e) => new(StorageProblemKind.DiskFull),
        _ when IsReadOnlyDisk(e) => new(StorageProblemKind.ReadOnlyDisk),
        UnauthorizedAccessException => new(StorageProblemKind.NotAllowed),
        // Its message holds the whole path, which is what is too long to show.
        PathTooLongException => new(StorageProblemKind.PathTooLong),
        _ => new(StorageProblemKind.SystemFailure, e.Message),
    };

    /// <summary>What to do about a folder or file the player may not use, as a sentence without its full stop.</summary>
    public static string GiveBackAdvice(string folder) => OperatingSystem.IsWindows()
        ? "Give your account the right to change it"
        : $"If the game once ran as another user (with sudo, say), give the folder back with: sudo chown -R \"$USER\" \"{folder}\"";

    /// <summary>Whether <paramref name="e"/> is one of the failures file operations report, not a fault of the program.</summary>
    public static bool IsFileSystemFailure(Exception e) => e is IOException or UnauthorizedAccessException or NotSupportedException;
}
