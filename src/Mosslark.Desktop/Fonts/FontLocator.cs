using System.ComponentModel;
using System.Diagnostics;
using Mosslark.Engine.Platform;

namespace Mosslark.Desktop.Fonts;

/// <summary>
/// Finds the font file to draw with: the file named by MOSSLARK_FONT, else a bold sans-serif font of
/// the system. Null means none was found and the built-in font is used.
/// </summary>
internal static class FontLocator
{
    public const string EnvironmentVariable = "MOSSLARK_FONT";

    private static readonly string[] Extensions = [".ttf", ".otf", ".ttc"];

    public static string? Find(string? configured = null, Func<string?>? systemQuery = null)
    {
        configured ??= Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(configured))
        {
            if (IsUsable(configured))
            {
                return Path.GetFullPath(configured);
            }
            Log.Warning($"{EnvironmentVariable}={configured} is not a TrueType or OpenType file; using a system font.");
        }
        var found = (systemQuery ?? SystemBoldSans)();
        return found != null && IsUsable(found) ? found : null;
    }

    private static bool IsUsable(string path) =>
        File.Exists(path) && Extensions.Contains(Path.GetExtension(path).ToLowerInvariant());

    private static string? SystemBoldSans()
    {
        if (OperatingSystem.IsWindows())
        {
            var fonts = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            return FirstExisting(Path.Combine(fonts, "segoeuib.ttf"), Path.Combine(fonts, "arialbd.ttf"), Path.Combine(fonts, "seguisym.ttf"));
        }
        if (OperatingSystem.IsMacOS())
        {
            return FirstExisting(
                "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
                "/Library/Fonts/Arial Bold.ttf",
                "/System/Library/Fonts/Supplemental/Verdana Bold.ttf",
                "/System/Library/Fonts/Helvetica.ttc");
        }
        return FontConfigMatch("sans:bold")
            ?? FirstExisting("/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf", "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf");
    }

    private static string? FontConfigMatch(string pattern)
    {
        var info = new ProcessStartInfo("fc-match")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        info.ArgumentList.Add("-f");
        info.ArgumentList.Add("%{file}");
        info.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(info);
            if (process == null)
            {
                return null;
            }
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(5000) || !output.Wait(1000))
            {
                process.Kill();
                return null;
            }
            var path = output.Result.Trim();
            return process.ExitCode == 0 && path.Length > 0 ? path : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    private static string? FirstExisting(params string[] paths) => paths.FirstOrDefault(File.Exists);
}
