/*
 * Holds the wording of every data folder and save problem against the engine's own English
 * sentence. Refused and Failed build each problem from fixed paths and a fixed system message. The
 * English table must then match the engine word for word. The German, Spanish and French tables
 * must share no longer word with it, yet carry the same paths, options and commands. Values drives
 * both of those checks: what it finds is cut out before words are compared, and is required in the
 * translation.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Mosslark.Engine.Storage;
using Mosslark.Game.Texts;

namespace Mosslark.Game.Tests.Texts;

/// <summary>What is wrong with the data folder or a save, told in each language from the engine's problem.</summary>
public partial class StorageWordingTests
{
    private const string Folder = "/home/spieler/Daten/Mosslark";
    private const string Other = "/media/stick/Mosslark";
    private const string SystemSays = "Input/output error";

    /// <summary>Words the other languages write as English does: a German "Link", a French "long", the command sudo.</summary>
    private static readonly string[] SameInBoth = ["link", "long", "sudo"];

    public static TheoryData<DataFolderProblem> FolderProblems() => [.. Enum.GetValues<DataFolderProblem>()];

    public static TheoryData<StorageProblemKind> StorageProblems() => [.. Enum.GetValues<StorageProblemKind>()];

    /// <summary>
    /// The three store kinds get a file inside the folder as their path, the rest get the other
    /// folder.
    /// </summary>
    private static DataFolderUnusableException Refused(DataFolderProblem kind, string? chosenBy = null) =>
        new(kind, Folder, chosenBy, kind is DataFolderProblem.StoreNotFile or DataFolderProblem.StoreNotAllowedToRead or DataFolderProblem.StoreCannotOpen ? $"{Folder}/preferences.json" : Other, SystemSays, FileKind.Device);

    /// <summary>
    /// LockNotRetaken is the one kind given a folder refusal as its cause; the others get null.
    /// </summary>
    private static StorageProblem Failed(StorageProblemKind kind) =>
        new(kind, SystemSays, kind == StorageProblemKind.LockNotRetaken ? Refused(DataFolderProblem.IsFile) : null);

    [Theory]
    [MemberData(nameof(FolderProblems))]
    public void EnglishTellsAFolderProblemInTheEnginesOwnWords(DataFolderProblem kind)
    {
        // Both forms are compared, since a sentence may or may not name the option that chose the
        // folder.
        foreach (var chosenBy in new[] { null, "--data-dir" })
        {
            var refused = Refused(kind, chosenBy);
            Assert.Equal(refused.Problem, StorageWording.Problem(EnglishTexts.Table.Refusal, refused));
            Assert.Equal(refused.Advice, StorageWording.Advice(EnglishTexts.Table.Refusal, refused));
        }
    }

    [Theory]
    [MemberData(nameof(FolderProblems))]
    public void EveryLanguageTellsAFolderProblemInItsOwnWordsAndKeepsItsPaths(DataFolderProblem kind)
    {
        var refused = Refused(kind, "--data-dir");
        foreach (var table in new[] { GermanTexts.Table, SpanishTexts.Table, FrenchTexts.Table })
        {
            var (problem, advice) = (StorageWording.Problem(table.Refusal, refused), StorageWording.Advice(table.Refusal, refused));

            AssertNoEnglishLeft(refused.Problem, problem);
            AssertNoEnglishLeft(refused.Advice, advice);
            AssertKeepsValues(refused.Problem, problem);
            AssertKeepsValues(refused.Advice, advice);
        }
    }

    [Theory]
    [MemberData(nameof(StorageProblems))]
    public void EveryLanguageTellsASaveProblemInItsOwnWords(StorageProblemKind kind)
    {
        var failed = Failed(kind);
        Assert.Equal(failed.English, StorageWording.Problem(EnglishTexts.Table, failed));
        foreach (var table in new[] { GermanTexts.Table, SpanishTexts.Table, FrenchTexts.Table })
        {
            var told = StorageWording.Problem(table, failed);

            AssertNoEnglishLeft(failed.English, told);
            AssertKeepsValues(failed.English, told);
        }
    }

    /// <summary>No word of the English sentence is left, other than the values put into it: paths, the system's message, the option and the command to run.</summary>
    private static void AssertNoEnglishLeft(string english, string told)
    {
        var left = Words(WithoutValues(told)).Intersect(Words(WithoutValues(english))).Except(SameInBoth).ToList();
        Assert.True(left.Count == 0, $"\"{told}\" keeps the English {string.Join(", ", left)}");
    }

    /// <summary>
    /// Values come longest first, so the chown command goes before the folder path inside it. The
    /// other way round the command would no longer match, and "chown" would count as English left
    /// over. The space keeps neighbouring words apart.
    /// </summary>
    private static string WithoutValues(string sentence) => Values(sentence).Aggregate(sentence, (rest, value) => rest.Replace(value, " ", StringComparison.Ordinal));

    private static void AssertKeepsValues(string english, string told) =>
        Assert.All(Values(english), value => Assert.Contains(value, told, StringComparison.Ordinal));

    /// <summary>
    /// Only values present in this sentence are returned, so a translation need not hold one that
    /// the English leaves out.
    /// </summary>
    private static IEnumerable<string> Values(string sentence) =>
        new[] { Folder, Other, $"{Folder}/preferences.json", "preferences.json", SystemSays, "--data-dir", DataFolder.EnvironmentVariable }
            .Where(v => sentence.Contains(v, StringComparison.Ordinal))
            .Concat(ChownCommand().Matches(sentence).Select(m => m.Value))
            .OrderByDescending(v => v.Length);

    /// <summary>
    /// Words under four letters are dropped, because short ones such as "in" coincide between
    /// languages.
    /// </summary>
    private static IEnumerable<string> Words(string text) => Word().Matches(text).Select(m => m.Value.ToLower(CultureInfo.InvariantCulture)).Where(w => w.Length >= 4);

    /// <summary>
    /// The command holds the literal text "$USER" in quotes, then a quoted path.
    /// </summary>
    [GeneratedRegex(@"sudo chown -R ""\$USER"" ""[^""]*""")]
    private static partial Regex ChownCommand();

    /// <summary>
    /// Letters of any alphabet count, so an accented word stays whole.
    /// </summary>
    [GeneratedRegex(@"\p{L}+")]
    private static partial Regex Word();
}
