namespace Mosslark.Engine.Storage;

/// <summary>
/// Files and folders of the player's data: readable by the player alone, and never written
/// through a symbolic link someone left in their place.
/// </summary>
public static class PrivateFiles
{
    public const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Creates a folder, and each missing one above it, as the player's alone; an existing one is left as it is.</summary>
    public static void CreateFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }
        // The runtime gives the folders above the one named the default mode, which a umask of 000 leaves writable by anyone.
        var missing = new Stack<string>();
        for (var level = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)); !string.IsNullOrEmpty(level) && !Directory.Exists(level); level = Path.GetDirectoryName(level))
        {
            missing.Push(level);
        }
        foreach (var level in missing)
        {
            Directory.CreateDirectory(level, FolderMode);
        }
    }

    /// <summary>Options that create a new file, failing when anything (a link included) already has its name.</summary>
    public static FileStreamOptions CreateNew(FileAccess access = FileAccess.Write, UnixFileMode mode = FileMode)
    {
        // Unbuffered: callers write whole contents at once, and a write the disk refuses is not tried again on closing.
        var options = new FileStreamOptions { Mode = System.IO.FileMode.CreateNew, Access = access, Share = FileShare.None, BufferSize = 0 };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = mode;
        }
        return options;
    }

    /// <summary>Options that open a file, creating it as the player's alone when it is missing.</summary>
    public static FileStreamOptions OpenOrCreate(FileAccess access, FileShare share)
    {
        var options = new FileStreamOptions { Mode = System.IO.FileMode.OpenOrCreate, Access = access, Share = share };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = FileMode;
        }
        return options;
    }

    public static bool IsLink(string path) => new FileInfo(path).LinkTarget != null;

    /// <summary>Removes a file or a link (never what the link points to); a folder of that name is an error.</summary>
    public static void RemoveFileOrLink(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget == null && Directory.Exists(path))
        {
            throw new IOException($"{path} is a folder, where a file is wanted");
        }
        if (info.LinkTarget != null || info.Exists)
        {
            File.Delete(path);
        }
    }
}
