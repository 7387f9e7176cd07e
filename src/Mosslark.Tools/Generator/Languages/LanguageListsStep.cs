using Mosslark.Tools.Conversions;
using Mosslark.Tools.Shared;

namespace Mosslark.Tools.Generator.Languages;

/// <summary>
/// The step of the "wordlists" command that rebuilds the German, Spanish and French lists, each
/// into its own folder &lt;code&gt;/ beside the English lists, after the English ones are built.
/// </summary>
internal static class LanguageListsStep
{
    /// <param name="committedFolder">The shipped word-list folder, whose committed daily sequences are kept.</param>
    /// <param name="listFolder">Where the lists are written: the shipped folder, or --out.</param>
    /// <param name="blockedFolder">Where each language's blocked.txt is written, in its own folder.</param>
    public static void Run(WordListSources sources, string committedFolder, string listFolder, string blockedFolder, IReadOnlyList<string> englishBlocked, TextWriter stdout)
    {
        var names = ScowlWords.Read(sources.ScowlFolder);
        foreach (var source in LanguageSource.All(sources))
        {
            var code = source.Language.code;
            var committed = source.Pin.Read(Path.Combine(committedFolder, code, DailySequence.FileName));
            var build = new LanguageListGenerator(source, sources, names, englishBlocked).Build(committed);
            var folder = Path.Combine(listFolder, code);
            var blockedFile = Path.Combine(blockedFolder, code, WordListBuild.BlockedFile);
            try
            {
                Write(build, folder, blockedFile);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new CommandException($"writing the {code} word lists failed: {e.Message}");
            }

            foreach (var list in build.Lists)
            {
                stdout.WriteLine($"{Path.Combine(folder, list.FileName)}: {list.Words.Count} words");
            }

            stdout.WriteLine($"{Path.Combine(folder, DailySequence.FileName)}: {build.Daily.Count} days");
            stdout.WriteLine($"{Path.Combine(folder, AvoidedRows.FileName)}: {build.AvoidedRows.Count} rows the speed game never shows");
            stdout.WriteLine($"{blockedFile}: {build.Blocked.Count} blocked words");
            stdout.WriteLine(build.Coverage);
        }
    }

    private static void Write(LanguageBuild build, string folder, string blockedFile)
    {
        Directory.CreateDirectory(folder);
        var scratch = Directory.CreateTempSubdirectory("mosslark-wordlists-").FullName;
        try
        {
            var writer = new DefindText(scratch, folder);
            foreach (var list in build.Lists)
            {
                writer.SaveLevelDesign(DefindText.ToJson(list.Words), list.FileName);
            }

            writer.SaveLevelDesign(DefindText.ToJson(build.Daily), DailySequence.FileName);
            writer.SaveLevelDesign(DefindText.ToJson(build.AvoidedRows), AvoidedRows.FileName);
            File.WriteAllText(Path.Combine(folder, LanguageBuild.CopyrightFile), build.Copyright);
            Directory.CreateDirectory(Path.GetDirectoryName(blockedFile)!);
            File.WriteAllText(blockedFile, $"# Rebuilt by `Mosslark.Tools wordlists`: the {build.Language.code} words kept out of both lists. None of them ships.\n"
                + string.Concat(build.Blocked.Select(w => w + "\n")));
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }
}
