using Mosslark.Engine.Storage;

namespace Mosslark.Game.Tests.Support;

/// <summary>
/// A store that, like a file on disk, gives a new run of the game only what was saved: it keeps a
/// copy of itself at every save, and <see cref="Restart"/> starts from the last one. A value that
/// was set and never saved is gone after a restart, as it would be on a player's machine.
/// </summary>
public sealed class RestartableStore : MemoryPreferenceStore
{
    private readonly PreferenceData start;

    public RestartableStore(PreferenceData? saved = null)
        : base(saved)
    {
        start = saved?.Copy() ?? new PreferenceData();
    }

    /// <summary>The state written by each save, oldest first.</summary>
    public List<PreferenceData> saves { get; } = [];

    /// <summary>What is on disk: the last save, or what the store started from.</summary>
    public PreferenceData LastSaved => saves.Count > 0 ? saves[^1] : start;

    public override void Save()
    {
        base.Save();
        saves.Add(Snapshot());
    }

    /// <summary>
    /// The store a new run of the game finds. Called while the game still runs, it is what a kill
    /// leaves; called after the game was disposed, what a closed window leaves.
    /// </summary>
    public RestartableStore Restart() => new(LastSaved);

    /// <summary>The store a run killed right after save <paramref name="index"/> leaves.</summary>
    public RestartableStore RestartAfterSave(int index) => new(saves[index]);
}
