using System.Diagnostics;

namespace Mosslark.Engine.Tests;

/// <summary>System commands a test sets its files up with: links, pipes, mounts.</summary>
internal static class Commands
{
    /// <summary>Runs the command to its end; true when it succeeded.</summary>
    public static bool Run(string name, params string[] args)
    {
        var info = new ProcessStartInfo(name) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }
        using var process = Process.Start(info)!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
