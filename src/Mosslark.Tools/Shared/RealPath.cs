namespace Mosslark.Tools.Shared;

/// <summary>
/// A path with every symbolic link on it followed, as the system follows them when it opens the
/// path: what two paths must be compared by to tell whether they name one file, or whether one
/// lies inside a folder. The part that does not exist yet is kept as it is.
/// </summary>
internal static class RealPath
{
    /// <summary>Links followed before a path is taken for a loop, as the system does.</summary>
    private const int MaxLinks = 40;

    public static string Of(string path)
    {
        var full = Path.GetFullPath(path);
        var root = Path.GetPathRoot(full)!;
        var rest = new Stack<string>(full[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries).Reverse());
        var current = root;
        var links = 0;
        while (rest.TryPop(out var name))
        {
            var next = Path.Combine(current, name);
            if (new FileInfo(next).LinkTarget is not { } target)
            {
                current = next;
                continue;
            }
            if (++links > MaxLinks)
            {
                throw new IOException($"{path} leads through more than {MaxLinks} links");
            }
            // What the link names takes its place, to be walked in turn: it may hold links of its own.
            var named = Path.GetFullPath(target, current);
            foreach (var part in named[Path.GetPathRoot(named)!.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries).Reverse())
            {
                rest.Push(part);
            }
            current = Path.GetPathRoot(named)!;
        }
        return current;
    }

    /// <summary>Whether <paramref name="path"/>, its links followed, is <paramref name="folder"/> or lies inside it, its links followed.</summary>
    public static bool IsWithin(string path, string folder)
    {
        var relative = Path.GetRelativePath(Of(folder), Of(path));
        return relative == "." || (!relative.StartsWith("..", StringComparison.Ordinal) && !Path.IsPathRooted(relative));
    }

    /// <summary>The file a save to <paramref name="path"/> replaces: its folder's links followed, not a link the name itself may be, which the save replaces.</summary>
    public static string OfSaved(string path) => Path.Combine(Of(Path.GetDirectoryName(Path.GetFullPath(path))!), Path.GetFileName(path));
}
