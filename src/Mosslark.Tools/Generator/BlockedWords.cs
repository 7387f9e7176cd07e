using System.Text.Json;
using Mosslark.Tools.Conversions;

namespace Mosslark.Tools.Generator;

/// <summary>
/// The words kept out of both lists: every single word the three blocked-word packages flag, and
/// the curated additions, less the ordinary words of rare-sense.txt.
/// </summary>
internal static class BlockedWords
{
    public static List<string> Read(WordListSources sources, CuratedWords curated, string scratch)
    {
        var badwords = File.ReadAllText(sources.PackageFile("badwords-list/lib/array.js"));
        const string Export = "module.exports =";
        var start = badwords.IndexOf(Export, StringComparison.Ordinal);
        badwords = start < 0 ? badwords : badwords[(start + Export.Length)..].Trim().TrimEnd(';');
        var leo = File.ReadAllText(sources.PackageFile("leo-profanity/dictionary/default.json"));
        var naughty = File.ReadAllText(sources.PackageFile("naughty-words/en.json"));

        var joined = new DefindText(scratch, scratch) { dataInputTarget = RequireList(badwords, "badwords-list"), dataInput = RequireList(leo, "leo-profanity") };
        joined.ConnectList();
        var all = new DefindText(scratch, scratch) { dataInputTarget = joined.dataEng, dataInput = RequireList(naughty, "naughty-words") };
        all.ConnectList();

        // Phrases are dropped rather than cut at their first blank: "blow job" must not block "blow".
        // A trailing blank on every entry lets GetSingleWord keep exactly the one-word entries.
        var marked = DefindText.ParseList(all.dataEng).Select(e => e.Trim() + " ").ToList();
        var single = new DefindText(scratch, scratch) { dataInput = DefindText.ToJson(marked) };
        single.GetSingleWord();
        var cut = new DefindText(scratch, scratch) { dataInput = single.dataEng };
        cut.GetSingleWordRemoveSpace();
        var lower = new DefindText(scratch, scratch) { dataInput = cut.dataEng };
        lower.ConvertToUpLower();
        var blocked = DefindText.ParseList(lower.dataEng).Where(WordRules.IsLowerLetters).Where(w => !curated.RareSense.Contains(w))
            .ToHashSet(StringComparer.Ordinal);

        // A guess-only word the packages flag stays blocked unless rare-sense.txt says it is ordinary.
        var conflict = blocked.Order(StringComparer.Ordinal).FirstOrDefault(curated.IsGuessOnly);
        if (conflict is not null)
        {
            throw new CommandException($"'{conflict}' is flagged by a blocked-word package, so it is kept out of every list; "
                + $"take it out of {curated.GuessOnlyFileOf(conflict)}, or move it to {CuratedWords.RareSenseFile} if its main sense is an ordinary one");
        }

        return [.. blocked.Union(curated.BlockedExtra, StringComparer.Ordinal).Order(StringComparer.Ordinal)];
    }

    private static string RequireList(string text, string package)
    {
        try
        {
            DefindText.ParseList(text, package);
            return text;
        }
        catch (JsonException e)
        {
            throw new CommandException($"{package} is not a JSON array of strings: {e.Message}");
        }
    }
}
