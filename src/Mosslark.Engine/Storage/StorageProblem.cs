namespace Mosslark.Engine.Storage;

public enum StorageProblemKind
{
    DiskFull,
    ReadOnlyDisk,
    NotAllowed,
    PathTooLong,

    /// <summary>Any other failure, told by the system's own message.</summary>
    SystemFailure,
    DamagedNotSetAside,
    FolderTakenOver,

    /// <summary>The folder's lock was lost and cannot be taken again, because of <see cref="StorageProblem.FolderProblem"/> or <see cref="StorageProblem.Cause"/>.</summary>
    LockNotRetaken,
}

/// <summary>Why something could not be stored, told in the player's language from its kind; <see cref="English"/> is the clause for the log ("the disk is full").</summary>
public sealed record StorageProblem(StorageProblemKind Kind, string? SystemMessage = null, DataFolderUnusableException? FolderProblem = null, StorageProblem? Cause = null)
{
    public string English => Kind switch
    {
        StorageProblemKind.DiskFull => "the disk is full",
        StorageProblemKind.ReadOnlyDisk => "the disk is read-only",
        StorageProblemKind.NotAllowed => "you are not allowed to write there",
        StorageProblemKind.PathTooLong => "the path is too long",
        StorageProblemKind.DamagedNotSetAside => "the damaged file cannot be set aside",
        StorageProblemKind.FolderTakenOver => "another copy of the game took its folder over",
        StorageProblemKind.LockNotRetaken => $"the data folder's lock cannot be taken again ({FolderProblem?.Problem ?? Cause?.English})",
        _ => SystemMessage ?? "",
    };

    public override string ToString() => English;
}
