using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Mosslark.Engine.Platform;

namespace Mosslark.Engine.Storage;

/// <summary>
/// Opens a file of the data folder that the game adds to, as the lock and the temporary file are
/// opened: never through a symbolic link left in its place, and never into a file that has other
/// names as well (a hard link to a file elsewhere). Whatever else has its name is replaced by a
/// new file of the player's alone; only the name goes, so what it led to is left as it was.
/// </summary>
public static partial class AppendOnlyFile
{
    private const int ReadWrite = 0x2;
    private const int Create = 0x40;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int TooManyLinks = 40;
    private const int AccessDenied = 13;

    private static int NoFollow => RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;

    /// <summary>The file, made when missing, open to read and write; the caller seeks to its end.</summary>
    /// <exception cref="IOException">It cannot be opened or made, or a folder has its name.</exception>
    public static FileStream Open(string path)
    {
        for (var attempt = 0; attempt < 4; attempt++)
        {
            var opened = TryOpenOwn(path);
            if (opened != null)
            {
                return opened;
            }
            var link = PrivateFiles.IsLink(path);
            var kind = RegularFile.KindOf(path);
            if (kind == FileKind.Folder && !link)
            {
                throw new IOException($"{path} is a folder, where the game keeps a file");
            }
            var what = link ? "a symbolic link" : kind == FileKind.Regular ? "a file with other names too (a hard link)" : RegularFile.Describe(kind);
            Log.Warning($"{path} was {what}; it is replaced by a file of the game's own.");
            File.Delete(path);
        }
        throw new IOException($"{path} kept changing while the game opened it");
    }

    /// <summary>The file under that name when it is one of the game's own: a regular file with that one name; else null.</summary>
    private static FileStream? TryOpenOwn(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            // Where a hard link cannot be told, a symbolic one still can.
            return PrivateFiles.IsLink(path) ? null : new FileStream(path, PrivateFiles.OpenOrCreate(FileAccess.ReadWrite, FileShare.ReadWrite));
        }
        // No link is followed, and a pipe or a device in its place does not keep the open waiting.
        var descriptor = OpenDescriptor(path, ReadWrite | Create | NoFollow | NonBlocking | CloseOnExec, (int)PrivateFiles.FileMode);
        if (descriptor < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            if (error == TooManyLinks)
            {
                return null;
            }
            var message = $"{path}: {Marshal.GetPInvokeErrorMessage(error)}";
            throw error == AccessDenied ? new UnauthorizedAccessException(message) : new IOException(message, error);
        }
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        if (FileIdentity.Of(handle) is not { IsRegularFile: true, Links: 1 })
        {
            handle.Dispose();
            return null;
        }
        return new FileStream(handle, FileAccess.ReadWrite, bufferSize: 0);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int OpenDescriptor(string path, int flags, int mode);
}
