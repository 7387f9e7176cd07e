/*
 * Checks the word lists shipped for four languages and the scoring of guesses in each language's
 * own letters. One test holds every list to the word length its position implies, and another pins
 * English as the language used when none is named. The scoring test folds a typed word, finds both
 * words in the list of that length, then scores letter by letter.
 */
using Mosslark.Game.Classic;
using Mosslark.Game.Core;
using Mosslark.Game.Languages;

namespace Mosslark.Game.Tests.Languages;

public sealed class LanguageWordListTests
{
    public static TheoryData<string> Codes => ["en", "de", "es", "fr"];

    [Theory]
    [MemberData(nameof(Codes))]
    public void EachLanguageLoadsFourListsOfPlayableTargetsWithTheirGuesses(string code)
    {
        var language = WordLanguage.Of(code)!;
        var lists = WordLists.Shipped(language);

        Assert.Equal(4, lists.Count);
        for (var i = 0; i < lists.Count; i++)
        {
            var list = WordListReader.Read(lists[i]);
            Assert.NotNull(list);
            Assert.True(list.words.Count >= 800, $"{lists[i].name} holds {list.words.Count} targets");
            // The position sets the length: list 0 holds four-letter words and list 3 seven-letter
            // ones.
            Assert.All(list.words, w => Assert.True(WordListData.IsPlayable(w, i + 4, language), w));
            Assert.NotNull(WordLists.GuessesBeside(lists[i]));
        }
    }

    [Fact]
    public void EnglishStaysTheDefault()
    {
        Assert.Equal(WordLists.Shipped().Select(r => r.name), WordLists.Shipped(WordLanguage.English).Select(r => r.name));
        Assert.Equal("words/WordFive.json", WordLists.Shipped()[1].name);
        // The length fits, as the German check below shows, so it is the ä that the default
        // refuses.
        Assert.False(WordListData.IsPlayable("säge", 4));
        Assert.True(WordListData.IsPlayable("säge", 4, WordLanguage.German));
        Assert.False(WordListData.IsPlayable("años", 4, WordLanguage.German));
    }

    [Theory]
    // The guess as typed, folded to the language's letters, against the target; C right place, E elsewhere, F absent.
    [InlineData("de", "säge", "SAGE", "CFCC")] // a is no ä
    [InlineData("de", "hände", "Hände", "CCCCC")]
    [InlineData("de", "hunde", "hände", "CFCCC")]
    [InlineData("de", "strasse", "Straße", "CCCCCCC")] // ß is written ss
    [InlineData("es", "años", "anos", "CFCC")] // n is no ñ
    [InlineData("es", "peña", "PEÑA", "CCCC")]
    [InlineData("es", "cancion", "canción", "CCCCCCC")] // the accent folds
    [InlineData("fr", "eleve", "élève", "CCCCC")]
    [InlineData("fr", "coeur", "cœur", "CCCCC")]
    [InlineData("fr", "ecole", "école", "CCCCC")]
    public void AGuessIsScoredWithTheLanguagesOwnLetters(string code, string target, string typed, string expected)
    {
        var language = WordLanguage.Of(code)!;
        var guess = language.Fold(typed)!;
        var words = WordLists.Shipped(language).Select(list => WordListReader.Read(list)).ToList();
        // The folded length picks the list: "Straße" is typed with six letters but folds to
        // "strasse", seven, so index 3.
        var list = words[guess.Length - 4]!;

        Assert.True(list.Contains(target), $"{target} is no {code} word");
        Assert.True(list.Contains(guess), $"{guess} is no {code} word");
        // For "hände" against "hunde" the ä occurs nowhere in the target and gives F, the other
        // four letters C: CFCCC.
        var states = string.Concat(guess.Select((c, i) => GuessScoring.ScoreLetter(c.ToString(), i, guess, target) switch
        {
            StateLetter.CORRENT => 'C',
            StateLetter.EXIST => 'E',
            _ => 'F',
        }));
        Assert.Equal(expected, states);
    }
}
