namespace Mosslark.Engine.Storage;

/// <summary>The data folder cannot hold the player's progress: which folder, what is wrong with it, and what the player can do.</summary>
public sealed class DataFolderUnusableException(string folder, string problem, string advice, Exception? inner = null)
    : Exception($"Mosslark cannot use its data folder {folder}: {problem}. {advice}", inner)
{
    public string Folder { get; } = folder;

    /// <summary>What is wrong, as a clause: "it is a file, not a folder".</summary>
    public string Problem { get; } = problem;

    /// <summary>What to do about it, as a sentence.</summary>
    public string Advice { get; } = advice;
}
