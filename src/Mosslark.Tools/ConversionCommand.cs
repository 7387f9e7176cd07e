/*
 * Takes one conversion from parsed options to an exit code. Run settles the resource folder, loads
 * the input into a DefindText, checks where a save would land, and only then lets the conversion
 * work on that object. The helpers report a refusal by throwing CommandException, so the steps
 * need no result checks between them. Mistakes in how the command was called carry ExitUsage,
 * while missing or unreadable content carries the exception's default code. Relative paths are
 * resolved against the currentDirectory passed in, not the process's own.
 */
using System.Text.Json;
using Mosslark.Tools.Conversions;
using Mosslark.Tools.Shared;

namespace Mosslark.Tools;

/// <summary>
/// Runs one conversion from the command line. Every input is read and checked before the
/// conversion starts, so a bad input leaves the existing output files as they were.
/// </summary>
internal static class ConversionCommand
{
    public static int Run(Conversion conversion, CommandOptions options, TextWriter stdout, TextWriter stderr, string currentDirectory)
    {
        // Comes first, so a misplaced option is refused before any folder or file is looked at.
        options.Allow(conversion.Name, AllowedOptions(conversion));
        var root = ResolveRoot(conversion, options.Get("root"), currentDirectory);
        var tool = new DefindText(currentDirectory, root, stderr.WriteLine);

        switch (conversion.Input)
        {
            case ConversionInput.List:
                // The tool is given the raw JSON text; the parsed entries serve only for checking.
                tool.dataInput = ReadList(options, "input", currentDirectory, out var entries);
                if (conversion.Name == nameof(DefindText.GetDataOnlyWord))
                {
                    // The input option can't be null here, because ReadList has already thrown if
                    // it was missing.
                    RequireNoEmptyEntry(entries, options.Get("input")!);
                }

                break;
            case ConversionInput.TwoLists:
                tool.dataInput = ReadList(options, "input", currentDirectory, out _);
                tool.dataInputTarget = ReadList(options, "target", currentDirectory, out _);
                break;
            case ConversionInput.Text:
                tool.dataInput = ReadText(options, "input", currentDirectory);
                break;
            // Fixed-file conversions land here: they take no --input and read a named file from
            // the resource folder.
            default:
                var source = Path.Combine(root, conversion.FixedFile!);
                if (!File.Exists(source))
                {
                    throw new CommandException($"{conversion.Name} reads {source}, which does not exist");
                }

                // Read here only to be checked: the conversion reads it again line by line.
                _ = InputFile.Read(source, source);

                break;
        }

        // Allow has let --save through only for the conversion named StartName; for the others
        // this is skipped and pathSave keeps the value the tool gave it.
        if (options.Get("save") is { } save)
        {
            if (!DefindText.IsPlainRelativePath(save))
            {
                throw new CommandException($"--save must name a file inside the resource folder, not '{save}'", ToolCommand.ExitUsage);
            }

            tool.pathSave = save;
        }

        // Must follow the assignment of pathSave, from which the saved name is worked out. Null
        // means there is no saved file, so the location checks are skipped.
        var saved = conversion.SavedFile(tool.pathSave);
        if (saved is not null)
        {
            // The result is saved under the same relative name in both folders, so each has to
            // pass the link check on its own.
            RequireInsideAfterLinks(saved, root, "the resource folder");
            RequireInsideAfterLinks(saved, currentDirectory, "the working directory");
            RequireShippedListsNamed(conversion, saved, root, currentDirectory);
        }

        try
        {
            conversion.Run(tool);
        }
        catch (PartlySavedException e)
        {
            // A partial save gets its own exit code, so a caller can tell that some output may
            // already have been replaced. Exceptions other than those caught here pass through
            // unchanged.
            throw new CommandException($"{conversion.Name} failed part-way: {e.Message}", ToolCommand.ExitPartlySaved);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new CommandException($"{conversion.Name} failed: {e.Message}");
        }

        if (conversion.PrintsResult)
        {
            stdout.WriteLine(tool.dataEng);
        }
        else if (saved is not null)
        {
            stdout.WriteLine($"saved {Path.Combine(currentDirectory, saved)} and {Path.Combine(root, saved)}");
        }

        return ToolCommand.ExitOk;
    }

    /// <summary>
    /// The input kind is matched before the name, so the StartName arm applies only to a conversion
    /// that takes neither two lists nor a fixed file.
    /// </summary>
    private static string[] AllowedOptions(Conversion conversion) => conversion.Input switch
    {
        ConversionInput.TwoLists => ["input", "target", "root"],
        ConversionInput.FixedFile => ["root"],
        _ when conversion.Name == Conversion.StartName => ["input", "root", "save"],
        _ => ["input", "root"],
    };

    /// <summary>
    /// The resource folder. Without --root it is the repository's shipped word-list folder, which
    /// a conversion may read but not write: replacing a shipped list takes --root naming it.
    /// </summary>
    private static string ResolveRoot(Conversion conversion, string? option, string currentDirectory)
    {
        if (option is null)
        {
            var shipped = RepositoryLayout.Require(currentDirectory, "run inside the repository or pass --root").WordListFolder;
            // A conversion with a SavedAs name is stopped here, before its input is read; one
            // without it goes on with the shipped folder as its root.
            if (conversion.SavedAs is not null)
            {
                var relative = Path.GetRelativePath(currentDirectory, shipped);
                throw new CommandException(
                    $"{conversion.Name} saves into the resource folder, and without --root that is the shipped word-list folder {shipped}; " +
                    $"pass --root {relative} to replace a shipped list on purpose, or --root with a scratch folder",
                    ToolCommand.ExitUsage);
            }

            return shipped;
        }

        var root = Path.GetFullPath(option, currentDirectory);
        // Tested before Directory.Exists, which is also false for a file and would give the
        // misleading advice to make the folder.
        if (File.Exists(root))
        {
            throw new CommandException($"--root must be a folder, not the file {root}");
        }

        return Directory.Exists(root) ? root : throw new CommandException($"--root {root} does not exist; make the folder first");
    }

    /// <summary>A save name that stays inside its folder by its letters may still leave it through a linked folder on its way.</summary>
    private static void RequireInsideAfterLinks(string saved, string folder, string what)
    {
        var target = Path.Combine(folder, saved);
        // Checks the folder that will hold the file, as the file itself may not exist yet. With
        // --save sub/a.json, where sub is a link to a folder elsewhere, the name looks harmless
        // but the save is refused.
        if (!RealPath.IsWithin(Path.GetDirectoryName(target)!, folder))
        {
            throw new CommandException($"--save {saved} leads out of {what} {folder} through a link, to {RealPath.OfSaved(target)}; name a file inside it", ToolCommand.ExitUsage);
        }
    }

    /// <summary>
    /// The copy a conversion saves in the working directory must not replace a shipped list unless
    /// --root names the shipped folder: run from inside it, that copy would land there.
    /// </summary>
    private static void RequireShippedListsNamed(Conversion conversion, string saved, string root, string currentDirectory)
    {
        var workingCopy = Path.GetFullPath(Path.Combine(currentDirectory, saved));
        // Refuses only when all three hold: the copy lies in a repository, it falls within that
        // repository's word lists, and --root is a different folder. Real paths are compared, so
        // naming the shipped folder through a link still counts as naming it.
        if (RepositoryLayout.Find(Path.GetDirectoryName(workingCopy)!) is { } repository
            && repository.HoldsInWordLists(workingCopy)
            && RealPath.Of(root) != RealPath.Of(repository.WordListFolder))
        {
            throw new CommandException(
                $"{conversion.Name} saves a copy in the working directory, and {workingCopy} is in the shipped word-list folder; " +
                $"run it from another folder, or pass --root {Path.GetRelativePath(currentDirectory, repository.WordListFolder)} to replace a shipped list on purpose",
                ToolCommand.ExitUsage);
        }
    }

    private static string ReadText(CommandOptions options, string name, string currentDirectory)
    {
        var file = options.Get(name) ?? throw new CommandException($"this conversion needs --{name} FILE", ToolCommand.ExitUsage);
        var path = Path.GetFullPath(file, currentDirectory);
        if (!File.Exists(path))
        {
            throw new CommandException($"input file not found: {file}");
        }

        return InputFile.Read(path, file);
    }

    /// <summary>
    /// Returns the text as read and hands out the parsed entries beside it, so callers that need
    /// only the validation discard them.
    /// </summary>
    private static string ReadList(CommandOptions options, string name, string currentDirectory, out List<string> entries)
    {
        var text = ReadText(options, name, currentDirectory);
        try
        {
            entries = DefindText.ParseList(text, "it");
        }
        catch (JsonException e)
        {
            var detail = e.LineNumber is { } line ? $"line {line + 1}, position {e.BytePositionInLine + 1}" : e.Message;
            throw new CommandException($"{options.Get(name)} is not a JSON array of strings ({detail})");
        }

        return text;
    }

    private static void RequireNoEmptyEntry(List<string> entries, string file)
    {
        // Finds the first empty entry only, and its index counts from zero: for ["*a", ""] the
        // message names entry 1.
        var empty = entries.IndexOf("");
        if (empty >= 0)
        {
            throw new CommandException($"{file}: entry {empty} is empty, and GetDataOnlyWord needs a marker character before each headword");
        }
    }
}
