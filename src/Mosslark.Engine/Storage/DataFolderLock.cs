using System.Globalization;
using System.Text;
using Mosslark.Engine.Platform;

namespace Mosslark.Engine.Storage;

/// <summary>
/// Keeps a second copy of the game off a data folder that one copy is using. The lock is an open
/// file held exclusively; the operating system lets go of it when the process ends, however it
/// ends, so a crash never leaves a lock that blocks the next start. The game writes only into a
/// lock file it has just made, never into one it finds (that could be a hard link to any file).
/// Saves go by the folder's path, so while it runs the lock keeps that path leading to the file it
/// holds: when the file or its folder is deleted, the folder moved away and another put in its
/// place, or a linked folder re-pointed, it takes the lock again there at once, and when another
/// copy of the game has taken that folder meanwhile, this copy saves nothing more.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "mosslark.lock";

    /// <summary>What the start writes, and deletes again, to see that the disk has room for saves: far more than a save takes.</summary>
    public const int RoomForSavesBytes = 64 * 1024;

    /// <summary>How often the path is looked at: the watch sees a deletion at once, but not a folder moved or a link re-pointed.</summary>
    public static readonly TimeSpan CheckInterval = TimeSpan.FromSeconds(1);

    private readonly Lock gate = new();
    private readonly string folder;
    private readonly string path;
    private readonly string? chosenBy;
    private readonly Timer checking;
    private FileStream stream;
    private FileSystemWatcher? watcher;
    private bool disposed;
    private StorageProblem? notHeld;

    private DataFolderLock(string folder, string path, string? chosenBy, FileStream stream, TimeSpan checkEvery)
    {
        this.folder = folder;
        this.path = path;
        this.chosenBy = chosenBy;
        this.stream = stream;
        checking = new Timer(_ => TakeAgain(), null, checkEvery, checkEvery);
    }

    private Task watchStarted = Task.CompletedTask;

    /// <summary>Another copy of the game took the folder at this path while this one ran: nothing may be saved there any more.</summary>
    public bool Lost { get; private set; }

    /// <summary>
    /// Makes sure the folder's path still leads to the lock this copy holds, taking it again there
    /// when it does not. Null when it does; else why nothing may be saved there now, as a clause.
    /// </summary>
    public StorageProblem? Confirm()
    {
        TakeAgain();
        lock (gate)
        {
            return notHeld;
        }
    }

    /// <summary>Takes the folder's lock, making the folder when it is missing; returns null when another copy of the game holds it.</summary>
    /// <param name="chosenBy">The option or variable that named the folder, for the advice; null for the default folder.</param>
    /// <exception cref="DataFolderUnusableException">The folder cannot be made, written to or locked.</exception>
    public static DataFolderLock? TryAcquire(string folder, string? chosenBy = null) => TryAcquire(folder, chosenBy, CheckInterval);

    /// <param name="checkEvery">How often the path is looked at between saves; tests that race a second copy against the check turn it off.</param>
    internal static DataFolderLock? TryAcquire(string folder, string? chosenBy, TimeSpan checkEvery)
    {
        folder = Path.GetFullPath(folder);
        // The advice names the option again; the environment variable is what it names otherwise.
        chosenBy = chosenBy == DataFolder.EnvironmentVariable ? null : chosenBy;
        RequireFolder(folder, chosenBy);
        var path = Path.Combine(folder, FileName);
        FileStream? stream;
        try
        {
            stream = Take(path, folder, chosenBy);
            if (stream == null)
            {
                return null;
            }
        }
        catch (Exception e) when (StorageFault.IsFileSystemFailure(e))
        {
            throw Unusable(folder, e, chosenBy);
        }
        try
        {
            RequireRoomForSaves(folder);
        }
        catch (Exception e)
        {
            stream.Dispose();
            throw StorageFault.IsFileSystemFailure(e) ? Unusable(folder, e, chosenBy) : e;
        }
        var held = new DataFolderLock(folder, path, chosenBy, stream, checkEvery);
        // Watching starts a thread, which the first frame need not wait for.
        held.watchStarted = Task.Run(held.Watch);
        return held;
    }

    /// <summary>Returns once the folder is watched and the path looked at again; tests wait for it before they move the folder.</summary>
    internal void WaitUntilWatched() => watchStarted.Wait();

    public void Dispose()
    {
        FileSystemWatcher? watching;
        lock (gate)
        {
            disposed = true;
            (watching, watcher) = (watcher, null);
            checking.Dispose();
            stream.Dispose();
        }
        // Outside the lock: one of its handlers may be waiting for it.
        watching?.Dispose();
    }

    /// <summary>A lock file of the game's own, made new; null when another copy holds the one there.</summary>
    private static FileStream? Take(string path, string folder, string? chosenBy)
    {
        for (var attempt = 0; attempt < 4; attempt++)
        {
            var made = TryCreate(path);
            if (made != null)
            {
                return made;
            }
            var kind = RegularFile.KindOf(path);
            var link = PrivateFiles.IsLink(path);
            if (kind == FileKind.Folder && !link)
            {
                throw new DataFolderUnusableException(DataFolderProblem.LockIsFolder, folder, chosenBy, path);
            }
            if (link || kind != FileKind.Regular)
            {
                // Opening it would write through the link, or wait on a pipe: only the name goes.
                Log.Warning($"{path} was {(link ? "a symbolic link" : RegularFile.Describe(kind))}; it is replaced by a lock file of the game's own.");
                File.Delete(path);
                continue;
            }
            var found = TryHold(path);
            if (found == null)
            {
                return null;
            }
            if (OperatingSystem.IsWindows())
            {
                // Windows keeps a name while a handle to it is open, so the file found is the lock.
                return WithProcessId(found);
            }
            using (found)
            {
                // No copy holds it: only its name is replaced, so whatever else the file is (a hard link) keeps its content.
                File.Delete(path);
                var replaced = TryCreate(path);
                if (replaced != null)
                {
                    return replaced;
                }
            }
        }
        throw new IOException($"{path} kept changing while the game took it");
    }

    /// <summary>A new lock file, held and holding this process's id; null when the name is taken.</summary>
    private static FileStream? TryCreate(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            // Windows holds a file from the moment it is made.
            var created = TryCreateHeld(path);
            return created == null ? null : WithProcessId(created);
        }
        // Elsewhere the hold is taken just after the file is made, so a copy starting between the
        // two would find it free: the lock is made and held under a name of its own, then given
        // the lock's name, which it takes only when that name is free.
        var making = $"{path}.{Guid.NewGuid():N}.new";
        var held = TryCreateHeld(making) ?? throw new IOException($"{making} is already there");
        try
        {
            WithProcessId(held);
            File.Move(making, path, overwrite: false);
            return held;
        }
        catch (IOException e) when (StorageFault.IsAlreadyThere(e))
        {
            held.Dispose();
            File.Delete(making);
            return null;
        }
        catch
        {
            held.Dispose();
            File.Delete(making);
            throw;
        }
    }

    private static FileStream? TryCreateHeld(string path)
    {
        try
        {
            return new FileStream(path, PrivateFiles.CreateNew(FileAccess.ReadWrite));
        }
        catch (IOException e) when (StorageFault.IsAlreadyThere(e) || StorageFault.IsHeldLock(e))
        {
            return null;
        }
    }

    /// <summary>The file found under the lock's name, held; null when another copy holds it.</summary>
    private static FileStream? TryHold(string path)
    {
        try
        {
            return new FileStream(path, FileMode.Open, OperatingSystem.IsWindows() ? FileAccess.ReadWrite : FileAccess.Read, FileShare.None, bufferSize: 0);
        }
        catch (Exception e) when (StorageFault.IsHeldLock(e))
        {
            return null;
        }
    }

    private static FileStream WithProcessId(FileStream lockFile)
    {
        try
        {
            lockFile.SetLength(0);
            lockFile.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture)));
            lockFile.Flush();
            return lockFile;
        }
        catch
        {
            lockFile.Dispose();
            throw;
        }
    }

    private static void RequireFolder(string folder, string? chosenBy)
    {
        if (PrivateFiles.IsLink(folder) && RegularFile.KindOf(folder) == FileKind.Missing)
        {
            var target = File.ResolveLinkTarget(folder, returnFinalTarget: true)?.FullName ?? new FileInfo(folder).LinkTarget;
            throw new DataFolderUnusableException(DataFolderProblem.LinkToMissing, folder, chosenBy, target);
        }
        if (File.Exists(folder))
        {
            throw new DataFolderUnusableException(DataFolderProblem.IsFile, folder, chosenBy);
        }
        for (var above = Path.GetDirectoryName(folder); above != null; above = Path.GetDirectoryName(above))
        {
            if (File.Exists(above))
            {
                throw new DataFolderUnusableException(DataFolderProblem.InsideFile, folder, chosenBy, above);
            }
        }
        try
        {
            PrivateFiles.CreateFolder(folder);
        }
        catch (Exception e) when (StorageFault.IsFileSystemFailure(e))
        {
            throw Unusable(folder, e, chosenBy);
        }
    }

    /// <summary>
    /// Saves write a new file beside the old one, so the folder must take a new file with real
    /// content: a lock file alone fits in the space the one before it left.
    /// </summary>
    private static void RequireRoomForSaves(string folder)
    {
        var probe = Path.Combine(folder, $"{FileName}.{Environment.ProcessId.ToString(CultureInfo.InvariantCulture)}.probe");
        var options = PrivateFiles.CreateNew();
        options.Options = FileOptions.DeleteOnClose;
        using var file = new FileStream(probe, options);
        // Bytes that no file system can compress away.
        var content = new byte[RoomForSavesBytes];
        Random.Shared.NextBytes(content);
        file.Write(content);
        file.Flush();
    }

    private void Watch()
    {
        FileSystemWatcher? replaced;
        lock (gate)
        {
            if (disposed)
            {
                return;
            }
            replaced = watcher;
            try
            {
                watcher = new FileSystemWatcher(folder, FileName) { NotifyFilter = NotifyFilters.FileName };
                watcher.Deleted += (_, _) => TakeAgain();
                watcher.Renamed += (_, _) => TakeAgain();
                watcher.Error += (_, _) => TakeAgain();
                watcher.EnableRaisingEvents = true;
            }
            catch (Exception e) when (e is ArgumentException or PlatformNotSupportedException || StorageFault.IsFileSystemFailure(e))
            {
                watcher = null;
                Log.Warning($"The data folder {folder} cannot be watched ({e.Message}); it is looked at every second instead.");
            }
        }
        replaced?.Dispose();
        // Deleted before the watch began.
        TakeAgain();
    }

    /// <summary>
    /// The path no longer leads to the lock held: the lock file or its folder was deleted, the folder
    /// moved away and another put in its place, or a linked folder re-pointed. A new lock is taken
    /// there before another copy can take the folder; when one already has, this copy stops saving.
    /// </summary>
    private void TakeAgain()
    {
        lock (gate)
        {
            if (disposed || Lost || LeadsToHeld())
            {
                return;
            }
            try
            {
                PrivateFiles.CreateFolder(folder);
                var made = Take(path, folder, chosenBy);
                if (made == null)
                {
                    Lost = true;
                    notHeld = new StorageProblem(StorageProblemKind.FolderTakenOver);
                    Log.Error($"The data folder {folder} is no longer the one this copy of the game took, and another copy holds it now; this copy saves nothing more: quit it and play on in the other.");
                    return;
                }
                stream.Dispose();
                stream = made;
                notHeld = null;
                Log.Warning($"The lock of the data folder {folder} was deleted, or the folder replaced, while the game ran; it is taken again.");
            }
            catch (Exception e) when (e is DataFolderUnusableException || StorageFault.IsFileSystemFailure(e))
            {
                var why = e is DataFolderUnusableException unusable
                    ? new StorageProblem(StorageProblemKind.LockNotRetaken, FolderProblem: unusable)
                    : new StorageProblem(StorageProblemKind.LockNotRetaken, Cause: StorageFault.Describe(e));
                if (notHeld == null)
                {
                    Log.Warning($"The lock of the data folder {folder} was deleted, or the folder replaced, and cannot be taken again: {why.FolderProblem?.Problem ?? why.Cause?.English}");
                }
                notHeld = why;
                return;
            }
        }
        // A folder made again, or put in place, is a new folder, with nothing watching it yet.
        _ = Task.Run(Watch);
    }

    /// <summary>Whether the lock file at the folder's path is the one held (where files cannot be told apart, whether one is there).</summary>
    private bool LeadsToHeld()
    {
        if (FileIdentity.Of(stream.SafeFileHandle) is { } held)
        {
            return FileIdentity.OfName(path) is { } there && there.SameFileAs(held);
        }
        return Path.Exists(path) || PrivateFiles.IsLink(path);
    }

    private static DataFolderUnusableException Unusable(string folder, Exception e, string? chosenBy)
    {
        if (StorageFault.IsDiskFull(e))
        {
            return new DataFolderUnusableException(DataFolderProblem.DiskFull, folder, chosenBy, inner: e);
        }
        if (StorageFault.IsReadOnlyDisk(e))
        {
            return new DataFolderUnusableException(DataFolderProblem.ReadOnlyDisk, folder, chosenBy, inner: e);
        }
        if (e is UnauthorizedAccessException)
        {
            return new DataFolderUnusableException(DataFolderProblem.NotAllowedToWrite, folder, chosenBy, inner: e);
        }
        return new DataFolderUnusableException(DataFolderProblem.SystemFailure, folder, chosenBy, systemMessage: e.Message, inner: e);
    }
}
