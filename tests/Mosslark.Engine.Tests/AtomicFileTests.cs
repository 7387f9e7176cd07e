/*
 * Checks the order in which AtomicFile writes, flushes and renames, since that order decides what
 * a crash can leave behind. WatchedFlush takes the place of the normal flush, still performs it,
 * and notes what the disk holds at each call. The tests then compare these notes and the files
 * that remain.
 */
using Mosslark.Engine.Storage;

namespace Mosslark.Engine.Tests;

public sealed class AtomicFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own folder, which Dispose removes.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("mosslark-atomic-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Every flush in order, each with what the disk held at that moment.</summary>
    private sealed class WatchedFlush(string folder) : DiskFlush
    {
        public List<string> seen { get; } = [];

        public override void File(FileStream written)
        {
            base.File(written);
            var name = Path.GetFileName(written.Name);
            // Cuts the suffix off, so a.json.tmp gives a.json. The target's content at this moment
            // tells whether the rename has happened: "old a" means not yet.
            var target = Path.Combine(folder, name[..^AtomicFile.TemporarySuffix.Length]);
            seen.Add($"file {name}: {written.Length} bytes, target {Read(target)}");
        }

        public override void Folder(string flushed)
        {
            base.Folder(flushed);
            // Sorted because GetFiles promises no order. A name still ending in .tmp would show a
            // rename not yet done.
            seen.Add($"folder: {string.Join(", ", Directory.GetFiles(flushed).Select(Path.GetFileName).Order(StringComparer.Ordinal))}");
        }

        /// <summary>
        /// System.IO is spelled out because File here would mean the method above.
        /// </summary>
        private static string Read(string path) => System.IO.File.Exists(path) ? System.IO.File.ReadAllText(path) : "missing";
    }

    [Fact]
    public void EachTemporaryFileIsFlushedWholeBeforeAnyRenameAndTheFolderAfterThem()
    {
        var a = Path.Combine(folder, "a.json");
        var b = Path.Combine(folder, "b.json");
        File.WriteAllText(a, "old a");
        var flush = new WatchedFlush(folder);

        AtomicFile.WriteAll([(a, "new a!"u8.ToArray()), (b, "new b"u8.ToArray())], null, PrivateFiles.FileMode, flush);

        Assert.Equal(
        [
            "file a.json.tmp: 6 bytes, target old a",
            "file b.json.tmp: 5 bytes, target missing",
            "folder: a.json, b.json",
        ], flush.seen);
        Assert.Equal("new a!", File.ReadAllText(a));
        Assert.Equal("new b", File.ReadAllText(b));
    }

    [Fact]
    public void AWriteRefusedBeforeTheRenamesFlushesNoFolderAndLeavesNoTemporaryFile()
    {
        var a = Path.Combine(folder, "a.json");
        File.WriteAllText(a, "old a");
        var flush = new WatchedFlush(folder);

        // The callback throws once the temporary file is flushed and before any rename, and its
        // exception must reach the caller.
        Assert.Throws<IOException>(() => AtomicFile.WriteAll([(a, "new a"u8.ToArray())], () => throw new IOException("disk gone"), PrivateFiles.FileMode, flush));

        Assert.Equal(["file a.json.tmp: 5 bytes, target old a"], flush.seen);
        Assert.Equal("old a", File.ReadAllText(a));
        Assert.Equal(["a.json"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }
}
