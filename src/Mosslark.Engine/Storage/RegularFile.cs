using System.Runtime.InteropServices;

namespace Mosslark.Engine.Storage;

/// <summary>
/// Reads files that the player, another program or an attacker may have replaced by something
/// else. Only a regular file is opened (opening a named pipe waits for a writer, and a device may
/// never end), and the size cap is counted while reading, since a device reports no length.
/// </summary>
public static partial class RegularFile
{
    // File types as the runtime's own native layer reports them, the same on every Unix.
    private const int TypeMask = 0xF000;
    private const int TypeNamedPipe = 0x1000;
    private const int TypeCharacterDevice = 0x2000;
    private const int TypeFolder = 0x4000;
    private const int TypeBlockDevice = 0x6000;
    private const int TypeSocket = 0xC000;

    /// <summary>The runtime's status record is larger than this; only its mode, the second field, is read.</summary>
    private const int StatusBytes = 256;

    private const int ModeOffset = 4;

    private static bool statusAvailable = !OperatingSystem.IsWindows();

    public static FileKind KindOf(string path)
    {
        if (statusAvailable)
        {
            try
            {
                var status = new byte[StatusBytes];
                if (Stat(path, status) != 0)
                {
                    // Nothing there, a link to nothing, or a folder on the way that may not be entered: nothing to open.
                    return FileKind.Missing;
                }
                return (BitConverter.ToInt32(status, ModeOffset) & TypeMask) switch
                {
                    TypeFolder => FileKind.Folder,
                    TypeNamedPipe => FileKind.NamedPipe,
                    TypeCharacterDevice or TypeBlockDevice => FileKind.Device,
                    TypeSocket => FileKind.Socket,
                    _ => FileKind.Regular,
                };
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // A runtime without its native layer under this name: the size cap still holds.
                statusAvailable = false;
            }
        }
        return Directory.Exists(path) ? FileKind.Folder : File.Exists(path) ? FileKind.Regular : FileKind.Missing;
    }

    /// <summary>What a kind of file is, as a noun phrase: "a named pipe".</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Missing => "missing",
        FileKind.Regular => "a file",
        FileKind.Folder => "a folder",
        FileKind.NamedPipe => "a named pipe",
        FileKind.Device => "a device",
        _ => "a socket",
    };

    /// <summary>The whole content of a regular file of at most <paramref name="maxBytes"/> bytes.</summary>
    /// <exception cref="FileNotFoundException">Nothing has that name.</exception>
    /// <exception cref="IOException">It is not a regular file, or it cannot be read.</exception>
    /// <exception cref="InvalidDataException">It is longer than <paramref name="maxBytes"/>.</exception>
    public static byte[] Read(string path, int maxBytes)
    {
        var kind = KindOf(path);
        if (kind == FileKind.Missing)
        {
            throw new FileNotFoundException($"{path} does not exist", path);
        }
        if (kind != FileKind.Regular)
        {
            throw new IOException($"{path} is {Describe(kind)}, not a file");
        }
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        return ReadAtMost(stream, maxBytes);
    }

    /// <summary>All of a stream, which may be endless: more than <paramref name="maxBytes"/> is an <see cref="InvalidDataException"/>.</summary>
    public static byte[] ReadAtMost(Stream stream, int maxBytes)
    {
        ArgumentNullException.ThrowIfNull(stream);
        var content = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            if (content.Length + read > maxBytes)
            {
                throw new InvalidDataException($"it is more than {maxBytes} bytes long");
            }
            content.Write(chunk, 0, read);
        }
        return content.ToArray();
    }

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Stat(string path, byte[] status);
}
