namespace Mosslark.Game.Texts;

public sealed class StorageTexts
{
    public required string SaveFailedTitle { get; init; }

    /// <summary>After why saves fail, while the game still tries.</summary>
    public required string KeepsTrying { get; init; }

    public required string DamagedTitle { get; init; }

    public required string UnreadableTitle { get; init; }

    public required string NothingRead { get; init; }

    /// <summary>None of the player record could be read.</summary>
    public required string RecordNothingRead { get; init; }

    public required string KeptWhatItCould { get; init; }

    /// <summary>A store with no file of its own: its copy is kept beside the preferences.</summary>
    public required string OriginalBeside { get; init; }

    public required string OriginalKeptAt { get; init; }

    /// <summary>{0} says why the original could not be set aside.</summary>
    public required string OriginalNotKept { get; init; }

    /// <summary>Where the copy is, for a store that names no file.</summary>
    public required string ThePreferences { get; init; }

    public required string Ok { get; init; }

    // Why saves fail, or the original could not be set aside, as a clause without its full stop.

    public required string DiskFull { get; init; }

    public required string ReadOnlyDisk { get; init; }

    public required string NotAllowed { get; init; }

    public required string PathTooLong { get; init; }

    /// <summary>{0} is the system's own message.</summary>
    public required string SystemFailure { get; init; }

    public required string DamagedNotSetAside { get; init; }

    public required string FolderTakenOver { get; init; }

    /// <summary>{0} is why, as a clause.</summary>
    public required string LockNotRetaken { get; init; }
}
