/*
 * Starts the whole game in a window with its real services and an empty data folder, then checks
 * the title screen by its pixels. Colours and positions come from the running scene and are
 * compared with the screenshot, so the test follows a change of theme or layout.
 */
using Mosslark.Desktop.Rendering;
using Mosslark.Desktop.Tests.Support;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class TitleScreenTests
{
    [WindowFact]
    public void TheGameStartsInTheWindowWithItsBackgroundAndTitle()
    {
        var data = TestHost.TempFolder();
        using var host = new DesktopHost(
            new DesktopHostOptions { DataFolder = data, WindowWidth = 450, WindowHeight = 900, Seed = 1, UnfocusedPauseSeconds = null },
            Program.RealServices,
            Program.InstallGame);
        host.RunFrames(3);
        var shot = host.Screenshot();
        shot.SavePng(TestHost.ShotPath("title"));

        var background = Pixel.From(Renderer.FindBackground(host.Runtime.root)!.Value);
        Assert.Equal(450, shot.Width);
        Assert.Equal(900, shot.Height);
        // Two points near opposite corners and two on the centre line, where nothing may cover the
        // background.
        foreach (var (x, y) in new[] { (5, 5), (440, 890), (225, 100), (225, 800) })
        {
            Assert.True(shot.AtWindow(x, y).DistanceTo(background) <= 2, $"({x}, {y}) is {shot.AtWindow(x, y)}, not the background {background}");
        }
        // Takes the first Text found under the root to be the title.
        var title = host.Runtime.root.GetComponentInChildren<Text>()!;
        var layout = Layout.Of(title.gameObject);
        var topLeft = host.CanvasToWindow(layout.X, layout.Y);
        // Layout is in canvas units and the screenshot in pixels, so both corners are converted
        // and subtracted to get the size.
        var size = host.CanvasToWindow(layout.X + layout.Width, layout.Y + layout.Height) - topLeft;
        var lit = shot.Count(topLeft.X, topLeft.Y, size.X, size.Y, p => p.R > 200 && p.G > 200 && p.B > 200);
        Assert.True(lit > 300, $"only {lit} bright text pixels where the title is");
        Assert.Equal(Fonts.GameFont.OwnName, host.FontName);
    }
}
