using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Mosslark.Engine.Storage;
using Mosslark.Tools.Shared;

namespace Mosslark.Tools.Conversions;

/// <summary>
/// Development tool that turns raw word sources into the game's JSON word lists.
/// Each conversion reads <see cref="dataInput"/> (or a fixed file under the resource folder),
/// and the ones that save write their result twice through <see cref="SaveLevelDesign"/>.
/// </summary>
public class DefindText
{
    public const string PopularSourceFile = "7all.txt";
    public const string VietSourceFile = "AndViet.json";
    public const string LineSourceFile = "New/7letter.json";

    public string? dataInput { get; set; }
    public string? dataInputTarget { get; set; }
    public string pathSave { get; set; } = "dataNew.json";
    public string dataEng { get; private set; } = "";
    private List<string> listData1 = [];
    public List<string> listData2 { get; private set; } = [];

    // The relaxed encoder keeps apostrophes and accented letters readable in the output;
    // the files are data, never embedded in HTML.
    private static readonly WordListJsonContext Json = new(new JsonSerializerOptions
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    });

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Word lists are files of the repository: readable by everyone, as any file the umask lets be.</summary>
    private const UnixFileMode SharedFileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.OtherRead | UnixFileMode.OtherWrite;

    private readonly string workingDirectory;
    private readonly string resourceFolder;
    private readonly Action<string> log;

    public DefindText(string workingDirectory, string resourceFolder, Action<string>? log = null)
    {
        this.workingDirectory = workingDirectory;
        this.resourceFolder = resourceFolder;
        this.log = log ?? (_ => { });
    }

    public void Start()
    {
        ConvertToUpLower();
        SaveLevelDesign(dataEng, pathSave);
    }

    public void ConvertToUpLower()
    {
        listData1 = ParseList(dataInput, nameof(dataInput));
        for (var i = 0; i < listData1.Count; i++)
        {
            listData1[i] = listData1[i].ToLowerInvariant();
        }

        dataEng = ToJson(listData1);
    }

    public void GetWordFour() => GetWordOfLength(4, "WordFour.json");

    public void GetWordFive() => GetWordOfLength(5, "WordFive.json");

    public void GetWordSix() => GetWordOfLength(6, "WordSix.json");

    public void GetWordSeven() => GetWordOfLength(7, "WordSeven.json");

    public void GetWordRemoveSpace()
    {
        listData1 = ParseList(dataInput, nameof(dataInput));
        for (var i = 0; i < listData1.Count; i++)
        {
            listData1[i] = listData1[i].Trim();
        }

        dataEng = ToJson(listData1);
        SaveLevelDesign(dataEng, "7LETTER.json");
    }

    public void GetSingleWordRemoveSpace()
    {
        listData1 = ParseList(dataInput, nameof(dataInput));
        foreach (var entry in listData1)
        {
            var blank = entry.IndexOf(' ', StringComparison.Ordinal);
            listData2.Add(blank < 0 ? entry : entry[..blank]);
        }

        dataEng = ToJson(listData2);
        SaveLevelDesign(dataEng, "SingleWordRemoveSpace.json");
    }

    public void GetSingleWord()
    {
        listData1 = ParseList(dataInput, nameof(dataInput));
        foreach (var entry in listData1)
        {
            // True only when the first blank is the last character (or for an empty entry).
            if (entry.Length < entry.IndexOf(' ', StringComparison.Ordinal) + 2)
            {
                listData2.Add(entry);
            }
        }

        dataEng = ToJson(listData2);
        SaveLevelDesign(dataEng, "SingleWord.json");
    }

    public void GetDataOnlyWord()
    {
        listData1 = ParseList(dataInput, nameof(dataInput));
        // Extract every headword first, so an empty entry stops the run before listData2 changes.
        var headwords = listData1.Select(GetText1).ToList();
        listData2.AddRange(headwords);
        dataEng = ToJson(listData2);
        SaveLevelDesign(dataEng, "OnlyWord.json");
    }

    public void ConnectList()
    {
        listData1 = ParseList(dataInput, nameof(dataInput));
        listData2 = ParseList(dataInputTarget, nameof(dataInputTarget));
        var present = new HashSet<string>(listData2, StringComparer.Ordinal);
        foreach (var entry in listData1)
        {
            if (present.Add(entry))
            {
                listData2.Add(entry);
            }
        }

        dataEng = ToJson(listData2);
    }

    public void RealOneLineToJson()
    {
        var text = dataInput ?? throw new InvalidOperationException("dataInput is not set.");
        dataEng = ToJson([.. text.Split(' ')]);
        SaveLevelDesign(dataEng, "4LetterNew.json");
    }

    public void RealLineToJson()
    {
        var lines = new List<string>();
        foreach (var line in File.ReadLines(ResourcePath(LineSourceFile)))
        {
            log(line);
            lines.Add(line);
        }

        dataEng = ToJson(lines);
        SaveLevelDesign(dataEng, "7LetterNew.json");
    }

    public void ReadLinePopularString() =>
        dataEng = ToJson(ReadLinesKeeping(PopularSourceFile, line => !line.Contains('\'', StringComparison.Ordinal)));

    public void ReadLineString() =>
        dataEng = ToJson(ReadLinesKeeping(VietSourceFile, line => line.Contains('@', StringComparison.Ordinal)));

    public void ReadString() => log(File.ReadAllText(ResourcePath(VietSourceFile), Utf8NoBom));

    public void SaveLevelDesign(string dataSave, string pathSaveInput)
    {
        if (!IsPlainRelativePath(pathSaveInput))
        {
            throw new ArgumentException($"'{pathSaveInput}' must be a relative path that stays inside its folder.", nameof(pathSaveInput));
        }

        // Both copies are written in full before either replaces its file, so a failure or a kill never leaves one cut or one changed alone.
        var files = new List<(string Path, byte[] Content)>
        {
            (Path.GetFullPath(Path.Combine(workingDirectory, pathSaveInput)), Utf8NoBom.GetBytes(dataSave)),
            (Path.GetFullPath(Path.Combine(resourceFolder, pathSaveInput)), Utf8NoBom.GetBytes(dataSave + "\n")),
        };
        foreach (var (path, _) in files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
        if (RealPath.OfSaved(files[0].Path) == RealPath.OfSaved(files[1].Path))
        {
            // Run in the resource folder itself, or with a root that leads there: the resource copy is the one kept, as it always was.
            files.RemoveAt(0);
        }
        try
        {
            AtomicFile.WriteAll(files, mode: SharedFileMode);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var replaced = files.Where(f => HoldsAlready(f.Path, f.Content)).Select(f => f.Path).ToList();
            if (replaced.Count == 0)
            {
                throw;
            }
            var kept = files.Select(f => f.Path).Except(replaced);
            throw new PartlySavedException($"{string.Join(" and ", replaced)} holds the new list, {string.Join(" and ", kept)} was left as it was ({e.Message})", e);
        }
    }

    private static bool HoldsAlready(string path, byte[] content)
    {
        try
        {
            return File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(content);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// The headword of a dictionary line: the text between its first character (a marker) and
    /// its first "/", or everything after the marker when there is no usable "/".
    /// </summary>
    public static string GetText1(string inputText)
    {
        ArgumentNullException.ThrowIfNull(inputText);
        if (inputText.Length == 0)
        {
            throw new ArgumentException("An empty entry has no marker character to drop.", nameof(inputText));
        }

        var slash = inputText.IndexOf('/', StringComparison.Ordinal);
        return slash < 1 ? inputText[1..] : inputText[1..slash];
    }

    /// <summary>Reads a JSON array of strings; anything else is a <see cref="JsonException"/>.</summary>
    public static List<string> ParseList(string? text, string what = "input")
    {
        if (text is null)
        {
            throw new InvalidOperationException($"{what} is not set.");
        }

        var list = JsonSerializer.Deserialize(text, Json.ListString)
            ?? throw new JsonException($"{what} is null");
        var missing = list.IndexOf(null!);
        if (missing >= 0)
        {
            throw new JsonException($"{what} has null at entry {missing}");
        }

        return list;
    }

    public static string ToJson(List<string> list) => JsonSerializer.Serialize(list, Json.ListString);

    /// <summary>True for a non-empty relative path that names a file: no "." or ".." segment, and not ending in a separator.</summary>
    public static bool IsPlainRelativePath(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || Path.IsPathRooted(path) || path.Contains(':', StringComparison.Ordinal))
        {
            return false;
        }

        var segments = path.Split('/', '\\');
        return segments[^1].Length > 0 && !segments.Any(segment => segment is "." or "..");
    }

    private void GetWordOfLength(int length, string fileName)
    {
        listData1 = ParseList(dataInput, nameof(dataInput));
        listData2.AddRange(listData1.Where(entry => entry.Length == length));
        log($"{fileName}: {listData2.Count}");
        SaveLevelDesign(ToJson(listData2), fileName);
    }

    private List<string> ReadLinesKeeping(string fileName, Func<string, bool> keep)
    {
        var kept = new List<string>();
        foreach (var line in File.ReadLines(ResourcePath(fileName)))
        {
            log(line);
            if (keep(line))
            {
                kept.Add(line);
            }
        }

        return kept;
    }

    private string ResourcePath(string relative) => Path.Combine(resourceFolder, relative);
}
