namespace Mosslark.Engine.Storage;

/// <summary>
/// The data folder cannot hold the player's progress: which folder, what is wrong with it, and what
/// the player can do. <see cref="Problem"/> and <see cref="Advice"/> say it in English, for the log;
/// the game tells the player in their language from <see cref="Kind"/> and the values beside it.
/// </summary>
public sealed class DataFolderUnusableException : Exception
{
    /// <param name="chosenBy">The command-line option that named the folder; null when the folder is the default or the environment variable named it.</param>
    /// <param name="path">The other path the problem names: the link's target, the file the folder lies in, the lock or the preferences file.</param>
    /// <param name="systemMessage">What the system said, for the problems only it can tell.</param>
    /// <param name="found">What the preferences file turned out to be, for <see cref="DataFolderProblem.StoreNotFile"/>.</param>
    public DataFolderUnusableException(DataFolderProblem kind, string folder, string? chosenBy, string? path = null, string? systemMessage = null, FileKind found = FileKind.Regular, Exception? inner = null)
        : base(null, inner)
    {
        Kind = kind;
        Folder = folder;
        ChosenBy = chosenBy;
        Path = path;
        SystemMessage = systemMessage?.TrimEnd('.', ' ');
        Found = found;
    }

    public DataFolderProblem Kind { get; }

    public string Folder { get; }

    /// <summary>The command-line option that named the folder, which the advice says to use again; null for the environment variable.</summary>
    public string? ChosenBy { get; }

    public string? Path { get; }

    public string? SystemMessage { get; }

    public FileKind Found { get; }

    public override string Message => $"Mosslark cannot use its data folder {Folder}: {Problem}. {Advice}";

    /// <summary>What is wrong, as a clause: "it is a file, not a folder".</summary>
    public string Problem => Kind switch
    {
        DataFolderProblem.LinkToMissing => $"it is a link to {Path}, which does not exist (is the drive it is on connected?)",
        DataFolderProblem.IsFile => "it is a file, not a folder",
        DataFolderProblem.InsideFile => $"{Path}, a folder it lies in, is a file",
        DataFolderProblem.LockIsFolder => $"{Path} is a folder, where the game keeps a lock file",
        DataFolderProblem.DiskFull => "the disk it is on is full",
        DataFolderProblem.ReadOnlyDisk => "the disk it is on is read-only",
        DataFolderProblem.NotAllowedToWrite => "you are not allowed to write in it",
        DataFolderProblem.StoreNotFile => $"its file {System.IO.Path.GetFileName(Path)} is {RegularFile.Describe(Found)}, not a file",
        DataFolderProblem.StoreNotAllowedToRead => $"its file {System.IO.Path.GetFileName(Path)} cannot be opened: you are not allowed to read it",
        DataFolderProblem.StoreCannotOpen => $"its file {System.IO.Path.GetFileName(Path)} cannot be opened: {SystemMessage}",
        _ => SystemMessage ?? "",
    };

    /// <summary>What to do about it, as a sentence.</summary>
    public string Advice => Kind switch
    {
        DataFolderProblem.LinkToMissing => $"Connect that drive, or {OtherFolder}.",
        DataFolderProblem.IsFile or DataFolderProblem.InsideFile => $"Move that file away, or {OtherFolder}.",
        DataFolderProblem.LockIsFolder => $"Remove that folder, or {OtherFolder}.",
        DataFolderProblem.DiskFull => $"Make room on that disk, or {OtherFolder}.",
        DataFolderProblem.ReadOnlyDisk => $"Mount that disk for writing, or {OtherFolder}.",
        DataFolderProblem.NotAllowedToWrite => $"{StorageFault.GiveBackAdvice(Folder)}; or {OtherFolder}.",
        DataFolderProblem.StoreNotFile => $"Move {Path} away; the game then makes a new one.",
        DataFolderProblem.StoreNotAllowedToRead or DataFolderProblem.StoreCannotOpen => $"{StorageFault.GiveBackAdvice(Folder)}. The file is left as it is.",
        _ => $"Check the folder, or {OtherFolder}.",
    };

    private string OtherFolder => ChosenBy == null
        ? $"set {DataFolder.EnvironmentVariable} to a folder you can write to"
        : $"start the game with {ChosenBy} naming a folder you can write to";
}
