namespace Mosslark.Tools;

/// <summary>Where the repository keeps the word lists and their sources.</summary>
internal sealed class RepositoryLayout(string root)
{
    public const string SolutionFile = "Mosslark.slnx";

    public string Root { get; } = root;

    public string WordListFolder => Path.Combine(Root, "src", "Mosslark.Game", "content", "words");

    public string SourceFolder => Path.Combine(Root, "src", "Mosslark.Tools", "wordlists");

    public string NodeModules => Path.Combine(SourceFolder, "node_modules");

    /// <summary>The repository holding <paramref name="start"/>, or else the one holding this program.</summary>
    public static RepositoryLayout? Find(string start)
    {
        var root = FindUpwards(start) ?? FindUpwards(AppContext.BaseDirectory);
        return root is null ? null : new RepositoryLayout(root);
    }

    public static RepositoryLayout Require(string start) =>
        Find(start) ?? throw new CommandException(
            $"cannot find {SolutionFile} above {start}; run inside the repository or pass --root");

    private static string? FindUpwards(string start)
    {
        for (var folder = new DirectoryInfo(Path.GetFullPath(start)); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, SolutionFile)))
            {
                return folder.FullName;
            }
        }

        return null;
    }
}
