/*
 * Parses command lines and checks the chosen action, the data folder and the error, then what
 * Answer prints and returns. The streams are StringWriters handed to Answer, so the tests read its
 * output without touching the console.
 */
using Mosslark.Game.Core;

namespace Mosslark.Desktop.Tests.Units;

public sealed class LaunchRequestTests
{
    /// <summary>
    /// The rows fix the order of precedence. Of --version, --help and --write-icons the first one
    /// given wins, and of two --data-dir the last. An argument that is not understood makes the
    /// whole line Invalid wherever it stands, even after --version. The word after --data-dir is
    /// not taken as a folder when it begins with a dash.
    /// </summary>
    [Theory]
    [InlineData("", "Play", null)]
    [InlineData("--data-dir /srv/moss", "Play", "/srv/moss")]
    [InlineData("--data-dir=/srv/moss", "Play", "/srv/moss")]
    [InlineData("--data-dir /a --data-dir /b", "Play", "/b")]
    [InlineData("--version", "Version", null)]
    [InlineData("-h", "Help", null)]
    [InlineData("--data-dir /srv/moss --help", "Help", null)]
    [InlineData("--write-icons /tmp/icons", "WriteIcons", null)]
    [InlineData("--version --help", "Version", null)]
    [InlineData("--help --write-icons /tmp/icons", "Help", null)]
    [InlineData("--version --bogus", "Invalid", null)]
    [InlineData("--bogus --version", "Invalid", null)]
    [InlineData("--help notes.txt", "Invalid", null)]
    [InlineData("--version --data-dir", "Invalid", null)]
    [InlineData("--write-icons /tmp/icons --fullscreen", "Invalid", null)]
    [InlineData("--data-dir", "Invalid", null)]
    [InlineData("--data-dir --version", "Invalid", null)]
    [InlineData("--data-dir -h", "Invalid", null)]
    [InlineData("--write-icons --data-dir", "Invalid", null)]
    [InlineData("--check-font", "CheckFont", null)]
    [InlineData("--check-font --data-dir /srv/moss", "Invalid", null)]
    [InlineData("--data-dir=", "Invalid", null)]
    [InlineData("--version=2", "Invalid", null)]
    [InlineData("--fullscreen", "Invalid", null)]
    [InlineData("notes.txt", "Invalid", null)]
    public void TheCommandLineIsReadAsThePlayerMeansIt(string line, string action, string? dataFolder)
    {
        // Dropping empty entries turns the empty line into no arguments at all, where a plain
        // split would give one empty argument.
        var request = LaunchRequest.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        Assert.Equal(action, request.Action.ToString());
        Assert.Equal(dataFolder, request.DataFolder);
        // Holds in both directions: an Invalid request carries an error, and any other action has
        // none.
        Assert.Equal(action == "Invalid", request.Error != null);
    }

    [Fact]
    public void ARelativeDataFolderIsTakenFromWhereTheGameWasStarted()
    {
        var request = LaunchRequest.Parse(["--data-dir", "saves"]);

        // The folder is already a full path when parsing ends, so a later change of the current
        // directory would not move it.
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), request.DataFolder);
    }

    [Theory]
    [InlineData("--version", 0, "Mosslark ", false)]
    [InlineData("--help", 0, "MOSSLARK_DATA_DIR", false)]
    [InlineData("--help", 0, "$XDG_DATA_HOME/Mosslark when XDG_DATA_HOME", false)]
    [InlineData("--fullscreen", 2, "unknown option --fullscreen", true)]
    [InlineData("--version --bogus", 2, "unknown option --bogus", true)]
    [InlineData("--data-dir", 2, "--data-dir needs a folder", true)]
    [InlineData("--data-dir --version", 2, "--data-dir needs a folder, and --version is an option", true)]
    public void AnswersGoToTheRightStreamWithTheRightExitCode(string arg, int exitCode, string expected, bool onError)
    {
        var output = new StringWriter();
        var error = new StringWriter();

        var code = LaunchRequest.Parse(arg.Split(" ")).Answer(output, error);

        Assert.Equal(exitCode, code);
        Assert.Contains(expected, (onError ? error : output).ToString(), StringComparison.Ordinal);
        // The other stream must stay empty, so an answer written to both would fail. The expected
        // text need only be a part of what is printed.
        Assert.Empty((onError ? output : error).ToString());
    }

    [Fact]
    public void TheVersionPrintedIsTheOneTheSettingsScreenShows()
    {
        var output = new StringWriter();

        LaunchRequest.Parse(["--version"]).Answer(output, new StringWriter());

        Assert.Equal($"Mosslark {GameVersion.Text}", output.ToString().Trim());
        // The pattern is tied to the start only: three numbers must lead, and a suffix such as the
        // one in 1.2.3-beta may follow.
        Assert.Matches(@"^\d+\.\d+\.\d+", GameVersion.Text);
    }
}
