using Mosslark.Tools.Conversions;

namespace Mosslark.Tools.Generator.Languages;

/// <summary>
/// The words of a language kept out of both its lists: every single word of naughty-words' list
/// for the language, and every English blocked word (with its generated forms) that is also a
/// word of the language's dictionary, and the words of its blocked-extra file, with their forms
/// made by the language's endings ("puta", "putas"), less the words its guess-only file lets back in.
/// </summary>
internal static class LanguageBlockedWords
{
    public static List<string> Of(LanguageSource source, WordListSources sources, IEnumerable<string> englishBlocked, IReadOnlySet<string> dictionary, LanguageCuration curation)
    {
        var package = $"naughty-words/{source.Language.code}.json";
        var listed = DefindText.ParseList(File.ReadAllText(sources.PackageFile(package)), package);
        var flagged = listed.Where(e => !e.Trim().Contains(' ')).Select(e => source.Language.Fold(e.Trim())).OfType<string>()
            .Concat(englishBlocked.Where(dictionary.Contains))
            .Where(w => !curation.GuessOnly.Contains(w))
            .Concat(curation.BlockedExtra)
            .ToHashSet(StringComparer.Ordinal);
        var forms = flagged.SelectMany(w => source.BlockedEndings.Select(e => w + e))
            .Where(w => dictionary.Contains(w) && !curation.GuessOnly.Contains(w));
        return [.. flagged.Union(forms).Order(StringComparer.Ordinal)];
    }
}
