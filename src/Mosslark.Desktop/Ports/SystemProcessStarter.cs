/*
 * Starts the real process without waiting; disposing releases only the handle.
 */
using System.Diagnostics;

namespace Mosslark.Desktop.Ports;

public sealed class SystemProcessStarter : IProcessStarter
{
    public void Start(ProcessStartInfo startInfo)
    {
        using var process = Process.Start(startInfo);
    }
}
