using System.Globalization;
using System.Text;
using Mosslark.Engine.Platform;

namespace Mosslark.Engine.Storage;

/// <summary>
/// Keeps a second copy of the game off a data folder that one copy is using. The lock is an open
/// file held exclusively; the operating system lets go of it when the process ends, however it ends,
/// so a crash never leaves a lock that blocks the next start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "mosslark.lock";

    private const string OtherFolder = $"set {DataFolder.EnvironmentVariable} to a folder you can write to";

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>Takes the folder's lock, making the folder when it is missing; returns null when another copy of the game holds it.</summary>
    /// <exception cref="DataFolderUnusableException">The folder cannot be made, written to or locked.</exception>
    public static DataFolderLock? TryAcquire(string folder)
    {
        folder = Path.GetFullPath(folder);
        RequireFolder(folder);
        var path = Path.Combine(folder, FileName);
        if (PrivateFiles.IsLink(path))
        {
            // Opening it would truncate whatever it points to.
            Log.Warning($"{path} was a symbolic link; it is replaced by a lock file of the game's own.");
            Attempt(folder, () => File.Delete(path));
        }
        else if (Directory.Exists(path))
        {
            throw new DataFolderUnusableException(folder, $"{path} is a folder, where the game keeps a lock file", $"Remove that folder, or {OtherFolder}.");
        }
        FileStream stream;
        try
        {
            // Unbuffered, so a write the disk refuses is not tried again when the stream is closed.
            var options = PrivateFiles.OpenOrCreate(FileAccess.ReadWrite, FileShare.None);
            options.BufferSize = 0;
            stream = new FileStream(path, options);
        }
        catch (Exception e) when (StorageFault.IsHeldLock(e))
        {
            return null;
        }
        catch (Exception e) when (StorageFault.IsFileSystemFailure(e))
        {
            throw Unusable(folder, e);
        }
        try
        {
            stream.SetLength(0);
            stream.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture)));
            stream.Flush();
            RequireNewFilesAllowed(folder);
            return new DataFolderLock(stream);
        }
        catch (Exception e)
        {
            stream.Dispose();
            throw StorageFault.IsFileSystemFailure(e) ? Unusable(folder, e) : e;
        }
    }

    public void Dispose() => stream.Dispose();

    private static void RequireFolder(string folder)
    {
        if (PrivateFiles.IsLink(folder) && File.ResolveLinkTarget(folder, returnFinalTarget: true) is { Exists: false } target)
        {
            throw new DataFolderUnusableException(folder, $"it is a link to {target.FullName}, which does not exist (is the drive it is on connected?)", $"Connect that drive, or {OtherFolder}.");
        }
        if (File.Exists(folder))
        {
            throw new DataFolderUnusableException(folder, "it is a file, not a folder", $"Move that file away, or {OtherFolder}.");
        }
        for (var above = Path.GetDirectoryName(folder); above != null; above = Path.GetDirectoryName(above))
        {
            if (File.Exists(above))
            {
                throw new DataFolderUnusableException(folder, $"{above}, a folder it lies in, is a file", $"Move that file away, or {OtherFolder}.");
            }
        }
        Attempt(folder, () => PrivateFiles.CreateFolder(folder));
    }

    /// <summary>Saves write a new file beside the old one, so the folder must take new files, not only the lock.</summary>
    private static void RequireNewFilesAllowed(string folder)
    {
        var probe = Path.Combine(folder, $"{FileName}.{Environment.ProcessId.ToString(CultureInfo.InvariantCulture)}.probe");
        Attempt(folder, () =>
        {
            var options = PrivateFiles.CreateNew();
            options.Options = FileOptions.DeleteOnClose;
            using var _ = new FileStream(probe, options);
        });
    }

    private static void Attempt(string folder, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (StorageFault.IsFileSystemFailure(e))
        {
            throw Unusable(folder, e);
        }
    }

    private static DataFolderUnusableException Unusable(string folder, Exception e)
    {
        if (StorageFault.IsDiskFull(e))
        {
            return new DataFolderUnusableException(folder, "the disk it is on is full", $"Make room on that disk, or {OtherFolder}.", e);
        }
        if (StorageFault.IsReadOnlyDisk(e))
        {
            return new DataFolderUnusableException(folder, "the disk it is on is read-only", $"Mount that disk for writing, or {OtherFolder}.", e);
        }
        if (e is UnauthorizedAccessException)
        {
            var fix = OperatingSystem.IsWindows() ? "Give your account the right to change it" : $"If the game once ran as another user (with sudo, say), give the folder back with: sudo chown -R \"$USER\" \"{folder}\"";
            return new DataFolderUnusableException(folder, "you are not allowed to write in it", $"{fix}; or {OtherFolder}.", e);
        }
        return new DataFolderUnusableException(folder, e.Message.TrimEnd('.', ' '), $"Check the folder, or {OtherFolder}.", e);
    }
}
