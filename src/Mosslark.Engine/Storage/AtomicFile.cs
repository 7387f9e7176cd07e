namespace Mosslark.Engine.Storage;

/// <summary>
/// Replaces files whole: each new content goes to a temporary file beside its target and is flushed
/// to disk, and only when every one of them is written are they renamed over their targets, and
/// the folders flushed. A crash leaves each target old or new, never half of one; a failure before
/// the renames leaves every target as it was.
/// </summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    public static void Write(string path, ReadOnlySpan<byte> content, Action? beforeReplace = null) =>
        WriteAll([(path, content.ToArray())], beforeReplace);

    /// <param name="mode">The new files' mode on Unix (less the umask); by default the player's alone.</param>
    public static void WriteAll(IReadOnlyList<(string Path, byte[] Content)> files, Action? beforeReplace = null, UnixFileMode mode = PrivateFiles.FileMode)
    {
        ArgumentNullException.ThrowIfNull(files);
        WriteAll(files, beforeReplace, mode, DiskFlush.ToDisk);
    }

    internal static void WriteAll(IReadOnlyList<(string Path, byte[] Content)> files, Action? beforeReplace, UnixFileMode mode, DiskFlush flush)
    {
        var pending = new List<string>();
        try
        {
            foreach (var (path, content) in files)
            {
                var temp = path + TemporarySuffix;
                PrivateFiles.RemoveFileOrLink(temp);
                using var stream = new FileStream(temp, PrivateFiles.CreateNew(mode: mode));
                pending.Add(temp);
                stream.Write(content);
                flush.File(stream);
            }
            beforeReplace?.Invoke();
            foreach (var (path, _) in files)
            {
                File.Move(path + TemporarySuffix, path, overwrite: true);
                pending.Remove(path + TemporarySuffix);
            }
        }
        catch
        {
            foreach (var temp in pending)
            {
                TryDelete(temp);
            }
            throw;
        }
        foreach (var folder in files.Select(f => Path.GetDirectoryName(Path.GetFullPath(f.Path))!).Distinct(StringComparer.Ordinal))
        {
            flush.Folder(folder);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (StorageFault.IsFileSystemFailure(e))
        {
            // Left for the next write, which removes it first.
        }
    }
}
