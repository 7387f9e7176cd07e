namespace Mosslark.Engine.Storage;

/// <summary>How a store backed by a file is faring: whether its saves reach disk, and whether its file was read whole.</summary>
public interface IStoreHealth
{
    /// <summary>Why the last save did not reach disk, as a clause ("the disk is full"), or null when it did.</summary>
    string? SaveProblem { get; }

    /// <summary>Raised when <see cref="SaveProblem"/> changes: a save failed after one that worked, or worked after one that failed.</summary>
    event Action? SaveProblemChanged;

    /// <summary>Where the original file was kept when some or all of it could not be read at start-up, or null.</summary>
    string? DamagedOriginal { get; }
}
