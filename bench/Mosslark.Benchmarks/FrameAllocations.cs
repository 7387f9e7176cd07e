/*
 * Headless and Window each walk through the Scene values, open a fresh game for each one, pass its
 * frame step to Measure and print the result with Report. Measure runs uncounted frames first,
 * then reads the thread's allocation counter around each counted frame. Window also gives each
 * scene its own temporary data folder and reaches the scene by pressing named buttons.
 */
using System.Globalization;
using Mosslark.Desktop;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Benchmarks;

/// <summary>
/// Managed bytes allocated per frame in steady state, counted on the main thread around a few
/// hundred frames: headless runtime ticks, and the desktop host's frames (tick and drawing) in a real window.
/// </summary>
public static class FrameAllocations
{
    private const int Warmup = 240;
    private const int Measured = 600;

    public static void Headless(TextWriter output)
    {
        foreach (var scene in Enum.GetValues<Scene>())
        {
            using var game = Scenes.Open(scene);
            var perFrame = Measure(() => game.Host.Step());
            Report(output, "headless", scene, perFrame);
        }
    }

    public static void Window(TextWriter output)
    {
        foreach (var scene in Enum.GetValues<Scene>())
        {
            var folder = Directory.CreateTempSubdirectory("mosslark-bench-").FullName;
            try
            {
                var options = new DesktopHostOptions
                {
                    DataFolder = folder,
                    WindowWidth = 450,
                    WindowHeight = 900,
                    Seed = 1,
                    Audio = false,
                    UnfocusedPauseSeconds = null,
                };
                // Declared inside the try, so the host is disposed before the finally block
                // deletes the folder it was given.
                using var host = new DesktopHost(options, Desktop.Program.RealServices, Desktop.Program.InstallGame);
                host.RunFrames(2);
                Open(host, scene);
                var perFrame = Measure(host.RunFrame);
                Report(output, "window", scene, perFrame);
                host.Runtime.Shutdown();
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    private static void Open(DesktopHost host, Scene scene)
    {
        // A scene without a case here is measured on the screen the host is already showing.
        switch (scene)
        {
            case Scene.Classic:
                Press(host.Runtime, "BtClassic");
                break;
            case Scene.Speed:
                Press(host.Runtime, "BtSpeedMode");
                // The word-length button belongs to the screen opened by the press above, so
                // frames run before it is pressed.
                host.RunFrames(30);
                Press(host.Runtime, "BtSpeedWord4");
                break;
        }
        host.RunFrames(60);
    }

    private static void Press(Runtime runtime, string nodeName)
    {
        var node = runtime.root.FindDescendant(nodeName) ?? throw new InvalidOperationException($"No node named '{nodeName}'.");
        (node.GetComponent<Selectable>() ?? throw new InvalidOperationException($"'{nodeName}' is not a button.")).Press();
    }

    private static Allocation Measure(Action frame)
    {
        for (var i = 0; i < Warmup; i++)
        {
            HeadlessGame.KeepSpeedRunning();
            frame();
        }
        var total = 0L;
        var allocating = 0;
        for (var i = 0; i < Measured; i++)
        {
            HeadlessGame.KeepSpeedRunning();
            // Read after KeepSpeedRunning, so that call's own allocations stay out of the figure.
            // The counter covers this thread only and does not drop when memory is collected.
            var before = GC.GetAllocatedBytesForCurrentThread();
            frame();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            total += bytes;
            allocating += bytes > 0 ? 1 : 0;
        }
        // The cast keeps the fraction: 900 bytes over 600 frames gives 1.5, not 1. The count of
        // allocating frames tells a steady trickle from a few large bursts with the same average.
        return new Allocation(total / (double)Measured, allocating);
    }

    private static void Report(TextWriter output, string where, Scene scene, Allocation measured) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"alloc-bytes-per-frame {where} {scene.ToString().ToLowerInvariant()} {measured.BytesPerFrame:F1} (frames allocating: {measured.FramesAllocating} of {Measured})"));

    private readonly record struct Allocation(double BytesPerFrame, int FramesAllocating);
}
