/*
 * Starts the desktop game and turns the way it ends into an exit code. Main loads the local time
 * zone, answers launches that are not for play on the console, then claims the data folder on a
 * background task while the host is built. The host calls back for its services and for the game's
 * installation, so the claimed preferences reach the game through RealServices and InstallGame.
 * After the run the runtime is shut down, then the host is disposed, and the claim is released
 * last, so that saving still happens inside a claimed folder.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Mosslark.Desktop.Ports;
using Mosslark.Desktop.Tracing;
using Mosslark.Desktop.Windowing;
using Mosslark.Engine.Platform;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Storage;
using Mosslark.Game;
using Mosslark.Game.Analytics;
using Mosslark.Game.Context;

namespace Mosslark.Desktop;

/// <summary>The composition root: the one place that picks the real services.</summary>
public static class Program
{
    public const string PreferencesFileName = "preferences.json";

    public static int Main(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        // Before anything reads the local time.
        PosixTimeZone.LoadLocalZone();
        StartTrace.Mark("runtime started, Main entered");
        var launch = LaunchRequest.Parse(args);
        // Any action but play is answered here, before a folder is chosen or a host is built.
        if (launch.Action != LaunchAction.Play)
        {
            ParentConsole.Attach();
            return launch.Answer(Console.Out, Console.Error);
        }
        // One switch, on only for the exact value "1", turns on the first-frame line, the pacing
        // measurement and the closing report together.
        var report = Environment.GetEnvironmentVariable("MOSSLARK_REPORT_FIRST_FRAME") == "1";
        var (dataFolder, chosenBy) = launch.ChooseDataFolder();
        // A non-null result ends the run before the claim starts. With no recorded chooser, the
        // message names the two environment variables instead.
        if (UndecodedName.Lost(dataFolder) is { } given)
        {
            ParentConsole.Attach();
            Console.Error.WriteLine($"mosslark: {LaunchRequest.NotText(chosenBy ?? "HOME or XDG_DATA_HOME", given)}");
            return ExitCodes.Usage;
        }
        var options = new DesktopHostOptions
        {
            DataFolder = dataFolder,
            Seed = IntSetting("MOSSLARK_SEED"),
            MaxSeconds = IntSetting("MOSSLARK_EXIT_AFTER_SECONDS"),
            FirstFramePresented = report ? _ => ReportFirstFrame() : null,
            Pacing = report ? new FramePacing(settleSeconds: 2) : null,
        };
        // The folder is taken while the window opens, hidden; a refused start never shows it.
        var claiming = Task.Run(() =>
        {
            var taken = DataFolderClaim.Take(options.DataFolder, chosenBy);
            StartTrace.Mark("data folder locked, preferences read (beside the window)");
            return taken;
        });
        // Blocks until the background claim is finished, then hands out the same object at each
        // call, so the service factory, the catch blocks and the finally can all use it. If the
        // claim itself threw, GetResult rethrows that exception unwrapped at each of those places.
        DataFolderClaim Claim() => claiming.GetAwaiter().GetResult();
        try
        {
            var benchScene = Environment.GetEnvironmentVariable(BenchScene.Variable);
            Action<Runtime> install = runtime =>
            {
                InstallGame(runtime);
                BenchScene.Install(runtime, benchScene);
            };
            // The service factory waits for the claim, so no services exist before the preferences
            // have been read. As a using inside the try, the host is disposed before a catch body
            // or the finally runs.
            using var host = new DesktopHost(options, host => RealServices(host, Claim().Preferences), install);
            Console.CancelKeyPress += (_, e) =>
            {
                // Cancelling the default handling keeps the process alive; the stop request lets
                // Run return, so the shutdown below still happens. The SIGTERM handler does the
                // same.
                e.Cancel = true;
                host.RequestStop();
            };
            // Windows gets null here, which a using declaration accepts and skips on disposal.
            using var terminate = OperatingSystem.IsWindows() ? null : PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
            {
                context.Cancel = true;
                host.RequestStop();
            });
            var exit = host.Run();
            // Every component sees its end, so the game saves what it holds.
            host.Runtime.Shutdown();
            if (report)
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frames-presented {host.FramesPresented} seconds {host.Runtime.realtimeSinceStartup:F2}"));
                if (options.Pacing?.Summary() is { } pacing)
                {
                    Console.WriteLine(pacing);
                }
            }
            return exit;
        }
        catch (StartRefusedException)
        {
            return Claim().Refuse(options);
        }
        catch (DisplayUnavailableException e)
        {
            // A refused folder is the first thing to tell, with or without a display.
            if (Claim().Refused)
            {
                return Claim().Refuse(options);
            }
            Console.Error.WriteLine(e.Message);
            return ExitCodes.NoDisplay;
        }
        finally
        {
            // Let go of the folder only after the game has saved into it.
            Claim().Dispose();
        }
    }

    /// <summary>The real services on the host's data folder, its preferences read afresh.</summary>
    public static PlatformServices RealServices(DesktopHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return RealServices(host, new FilePreferenceStore(Path.Combine(host.DataFolder, PreferencesFileName)));
    }

    /// <summary>
    /// Main passes the preferences that came with the claim, so the file is not opened a second
    /// time through a new store.
    /// </summary>
    public static PlatformServices RealServices(DesktopHost host, IPreferenceStore preferences)
    {
        ArgumentNullException.ThrowIfNull(host);
        return new()
        {
            preferences = preferences,
            urlOpener = new SystemUrlOpener(),
            clipboard = new RaylibClipboard(),
            audio = host.OpenAudio(),
            vibrator = new WindowNudgeVibrator(host.Nudge),
            haptics = new BoardNudgeHaptics(host.Nudge, () => host.MotionReduced),
            random = host.Options.Seed is { } seed ? new SystemRandomSource(seed) : new SystemRandomSource(),
            cryptoRandom = new KernelCryptoRandom(),
            clock = new SystemClock(),
            dataFolder = host.DataFolder,
            SystemLanguage = SystemLanguage.Detect(),
            storePagePrefix = Environment.GetEnvironmentVariable(Game.Screens.StorePage.PrefixVariable),
        };
    }

    /// <summary>
    /// Installation comes before the first screen is started, as that screen belongs to the
    /// installed game. Without a data folder from the platform, DataFolder.Resolve supplies one.
    /// </summary>
    public static void InstallGame(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var platform = runtime.platform;
        var services = GameServices.FromEnvironment(platform.dataFolder ?? DataFolder.Resolve(), platform.clock);
        if (services.analytics is JsonLinesAnalytics file && platform.preferences is IStoreHealth health)
        {
            // A delegate rather than a copied value, so each call sees the current state of the
            // store.
            file.FolderLost = () => health.SavesStopped;
        }
        MosslarkGame.Install(runtime, services);
        runtime.Start(MosslarkGame.FirstScreen);
    }

    /// <summary>For the start-up benchmarks: the same line, measured the same way, as the yardstick programs print.</summary>
    private static void ReportFirstFrame()
    {
        // Counts from the start of the process, not from Main, so loading the runtime is included.
        // Both times are local.
        var sinceStart = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first-frame-ms {sinceStart.TotalMilliseconds:F1}"));
    }

    /// <summary>
    /// Null when the variable is unset or no whole number: "12" gives 12 and "0" gives 0, but "1.5"
    /// gives null.
    /// </summary>
    private static int? IntSetting(string name) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;
}
