/*
 * Rebuilds the word lists in a fixed order: find the repository, settle the source folders, build
 * lists and meanings, write them, report the counts, then run the step for the other languages.
 * The repository supplies defaults and curated input even when --out sends the results elsewhere.
 * Lists and meanings are both built before the first write, so a failure while building them comes
 * before this method writes anything.
 */
using Mosslark.Tools.Generator;
using Mosslark.Tools.Generator.Languages;
using Mosslark.Tools.Generator.Meanings;
using Mosslark.Tools.Shared;

namespace Mosslark.Tools;

/// <summary>The "wordlists" command: rebuilds the shipped word lists from the installed sources.</summary>
internal static class WordListCommand
{
    public static int Run(CommandOptions options, TextWriter stdout, string currentDirectory)
    {
        // Every option read below, through Get or Folder, has its name in this list; a new one
        // belongs here too.
        options.Allow(ToolCommand.WordListsCommand, "out", "scowl", "scowl-doc", "sources", "onboard", "wordnet", "wordnet-doc");
        var layout = RepositoryLayout.Require(currentDirectory, "run inside the repository, where the curated word files are");
        // A relative value is resolved against currentDirectory, not the process's own directory:
        // "lists" given in /tmp/a becomes /tmp/a/lists. The fallback is used as it stands.
        string Folder(string option, string fallback) =>
            options.Get(option) is { } value ? Path.GetFullPath(value, currentDirectory) : fallback;

        var sources = new WordListSources(
            Folder("scowl", WordListSources.DefaultScowlFolder),
            Folder("scowl-doc", WordListSources.DefaultScowlDocFolder),
            Folder("sources", layout.NodeModules),
            Folder("onboard", Path.Combine(layout.SourceFolder, WordListSources.OnboardFolderName)),
            layout.SourceFolder,
            Folder("wordnet", WordListSources.DefaultWordNetFolder));
        // Null means no --out: the lists and the blocked file then go to two different repository
        // folders, whereas --out puts both in one.
        var output = options.Get("out") is { } outFolder ? Path.GetFullPath(outFolder, currentDirectory) : null;

        // Read from the repository even with --out, and before writing, because without --out this
        // is the very folder written to.
        var committedDaily = CommittedDaily.Read(Path.Combine(layout.WordListFolder, DailySequence.FileName));
        var build = new WordListGenerator(sources, CuratedWords.Load(sources.CurationFolder), committedDaily).Build();
        var meanings = MeaningFiles.Build(build.Targets.SelectMany(l => l.Words).Concat(build.Daily), build.Blocked,
            sources.WordNetFolder, Folder("wordnet-doc", MeaningFiles.DefaultDocFolder));
        var listFolder = output ?? layout.WordListFolder;
        var blockedFile = Path.Combine(output ?? layout.SourceFolder, WordListBuild.BlockedFile);
        // Covers only the two writes: a disk or permission error becomes a one-line failure, while
        // the same error during the build is not translated here.
        try
        {
            WordListGenerator.Write(build, listFolder, blockedFile);
            meanings.Write(listFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new CommandException($"writing the word lists failed: {e.Message}");
        }

        foreach (var list in build.Lists)
        {
            stdout.WriteLine($"{Path.Combine(listFolder, list.FileName)}: {list.Words.Count} words");
        }

        stdout.WriteLine($"{Path.Combine(listFolder, DailySequence.FileName)}: {build.Daily.Count} days");
        stdout.WriteLine($"{Path.Combine(listFolder, AvoidedRows.FileName)}: {build.AvoidedRows.Count} rows the speed game never shows");
        stdout.WriteLine($"{blockedFile}: {build.Blocked.Count} blocked words");
        stdout.WriteLine($"{Path.Combine(listFolder, MeaningFile.FileName)}: {meanings.Count} definitions");
        stdout.WriteLine(build.Coverage.Describe());
        LanguageListsStep.Run(sources, layout.WordListFolder, listFolder, output ?? layout.SourceFolder, build.Blocked, stdout);
        return ToolCommand.ExitOk;
    }
}
