namespace Mosslark.Engine.Storage;

/// <summary>How <see cref="AtomicFile"/> makes what it wrote outlive a power cut: a file's content, then a folder's entries.</summary>
internal class DiskFlush
{
    public static readonly DiskFlush ToDisk = new();

    public virtual void File(FileStream written) => written.Flush(flushToDisk: true);

    public virtual void Folder(string folder) => UnixFolder.Flush(folder);
}
