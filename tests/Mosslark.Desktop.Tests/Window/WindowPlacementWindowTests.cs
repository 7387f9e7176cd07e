/*
 * Checks that the window's size outlives the host through a file in the data folder. Each test
 * opens its host with OpenRemembering, and a second host given the same folder stands for the next
 * start of the program.
 */
using Mosslark.Desktop.Tests.Support;
using Mosslark.Desktop.Windowing;
using Mosslark.Engine.Platform;
using Mosslark.Engine.Storage;

namespace Mosslark.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class WindowPlacementWindowTests
{
    /// <summary>
    /// Preferences stay in memory and no window size is given, so the data folder is all that two
    /// hosts share.
    /// </summary>
    private static DesktopHost OpenRemembering(string data) => new(
        new DesktopHostOptions { DataFolder = data, Audio = false, UnfocusedPauseSeconds = null },
        host => new PlatformServices { preferences = new MemoryPreferenceStore() },
        runtime =>
        {
            runtime.RegisterScreen("Empty", _ => { });
            runtime.Start("Empty");
        });

    [WindowFact]
    public void TheWindowOpensPortraitAndComesBackAtTheSizeItWasClosedAt()
    {
        var data = TestHost.TempFolder();
        using (var first = OpenRemembering(data))
        {
            first.RunFrame();
            Assert.True(first.WindowHeight > first.WindowWidth, "portrait on first start");
            first.Resize(380, 700);
            first.RunFrame();
        }
        // Read after the first host is disposed, so closing has had its chance to save. A
        // placement that fails to load becomes (0, 0) and fails the comparison.
        Assert.Equal((380, 700), WindowPlacement.Load(Path.Combine(data, WindowPlacement.FileName)) is { } p ? (p.Width, p.Height) : default);

        using var second = OpenRemembering(data);
        second.RunFrame();
        Assert.Equal((380, 700), (second.WindowWidth, second.WindowHeight));
    }

    [WindowFact]
    public void ADamagedWindowFileIsIgnored()
    {
        var data = TestHost.TempFolder();
        // Damaged in two ways: the width is negative and the JSON breaks off. The window must then
        // open at 450 by 900.
        File.WriteAllText(Path.Combine(data, WindowPlacement.FileName), "{\"Width\": -5, ");

        using var host = OpenRemembering(data);
        host.RunFrame();

        Assert.Equal((450, 900), (host.WindowWidth, host.WindowHeight));
    }
}
