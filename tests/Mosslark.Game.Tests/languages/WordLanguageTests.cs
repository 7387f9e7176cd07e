using Mosslark.Game.Languages;

namespace Mosslark.Game.Tests.Languages;

public sealed class WordLanguageTests
{
    [Theory]
    [InlineData("en", "abcdefghijklmnopqrstuvwxyz")]
    [InlineData("de", "abcdefghijklmnopqrstuvwxyzäöü")]
    [InlineData("es", "abcdefghijklmnopqrstuvwxyzñ")]
    [InlineData("fr", "abcdefghijklmnopqrstuvwxyz")]
    public void EachLanguageHasItsAlphabetInOrder(string code, string alphabet)
    {
        var language = WordLanguage.Of(code);
        Assert.NotNull(language);
        Assert.Equal(alphabet, string.Concat(language.letters));
        Assert.All(alphabet, c => Assert.True(language.IsLetter(c)));
    }

    [Theory]
    // German: umlauts are letters of their own, ß is written ss, other accents fold.
    [InlineData("de", "Straße", "strasse")]
    [InlineData("de", "Bär", "bär")]
    [InlineData("de", "ÖL", "öl")]
    [InlineData("de", "Müll", "müll")]
    [InlineData("de", "Café", "cafe")]
    [InlineData("de", "Señor", "senor")]
    [InlineData("de", "Ba\u0308r", "bär")] // a + combining diaeresis, as a dead key may send it
    // Spanish: ñ is a letter, the acute and the diaeresis fold.
    [InlineData("es", "año", "año")]
    [InlineData("es", "AÑO", "año")]
    [InlineData("es", "ano", "ano")]
    [InlineData("es", "Canción", "cancion")]
    [InlineData("es", "pingüino", "pinguino")]
    [InlineData("es", "an\u0303o", "año")] // n + combining tilde
    [InlineData("es", "Straße", "strasse")]
    // French: every accent folds, the ligatures are written out.
    [InlineData("fr", "élève", "eleve")]
    [InlineData("fr", "Garçon", "garcon")]
    [InlineData("fr", "Noël", "noel")]
    [InlineData("fr", "cœur", "coeur")]
    [InlineData("fr", "être", "etre")]
    [InlineData("fr", "e\u0301te\u0301", "ete")] // e + combining acute
    [InlineData("fr", "año", "ano")]
    // English folds every accent too.
    [InlineData("en", "naïve", "naive")]
    [InlineData("en", "Über", "uber")]
    [InlineData("en", "WORD", "word")]
    public void WordsFoldToTheLanguagesLetters(string code, string written, string expected)
    {
        Assert.Equal(expected, WordLanguage.Of(code)!.Fold(written));
    }

    [Theory]
    [InlineData("de", "")]
    [InlineData("de", "E-Mail")]
    [InlineData("fr", "aujourd'hui")]
    [InlineData("fr", "porte monnaie")]
    [InlineData("es", "año2")]
    [InlineData("en", "дом")]
    [InlineData("es", "\u0303n")] // a mark with no letter before it
    public void AnythingButLettersIsRefused(string code, string written)
    {
        Assert.Null(WordLanguage.Of(code)!.Fold(written));
    }

    [Fact]
    public void OwnLettersBelongOnlyToTheirLanguage()
    {
        Assert.False(WordLanguage.English.IsLetter('ä'));
        Assert.False(WordLanguage.Spanish.IsLetter('ü'));
        Assert.False(WordLanguage.German.IsLetter('ñ'));
        Assert.False(WordLanguage.French.IsLetter('é'));
        Assert.Null(WordLanguage.Of("it"));
    }
}
