/*
 * Tests which addresses SystemUrlOpener accepts and what process it asks for on each system.
 * Recorder takes the place of the real process starter, so nothing is launched and each request
 * can be inspected afterwards. The platform is passed in as well, which lets every system's
 * command be checked on any machine.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Mosslark.Desktop.Ports;

namespace Mosslark.Desktop.Tests.Units;

public sealed class UrlOpenerTests
{
    private sealed class Recorder : IProcessStarter
    {
        public List<ProcessStartInfo> Started { get; } = [];

        public Exception? Throw { get; init; }

        public void Start(ProcessStartInfo startInfo)
        {
            // Recorded before the throw, so a failed attempt can still be counted.
            Started.Add(startInfo);
            if (Throw != null)
            {
                throw Throw;
            }
        }
    }

    /// <summary>
    /// Besides other schemes, the cases cover a web address without a host, one with a line break
    /// inside, and text that a program would read as an option.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("store.example.com/app")]
    [InlineData("/etc/passwd")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.com/x")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("http://")]
    [InlineData("https://example.com/\nrm -rf /")]
    [InlineData("--help")]
    public void AnythingButAnAbsoluteWebAddressIsRefusedWithoutStartingAnything(string url)
    {
        var starter = new Recorder();

        Assert.False(new SystemUrlOpener(starter, OSPlatform.Linux).Open(url));
        Assert.Empty(starter.Started);
    }

    /// <summary>
    /// The last column holds the arguments that come before the address.
    /// </summary>
    public static TheoryData<string, string, string[]> Platforms => new()
    {
        { "LINUX", "xdg-open", [] },
        { "OSX", "open", [] },
        { "WINDOWS", "rundll32", ["url.dll,FileProtocolHandler"] },
    };

    [Theory]
    [MemberData(nameof(Platforms))]
    public void AWebAddressGoesToTheSystemHandlerAsOneArgumentWithoutAShell(string os, string program, string[] leading)
    {
        var starter = new Recorder();
        // The space and the semicolon would split this in a shell. It must arrive as one argument,
        // with the space escaped as %20.
        const string url = "https://example.com/app?id=com.mosslark.game&x=a b;echo hi";

        Assert.True(new SystemUrlOpener(starter, OSPlatform.Create(os)).Open(url));

        var info = Assert.Single(starter.Started);
        Assert.Equal(program, info.FileName);
        Assert.False(info.UseShellExecute);
        // ProcessStartInfo takes either a command line string or an argument list, not both; the
        // list spares any quoting.
        Assert.Empty(info.Arguments);
        Assert.Equal([.. leading, "https://example.com/app?id=com.mosslark.game&x=a%20b;echo%20hi"], info.ArgumentList);
    }

    [Fact]
    public void AHandlerThatCannotBeStartedMakesOpenReportFalse()
    {
        // Process.Start throws this exception type when the program cannot be found; Open has to
        // turn it into false.
        var starter = new Recorder { Throw = new Win32Exception(2, "No such file") };

        Assert.False(new SystemUrlOpener(starter, OSPlatform.Linux).Open("http://example.com"));
        Assert.Single(starter.Started);
    }
}
