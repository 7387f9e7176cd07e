using System.Text.Json;
using Mosslark.Engine.Platform;

namespace Mosslark.Engine.Storage;

/// <summary>
/// Preferences in one JSON file, saved whole through <see cref="AtomicFile"/>: a crash leaves the old
/// file or the new one, and a save that fails leaves the old one as it was while the values stay in
/// memory for the next save. A file that cannot be read at all is moved aside and the game starts
/// on defaults; one that can be read in part keeps what it can, and a copy of the original is kept.
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore, IStoreHealth
{
    /// <summary>Larger files are not read: they cannot be ours.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    private readonly string path;
    private string? saveProblem;

    public FilePreferenceStore(string path)
        : base(null)
    {
        this.path = path;
        data = Load(path, out var movedTo, out var copiedTo);
        MovedAsideTo = movedTo;
        DamagedOriginal = movedTo ?? copiedTo;
    }

    public string FilePath => path;

    /// <summary>Where a file that could not be read at all was moved at start-up, or null.</summary>
    public string? MovedAsideTo { get; }

    public string? DamagedOriginal { get; }

    public string? SaveProblem => saveProblem;

    public event Action? SaveProblemChanged;

    /// <summary>Runs between writing the temporary file and replacing the old one; tests use it to simulate a crash or a failing disk.</summary>
    internal Action? beforeReplace;

    public override void Save()
    {
        base.Save();
        try
        {
            // A folder deleted while the game runs is made again, as a player starting afresh would expect.
            PrivateFiles.CreateFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
            AtomicFile.Write(path, Serialize(), beforeReplace);
            SetProblem(null, null);
        }
        catch (Exception e) when (StorageFault.IsFileSystemFailure(e))
        {
            SetProblem(StorageFault.Describe(e), e);
        }
    }

    /// <summary>The values as stored; a float that is no finite number has no JSON form and is left out.</summary>
    private byte[] Serialize()
    {
        var stored = data;
        if (data.floats.Values.Any(v => !float.IsFinite(v)))
        {
            stored = data.Copy();
            foreach (var key in stored.floats.Where(p => !float.IsFinite(p.Value)).Select(p => p.Key).ToList())
            {
                Log.Warning($"Preference \"{key}\" = {stored.floats[key]} is not a finite number and is not saved.");
                stored.floats.Remove(key);
            }
        }
        return JsonSerializer.SerializeToUtf8Bytes(stored, PreferenceJsonContext.Default.PreferenceData);
    }

    private void SetProblem(string? problem, Exception? cause)
    {
        if (problem == saveProblem)
        {
            if (cause != null)
            {
                Log.Debug($"Saving preferences to {path} failed again: {cause.Message}");
            }
            return;
        }
        if (cause != null)
        {
            Log.Error($"Could not save preferences to {path}: {cause.Message}. The last saved file is kept; the game tries again.");
        }
        else
        {
            Log.Info($"Preferences are saved to {path} again.");
        }
        saveProblem = problem;
        SaveProblemChanged?.Invoke();
    }

    private static PreferenceData Load(string path, out string? movedTo, out string? copiedTo)
    {
        movedTo = null;
        copiedTo = null;
        if (!File.Exists(path))
        {
            return new PreferenceData();
        }
        try
        {
            var info = new FileInfo(path);
            if (info.Length > MaxFileBytes)
            {
                throw new InvalidDataException($"the file is {info.Length} bytes long");
            }
            var (loaded, leftOut) = PreferenceFileReader.Read(File.ReadAllBytes(path));
            if (leftOut.Count > 0)
            {
                copiedTo = CopyAside(path);
                var shown = string.Join(", ", leftOut.Take(8)) + (leftOut.Count > 8 ? $" and {leftOut.Count - 8} more" : "");
                Log.Warning($"Preferences at {path}: {shown} could not be read and were left out; the rest is kept. The original file was kept as {copiedTo ?? "(could not be copied)"}.");
            }
            return loaded;
        }
        catch (Exception e) when (e is InvalidDataException || StorageFault.IsFileSystemFailure(e))
        {
            movedTo = MoveAside(path, File.Move);
            Log.Warning($"Preferences at {path} could not be read ({e.Message}); starting on defaults. The old file was kept as {movedTo ?? "(could not be moved)"}.");
            return new PreferenceData();
        }
    }

    private static string? CopyAside(string path) => MoveAside(path, (from, to) =>
    {
        using var source = File.OpenRead(from);
        using var copy = new FileStream(to, PrivateFiles.CreateNew());
        source.CopyTo(copy);
        copy.Flush(flushToDisk: true);
    });

    /// <summary>Puts the file (or a copy) under a new name beside it; returns that name, or null when it could not.</summary>
    private static string? MoveAside(string path, Action<string, string> put)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff", System.Globalization.CultureInfo.InvariantCulture);
        for (var attempt = 0; attempt < 100; attempt++)
        {
            var target = attempt == 0 ? $"{path}.unreadable-{stamp}" : $"{path}.unreadable-{stamp}-{attempt}";
            if (File.Exists(target) || PrivateFiles.IsLink(target))
            {
                continue;
            }
            try
            {
                put(path, target);
                return target;
            }
            catch (Exception e) when (StorageFault.IsFileSystemFailure(e))
            {
                return null;
            }
        }
        return null;
    }
}
