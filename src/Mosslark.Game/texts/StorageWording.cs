/*
 * Turns storage failures into wording by switching on the failure's kind and filling the chosen
 * template from a language's table. For an unusable folder, Problem gives the cause and Advice the
 * remedy, both from the same exception. The overload for failed saves calls itself or the folder
 * overload when one failure was caused by another. Problem returns clauses without a full stop, so
 * they can be placed inside a longer template; Capitalized prepares one to open a sentence.
 */
using System.Globalization;
using Mosslark.Engine.Storage;

namespace Mosslark.Game.Texts;

/// <summary>What is wrong with the stored progress or its folder, told in a language's own words.</summary>
public static class StorageWording
{
    /// <summary>What is wrong with the folder, as a clause without its full stop.</summary>
    public static string Problem(RefusalTexts texts, DataFolderUnusableException problem)
    {
        ArgumentNullException.ThrowIfNull(texts);
        ArgumentNullException.ThrowIfNull(problem);
        // Only the preferences-file cases use this short name, such as "prefs.dat" from
        // "/data/prefs.dat"; the link, enclosing-file and lock cases show the full path.
        var file = Path.GetFileName(problem.Path);
        // A kind without its own arm falls back to the system's message. Likewise, a found file
        // that is neither a pipe nor a device is worded as a socket.
        return problem.Kind switch
        {
            DataFolderProblem.LinkToMissing => Format(texts.LinkToMissing, problem.Path),
            DataFolderProblem.IsFile => texts.IsFile,
            DataFolderProblem.InsideFile => Format(texts.InsideFile, problem.Path),
            DataFolderProblem.LockIsFolder => Format(texts.LockIsFolder, problem.Path),
            DataFolderProblem.DiskFull => texts.DiskFull,
            DataFolderProblem.ReadOnlyDisk => texts.ReadOnlyDisk,
            DataFolderProblem.NotAllowedToWrite => texts.NotAllowedToWrite,
            DataFolderProblem.StoreNotFile => Format(texts.StoreNotFile, file, problem.Found switch
            {
                FileKind.NamedPipe => texts.NamedPipe,
                FileKind.Device => texts.Device,
                _ => texts.Socket,
            }),
            DataFolderProblem.StoreNotAllowedToRead => Format(texts.StoreNotAllowedToRead, file),
            DataFolderProblem.StoreCannotOpen => Format(texts.StoreCannotOpen, file, problem.SystemMessage),
            _ => Format(texts.SystemFailure, problem.SystemMessage),
        };
    }

    /// <summary>What the player can do about it, as a sentence.</summary>
    public static string Advice(RefusalTexts texts, DataFolderUnusableException problem)
    {
        ArgumentNullException.ThrowIfNull(texts);
        ArgumentNullException.ThrowIfNull(problem);
        // ChosenBy names the option that selected the folder, so the advice points back to that
        // option; null means none was recorded, and the environment variable is suggested instead.
        var otherFolder = problem.ChosenBy == null
            ? Format(texts.OtherFolderByVariable, DataFolder.EnvironmentVariable)
            : Format(texts.OtherFolderByOption, problem.ChosenBy);
        // The chown wording gets the folder rather than problem.Path, which can name a file inside
        // it.
        var giveBack = OperatingSystem.IsWindows() ? texts.GiveBackRights : Format(texts.GiveBackWithChown, problem.Folder);
        // GiveBack takes two values, and their order matters: {0} is how to regain the folder, {1}
        // how to choose another. The arms for the preferences file do not offer another folder.
        return problem.Kind switch
        {
            DataFolderProblem.LinkToMissing => Format(texts.ConnectDrive, otherFolder),
            DataFolderProblem.IsFile or DataFolderProblem.InsideFile => Format(texts.MoveFileAway, otherFolder),
            DataFolderProblem.LockIsFolder => Format(texts.RemoveFolder, otherFolder),
            DataFolderProblem.DiskFull => Format(texts.MakeRoom, otherFolder),
            DataFolderProblem.ReadOnlyDisk => Format(texts.MountForWriting, otherFolder),
            DataFolderProblem.NotAllowedToWrite => Format(texts.GiveBack, giveBack, otherFolder),
            DataFolderProblem.StoreNotFile => Format(texts.MoveStoreAway, problem.Path),
            DataFolderProblem.StoreNotAllowedToRead or DataFolderProblem.StoreCannotOpen => Format(texts.GiveBackStore, giveBack),
            _ => Format(texts.CheckFolder, otherFolder),
        };
    }

    /// <summary>Why saves fail, or an original could not be set aside, as a clause without its full stop.</summary>
    public static string Problem(GameTexts texts, StorageProblem problem)
    {
        ArgumentNullException.ThrowIfNull(texts);
        ArgumentNullException.ThrowIfNull(problem);
        var storage = texts.Storage;
        // A lock that was not retaken explains itself through a nested clause: the folder's
        // problem comes first, then the underlying cause, otherwise nothing. With a DiskFull
        // cause, for example, storage.DiskFull fills {0} of LockNotRetaken. The recursion follows
        // Cause until a kind needs no further explanation.
        return problem.Kind switch
        {
            StorageProblemKind.DiskFull => storage.DiskFull,
            StorageProblemKind.ReadOnlyDisk => storage.ReadOnlyDisk,
            StorageProblemKind.NotAllowed => storage.NotAllowed,
            StorageProblemKind.PathTooLong => storage.PathTooLong,
            StorageProblemKind.DamagedNotSetAside => storage.DamagedNotSetAside,
            StorageProblemKind.FolderTakenOver => storage.FolderTakenOver,
            StorageProblemKind.LockNotRetaken => Format(storage.LockNotRetaken, problem.FolderProblem != null
                ? Problem(texts.Refusal, problem.FolderProblem)
                : problem.Cause != null ? Problem(texts, problem.Cause) : ""),
            _ => Format(storage.SystemFailure, problem.SystemMessage),
        };
    }

    /// <summary>A clause as the start of a sentence.</summary>
    public static string Capitalized(string clause)
    {
        ArgumentNullException.ThrowIfNull(clause);
        // The empty check comes first because clause[0] would throw on an empty string.
        return clause.Length == 0 ? clause : $"{char.ToUpper(clause[0], CultureInfo.InvariantCulture)}{clause[1..]}";
    }

    /// <summary>
    /// Values are inserted as they are, so braces in a path or in a nested clause are not read as
    /// placeholders; a literal brace in the template itself must be doubled.
    /// </summary>
    private static string Format(string format, params object?[] values) => string.Format(CultureInfo.InvariantCulture, format, values);
}
