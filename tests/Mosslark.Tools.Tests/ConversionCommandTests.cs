/*
 * Runs the word-list conversion tool in process and checks its exit code, its two output streams
 * and the files it leaves behind. Each test writes inputs into a temporary folder that holds a
 * work directory and a resources directory, then calls Run, or RunIn for another current
 * directory. A saving conversion writes one copy to the current directory and one to the root.
 * Exit code 0 means done, 1 means that the input or a folder failed, and 2 means that the command
 * line was refused. Most failure tests also check that existing files are unchanged and that no
 * new ones appear.
 */
using Mosslark.Tools.Conversions;

namespace Mosslark.Tools.Tests;

public sealed class ConversionCommandTests : IDisposable
{
    /// <summary>
    /// File names seeded with known content before a failing run, so that an overwritten or
    /// additional file shows up.
    /// </summary>
    private static readonly string[] OutputNames =
    [
        "dataNew.json", "WordFour.json", "WordFive.json", "WordSix.json", "WordSeven.json", "7LETTER.json",
        "SingleWordRemoveSpace.json", "SingleWord.json", "OnlyWord.json", "4LetterNew.json", "7LetterNew.json",
    ];

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case works in its own
    /// folder, removed by Dispose.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The current directory is the work folder, which is why inputs written to the folder's root
    /// are passed as "../in.json".
    /// </summary>
    private (int Code, string Out, string Error) Run(params string[] args) => RunIn(folder.Work, args);

    /// <summary>
    /// The current directory is passed as an argument, so the process's own stays untouched and
    /// relative paths resolve against the test's folder.
    /// </summary>
    private static (int Code, string Out, string Error) RunIn(string currentDirectory, params string[] args)
    {
        using var stdout = new StringWriter();
        using var stderr = new StringWriter();
        var code = ToolCommand.Run(args, stdout, stderr, currentDirectory);
        return (code, stdout.ToString(), stderr.ToString());
    }

    [Fact]
    public void AConversionSavesIntoTheWorkingDirectoryAndTheRoot()
    {
        folder.Write("in.json", """["moss","larks","fern"]""");

        var (code, output, _) = Run("GetWordFour", "--input", "../in.json", "--root", folder.Resources);

        Assert.Equal(0, code);
        // "larks" has five letters and is dropped. This copy has no line end, whereas the one in
        // the root ends with a newline; callers below rely on that difference.
        Assert.Equal("""["moss","fern"]""", File.ReadAllText(Path.Combine(folder.Work, "WordFour.json")));
        Assert.Equal("""["moss","fern"]""" + "\n", File.ReadAllText(Path.Combine(folder.Resources, "WordFour.json")));
        Assert.Contains("saved", output, StringComparison.Ordinal);
    }

    [Fact]
    public void AnUnsavedResultIsPrinted()
    {
        folder.Write("in.json", """["lark","moss"]""");
        folder.Write("target.json", """["moss"]""");

        // The name is in lower case here and still finds ConnectList, so case does not matter.
        var (code, output, _) = Run("connectlist", "--input", "../in.json", "--target", "../target.json", "--root", folder.Resources);

        Assert.Equal(0, code);
        // The target's words come first, followed by the input words it lacks: "moss" is in both
        // and appears once.
        Assert.Equal("""["moss","lark"]""", output.Trim());
    }

    /// <summary>
    /// For input and target, null leaves the option out, "missing.json" passes a path where no file
    /// exists, and anything else is the content of the file to write. Entry numbers in the messages
    /// count from zero, so null in second place is entry 1.
    /// </summary>
    [Theory]
    [InlineData("GetWordFour", "missing.json", null, "input file not found: ../missing.json")]
    [InlineData("GetWordFive", """{"moss":1}""", null, "is not a JSON array of strings")]
    [InlineData("GetWordSix", """["moss",7]""", null, "is not a JSON array of strings")]
    [InlineData("start", """["moss",null]""", null, "is not a JSON array of strings (it has null at entry 1)")]
    [InlineData("GetDataOnlyWord", """["@moss /x/",""]""", null, "entry 1 is empty")]
    [InlineData("ConnectList", """["moss"]""", "missing.json", "input file not found: ../missing.json")]
    [InlineData("ConnectList", """["moss"]""", "[1]", "is not a JSON array of strings")]
    [InlineData("RealLineToJson", null, null, "which does not exist")]
    [InlineData("ReadLinePopularString", null, null, "which does not exist")]
    public void ABadInputFailsWithOneLineAndTouchesNoOutput(string conversion, string? input, string? target, string message)
    {
        // Every possible output exists beforehand in both folders, so a conversion that opened or
        // cleared its output before checking its input would be caught.
        foreach (var name in OutputNames)
        {
            folder.Write(Path.Combine("work", name), "old");
            folder.Write(Path.Combine("resources", name), "old");
        }

        var args = new List<string> { conversion, "--root", folder.Resources };
        if (input is not null)
        {
            args.AddRange(["--input", input == "missing.json" ? "../missing.json" : "../in.json"]);
            if (input != "missing.json")
            {
                folder.Write("in.json", input);
            }
        }

        if (target is not null)
        {
            args.AddRange(["--target", target == "missing.json" ? "../missing.json" : "../target.json"]);
            if (target != "missing.json")
            {
                folder.Write("target.json", target);
            }
        }

        var (code, output, error) = Run([.. args]);

        Assert.Equal(1, code);
        Assert.Equal("", output);
        Assert.StartsWith("error: ", error, StringComparison.Ordinal);
        Assert.Contains(message, error, StringComparison.Ordinal);
        // With the final newline trimmed, exactly one line may remain: no stack trace and no
        // second message.
        Assert.Single(error.TrimEnd('\n').Split('\n'));
        foreach (var name in OutputNames)
        {
            Assert.Equal("old", File.ReadAllText(Path.Combine(folder.Work, name)));
            Assert.Equal("old", File.ReadAllText(Path.Combine(folder.Resources, name)));
        }

        // The contents are checked above; the counts catch files under other names, such as a
        // temporary one.
        Assert.Equal(OutputNames.Length, Directory.GetFiles(folder.Work).Length);
        Assert.Equal(OutputNames.Length, Directory.GetFiles(folder.Resources, "*", SearchOption.AllDirectories).Length);
    }

    /// <summary>
    /// The cases climb out directly, climb out through a subfolder, give an absolute path, or end
    /// in a folder instead of a file. A dot segment in the middle is refused too, although
    /// sub/./x.json would resolve inside the root.
    /// </summary>
    [Theory]
    [InlineData("../escape.json")]
    [InlineData("deeper/../../escape.json")]
    [InlineData("/tmp/mosslark-escape.json")]
    [InlineData("sub/.")]
    [InlineData("./")]
    [InlineData("sub/./x.json")]
    public void ASaveNameThatIsNoFileInsideTheRootIsRefused(string save)
    {
        folder.Write("in.json", """["Moss"]""");

        var (code, _, error) = Run("start", "--input", "../in.json", "--root", folder.Resources, "--save", save);

        Assert.Equal(2, code);
        Assert.Contains("--save must name a file inside the resource folder", error, StringComparison.Ordinal);
        // Both climbing names would resolve to this path from the resource folder.
        Assert.False(File.Exists(Path.Combine(folder.Root, "escape.json")));
        Assert.False(File.Exists("/tmp/mosslark-escape.json"));
        // The name is refused before either copy is written, so the work folder stays empty as
        // well.
        Assert.Empty(Directory.GetFiles(folder.Work));
        Assert.Empty(Directory.GetFiles(folder.Resources));
    }

    [Fact]
    public void StartSavesUnderTheChosenName()
    {
        folder.Write("in.json", """["Moss"]""");

        var (code, _, _) = Run("start", "--input", "../in.json", "--root", folder.Resources, "--save", "New/lower.json");

        Assert.Equal(0, code);
        // The conversion lowercases the word and creates the New subfolder, which the test did not
        // make.
        Assert.Equal("""["moss"]""" + "\n", File.ReadAllText(Path.Combine(folder.Resources, "New", "lower.json")));
    }

    /// <summary>
    /// Options are checked per conversion: --save is refused for GetWordFour and --input for
    /// ReadString, though other conversions take them.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "no command given")]
    [InlineData(new[] { "Shuffle" }, "unknown command 'Shuffle'")]
    [InlineData(new[] { "GetWordFour", "--root" }, "option --root needs a value")]
    [InlineData(new[] { "GetWordFour", "--save", "x.json" }, "GetWordFour does not take --save")]
    [InlineData(new[] { "ReadString", "--input", "x.json" }, "ReadString does not take --input")]
    [InlineData(new[] { "GetWordFour", "--root", "." }, "this conversion needs --input FILE")]
    public void UsageMistakesExitWithTwo(string[] args, string message)
    {
        var (code, _, error) = Run(args);

        Assert.Equal(2, code);
        Assert.Contains(message, error, StringComparison.Ordinal);
    }

    [Fact]
    public void HelpListsEveryConversion()
    {
        var (code, output, _) = Run("--help");

        Assert.Equal(0, code);
        // Read from the list of conversions itself, so one added later has to appear in the help
        // too.
        foreach (var conversion in Conversion.All)
        {
            Assert.Contains(conversion.Name, output, StringComparison.Ordinal);
        }

        Assert.Contains(ToolCommand.WordListsCommand, output, StringComparison.Ordinal);
    }

    [Fact]
    public void WithoutARootAConversionMayReadTheShippedFolderButSavesIntoItOnlyWhenNamed()
    {
        // The solution file marks the temporary folder as a repository, which lets the tool find
        // the shipped word folder from the work folder.
        folder.Write(RepositoryLayout.SolutionFile, "<Solution />");
        var shipped = folder.Write("src/Mosslark.Game/content/words/WordFour.json", """["lark"]""" + "\n");
        folder.Write("in.json", """["moss"]""");

        var (refused, _, error) = Run("GetWordFour", "--input", "../in.json");

        Assert.Equal(2, refused);
        // The suggested root is relative to the current directory, so it can be typed as it
        // stands; the last run below does just that.
        Assert.Contains("pass --root ../src/Mosslark.Game/content/words to replace a shipped list on purpose", error, StringComparison.Ordinal);
        Assert.Equal("""["lark"]""" + "\n", File.ReadAllText(shipped));
        Assert.Empty(Directory.GetFiles(folder.Work));

        // This conversion prints its result and saves nothing, so it may run without a root.
        var (printed, output, _) = Run("ConvertToUpLower", "--input", "../in.json");
        Assert.Equal((0, """["moss"]"""), (printed, output.Trim()));

        var (replaced, _, _) = Run("GetWordFour", "--input", "../in.json", "--root", "../src/Mosslark.Game/content/words");
        Assert.Equal(0, replaced);
        // The same conversion goes through once the root names the shipped folder, and the old
        // list is replaced.
        Assert.Equal("""["moss"]""" + "\n", File.ReadAllText(shipped));
    }

    [Theory]
    [InlineData("GetWordFive", "WordFive.json")]
    [InlineData("start", "WordFive.json")]
    public void RunFromInsideTheShippedFolderAConversionReplacesNoShippedListUnlessTheRootNamesIt(string conversion, string saved)
    {
        folder.Write(RepositoryLayout.SolutionFile, "<Solution />");
        var shipped = folder.Write("src/Mosslark.Game/content/words/WordFive.json", """["lark"]""" + "\n");
        var words = Path.GetDirectoryName(shipped)!;
        folder.Write("in.json", """["crane","moss"]""");
        var input = Path.Combine(folder.Root, "in.json");
        // Only start is given --save, as GetWordFive has its own file name. The empty array adds
        // no arguments when spread.
        var save = conversion == "start" ? new[] { "--save", saved } : [];

        // The root is harmless here; the danger is the copy for the current directory, which would
        // land on the shipped list. The input path is absolute because this directory lies deeper
        // than the work folder.
        var (refused, _, error) = RunIn(words, [conversion, "--input", input, "--root", folder.Resources, .. save]);

        Assert.Equal(2, refused);
        Assert.Contains("is in the shipped word-list folder", error, StringComparison.Ordinal);
        Assert.Equal("""["lark"]""" + "\n", File.ReadAllText(shipped));
        Assert.Empty(Directory.GetFiles(folder.Resources));

        var (replaced, _, _) = RunIn(words, [conversion, "--input", input, "--root", ".", .. save]);

        Assert.Equal(0, replaced);
        // start keeps both words, while GetWordFive keeps only the five-letter "crane". Current
        // directory and root are the same folder here, and the copy with the line end is the one
        // that stays.
        Assert.Equal(conversion == "start" ? """["crane","moss"]""" + "\n" : """["crane"]""" + "\n", File.ReadAllText(shipped));
    }

    [Fact]
    public void RunInItsOwnRootAConversionKeepsTheCopyThatEndsWithALineEnd()
    {
        folder.Write("in.json", """["moss","fern"]""");

        var (code, _, _) = Run("GetWordFour", "--input", "../in.json", "--root", ".");

        Assert.Equal(0, code);
        Assert.Equal("""["moss","fern"]""" + "\n", File.ReadAllText(Path.Combine(folder.Work, "WordFour.json")));
        // Both copies have the same path here, so one file must remain, with no temporary file
        // beside it.
        Assert.Equal(["WordFour.json"], Directory.GetFileSystemEntries(folder.Work).Select(Path.GetFileName));
    }

    [Fact]
    public void ARootThatDoesNotExistIsAnErrorAndIsNotMade()
    {
        folder.Write("in.json", """["moss"]""");

        var (code, _, error) = Run("GetWordFour", "--input", "../in.json", "--root", "../nonexistent");

        // A missing root is a failure with code 1, not a usage mistake with code 2.
        Assert.Equal(1, code);
        Assert.Contains("does not exist", error, StringComparison.Ordinal);
        Assert.False(Directory.Exists(Path.Combine(folder.Root, "nonexistent")));
        Assert.Empty(Directory.GetFiles(folder.Work));
    }

    /// <summary>
    /// Offsets count bytes from zero. The text before 0xE9 is [ " c a f, five bytes, so the bad
    /// byte is at 5. The text before 0xE2 is nine bytes long, and both bytes of the unfinished
    /// three-byte character are named. The UTF-16 case fails on its first byte, the start of its
    /// byte order mark.
    /// </summary>
    public static TheoryData<string, byte[], string> UnreadableInputs => new()
    {
        { "a Latin-1 byte", [.. "[\"caf"u8, 0xE9, .. "\"]"u8], "byte 0xE9 at offset 5" },
        { "a cut-off character", [.. "[\"moss\",\""u8, 0xE2, 0x82], "byte 0xE2 0x82 at offset 9" },
        { "UTF-16", [0xFF, 0xFE, .. "[\0]\0"u8], "byte 0xFF" },
    };

    [Theory]
    [MemberData(nameof(UnreadableInputs))]
    public void InputThatIsNotUTF8IsRefusedWithWhereAndNothingIsWritten(string what, byte[] input, string message)
    {
        // Written as raw bytes, because a text writer would encode them into valid UTF-8.
        File.WriteAllBytes(Path.Combine(folder.Root, "in.json"), input);

        var (code, _, error) = Run("GetWordFive", "--input", "../in.json", "--root", folder.Resources);

        Assert.Equal(1, code);
        Assert.StartsWith("error: ../in.json is not UTF-8 text", error, StringComparison.Ordinal);
        Assert.Contains(message, error, StringComparison.Ordinal);
        Assert.Single(error.TrimEnd('\n').Split('\n'));
        // The case's name serves as the failure message, since the byte array says little by
        // itself.
        Assert.True(Directory.GetFiles(folder.Work).Length == 0, what);
    }

    [Fact]
    public void AByteOrderMarkIsReadPast()
    {
        // The three bytes are the UTF-8 byte order mark. It must neither spoil the JSON nor reach
        // the output.
        File.WriteAllBytes(Path.Combine(folder.Root, "in.json"), [0xEF, 0xBB, 0xBF, .. "[\"moss\"]"u8]);

        var (code, _, _) = Run("GetWordFour", "--input", "../in.json", "--root", folder.Resources);

        Assert.Equal(0, code);
        Assert.Equal("""["moss"]""", File.ReadAllText(Path.Combine(folder.Work, "WordFour.json")));
    }

    [Fact]
    public void AnInputLargerThanAnyWordSourceIsRefusedBeforeItFillsMemory()
    {
        var input = Path.Combine(folder.Root, "huge.json");
        // The block closes the file before the tool opens it; File.Create would otherwise keep it
        // locked.
        using (var huge = File.Create(input))
        {
            // Sets the length to one byte over the limit without writing any content. The 1L makes
            // the sum a long, so it cannot overflow an int.
            huge.SetLength(InputFile.MaxBytes + 1L);
        }

        var (code, _, error) = Run("GetWordFive", "--input", input, "--root", folder.Resources);

        Assert.Equal(1, code);
        Assert.Contains("is larger than 64 MB", error, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(folder.Work));
    }

    [Fact]
    public void WhenTheSecondCopyCannotBeWrittenTheFirstIsLeftAsItWas()
    {
        folder.Write("work/WordFour.json", "old");
        folder.Write("resources/WordFour.json", "old");
        // A folder with this name stops a file from being created there, which makes the copy for
        // the root fail.
        Directory.CreateDirectory(Path.Combine(folder.Resources, "WordFour.json.tmp"));
        folder.Write("in.json", """["moss"]""");

        var (code, _, error) = Run("GetWordFour", "--input", "../in.json", "--root", folder.Resources);

        Assert.Equal(1, code);
        // Only the last line is checked, so other lines may come before it.
        Assert.StartsWith("error: GetWordFour failed", error.TrimEnd('\n').Split('\n')[^1], StringComparison.Ordinal);
        Assert.Equal("old", File.ReadAllText(Path.Combine(folder.Work, "WordFour.json")));
        Assert.Equal("old", File.ReadAllText(Path.Combine(folder.Resources, "WordFour.json")));
        // Nothing prepared for the first copy may be left behind in the work folder.
        Assert.Equal(["WordFour.json"], Directory.GetFileSystemEntries(folder.Work).Select(Path.GetFileName));
    }

    [Fact]
    public void WithoutARootOutsideAnyRepositoryNothingIsWritten()
    {
        folder.Write("in.json", """["moss"]""");

        // No solution file was written, so the search for the shipped folder fails with code 1,
        // instead of the refusal with code 2 given inside a repository.
        var (code, _, error) = Run("GetWordFour", "--input", "../in.json");

        Assert.Equal(1, code);
        Assert.Contains("cannot find Mosslark.slnx", error, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(folder.Work));
    }
}
