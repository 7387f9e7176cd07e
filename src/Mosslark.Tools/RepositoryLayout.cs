using Mosslark.Tools.Shared;

namespace Mosslark.Tools;

/// <summary>Where the repository keeps the word lists and their sources.</summary>
internal sealed class RepositoryLayout(string root)
{
    public const string SolutionFile = "Mosslark.slnx";

    public string Root { get; } = root;

    public string WordListFolder => Path.Combine(Root, "src", "Mosslark.Game", "content", "words");

    public string SourceFolder => Path.Combine(Root, "src", "Mosslark.Tools", "wordlists");

    public string NodeModules => Path.Combine(SourceFolder, "node_modules");

    /// <summary>
    /// The repository holding <paramref name="start"/>. Only the current directory counts, not
    /// where the program lies, so a run elsewhere cannot overwrite the shipped lists by surprise.
    /// </summary>
    public static RepositoryLayout Require(string start, string otherwise) =>
        Find(start) ?? throw new CommandException($"cannot find {SolutionFile} in {start} or any folder above it; {otherwise}");

    /// <summary>The repository holding <paramref name="start"/>, or null outside any.</summary>
    public static RepositoryLayout? Find(string start) => FindUpwards(start) is { } root ? new RepositoryLayout(root) : null;

    /// <summary>Whether <paramref name="path"/> lies in the shipped word-list folder, however either is reached through links.</summary>
    public bool HoldsInWordLists(string path) => RealPath.IsWithin(path, WordListFolder);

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
