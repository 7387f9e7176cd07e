/*
 * Checks how a window placement is saved, read back and fitted to the monitors at hand. The file
 * tests each build a path in a temporary folder, put something there or leave it absent, and call
 * Load, which must give back the saved value or null. The geometry tests need no file: they pass
 * monitor rectangles to Default and FitTo and compare the resulting position and size.
 */
using Mosslark.Desktop.Tests.Support;
using Mosslark.Desktop.Windowing;

namespace Mosslark.Desktop.Tests.Units;

public sealed class WindowPlacementTests
{
    /// <summary>
    /// The two monitors stand side by side: this one spans X 0 to 1920, the next 1920 to 3200, so
    /// an X of 2000 falls on the second.
    /// </summary>
    private static readonly MonitorArea Laptop = new(0, 0, 1920, 1080);
    private static readonly MonitorArea Side = new(1920, 0, 1280, 1024);

    [Fact]
    public void ASavedPlacementIsReadBack()
    {
        var path = Path.Combine(TestHost.TempFolder(), WindowPlacement.FileName);
        new WindowPlacement(100, 80, 500, 1000).Save(path);

        Assert.Equal(new WindowPlacement(100, 80, 500, 1000), WindowPlacement.Load(path));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"X\":1,\"Y\":2}")]
    [InlineData("{\"X\":1,\"Y\":2,\"Width\":10,\"Height\":10}")]
    [InlineData("{\"X\":1,\"Y\":2,\"Width\":\"wide\",\"Height\":900}")]
    [InlineData("[1,2,3,4]")]
    public void AMissingOrBadFileIsIgnored(string? content)
    {
        var path = Path.Combine(TestHost.TempFolder(), WindowPlacement.FileName);
        // A null row writes nothing, so Load meets a path that does not exist; the other rows
        // write their text as it is.
        if (content != null)
        {
            File.WriteAllText(path, content);
        }

        Assert.Null(WindowPlacement.Load(path));
    }

    [Theory]
    [InlineData("a named pipe")]
    [InlineData("a link to an endless device")]
    public async Task SomethingThatIsNoFileIsIgnoredAtOnce(string thing)
    {
        var path = Path.Combine(TestHost.TempFolder(), WindowPlacement.FileName);
        if (thing == "a named pipe")
        {
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
            await mkfifo.WaitForExitAsync();
        }
        else
        {
            File.CreateSymbolicLink(path, "/dev/zero");
        }

        // Load runs on another thread because opening a pipe that has no writer blocks, and
        // reading /dev/zero has no end. A call made directly here could hang the test run.
        var loading = Task.Run(() => WindowPlacement.Load(path));

        // WhenAny hands back whichever task finishes first, so getting the load itself proves it
        // ended before the 20 second limit.
        Assert.Same(loading, await Task.WhenAny(loading, Task.Delay(TimeSpan.FromSeconds(20))));
        Assert.Null(await loading);
    }

    [Fact]
    public void TheFirstWindowIsPortraitAndFitsASmallMonitor()
    {
        // Centred on the monitor: (1920 - 450) / 2 is 735 and (1080 - 900) / 2 is 90.
        Assert.Equal(new WindowPlacement(735, 90, 450, 900), WindowPlacement.Default(Laptop));

        // A height of 900 does not fit in 768. The expected 691 is nine tenths of 768 rounded
        // down, and the whole-number half of it makes the width 345.
        var small = WindowPlacement.Default(new MonitorArea(0, 0, 1366, 768));
        Assert.Equal(691, small.Height);
        Assert.Equal(small.Height / 2, small.Width);
        Assert.InRange(small.Y, 0, 768 - small.Height);
    }

    /// <summary>
    /// In the third row only the height is cut, to 1024; Y stays 50, so the bottom edge may still
    /// reach below the monitor.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 450, 900, 100, 100, 450, 900)] // fits: kept as it was
    [InlineData(2000, 50, 450, 900, 2000, 50, 450, 900)] // on the second monitor
    [InlineData(2000, 50, 450, 2000, 2000, 50, 450, 1024)] // taller than that monitor
    [InlineData(5000, 5000, 450, 900, 735, 90, 450, 900)] // its monitor is gone: centred on the main one
    [InlineData(-3000, 100, 450, 900, 735, 90, 450, 900)]
    public void ASavedPlacementIsFittedToTheMonitorsThereAreNow(int x, int y, int w, int h, int ex, int ey, int ew, int eh) =>
        Assert.Equal(new WindowPlacement(ex, ey, ew, eh), new WindowPlacement(x, y, w, h).FitTo(Laptop, [Laptop, Side]));

    [Theory]
    [InlineData(0, 0, 1920, 30)] // under the title bar's height
    [InlineData(0, 0, 60, 1080)] // narrower than the part kept to grab
    [InlineData(0, 0, 1, 1)]
    [InlineData(-500, 200, 90, 20)] // a tiny monitor left of the main one
    public void ASavedPlacementOnAMonitorOfAnySizeLandsWithItsTopEdgeOnIt(int mx, int my, int mw, int mh)
    {
        var tiny = new MonitorArea(mx, my, mw, mh);

        var fitted = new WindowPlacement(mx, my, 450, 900).FitTo(tiny, [tiny, Side]);

        // The far edges are exclusive. Sideways a partial overlap is enough, but the top edge
        // itself must lie within the monitor's height.
        var topEdgeOnIt = fitted.X < mx + mw && fitted.X + fitted.Width > mx && fitted.Y >= my && fitted.Y < my + mh;
        Assert.True(topEdgeOnIt, $"{fitted} is off {tiny}");
        Assert.InRange(fitted.Width, 1, mw);
        Assert.InRange(fitted.Height, 1, mh);
    }
}
