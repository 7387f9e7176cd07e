using Mosslark.Desktop.Windowing;
using Mosslark.Engine.Storage;

namespace Mosslark.Desktop;

/// <summary>The starts the game refuses, each told to the player and ended with its own exit code.</summary>
public static class StartupRefusal
{
    public const string AlreadyRunningTitle = "Mosslark is already running.";

    public const string FolderUnusableTitle = "Mosslark cannot start: its data folder cannot be used.";

    private const double AlreadyRunningSeconds = 6;

    private const double ProblemSeconds = 120;

    public static int AlreadyRunning(DesktopHostOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        StartupNotice.Show(
            AlreadyRunningTitle,
            [$"Another copy of the game is using the data folder {options.DataFolder}.", "Switch to its window to keep playing."],
            Math.Min(AlreadyRunningSeconds, options.MaxSeconds ?? double.MaxValue));
        return ExitCodes.AlreadyRunning;
    }

    public static int FolderUnusable(DataFolderUnusableException problem, DesktopHostOptions options)
    {
        ArgumentNullException.ThrowIfNull(problem);
        ArgumentNullException.ThrowIfNull(options);
        StartupNotice.Show(
            FolderUnusableTitle,
            [$"Folder: {problem.Folder}", $"Problem: {char.ToUpperInvariant(problem.Problem[0])}{problem.Problem[1..]}.", $"What to do: {problem.Advice}"],
            Math.Min(ProblemSeconds, options.MaxSeconds ?? double.MaxValue));
        return ExitCodes.DataFolderUnusable;
    }
}
