/*
 * Maps each conversion name to the `DefindText` method that carries it out, together with what it
 * reads, where it saves and a one-line summary. A lookup by name yields an entry, and its `Run`
 * delegate is then invoked on a `DefindText` whose `dataInput`, and for two lists also
 * `dataInputTarget`, must already be set, or parsing throws. `Run` returns nothing: the result is
 * left in `dataEng`, written to disk or sent to the log, and `SavedFile` and `PrintsResult` tell
 * which. Use a new `DefindText` for each run, since several conversions append to `listData2`
 * without clearing it.
 */
namespace Mosslark.Tools.Conversions;

/// <summary>What a conversion reads.</summary>
internal enum ConversionInput
{
    /// <summary>--input, a JSON array of strings.</summary>
    List,

    /// <summary>--input and --target, both JSON arrays of strings.</summary>
    TwoLists,

    /// <summary>--input, plain text.</summary>
    Text,

    /// <summary>A fixed file under the resource folder.</summary>
    FixedFile,
}

/// <summary>One of the word-list tool's conversions, as the command line offers it.</summary>
internal sealed record Conversion(
    string Name,
    ConversionInput Input,
    string? SavedAs,
    string Summary,
    Action<DefindText> Run,
    string? FixedFile = null)
{
    /// <summary>
    /// Shared by the table and `SavedFile`, which compares against it because start alone saves
    /// under a name the user chooses.
    /// </summary>
    public const string StartName = "start";

    /// <summary>
    /// `SavedAs` only reports a name: apart from start's, the name really written is a literal
    /// inside the `DefindText` method, so change both together. A null there also makes
    /// `PrintsResult` true, except for `ReadString`. Names taken with `nameof` follow the method,
    /// so renaming one changes what the user has to type.
    /// </summary>
    public static readonly IReadOnlyList<Conversion> All =
    [
        new(StartName, ConversionInput.List, "dataNew.json", "lower-case every entry and save the list (name: --save)", t => t.Start()),
        new(nameof(DefindText.ConvertToUpLower), ConversionInput.List, null, "lower-case every entry; prints the list", t => t.ConvertToUpLower()),
        new(nameof(DefindText.GetWordFour), ConversionInput.List, "WordFour.json", "keep the entries of 4 characters", t => t.GetWordFour()),
        new(nameof(DefindText.GetWordFive), ConversionInput.List, "WordFive.json", "keep the entries of 5 characters", t => t.GetWordFive()),
        new(nameof(DefindText.GetWordSix), ConversionInput.List, "WordSix.json", "keep the entries of 6 characters", t => t.GetWordSix()),
        new(nameof(DefindText.GetWordSeven), ConversionInput.List, "WordSeven.json", "keep the entries of 7 characters", t => t.GetWordSeven()),
        new(nameof(DefindText.GetWordRemoveSpace), ConversionInput.List, "7LETTER.json", "trim white space from both ends of every entry", t => t.GetWordRemoveSpace()),
        new(nameof(DefindText.GetSingleWordRemoveSpace), ConversionInput.List, "SingleWordRemoveSpace.json", "cut every entry at its first blank", t => t.GetSingleWordRemoveSpace()),
        new(nameof(DefindText.GetSingleWord), ConversionInput.List, "SingleWord.json", "keep the entries whose only blank is their last character", t => t.GetSingleWord()),
        new(nameof(DefindText.GetDataOnlyWord), ConversionInput.List, "OnlyWord.json", "keep the headword between the first character and the first '/'", t => t.GetDataOnlyWord()),
        new(nameof(DefindText.ConnectList), ConversionInput.TwoLists, null, "the --target list followed by the --input words it lacks; prints the list", t => t.ConnectList()),
        new(nameof(DefindText.RealOneLineToJson), ConversionInput.Text, "4LetterNew.json", "one entry per piece of plain text between blanks", t => t.RealOneLineToJson()),
        new(nameof(DefindText.RealLineToJson), ConversionInput.FixedFile, "7LetterNew.json", "one entry per line of ROOT/" + DefindText.LineSourceFile, t => t.RealLineToJson(), DefindText.LineSourceFile),
        new(nameof(DefindText.ReadLinePopularString), ConversionInput.FixedFile, null, "the lines of ROOT/" + DefindText.PopularSourceFile + " without an apostrophe; prints the list", t => t.ReadLinePopularString(), DefindText.PopularSourceFile),
        new(nameof(DefindText.ReadLineString), ConversionInput.FixedFile, null, "the lines of ROOT/" + DefindText.VietSourceFile + " containing '@'; prints the list", t => t.ReadLineString(), DefindText.VietSourceFile),
        new(nameof(DefindText.ReadString), ConversionInput.FixedFile, null, "writes ROOT/" + DefindText.VietSourceFile + " to the log", t => t.ReadString(), DefindText.VietSourceFile),
    ];

    /// <summary>
    /// Ignores case, so "getwordfour" finds `GetWordFour`; an unknown name gives null. The entry
    /// keeps the table's spelling, which the case-sensitive comparisons in `SavedFile` and
    /// `PrintsResult` rely on.
    /// </summary>
    public static Conversion? Find(string name) =>
        All.FirstOrDefault(c => string.Equals(c.Name, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The file name the conversion saves under, given start's --save name; null for one that saves nothing.</summary>
    public string? SavedFile(string pathSave) => Name == StartName ? pathSave : SavedAs;

    /// <summary>ReadString's whole result is its log, so it is not followed by a list.</summary>
    public bool PrintsResult => SavedAs is null && Name != nameof(DefindText.ReadString);
}
