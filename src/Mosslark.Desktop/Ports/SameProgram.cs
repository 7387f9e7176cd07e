using System.Diagnostics;

namespace Mosslark.Desktop.Ports;

/// <summary>Starts this same program again as a child, however it was started: as <c>dotnet &lt;dll&gt;</c>, by <c>dotnet run</c> or as the native program.</summary>
internal static class SameProgram
{
    public static ProcessStartInfo With(params string[] args)
    {
        var host = Environment.ProcessPath ?? throw new InvalidOperationException("The program's own path is not known.");
        var info = new ProcessStartInfo(host)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        if (Path.GetFileNameWithoutExtension(host) == "dotnet")
        {
            // The runtime's host: the program is the assembly that holds this code, which lies beside it.
            info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, typeof(SameProgram).Assembly.GetName().Name + ".dll"));
        }
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }
        // A child that is killed leaves no diagnostics pipes behind.
        info.Environment["DOTNET_EnableDiagnostics"] = "0";
        return info;
    }
}
