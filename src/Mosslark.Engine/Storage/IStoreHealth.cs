namespace Mosslark.Engine.Storage;

/// <summary>How a store that lives on disk is doing: whether saves reach it, and whether the start read it whole.</summary>
public interface IStoreHealth
{
    /// <summary>Why the last save did not reach disk, or null when it did.</summary>
    StorageProblem? SaveProblem { get; }

    /// <summary>Raised when <see cref="SaveProblem"/> changes: a save failed after one that worked, or worked after one that failed.</summary>
    event Action? SaveProblemChanged;

    /// <summary>Whether saves have stopped for good: trying again cannot help (another copy of the game took the folder).</summary>
    bool SavesStopped => false;

    /// <summary>What could not be read at start-up and where the original is kept, or null when the file read whole.</summary>
    StoreDamage? Damage { get; }
}
