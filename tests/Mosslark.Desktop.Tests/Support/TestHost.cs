using Mosslark.Engine.Platform;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Storage;
using Mosslark.Engine.Ui;

namespace Mosslark.Desktop.Tests.Support;

/// <summary>The real host in a fixed-size window, on a scene built by the test, with test services.</summary>
internal static class TestHost
{
    public const string Scene = "Test";

    public static DesktopHost Open(Action<Node> build, int width = 450, int height = 900, bool audio = false, Func<DesktopHostOptions, DesktopHostOptions>? configure = null) =>
        new(
            (configure ?? (o => o))(new DesktopHostOptions
            {
                DataFolder = TempFolder(),
                WindowWidth = width,
                WindowHeight = height,
                Seed = 7,
                Audio = audio,
                UnfocusedPauseSeconds = null,
            }),
            host => new PlatformServices
            {
                preferences = new MemoryPreferenceStore(),
                random = new SystemRandomSource(7),
                dataFolder = host.DataFolder,
            },
            runtime =>
            {
                runtime.RegisterScreen(Scene, build);
                runtime.Start(Scene);
            });

    /// <summary>A scratch data folder, removed with the others of the run when it ends.</summary>
    public static string TempFolder() => TestRun.NewFolder();

    /// <summary>Where tests leave their screenshots for a person to look at: a folder of this run's own.</summary>
    public static string ShotPath(string name) => Path.Combine(TestRun.ShotsFolder, name + ".png");

    public static Image Box(Node parent, string name, float x, float y, float w, float h, Color color)
    {
        var image = parent.CreateChild(name).SetRect(x, y, w, h).AddComponent<Image>();
        image.color = color;
        return image;
    }
}
