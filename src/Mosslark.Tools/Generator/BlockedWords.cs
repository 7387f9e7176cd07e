using System.Text.Json;
using Mosslark.Tools.Conversions;
using Mosslark.Tools.Shared;

namespace Mosslark.Tools.Generator;

/// <summary>
/// The words kept out of both lists: every single word the three blocked-word packages flag and
/// the curated additions, with every form of them (<see cref="WordForms"/>), less the ordinary
/// words of rare-sense.txt.
/// </summary>
internal static class BlockedWords
{
    public static List<string> Read(WordListSources sources, CuratedWords curated, WordForms forms, string scratch)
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
        var flagged = DefindText.ParseList(lower.dataEng).Where(WordRules.IsLowerLetters).Where(w => !curated.RareSense.Contains(w))
            .Union(curated.BlockedExtra, StringComparer.Ordinal)
            .ToHashSet(StringComparer.Ordinal);
        var blocked = flagged.SelectMany(forms.Of).Where(w => flagged.Contains(w) || !curated.RareSense.Contains(w))
            .ToHashSet(StringComparer.Ordinal);

        // A guess-only word the packages flag, or a form of one, stays blocked unless rare-sense.txt says it is ordinary.
        var conflicts = blocked.Where(curated.IsGuessOnly).Order(StringComparer.Ordinal).ToList();
        if (conflicts.Count > 0)
        {
            var first = conflicts[0];
            throw new CommandException($"'{first}' is flagged by a blocked-word package or is a form of a blocked word, so it is kept out of every list; "
                + $"take it out of {curated.GuessOnlyFileOf(first)}, or move it to {CuratedWords.RareSenseFile} if its main sense is an ordinary one"
                + (conflicts.Count > 1 ? $" (so too: {string.Join(' ', conflicts.Skip(1))})" : ""));
        }

        return [.. blocked.Order(StringComparer.Ordinal)];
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
