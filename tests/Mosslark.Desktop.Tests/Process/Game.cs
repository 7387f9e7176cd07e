using System.Diagnostics;
using Mosslark.Engine.Storage;

namespace Mosslark.Desktop.Tests.Process;

/// <summary>The built game as a process of its own, with no display, so it ends after telling stderr why it cannot start.</summary>
internal static class Game
{
    private const int Nobody = 65534;

    public static (int Code, string Errors) Run(string dataFolder, bool asOtherUser)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Mosslark.Desktop.dll");
        var info = new ProcessStartInfo(asOtherUser ? "/usr/bin/setpriv" : DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (asOtherUser)
        {
            foreach (var arg in new[] { $"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups", DotnetHost() })
            {
                info.ArgumentList.Add(arg);
            }
        }
        info.ArgumentList.Add(program);
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        info.Environment[DataFolder.EnvironmentVariable] = dataFolder;
        info.Environment["MOSSLARK_EXIT_AFTER_SECONDS"] = "5";
        info.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        using var process = System.Diagnostics.Process.Start(info) ?? throw new InvalidOperationException("The game could not be started.");
        var errors = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(60_000))
        {
            process.Kill();
            throw new TimeoutException("The game did not end within a minute.");
        }
        return (process.ExitCode, errors.Result);
    }

    private static string DotnetHost()
    {
        var current = Environment.ProcessPath;
        return current != null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "/usr/bin/dotnet";
    }
}
