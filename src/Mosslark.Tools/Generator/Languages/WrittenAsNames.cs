using Mosslark.Game.Languages;

namespace Mosslark.Tools.Generator.Languages;

/// <summary>
/// The words that Onboard's models of the languages writing only their names with a capital,
/// taken together, mostly write with one, folded to a language's letters: "Björn", "Adolf" and
/// "Peter", but not "Musik" or "Kino", which Swedish and Polish write in lower case. German and
/// Luxembourgish capitalise their nouns, so their models say nothing of a name.
/// </summary>
internal sealed class WrittenAsNames(LanguageModel models)
{
    private static readonly string[] NounCapitalisingModels = ["de_", "lb_"];

    public bool Contains(string word) => models.WritesAsName(word);

    public static WrittenAsNames Read(string modelFolder, WordLanguage language) =>
        new(LanguageModel.ReadAll([.. Directory.EnumerateFiles(modelFolder, "*.lm").Order(StringComparer.Ordinal)
            .Where(p => !NounCapitalisingModels.Any(Path.GetFileName(p).StartsWith))], language));
}
