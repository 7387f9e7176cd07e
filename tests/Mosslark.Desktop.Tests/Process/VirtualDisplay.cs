using System.Diagnostics;

namespace Mosslark.Desktop.Tests.Process;

/// <summary>An X server of a test's own, on the first free display, with the options the test needs.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    public const string Server = "/usr/bin/Xvfb";

    private readonly System.Diagnostics.Process server;

    public VirtualDisplay(params string[] options)
    {
        var info = new ProcessStartInfo(Server) { RedirectStandardOutput = true, RedirectStandardError = true };
        // The server picks a free display and writes its number to the descriptor given, here stdout.
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }.Concat(options))
        {
            info.ArgumentList.Add(arg);
        }
        server = System.Diagnostics.Process.Start(info) ?? throw new InvalidOperationException("Xvfb could not be started.");
        _ = server.StandardError.ReadToEndAsync();
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb named no display.")).Trim();
    }

    /// <summary>The display, as DISPLAY names it.</summary>
    public string Name { get; }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
