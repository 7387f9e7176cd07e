/*
 * Runs the DefindText conversions against a temporary folder and checks what they leave behind. A
 * test hands JSON or plain text to a new tool through dataInput, calls one conversion, and then
 * looks at the tool's dataEng and listData2 fields, at the files saved, or at the log. Conversions
 * that save write the same text twice, and the copy under the resources folder has one extra line
 * end. The remaining tests cover input that is refused and paths that SaveLevelDesign must not
 * follow.
 */
using System.Text;
using System.Text.Json;
using Mosslark.Tools.Conversions;

namespace Mosslark.Tools.Tests;

public sealed class DefindTextTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<string> log = [];

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Messages go into the log list so that tests can assert on them. The input may stay null for
    /// the methods that read fixed files or take their text as arguments.
    /// </summary>
    private DefindText Tool(string? input = null) => new(folder.Work, folder.Resources, log.Add) { dataInput = input };

    private string Saved(string name) => TempFolder.Read(Path.Combine(folder.Work, name));

    private string SavedInResources(string name) => TempFolder.Read(Path.Combine(folder.Resources, name));

    [Fact]
    public void StartLowerCasesTheListIntoBothCopiesWhichDifferByOneLineEnd()
    {
        // "CAFÉ" shows that lower-casing reaches beyond ASCII, and the expected text shows that
        // "é" and the apostrophe are written as they are, not as JSON escapes.
        var tool = Tool("""["Moss", "LARK", "cHeRrY", "plain", "Don't", "CAFÉ"]""");

        tool.Start();

        const string Expected = """["moss","lark","cherry","plain","don't","café"]""";
        Assert.Equal(Expected, tool.dataEng);
        Assert.Equal(Expected, Saved("dataNew.json"));
        Assert.Equal(Expected + "\n", SavedInResources("dataNew.json"));
        // Comparing raw bytes also rules out a byte order mark, which reading the file as text
        // could hide.
        var bytes = File.ReadAllBytes(Path.Combine(folder.Resources, "dataNew.json"));
        Assert.Equal(Encoding.UTF8.GetBytes(Expected + "\n"), bytes);
    }

    [Fact]
    public void ConvertToUpLowerOnItsOwnSavesNothing()
    {
        var tool = Tool("""["Moss"]""");

        tool.ConvertToUpLower();

        // The result is only in dataEng; it is Start that also writes the files.
        Assert.Equal("""["moss"]""", tool.dataEng);
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder.Work));
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder.Resources));
    }

    [Theory]
    [InlineData(4, "WordFour.json", """["moss","a b "]""")]
    [InlineData(5, "WordFive.json", """["larks"]""")]
    [InlineData(6, "WordSix.json", """["lichen"]""")]
    [InlineData(7, "WordSeven.json", """["bracken"]""")]
    public void TheLengthFiltersKeepEntriesOfExactlyTheirLength(int length, string file, string expected)
    {
        // "a b " counts as four characters, blanks included, so the length filter for four keeps
        // it although it is no word.
        var tool = Tool("""["moss","larks","lichen","bracken","a b "]""");
        Action<DefindText> run = length switch
        {
            4 => t => t.GetWordFour(),
            5 => t => t.GetWordFive(),
            6 => t => t.GetWordSix(),
            _ => t => t.GetWordSeven(),
        };

        run(tool);

        Assert.Equal(expected, Saved(file));
        Assert.Equal(expected + "\n", SavedInResources(file));
        // The filters leave dataEng empty, so a caller finds their result in the saved file or in
        // listData2, not where ConvertToUpLower puts its own.
        Assert.Equal("", tool.dataEng);
        Assert.Contains(log, line => line.Contains(file, StringComparison.Ordinal));
    }

    [Fact]
    public void GetWordFourRunTwiceHoldsEveryEntryTwice()
    {
        var tool = Tool("""["moss","lichen","fern"]""");

        // Matches pile up in listData2 across calls on one tool, and the second save writes the
        // whole pile. Use a new tool for a clean result.
        tool.GetWordFour();
        tool.GetWordFour();

        Assert.Equal(["moss", "fern", "moss", "fern"], tool.listData2);
        Assert.Equal("""["moss","fern","moss","fern"]""", Saved("WordFour.json"));
        Assert.Equal("""["moss","fern","moss","fern"]""" + "\n", SavedInResources("WordFour.json"));
    }

    /// <summary>
    /// The first character is dropped whatever it is, so in "/moss" the slash counts as the marker
    /// and not as the end. After it, the text runs up to the next slash or to the end of the entry,
    /// and the blank before the slash stays.
    /// </summary>
    [Theory]
    [InlineData("*moss /mɒs/ noun", "moss ")]
    [InlineData("*moss", "moss")]
    [InlineData("/moss", "moss")]
    [InlineData("*/x", "")]
    [InlineData("*", "")]
    public void GetText1TakesTheHeadwordBetweenTheMarkerAndTheSlash(string entry, string expected) =>
        Assert.Equal(expected, DefindText.GetText1(entry));

    [Fact]
    public void TheDictionaryChainTurnsHeadwordLinesIntoSingleWords()
    {
        // Each stage gets a new tool fed with the dataEng of the one before. The blank left behind
        // each headword matters: the second stage uses it to tell "moss " from "lark bunting ",
        // and only the third removes it.
        var only = Tool("""["@moss /mɒs/ noun","@lark bunting /ˈlɑːk/ noun","@fern /fɜːn/"]""");
        only.GetDataOnlyWord();
        Assert.Equal("""["moss ","lark bunting ","fern "]""", Saved("OnlyWord.json"));

        var single = Tool(only.dataEng);
        single.GetSingleWord();
        Assert.Equal("""["moss ","fern "]""", Saved("SingleWord.json"));

        var cut = Tool(single.dataEng);
        cut.GetSingleWordRemoveSpace();
        Assert.Equal("""["moss","fern"]""", Saved("SingleWordRemoveSpace.json"));
    }

    [Fact]
    public void GetSingleWordKeepsOnlyEntriesWhoseFirstBlankIsLast()
    {
        // The results fit a comparison of the first blank's index with the length minus one: "word
        // " gives 4 and 4, "word" gives -1 and 3, and the empty entry gives -1 and -1.
        var tool = Tool("""["word ","word","two words","","two words "]""");

        tool.GetSingleWord();

        // An empty entry has no blank yet passes the length test; "two words " has its first blank inside.
        Assert.Equal(["word ", ""], tool.listData2);
    }

    [Fact]
    public void GetSingleWordRemoveSpaceCutsAtTheFirstBlankAndKeepsSingleWordsWhole()
    {
        // " lead" has its first blank at index 0, so nothing remains of it, yet the empty entry is
        // kept in its place.
        var tool = Tool("""["two words","single"," lead","three word entry"]""");

        tool.GetSingleWordRemoveSpace();

        Assert.Equal(["two", "single", "", "three"], tool.listData2);
        Assert.Equal("""["two","single","","three"]""", Saved("SingleWordRemoveSpace.json"));
    }

    [Fact]
    public void GetWordRemoveSpaceTrimsBothEnds()
    {
        var tool = Tool("""[" moss ","\tlark\n","fern"]""");

        tool.GetWordRemoveSpace();

        Assert.Equal("""["moss","lark","fern"]""", Saved("7LETTER.json"));
    }

    [Fact]
    public void RealOneLineToJsonSplitsAtEveryBlankKeepingEmptyPieces()
    {
        // The input here is plain text, not JSON. Two blanks in a row enclose an empty piece,
        // which stays in the list.
        var tool = Tool("moss  lark");

        tool.RealOneLineToJson();

        Assert.Equal("""["moss","","lark"]""", tool.dataEng);
        Assert.Equal("""["moss","","lark"]""", Saved("4LetterNew.json"));
    }

    [Fact]
    public void ConnectListKeepsTheSecondListFirstAndAddsOnlyNewWords()
    {
        var tool = Tool("""["fern","moss","lark","fern"]""");
        tool.dataInputTarget = """["moss","bracken","moss"]""";

        tool.ConnectList();

        // Repeats already in the second list stay; the first list adds each new word once.
        Assert.Equal("""["moss","bracken","moss","fern","lark"]""", tool.dataEng);
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder.Work));
    }

    [Fact]
    public void TheLineReadersReadTheirFixedFilesAndLogEveryLine()
    {
        // The three files differ in what is kept: the first reader drops lines with an apostrophe,
        // the second keeps lines containing "@", and the third takes every line, with either kind
        // of line end.
        folder.Write("resources/7all.txt", "moss\nlark's\nfern\n");
        folder.Write("resources/AndViet.json", "moss\n@rêu\nfern @dương xỉ\n");
        folder.Write("resources/New/7letter.json", "bracken\r\nlichens\n");
        var tool = Tool();

        tool.ReadLinePopularString();
        Assert.Equal("""["moss","fern"]""", tool.dataEng);
        Assert.Equal(["moss", "lark's", "fern"], log);

        tool.ReadLineString();
        Assert.Equal("""["@rêu","fern @dương xỉ"]""", tool.dataEng);

        tool.RealLineToJson();
        Assert.Equal("""["bracken","lichens"]""", Saved("7LetterNew.json"));

        // The earlier readers have logged their lines, so the log is emptied to show that
        // ReadString logs the whole file as one message.
        log.Clear();
        tool.ReadString();
        Assert.Equal(["moss\n@rêu\nfern @dương xỉ\n"], log);
    }

    [Theory]
    [InlineData("""{"moss":1}""")]
    [InlineData("""["moss",3]""")]
    [InlineData("""["moss",null]""")]
    [InlineData("null")]
    [InlineData("moss")]
    public void InputThatIsNotAListOfStringsIsRefused(string input)
    {
        var tool = Tool(input);

        // Parsing has to fail before saving starts, so the working folder stays empty.
        Assert.Throws<JsonException>(tool.GetWordFour);
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder.Work));
    }

    [Fact]
    public void AnEmptyEntryStopsGetDataOnlyWordBeforeAnythingChanges()
    {
        var tool = Tool("""["@moss /x/",""]""");

        // The first entry is valid, yet listData2 must stay empty too: a failing entry leaves no
        // half-filled list behind.
        Assert.Throws<ArgumentException>(tool.GetDataOnlyWord);
        Assert.Empty(tool.listData2);
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder.Work));
    }

    /// <summary>
    /// The second path enters a subfolder before climbing out, so a check of the first characters
    /// alone would miss it. An absolute path matters because Path.Combine discards the folder in
    /// front of it.
    /// </summary>
    [Theory]
    [InlineData("../escape.json")]
    [InlineData("New/../../escape.json")]
    [InlineData("/tmp/escape.json")]
    [InlineData("")]
    public void SaveLevelDesignRefusesAPathThatLeavesItsFolder(string path)
    {
        var tool = Tool();

        Assert.Throws<ArgumentException>(() => tool.SaveLevelDesign("[]", path));
        Assert.False(File.Exists(Path.Combine(folder.Root, "escape.json")));
    }

    [Fact]
    public void SaveLevelDesignCreatesSubfoldersAndReplacesOldFiles()
    {
        // The old text is longer than the new, so an overwrite that didn't shorten the file would
        // leave a visible tail. This also creates "New" under resources only; the working folder's
        // subfolder has to come from the tool.
        folder.Write("resources/New/out.json", "old and longer");
        var tool = Tool();

        tool.SaveLevelDesign("[]", "New/out.json");

        Assert.Equal("[]\n", SavedInResources("New/out.json"));
        Assert.Equal("[]", Saved("New/out.json"));
    }
}
