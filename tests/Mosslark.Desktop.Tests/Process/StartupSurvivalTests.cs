using Mosslark.Desktop.Fonts;
using Mosslark.Desktop.Tests.Support;
using Mosslark.Desktop.Tests.Units;
using Mosslark.Engine.Storage;

namespace Mosslark.Desktop.Tests.Process;

/// <summary>
/// The built game started on a display and with fonts that once crashed it: it reaches its first
/// frame and quits cleanly, drawing with its own font, or ends with exit code 1 and a message.
/// Each run has an X server of its own, so none needs the display the tests run under.
/// </summary>
// Games started and played for a few seconds each; the everyday test command leaves them out.
[Trait("Category", "Slow")]
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class StartupSurvivalTests : IDisposable
{
    private const string DebianFallback = "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf";

    private readonly string folder = Directory.CreateTempSubdirectory("mosslark-survival-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [InstalledFileFact(VirtualDisplay.Server, "xvfb")]
    public void ADisplayWithoutOpenGlEndsTheStartWithExitCodeOneAndSaysWhy()
    {
        using var display = new VirtualDisplay("-extension", "GLX");

        var (code, errors) = Game.Run([], Environment(display));
        var refused = Game.Run([], new Dictionary<string, string?>(Environment(display)) { [DataFolder.EnvironmentVariable] = Write("a-file", "not a folder"u8.ToArray()) });

        Assert.Equal(ExitCodes.NoDisplay, code);
        Assert.Contains("lacks the GLX extension", errors, StringComparison.Ordinal);
        // The refusal's window needs OpenGL too: it is told on stderr alone.
        Assert.Equal(ExitCodes.DataFolderUnusable, refused.Code);
        Assert.StartsWith("Mosslark cannot start: its data folder cannot be used.", refused.Errors, StringComparison.Ordinal);
    }

    [InstalledFileFact(VirtualDisplay.Server, "xvfb")]
    public void AFontWithAGlyphThatContainsItselfIsPassedOverAndTheGamePlaysWithItsOwn() =>
        AssertPlaysWithItsOwnFont(Write("composite.ttf", FontSurgery.SelfContainingGlyphs(GameFont.Own.File.Bytes)));

    [InstalledFileFact(VirtualDisplay.Server, "xvfb")]
    public void AFontWithItsDescenderAboveItsAscenderIsPassedOverAndTheGamePlaysWithItsOwn() =>
        AssertPlaysWithItsOwnFont(Write("descender.ttf", FontSurgery.DescenderAboveAscender(GameFont.Own.File.Bytes)));

    [InstalledFileFact(VirtualDisplay.Server, "xvfb", DebianFallback, "fonts-droid-fallback")]
    public void DebiansFallbackFontIsPassedOverAndTheGamePlaysWithItsOwn() => AssertPlaysWithItsOwnFont(DebianFallback);

    private void AssertPlaysWithItsOwnFont(string font)
    {
        using var display = new VirtualDisplay();

        var end = Game.Run([], new Dictionary<string, string?>(Environment(display))
        {
            ["MOSSLARK_FONT"] = font,
            ["MOSSLARK_EXIT_AFTER_SECONDS"] = "2",
            ["MOSSLARK_REPORT_FIRST_FRAME"] = "1",
        });

        Assert.True(end.Code == ExitCodes.Quit, $"exit code {end.Code}: {end.Errors}");
        Assert.Contains("first-frame-ms", end.Output, StringComparison.Ordinal);
        Assert.Contains($"Font {font} cannot be used (", end.Errors, StringComparison.Ordinal);
    }

    private Dictionary<string, string?> Environment(VirtualDisplay display) => new()
    {
        ["DISPLAY"] = display.Name,
        [DataFolder.EnvironmentVariable] = Path.Combine(folder, "data"),
    };

    private string Write(string name, byte[] bytes)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
