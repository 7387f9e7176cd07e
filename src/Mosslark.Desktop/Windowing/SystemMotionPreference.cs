using System.Diagnostics;

namespace Mosslark.Desktop.Windowing;

/// <summary>
/// Whether the desktop asks applications for less motion: MOSSLARK_REDUCE_MOTION=1 (or 0 to say no),
/// else GNOME's "enable-animations" switch where gsettings is there to ask.
/// </summary>
internal static class SystemMotionPreference
{
    public const string Variable = "MOSSLARK_REDUCE_MOTION";

    public static bool Read() => Decide(Environment.GetEnvironmentVariable(Variable), AskGnome);

    /// <param name="variable">The environment variable's value, if set.</param>
    /// <param name="enableAnimations">Reads the desktop's animation switch as gsettings prints it, or null.</param>
    public static bool Decide(string? variable, Func<string?> enableAnimations)
    {
        switch (variable?.Trim())
        {
            case "1" or "true":
                return true;
            case "0" or "false":
                return false;
        }
        return enableAnimations()?.Trim() == "false";
    }

    private static string? AskGnome()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        try
        {
            var info = new ProcessStartInfo("gsettings")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var argument in new[] { "get", "org.gnome.desktop.interface", "enable-animations" })
            {
                info.ArgumentList.Add(argument);
            }
            using var process = Process.Start(info);
            if (process == null)
            {
                return null;
            }
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(1000) || process.ExitCode != 0)
            {
                return null;
            }
            return output.Result;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
