namespace Mosslark.Game.Texts;

public sealed class RefusalTexts
{
    public required string AlreadyRunningTitle { get; init; }

    /// <summary>{0} is the data folder.</summary>
    public required string AnotherCopy { get; init; }

    public required string SwitchToIt { get; init; }

    public required string FolderUnusableTitle { get; init; }

    /// <summary>{0} is the folder.</summary>
    public required string Folder { get; init; }

    /// <summary>{0} is what is wrong with it, from a capital, without a full stop.</summary>
    public required string Problem { get; init; }

    /// <summary>{0} is the advice.</summary>
    public required string WhatToDo { get; init; }

    /// <summary>The last line of every refusal window.</summary>
    public required string PressToClose { get; init; }

    // What is wrong with the data folder, as a clause without its full stop.

    /// <summary>{0} is the link's target.</summary>
    public required string LinkToMissing { get; init; }

    public required string IsFile { get; init; }

    /// <summary>{0} is the file the folder lies in.</summary>
    public required string InsideFile { get; init; }

    /// <summary>{0} is the lock file's path.</summary>
    public required string LockIsFolder { get; init; }

    public required string DiskFull { get; init; }

    public required string ReadOnlyDisk { get; init; }

    public required string NotAllowedToWrite { get; init; }

    /// <summary>{0} is the system's own message.</summary>
    public required string SystemFailure { get; init; }

    /// <summary>{0} is the preferences file's name, {1} what it is instead (<see cref="NamedPipe"/>, …).</summary>
    public required string StoreNotFile { get; init; }

    public required string NamedPipe { get; init; }

    public required string Device { get; init; }

    public required string Socket { get; init; }

    /// <summary>{0} is the preferences file's name.</summary>
    public required string StoreNotAllowedToRead { get; init; }

    /// <summary>{0} is the preferences file's name, {1} the system's own message.</summary>
    public required string StoreCannotOpen { get; init; }

    // What to do about it, as a sentence; {0} is one of the ways to another folder below.

    public required string ConnectDrive { get; init; }

    public required string MoveFileAway { get; init; }

    public required string RemoveFolder { get; init; }

    public required string MakeRoom { get; init; }

    public required string MountForWriting { get; init; }

    /// <summary>{0} is how to get the folder back (<see cref="GiveBackRights"/> or <see cref="GiveBackWithChown"/>), {1} the way to another folder.</summary>
    public required string GiveBack { get; init; }

    /// <summary>{0} is the preferences file's path.</summary>
    public required string MoveStoreAway { get; init; }

    /// <summary>{0} is how to get the folder back.</summary>
    public required string GiveBackStore { get; init; }

    public required string CheckFolder { get; init; }

    /// <summary>{0} is the environment variable.</summary>
    public required string OtherFolderByVariable { get; init; }

    /// <summary>{0} is the command-line option.</summary>
    public required string OtherFolderByOption { get; init; }

    /// <summary>On Windows, without a full stop.</summary>
    public required string GiveBackRights { get; init; }

    /// <summary>Elsewhere, without a full stop; {0} is the folder.</summary>
    public required string GiveBackWithChown { get; init; }
}
