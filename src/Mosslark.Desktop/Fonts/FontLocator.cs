/*
 * Picks the font file to draw with by walking candidates in order of preference and returning the
 * first that reads as a font. Find pulls the paths one at a time from a lazy iterator, so the
 * system is queried only once the configured file is absent or has been turned down. Paths are
 * filtered first by existence and extension, then by an attempt to read them. Null is the answer
 * when no candidate is left.
 */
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

    /// <summary>The first candidate that is a whole font: MOSSLARK_FONT, then the system's bold sans-serif, then the fonts known to ship with it.</summary>
    public static string? Find(string? configured = null, Func<string?>? systemQuery = null)
    {
        foreach (var candidate in Candidates(configured, systemQuery ?? SystemBoldSans))
        {
            if (FontLibrary.TryRead(candidate, out _, out var problem))
            {
                return candidate;
            }
            Log.Warning($"Font {candidate} cannot be used ({problem}); trying the next one.");
        }
        return null;
    }

    /// <summary>
    /// Yields full paths, each once, so a configured file that failed is not tried again when the
    /// system query names it too.
    /// </summary>
    private static IEnumerable<string> Candidates(string? configured, Func<string?> systemQuery)
    {
        // An argument wins over the environment variable; an empty one also keeps the variable
        // from being read, and then counts as nothing configured.
        configured ??= Environment.GetEnvironmentVariable(EnvironmentVariable);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        if (!string.IsNullOrWhiteSpace(configured))
        {
            if (IsUsable(configured))
            {
                seen.Add(Path.GetFullPath(configured));
                yield return Path.GetFullPath(configured);
            }
            else
            {
                Log.Warning($"{EnvironmentVariable}={configured} is not a TrueType or OpenType file; using a system font.");
            }
        }
        // The query runs here, as the array is built, so its answer comes ahead of the known
        // fonts; a null is dropped by the check below.
        foreach (var path in new[] { systemQuery() }.Concat(KnownFonts()))
        {
            if (path != null && IsUsable(path) && seen.Add(Path.GetFullPath(path)))
            {
                yield return Path.GetFullPath(path);
            }
        }
    }

    private static bool IsUsable(string path) =>
        File.Exists(path) && Extensions.Contains(Path.GetExtension(path).ToLowerInvariant());

    private static string? SystemBoldSans() =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? null : FontConfigMatch("sans:bold");

    /// <summary>Bold sans-serif fonts that ship with each system, in order of preference.</summary>
    private static string[] KnownFonts()
    {
        if (OperatingSystem.IsWindows())
        {
            var fonts = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            return [Path.Combine(fonts, "segoeuib.ttf"), Path.Combine(fonts, "arialbd.ttf"), Path.Combine(fonts, "seguisym.ttf")];
        }
        if (OperatingSystem.IsMacOS())
        {
            return
            [
                "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
                "/Library/Fonts/Arial Bold.ttf",
                "/System/Library/Fonts/Supplemental/Verdana Bold.ttf",
                "/System/Library/Fonts/Helvetica.ttc",
            ];
        }
        return ["/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf", "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf"];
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
        // Makes fc-match print just the path of its best match, in place of its usual description.
        info.ArgumentList.Add("%{file}");
        info.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(info);
            if (process == null)
            {
                return null;
            }
            // The read starts before the wait, so a child with much to print cannot fill the pipe
            // and hang until the time limit.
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
            // Process.Start throws Win32Exception where fc-match is not installed; the search then
            // goes on with the known fonts.
            return null;
        }
    }
}
