namespace Mosslark.Engine.Storage;

/// <summary>What makes a data folder unusable; each is told in the player's language from the values the exception carries.</summary>
public enum DataFolderProblem
{
    /// <summary>The folder is a link whose target (<see cref="DataFolderUnusableException.Path"/>) does not exist.</summary>
    LinkToMissing,

    IsFile,

    /// <summary>A folder it lies in (<see cref="DataFolderUnusableException.Path"/>) is a file.</summary>
    InsideFile,

    /// <summary>A folder has the lock file's name (<see cref="DataFolderUnusableException.Path"/>).</summary>
    LockIsFolder,

    DiskFull,

    ReadOnlyDisk,

    NotAllowedToWrite,

    /// <summary>Any other failure, told by the system's own message.</summary>
    SystemFailure,

    /// <summary>The preferences file (<see cref="DataFolderUnusableException.Path"/>) is a pipe, a device or a socket.</summary>
    StoreNotFile,

    StoreNotAllowedToRead,

    /// <summary>The preferences file cannot be opened, for a reason only the system's message tells.</summary>
    StoreCannotOpen,
}
