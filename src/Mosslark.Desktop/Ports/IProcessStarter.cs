using System.Diagnostics;

namespace Mosslark.Desktop.Ports;

/// <summary>Starts a program; tests replace it to see what would have been run.</summary>
public interface IProcessStarter
{
    void Start(ProcessStartInfo startInfo);
}
