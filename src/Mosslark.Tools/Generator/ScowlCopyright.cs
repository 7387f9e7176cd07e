/*
 * Builds the notice text from two gzipped files in SCOWL's documentation folder, the README and
 * the Debian changelog. Read takes a version from each, finds four marker lines in the README and
 * joins the two stretches they bound under a heading. A missing file, version or marker throws a
 * CommandException, so no partial notice is returned.
 */
using System.IO.Compression;
using System.Text;
using Mosslark.Tools.Shared;

namespace Mosslark.Tools.Generator;

/// <summary>SCOWL's own copyright section, shipped with the game, under a heading that names the installed version.</summary>
internal static class ScowlCopyright
{
    public const string FileName = "SCOWL-COPYRIGHT.txt";

    public static string Read(string docFolder)
    {
        var readme = ReadGzipText(Path.Combine(docFolder, "README.gz"));
        var changelog = ReadGzipText(Path.Combine(docFolder, "changelog.Debian.gz"));
        var lines = readme.Split('\n');
        var version = lines.FirstOrDefault(l => l.StartsWith("Version ", StringComparison.Ordinal))?.Trim()
            ?? throw new CommandException("SCOWL's README names no version");
        // The text between the first '(' and the next ')' of the top line: "scowl (1.2-3)
        // unstable" gives "1.2-3".
        var debianVersion = changelog.Split('\n')[0] is var first && first.IndexOf('(', StringComparison.Ordinal) is var open and >= 0
            && first.IndexOf(')', open) is var close and > 0
            ? first[(open + 1)..close]
            : throw new CommandException("SCOWL's Debian changelog names no version");

        // Each search starts at the marker found before it, which keeps the four indexes in
        // ascending order for the slices below.
        int Find(string start, int from = 0) =>
            Array.FindIndex(lines, from, l => l.StartsWith(start, StringComparison.Ordinal)) is var found and >= 0
                ? found
                : throw new CommandException($"SCOWL's README has no line starting '{start}'");
        var section = Find("COPYRIGHT, SOURCES, and CREDITS:");
        var largeSizes = Find("The 80 level includes", section);
        var varcon = Find("The VarCon package", largeSizes);
        var end = Find("FUTURE PLANS:", varcon);

        var notice = new StringBuilder();
        notice.Append("The word lists of Mosslark are derived from SCOWL (Spell Checker Oriented Word Lists)\n");
        notice.Append($"by Kevin Atkinson, {version}, as packaged by Debian (scowl {debianVersion}).\n");
        notice.Append("SCOWL's copyright and permission notices follow as its README gives them, less the\n");
        // Sizes[^1] is 70; the cut itself hangs on the "The 80 level includes" marker, so a change
        // to Sizes must be matched there.
        notice.Append($"paragraphs on its sizes above {ScowlWords.Sizes[^1]} and their sources, which these lists do not use.\n\n");
        // Leaves out the lines from largeSizes up to varcon. Reversing twice drops blank lines
        // only at the end.
        var kept = lines[section..largeSizes].Concat(lines[varcon..end]).Reverse().SkipWhile(string.IsNullOrWhiteSpace).Reverse();
        foreach (var line in kept)
        {
            notice.Append(line.TrimEnd()).Append('\n');
        }

        return notice.ToString();
    }

    private static string ReadGzipText(string path)
    {
        if (!File.Exists(path))
        {
            throw new CommandException($"not found: {path}; install the Debian package scowl");
        }

        using var file = File.OpenRead(path);
        using var gzip = new GZipStream(file, CompressionMode.Decompress);
        using var reader = new StreamReader(gzip, Encoding.UTF8);
        return reader.ReadToEnd();
    }
}
