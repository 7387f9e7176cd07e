using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Mosslark.Game.Tests.Reliability;

/// <summary>The crash-loop program as a child process on a data folder, read while it runs and killed without warning.</summary>
internal sealed class CrashLoopChild : IDisposable
{
    private readonly Process process;
    private readonly Task<string> output;
    private readonly Task<string> errors;

    private CrashLoopChild(Process process)
    {
        this.process = process;
        output = process.StandardOutput.ReadToEndAsync();
        errors = process.StandardError.ReadToEndAsync();
    }

    /// <summary>The built program, found where its project puts it for the configuration being tested.</summary>
    public static string ProgramPath =>
        typeof(CrashLoopChild).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "CrashLoopBench").Value!;

    public bool HasExited => process.HasExited;

    public int ExitCode => process.ExitCode;

    /// <summary>Everything the child wrote to standard output; complete once it has exited.</summary>
    public string Output => output.Result;

    public string Errors => errors.Result;

    public static CrashLoopChild Start(string folder, int seed)
    {
        var info = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // A killed child leaves no diagnostics pipes behind.
        info.Environment["DOTNET_EnableDiagnostics"] = "0";
        info.ArgumentList.Add(ProgramPath);
        info.ArgumentList.Add(folder);
        info.ArgumentList.Add(seed.ToString(CultureInfo.InvariantCulture));
        return new CrashLoopChild(Process.Start(info) ?? throw new InvalidOperationException("The crash loop could not be started."));
    }

    /// <summary>SIGKILL: no handler, no flush and no finally block of the child runs.</summary>
    public void Kill()
    {
        if (!process.HasExited)
        {
            try
            {
                process.Kill();
            }
            catch (InvalidOperationException)
            {
                // It ended on its own between the look and the kill.
            }
        }
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    private static string DotnetHost()
    {
        var current = Environment.ProcessPath;
        return current != null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }
}
