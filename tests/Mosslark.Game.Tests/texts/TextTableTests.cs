/*
 * Checks the text tables by reflection, so a newly added text is covered without a change here.
 * TextsOf flattens a table into entries named by area and text, and those names pair each
 * language's text with the English one. One test compares shape (blank texts, placeholders, list
 * lengths), another limits how many strings may equal the English, and the last pins the written
 * form of dates.
 */
using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;
using Mosslark.Game.Languages;
using Mosslark.Game.Texts;

namespace Mosslark.Game.Tests.Texts;

public partial class TextTableTests
{
    /// <summary>
    /// Counts passed to each wording function, so that a branch giving blank text for zero, one or
    /// several is caught.
    /// </summary>
    private static readonly int[] Numbers = [0, 1, 2, 5, 21];

    public static TheoryData<string> Languages() => [.. WordLanguage.All.Select(l => l.code)];

    /// <summary>Every text of every area, by its area and name, read from the table as the screens read it.</summary>
    private static IEnumerable<(string Where, object? Value, Type Type)> TextsOf(GameTexts table) =>
        from area in typeof(GameTexts).GetProperties(BindingFlags.Public | BindingFlags.Instance)
        let texts = area.GetValue(table)
        from text in area.PropertyType.GetProperties(BindingFlags.Public | BindingFlags.Instance)
        select ($"{area.Name}.{text.Name}", text.GetValue(texts), text.PropertyType);

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryTextOfTheLanguageIsWrittenAndTakesTheSameValuesAsTheEnglish(string code)
    {
        var english = TextsOf(EnglishTexts.Table).ToDictionary(t => t.Where, t => t.Value);
        var table = GameTexts.Of(WordLanguage.Of(code)!);

        foreach (var (where, value, type) in TextsOf(table))
        {
            switch (value)
            {
                case string text:
                    Assert.False(string.IsNullOrWhiteSpace(text), $"{code} {where} is empty");
                    // Compared as sets: a translation may reorder or repeat {0} and {1}, but may
                    // not drop one or add {2}.
                    Assert.True(Placeholders(text).SetEquals(Placeholders((string)english[where]!)), $"{code} {where} \"{text}\" takes other values than the English \"{english[where]}\"");
                    break;
                case Func<int, string> wording:
                    foreach (var number in Numbers)
                    {
                        var text = wording(number);
                        Assert.False(string.IsNullOrWhiteSpace(text), $"{code} {where}({number}) is empty");
                    }
                    break;
                // A string is itself an IEnumerable of characters, hence the exclusion. An item
                // that is not a string turns into null here and fails the blank check below.
                case IEnumerable list and not string:
                    var items = list.Cast<object>().Select(i => i as string).ToList();
                    Assert.Equal(((IEnumerable)english[where]!).Cast<object>().Count(), items.Count);
                    Assert.All(items, item => Assert.False(string.IsNullOrWhiteSpace(item), $"{code} {where} holds an empty name"));
                    break;
                // Null matches no type pattern, so a missing text lands here. Texts of other types
                // need only be present.
                default:
                    Assert.True(value != null, $"{code} {where} ({type.Name}) is missing");
                    break;
            }
        }
    }

    [Fact]
    public void TheOtherLanguagesAreNotEnglishLeftInPlace()
    {
        var english = TextsOf(EnglishTexts.Table).Where(t => t.Value is string).ToDictionary(t => t.Where, t => (string)t.Value!);
        foreach (var table in new[] { GermanTexts.Table, SpanishTexts.Table, FrenchTexts.Table })
        {
            // Texts that are functions or lists are left out of the count. With 100 English
            // strings, 19 equal ones pass and 20 fail, as 20 * 5 is not below 100.
            var same = TextsOf(table).Where(t => t.Value is string text && english[t.Where] == text).Select(t => t.Where).ToList();
            // A handful may read the same (the game's name, OK); most must not.
            Assert.True(same.Count * 5 < english.Count, $"{same.Count} texts are still English: {string.Join(", ", same)}");
        }
    }

    /// <summary>
    /// The row form has the weekday and the page form does not. The months show uneven shortening:
    /// German writes "Jan." with a point but "März" in full, and Spanish "sept" has no point.
    /// </summary>
    [Theory]
    [InlineData("en", 2027, 1, 15, "Fri 15 Jan 2027", "15 Jan 2027")]
    [InlineData("de", 2027, 3, 2, "Di., 2. März 2027", "2. März 2027")]
    [InlineData("de", 2027, 1, 5, "Di., 5. Jan. 2027", "5. Jan. 2027")]
    [InlineData("es", 2027, 9, 5, "dom, 5 sept 2027", "5 sept 2027")]
    [InlineData("fr", 2027, 2, 1, "lun. 1 févr. 2027", "1 févr. 2027")]
    [InlineData("fr", 2026, 12, 31, "jeu. 31 déc. 2026", "31 déc. 2026")]
    public void ADateReadsInTheLanguagesOwnForm(string code, int year, int month, int day, string row, string page)
    {
        var texts = GameTexts.Of(WordLanguage.Of(code)!).PastDays;
        var date = new DateOnly(year, month, day);

        Assert.Equal((row, page), (texts.RowDateOf(date), texts.PageDateOf(date)));
    }

    private static HashSet<string> Placeholders(string text) => [.. Placeholder().Matches(text).Select(m => m.Groups[1].Value)];

    /// <summary>
    /// Group 1 is the number alone, so {0}, {0:N0} and {0,5} all count as placeholder 0.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)(?:[,:][^}]*)?\}")]
    private static partial Regex Placeholder();
}
