using System.Diagnostics;
using Mosslark.Engine.Storage;

namespace Mosslark.Desktop.Tests.Process;

/// <summary>
/// The built game as a process of its own. By default it has no display, so it ends after telling
/// stderr why it cannot start; given one, it plays for a few seconds and quits by itself.
/// </summary>
internal static class Game
{
    private const int Nobody = 65534;

    /// <summary>The game on <paramref name="dataFolder"/>, named by MOSSLARK_DATA_DIR, with no display.</summary>
    public static GameEnd Run(string dataFolder, bool asOtherUser) =>
        Run([], new Dictionary<string, string?> { [DataFolder.EnvironmentVariable] = dataFolder }, asOtherUser);

    /// <param name="environment">Variables to set, or with a null value to remove, over the test's own; DISPLAY is removed unless given.</param>
    /// <param name="shell">A shell script that starts the game, given as its arguments, with <c>exec "$@"</c>: for what only a shell sets up (a umask, a name in bytes that are not text).</param>
    public static GameEnd Run(IReadOnlyList<string> args, IReadOnlyDictionary<string, string?> environment, bool asOtherUser = false, string? shell = null) =>
        Wait(Start(args, environment, asOtherUser, shell));

    /// <summary>The game started and left running, its output read as it comes; <see cref="Wait"/> ends the run.</summary>
    public static System.Diagnostics.Process Start(IReadOnlyList<string> args, IReadOnlyDictionary<string, string?> environment, bool asOtherUser = false, string? shell = null)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Mosslark.Desktop.dll");
        var info = new ProcessStartInfo(shell != null ? "/bin/sh" : asOtherUser ? "/usr/bin/setpriv" : DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (shell != null)
        {
            foreach (var arg in new[] { "-c", shell, "sh", DotnetHost() })
            {
                info.ArgumentList.Add(arg);
            }
        }
        else if (asOtherUser)
        {
            foreach (var arg in new[] { $"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups", DotnetHost() })
            {
                info.ArgumentList.Add(arg);
            }
        }
        info.ArgumentList.Add(program);
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        info.Environment.Remove(DataFolder.EnvironmentVariable);
        info.Environment["MOSSLARK_EXIT_AFTER_SECONDS"] = "5";
        info.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        // A game killed for hanging leaves no diagnostics pipes behind.
        info.Environment["DOTNET_EnableDiagnostics"] = "0";
        foreach (var (name, value) in environment)
        {
            info.Environment[name] = value;
        }
        return System.Diagnostics.Process.Start(info) ?? throw new InvalidOperationException("The game could not be started.");
    }

    /// <summary>Waits for a game <see cref="Start"/> started to end, a minute at most, and lets go of it.</summary>
    public static GameEnd Wait(System.Diagnostics.Process started)
    {
        using var process = started;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(60_000))
        {
            process.Kill();
            throw new TimeoutException("The game did not end within a minute.");
        }
        return new GameEnd(process.ExitCode, errors.Result, output.Result);
    }

    private static string DotnetHost()
    {
        var current = Environment.ProcessPath;
        return current != null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "/usr/bin/dotnet";
    }
}
