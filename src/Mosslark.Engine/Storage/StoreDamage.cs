namespace Mosslark.Engine.Storage;

/// <summary>What the start found wrong with the stored file, and where its original is kept.</summary>
/// <param name="File">The file that could not be read whole.</param>
/// <param name="NothingRead">None of it could be read, so the game started on defaults.</param>
/// <param name="KeptAt">Where the original is kept whole; null while it could not be set aside, and nothing is saved over it.</param>
/// <param name="NotKeptBecause">Why it could not be set aside yet, null once it is.</param>
public sealed record StoreDamage(string File, bool NothingRead, string? KeptAt, StorageProblem? NotKeptBecause);
