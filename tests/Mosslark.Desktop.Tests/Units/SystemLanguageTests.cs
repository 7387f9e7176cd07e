/*
 * Checks how a system's language setting becomes a two-letter code, or an empty string when it
 * names none of the expected languages. The variables are passed in as a lookup function, so the
 * process environment stays untouched.
 */
using Mosslark.Desktop.Ports;

namespace Mosslark.Desktop.Tests.Units;

public sealed class SystemLanguageTests
{
    /// <summary>
    /// An empty variable counts as unset and the next one is asked, but "C" is a value: it ends the
    /// search with no language even when LANG names German.
    /// </summary>
    [Theory]
    // LC_ALL, LC_MESSAGES, LANG: the first one set names the language.
    [InlineData(null, null, "de_DE.UTF-8", "de")]
    [InlineData(null, null, "fr_CA", "fr")]
    [InlineData(null, null, "es", "es")]
    [InlineData(null, null, "de_AT.UTF-8@euro", "de")]
    [InlineData("fr_FR.UTF-8", "es_ES.UTF-8", "de_DE.UTF-8", "fr")]
    [InlineData("", "es_ES.UTF-8", "de_DE.UTF-8", "es")]
    [InlineData(null, "", "de_DE.UTF-8", "de")]
    [InlineData("C", null, "de_DE.UTF-8", "")]
    [InlineData(null, null, "POSIX", "")]
    [InlineData(null, null, "C.UTF-8", "")]
    [InlineData(null, null, "en_GB.UTF-8", "en")]
    [InlineData(null, null, null, "")]
    public void TheFirstLocaleVariableSetNamesTheLanguageAsTheCLibraryReadsIt(string? all, string? messages, string? lang, string expected)
    {
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        Assert.Equal(expected, SystemLanguage.OfPosix(name => variables.GetValueOrDefault(name)));
    }

    /// <summary>
    /// The low ten bits hold the primary language and the rest the region: 0x0407 and 0x0C07 both
    /// leave 0x07, German.
    /// </summary>
    [Theory]
    [InlineData(0x0407, "de")] // Germany
    [InlineData(0x0C07, "de")] // Austria
    [InlineData(0x0C0A, "es")] // Spain, modern sort
    [InlineData(0x080A, "es")] // Mexico
    [InlineData(0x0C0C, "fr")] // Canada
    [InlineData(0x0409, "en")]
    [InlineData(0x0410, "")] // Italian
    public void AWindowsLanguageIdentifierNamesItsPrimaryLanguage(int languageId, string expected) =>
        Assert.Equal(expected, SystemLanguage.CodeOfLanguageId((ushort)languageId));
}
