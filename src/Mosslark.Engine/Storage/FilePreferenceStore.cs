using System.Text.Json;
using Mosslark.Engine.Platform;

namespace Mosslark.Engine.Storage;

/// <summary>
/// Preferences in one JSON file, saved whole through <see cref="AtomicFile"/>: a crash leaves the old
/// file or the new one, and a save that fails leaves the old one as it was while the values stay in
/// memory for the next save. A file that cannot be read at all is set aside and the game starts on
/// defaults; one that can be read in part keeps what it can, and a copy of the original is kept, as
/// it is when the game finds a value it cannot read whole. Until the original is safe aside,
/// nothing is saved over it. A file that cannot even be opened is
/// not damaged: the start is refused and the file left as it is.
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore, IStoreHealth
{
    /// <summary>Larger files are not read: they cannot be ours.</summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;

    private readonly string path;
    private readonly DataFolderLock? folderLock;

    /// <summary>The file as the start read it, for a copy of it should the game find a value it cannot read whole.</summary>
    private readonly byte[]? readAtStart;

    private DamagedOriginal? damaged;
    private StorageProblem? saveProblem;

    /// <param name="folderLock">The lock of the folder the file is in, confirmed before each save: nothing is saved where it is not held.</param>
    /// <exception cref="DataFolderUnusableException">The file is there but cannot be opened, or is no regular file.</exception>
    public FilePreferenceStore(string path, DataFolderLock? folderLock = null)
        : base(null)
    {
        this.path = path;
        this.folderLock = folderLock;
        Data = Load(path, out damaged, out readAtStart);
    }

    public string FilePath => path;

    /// <summary>Where a file that could not be read at all was renamed at start-up, or null.</summary>
    public string? MovedAsideTo => damaged?.MovedTo;

    /// <summary>Where the original of a file not read whole is kept, or null.</summary>
    public string? DamagedOriginal => damaged?.Report.KeptAt;

    public StoreDamage? Damage => damaged?.Report;

    public StorageProblem? SaveProblem => saveProblem;

    public bool SavesStopped => folderLock?.Lost == true;

    public event Action? SaveProblemChanged;

    /// <summary>Keeps the file as the start read it; a file already kept for damage of its own is not kept twice.</summary>
    public override void KeepOriginal()
    {
        if (damaged != null || readAtStart == null)
        {
            return;
        }
        damaged = new DamagedOriginal(path, readAtStart, nothingRead: false);
        damaged.Keep();
        Log.Warning($"Preferences at {path}: a value the game could not read whole. {Where(damaged.Report)}");
    }

    /// <summary>Runs between writing the temporary file and replacing the old one; tests use it to simulate a crash or a failing disk.</summary>
    internal Action? beforeReplace;

    public override void Save()
    {
        base.Save();
        if (folderLock?.Confirm() is { } notHeld)
        {
            SetProblem(notHeld, notHeld.English);
            return;
        }
        try
        {
            // A folder deleted while the game runs is made again, as a player starting afresh would expect.
            PrivateFiles.CreateFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
            if (damaged != null && !damaged.Keep())
            {
                // The card at the start said why; the strip says only what keeps the save back.
                SetProblem(new StorageProblem(StorageProblemKind.DamagedNotSetAside), $"the damaged original cannot be set aside ({damaged.Report.NotKeptBecause}), so nothing is saved over it");
                return;
            }
            AtomicFile.Write(path, Serialize(), beforeReplace);
            SetProblem(null, null);
        }
        catch (Exception e) when (StorageFault.IsFileSystemFailure(e))
        {
            SetProblem(StorageFault.Describe(e), e.Message);
        }
    }

    /// <summary>The values as stored: one kind per key, and no float that has no JSON form.</summary>
    private byte[] Serialize()
    {
        var stored = Data;
        if (MixedKinds.Count > 0 || Data.floats.Values.Any(v => !float.IsFinite(v)))
        {
            stored = Data.Copy();
            // Keys of a damaged file that the game never read: the original kept aside has every kind, the file an int before a float before a text.
            foreach (var key in MixedKinds)
            {
                if (stored.ints.ContainsKey(key))
                {
                    stored.floats.Remove(key);
                }
                stored.strings.Remove(key);
            }
            foreach (var key in stored.floats.Where(p => !float.IsFinite(p.Value)).Select(p => p.Key).ToList())
            {
                Log.Warning($"Preference \"{key}\" = {stored.floats[key]} is not a finite number and is not saved.");
                stored.floats.Remove(key);
            }
        }
        return JsonSerializer.SerializeToUtf8Bytes(stored, PreferenceJsonContext.Stored.PreferenceData);
    }

    private void SetProblem(StorageProblem? problem, string? cause)
    {
        if (problem == saveProblem)
        {
            if (cause != null)
            {
                Log.Debug($"Saving preferences to {path} failed again: {cause}");
            }
            return;
        }
        if (cause != null)
        {
            Log.Error($"Could not save preferences to {path}: {cause}. The last saved file is kept; the game tries again.");
        }
        else
        {
            Log.Info($"Preferences are saved to {path} again.");
        }
        saveProblem = problem;
        SaveProblemChanged?.Invoke();
    }

    private PreferenceData Load(string path, out DamagedOriginal? damage, out byte[]? bytes)
    {
        damage = null;
        bytes = null;
        var kind = RegularFile.KindOf(path);
        if (kind is FileKind.Missing or FileKind.Folder)
        {
            // A folder in its place is told by the first save, which cannot replace it.
            return new PreferenceData();
        }
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (kind != FileKind.Regular)
        {
            throw new DataFolderUnusableException(DataFolderProblem.StoreNotFile, folder, null, path, found: kind);
        }
        try
        {
            bytes = RegularFile.Read(path, MaxFileBytes);
        }
        catch (InvalidDataException e)
        {
            return StartAfresh(new DamagedOriginal(path, null, nothingRead: true), e.Message, out damage);
        }
        catch (Exception e) when (StorageFault.IsFileSystemFailure(e))
        {
            throw e is UnauthorizedAccessException
                ? new DataFolderUnusableException(DataFolderProblem.StoreNotAllowedToRead, folder, null, path, inner: e)
                : new DataFolderUnusableException(DataFolderProblem.StoreCannotOpen, folder, null, path, e.Message, inner: e);
        }
        try
        {
            var (loaded, damagedParts, mixed) = PreferenceFileReader.Read(bytes);
            if (damagedParts.Count > 0)
            {
                damage = new DamagedOriginal(path, bytes, nothingRead: false);
                damage.Keep();
                var shown = string.Join(", ", damagedParts.Take(8)) + (damagedParts.Count > 8 ? $" and {damagedParts.Count - 8} more" : "");
                Log.Warning($"Preferences at {path}: {shown} could not be read whole; the rest is kept. {Where(damage.Report)}");
            }
            MixedKinds.UnionWith(mixed);
            return loaded;
        }
        catch (InvalidDataException e)
        {
            return StartAfresh(new DamagedOriginal(path, bytes, nothingRead: true), e.Message, out damage);
        }
    }

    private static PreferenceData StartAfresh(DamagedOriginal original, string why, out DamagedOriginal? damage)
    {
        damage = original;
        original.Keep();
        Log.Warning($"Preferences at {original.Report.File} could not be read ({why}); starting on defaults. {Where(original.Report)}");
        return new PreferenceData();
    }

    private static string Where(StoreDamage damage) => damage.KeptAt != null
        ? $"The original file was kept as {damage.KeptAt}."
        : $"The original file could not be set aside ({damage.NotKeptBecause}); nothing is saved over it until it can be.";
}
