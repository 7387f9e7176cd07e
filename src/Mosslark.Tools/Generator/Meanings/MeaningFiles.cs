using System.IO.Compression;
using Mosslark.Tools.Shared;

namespace Mosslark.Tools.Generator.Meanings;

/// <summary>
/// The definitions of every target and daily word a rebuild made, and WordNet's licence, computed
/// from the installed Debian package wordnet-base before anything is written.
/// </summary>
internal sealed record MeaningFiles(string Meanings, string Licence, int Count)
{
    public const string DefaultDocFolder = "/usr/share/doc/wordnet-base";

    /// <param name="words">The targets and daily words of the rebuild; each is defined once.</param>
    /// <param name="blocked">The rebuild's blocked words, which no shown sense may hold.</param>
    public static MeaningFiles Build(IEnumerable<string> words, IEnumerable<string> blocked, string wordNetFolder, string docFolder)
    {
        var wordNet = WordNetDatabase.Read(wordNetFolder);
        var picker = new MeaningPicker(wordNet, blocked.ToHashSet(StringComparer.Ordinal));
        var meanings = MeaningFile.Build(words, picker);
        return new MeaningFiles(meanings, MeaningFile.Licence(wordNet, DebianVersion(docFolder)), meanings.Count(c => c == '\n'));
    }

    public void Write(string folder)
    {
        File.WriteAllText(Path.Combine(folder, MeaningFile.FileName), Meanings);
        File.WriteAllText(Path.Combine(folder, MeaningFile.LicenceFileName), Licence);
    }

    // The first line of Debian's changelog names the package version: "wordnet (1:3.0-37) unstable; ...".
    private static string DebianVersion(string docFolder)
    {
        var path = Path.Combine(docFolder, "changelog.Debian.gz");
        if (!File.Exists(path))
        {
            throw new CommandException($"not found: {path}; install the Debian package wordnet-base");
        }
        using var gzip = new GZipStream(File.OpenRead(path), CompressionMode.Decompress);
        using var reader = new StreamReader(gzip);
        var first = reader.ReadLine() ?? "";
        var open = first.IndexOf('(', StringComparison.Ordinal);
        var close = first.IndexOf(')', StringComparison.Ordinal);
        return open >= 0 && close > open ? first[(open + 1)..close] : throw new CommandException($"{path} names no version");
    }
}
