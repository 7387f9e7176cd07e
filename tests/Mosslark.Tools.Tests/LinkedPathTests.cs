/*
 * Drives the command line tool in-process against real pipes, devices and symbolic links, and
 * judges it by exit code, messages and what lies on disk afterwards. Each test lays out a
 * temporary folder, where the input sits in the root, one level above the working directory, hence
 * "../in.json". RunIn then passes the arguments to ToolCommand.Run and hands back the code with
 * both captured outputs. The --root option names the second folder a list is saved to, so most
 * tests check the working directory and that folder together.
 */
using System.Diagnostics;

namespace Mosslark.Tools.Tests;

/// <summary>
/// Inputs that are no files, and folders reached through links: the tool reads only regular
/// files, follows a linked root as the system does, keeps every save inside its folder once the
/// links on its way are followed, and its exit code says what became of the files.
/// </summary>
public sealed class LinkedPathTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees the files or
    /// links of another.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The working directory goes in as an argument, so the directory of the test process stays as
    /// it is and tests running in parallel don't disturb each other.
    /// </summary>
    private static (int Code, string Out, string Error) RunIn(string currentDirectory, params string[] args)
    {
        using var stdout = new StringWriter();
        using var stderr = new StringWriter();
        var code = ToolCommand.Run(args, stdout, stderr, currentDirectory);
        return (code, stdout.ToString(), stderr.ToString());
    }

    public static TheoryData<string, string> NoFiles => new()
    {
        { "a named pipe with no writer", "is a named pipe, not a file" },
        { "an endless device", "is a device, not a file" },
        { "a link to an endless device", "is a device, not a file" },
    };

    [Theory]
    [MemberData(nameof(NoFiles))]
    public async Task AnInputThatIsNoFileIsRefusedAtOnceAndNothingIsWritten(string what, string message)
    {
        // Elsewhere the test returns early and passes without checking anything, as it needs
        // mkfifo and /dev/zero.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        var input = what switch
        {
            "a named pipe with no writer" => Fifo(Path.Combine(folder.Root, "pipe.json")),
            "an endless device" => "/dev/zero",
            _ => Link(Path.Combine(folder.Root, "zero.json"), "/dev/zero"),
        };

        // Opening a pipe without a writer blocks and /dev/zero never ends, so the run gets its own
        // task and a regression can't hang the test.
        var running = Task.Run(() => RunIn(folder.Work, "GetWordFive", "--input", input, "--root", folder.Resources));

        // WhenAny yields whichever task ends first. If the 20 second delay wins, it is not the
        // same object as the run and the assertion fails.
        Assert.Same(running, await Task.WhenAny(running, Task.Delay(TimeSpan.FromSeconds(20))));
        var (code, _, error) = await running;
        Assert.Equal(ToolCommand.ExitFailure, code);
        Assert.Contains(message, error, StringComparison.Ordinal);
        // The pipe and the link were made in the root folder, so they don't count here.
        Assert.Empty(Directory.GetFiles(folder.Work));
        Assert.Empty(Directory.GetFiles(folder.Resources));
    }

    [Fact]
    public void ARootThatIsALinkToTheWorkingDirectorySavesOneWholeCopyThere()
    {
        folder.Write("in.json", """["Moss","Lark"]""");
        // The root and the working directory are now two paths to one folder, where saving to both
        // would write the same file twice.
        var linked = Link(Path.Combine(folder.Root, "linked-work"), folder.Work);

        var (code, output, error) = RunIn(folder.Work, "start", "--input", "../in.json", "--root", linked);

        Assert.True(code == ToolCommand.ExitOk, error);
        Assert.Contains("saved", output, StringComparison.Ordinal);
        Assert.Equal("""["moss","lark"]""" + "\n", File.ReadAllText(Path.Combine(folder.Work, "dataNew.json")));
        // Listing every entry, not just files with the list's name, also shows that no temporary
        // file is left behind.
        Assert.Equal(["dataNew.json"], Directory.GetFileSystemEntries(folder.Work).Select(Path.GetFileName));
    }

    /// <summary>Where a linked subfolder leads: out of the root, or out of the working directory.</summary>
    public static TheoryData<string> LinkedOut => ["the root", "the working directory"];

    [Theory]
    [MemberData(nameof(LinkedOut))]
    public void ASaveThroughALinkedFolderThatLeadsOutIsRefusedBeforeAnythingIsWritten(string left)
    {
        folder.Write("in.json", """["Moss"]""");
        var outside = Directory.CreateDirectory(Path.Combine(folder.Root, "outside")).FullName;
        // The save name "linked/x.json" is relative and applies under both folders, so a link in
        // either one is enough to lead a copy outside.
        Link(Path.Combine(left == "the root" ? folder.Resources : folder.Work, "linked"), outside);

        var (code, _, error) = RunIn(folder.Work, "start", "--input", "../in.json", "--root", folder.Resources, "--save", "linked/x.json");

        Assert.Equal(ToolCommand.ExitUsage, code);
        Assert.Contains("leads out of", error, StringComparison.Ordinal);
        // The message gives the path after the link is followed, not the one typed.
        Assert.Contains(Path.Combine(outside, "x.json"), error, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFileSystemEntries(outside));
        // GetFiles skips directories and links to them, so the "linked" entry itself doesn't fail
        // the check.
        Assert.Empty(Directory.GetFiles(folder.Work));
        Assert.Empty(Directory.GetFiles(folder.Resources));
    }

    [Fact]
    public void ALinkedFolderThatStaysInsideTheRootIsSavedThrough()
    {
        folder.Write("in.json", """["Moss"]""");
        var inside = Directory.CreateDirectory(Path.Combine(folder.Resources, "lists")).FullName;
        Link(Path.Combine(folder.Resources, "current"), inside);

        var (code, _, error) = RunIn(folder.Work, "start", "--input", "../in.json", "--root", folder.Resources, "--save", "current/x.json");

        Assert.True(code == ToolCommand.ExitOk, error);
        Assert.Equal("""["moss"]""" + "\n", File.ReadAllText(Path.Combine(inside, "x.json")));
    }

    [Fact]
    public void ASaveThatFailsAfterOneCopyReplacedItsFileExitsWithItsOwnCodeAndSaysWhich()
    {
        folder.Write("in.json", """["moss"]""");
        // An older copy in the working directory lets the last assertion tell a replaced file from
        // an untouched one.
        folder.Write("work/WordFour.json", "old");
        // A folder of the list's name cannot be renamed over: the second copy fails after the first is in place.
        Directory.CreateDirectory(Path.Combine(folder.Resources, "WordFour.json", "full"));

        var (code, _, error) = RunIn(folder.Work, "GetWordFour", "--input", "../in.json", "--root", folder.Resources);

        Assert.Equal(ToolCommand.ExitPartlySaved, code);
        Assert.Contains($"{Path.Combine(folder.Work, "WordFour.json")} holds the new list, {Path.Combine(folder.Resources, "WordFour.json")} was left as it was", error, StringComparison.Ordinal);
        Assert.Equal("""["moss"]""", File.ReadAllText(Path.Combine(folder.Work, "WordFour.json")));
    }

    private static string Link(string path, string target)
    {
        File.CreateSymbolicLink(path, target);
        return path;
    }

    /// <summary>
    /// Waits for mkfifo to end, so the pipe exists before its path is used.
    /// </summary>
    private static string Fifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        return path;
    }
}
