using System.Text.Json;
using Mosslark.Engine.Platform;

namespace Mosslark.Engine.Storage;

/// <summary>
/// Preferences in one JSON file. A save writes a temporary file, flushes it to disk and renames it
/// over the old one, so a crash leaves either the old file or the new one, never half of one.
/// A file that cannot be read is moved aside under a new name and the game starts on defaults.
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore
{
    /// <summary>Larger files are not read: they cannot be ours.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    private readonly string path;

    public FilePreferenceStore(string path)
        : base(null)
    {
        this.path = path;
        data = Load(path, out var movedTo);
        MovedAsideTo = movedTo;
    }

    public string FilePath => path;

    /// <summary>Where an unreadable file was moved at start-up, or null.</summary>
    public string? MovedAsideTo { get; }

    /// <summary>Runs between writing the temporary file and replacing the old one; tests use it to simulate a crash.</summary>
    internal Action? beforeReplace;

    public override void Save()
    {
        base.Save();
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var bytes = JsonSerializer.SerializeToUtf8Bytes(data, PreferenceJsonContext.Default.PreferenceData);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            beforeReplace?.Invoke();
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save preferences to {path}: {e.Message}");
        }
    }

    private static PreferenceData Load(string path, out string? movedTo)
    {
        movedTo = null;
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
            var bytes = File.ReadAllBytes(path);
            var loaded = JsonSerializer.Deserialize(bytes, PreferenceJsonContext.Default.PreferenceData)
                ?? throw new InvalidDataException("the file holds no preferences");
            return Normalise(loaded);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            movedTo = MoveAside(path);
            Log.Warning($"Preferences at {path} could not be read ({e.Message}); starting on defaults. The old file was kept as {movedTo ?? "(could not be moved)"}.");
            return new PreferenceData();
        }
    }

    private static PreferenceData Normalise(PreferenceData loaded)
    {
        var clean = new PreferenceData();
        foreach (var (k, v) in loaded.ints ?? [])
        {
            if (k != null)
            {
                clean.ints[k] = v;
            }
        }
        foreach (var (k, v) in loaded.floats ?? [])
        {
            if (k != null && !clean.ints.ContainsKey(k))
            {
                clean.floats[k] = v;
            }
        }
        foreach (var (k, v) in loaded.strings ?? [])
        {
            if (k != null && v != null && !clean.ints.ContainsKey(k) && !clean.floats.ContainsKey(k))
            {
                clean.strings[k] = v;
            }
        }
        return clean;
    }

    private static string? MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff", System.Globalization.CultureInfo.InvariantCulture);
        for (var attempt = 0; attempt < 100; attempt++)
        {
            var target = attempt == 0 ? $"{path}.unreadable-{stamp}" : $"{path}.unreadable-{stamp}-{attempt}";
            if (File.Exists(target))
            {
                continue;
            }
            try
            {
                File.Move(path, target);
                return target;
            }
            catch (IOException)
            {
                return null;
            }
        }
        return null;
    }
}
