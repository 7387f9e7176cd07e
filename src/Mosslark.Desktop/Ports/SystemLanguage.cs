using System.Globalization;
using System.Runtime.InteropServices;

namespace Mosslark.Desktop.Ports;

/// <summary>
/// The language the player's system speaks, as a two-letter code, or empty when it names none: on
/// Linux and macOS the first of <c>LC_ALL</c>, <c>LC_MESSAGES</c> and <c>LANG</c> that is set, as
/// the C library reads them ("de_DE.UTF-8" is "de"); on Windows the user's display language.
/// </summary>
internal static partial class SystemLanguage
{
    private static readonly string[] posixVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static string Detect() => OperatingSystem.IsWindows() ? OfWindows() : OfPosix(Environment.GetEnvironmentVariable);

    public static string OfPosix(Func<string, string?> variable)
    {
        foreach (var name in posixVariables)
        {
            if (variable(name) is { Length: > 0 } locale)
            {
                return CodeOf(locale);
            }
        }
        return "";
    }

    /// <summary>The language of a locale name ("fr_CA", "es", "de_DE.UTF-8@euro", "en-GB"); "C", "POSIX" and the like name none.</summary>
    public static string CodeOf(string locale)
    {
        var end = locale.IndexOfAny(['_', '-', '.', '@']);
        var code = (end < 0 ? locale : locale[..end]).ToLowerInvariant();
        return code.Length == 2 && code.All(char.IsAsciiLetterLower) ? code : "";
    }

    /// <summary>
    /// The game runs without culture data, so the UI culture is the invariant one unless the
    /// runtime could name it; the display language Windows keeps for the user is asked then.
    /// </summary>
    private static string OfWindows()
    {
        var culture = CultureInfo.CurrentUICulture.Name;
        if (culture.Length > 0 && CodeOf(culture) is { Length: > 0 } code)
        {
            return code;
        }
        return OperatingSystem.IsWindows() ? CodeOfLanguageId(GetUserDefaultUILanguage()) : "";
    }

    /// <summary>The language of a Windows language identifier, by its primary language (its low ten bits).</summary>
    public static string CodeOfLanguageId(ushort languageId) => (languageId & 0x3FF) switch
    {
        0x07 => "de",
        0x09 => "en",
        0x0A => "es",
        0x0C => "fr",
        _ => "",
    };

    [LibraryImport("kernel32.dll")]
    [System.Runtime.Versioning.SupportedOSPlatform("windows")]
    private static partial ushort GetUserDefaultUILanguage();
}
