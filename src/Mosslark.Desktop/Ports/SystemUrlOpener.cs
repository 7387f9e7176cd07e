using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Mosslark.Engine.Platform;

namespace Mosslark.Desktop.Ports;

/// <summary>
/// Opens web addresses with the operating system's own handler. Only absolute http and https
/// addresses are accepted, and the address is handed over as a single argument, never through a shell.
/// </summary>
public sealed class SystemUrlOpener(IProcessStarter? starter = null, OSPlatform? os = null) : IUrlOpener
{
    private readonly IProcessStarter starter = starter ?? new SystemProcessStarter();
    private readonly OSPlatform os = os ?? CurrentOs();

    public bool Open(string url)
    {
        if (!TryAccept(url, out var address))
        {
            Log.Warning($"Refused to open '{url}': only absolute http and https addresses are opened.");
            return false;
        }
        var info = StartInfoFor(address);
        try
        {
            starter.Start(info);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"Could not open {address} with {info.FileName}: {e.Message}");
            return false;
        }
    }

    /// <summary>The address in its normalised form, when it is one we open.</summary>
    public static bool TryAccept(string? url, out string address)
    {
        address = "";
        if (string.IsNullOrWhiteSpace(url) || url.Any(char.IsControl)
            || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            || string.IsNullOrEmpty(uri.Host))
        {
            return false;
        }
        address = uri.AbsoluteUri;
        return true;
    }

    public ProcessStartInfo StartInfoFor(string address)
    {
        var info = new ProcessStartInfo { UseShellExecute = false, CreateNoWindow = true };
        if (os == OSPlatform.Windows)
        {
            info.FileName = "rundll32";
            info.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else
        {
            info.FileName = os == OSPlatform.OSX ? "open" : "xdg-open";
        }
        info.ArgumentList.Add(address);
        return info;
    }

    private static OSPlatform CurrentOs() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;
}
