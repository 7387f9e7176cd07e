using Mosslark.Engine.Platform;

namespace Mosslark.Desktop.Windowing;

/// <summary>
/// Dead keys and compose sequences reach the game as one letter (´ then e as é) through an X input
/// method: the one XMODIFIERS names, or else the X library's own. When XMODIFIERS names one whose
/// server is not running on the display (ibus set up for the session but not started), the window
/// gets none at all and a dead key types its accent alone; the X library's own is used instead.
/// </summary>
internal static class InputMethodFallback
{
    public const string Variable = "XMODIFIERS";

    /// <summary>The X library's own input method.</summary>
    public const string OwnMethod = "@im=none";

    /// <summary>Before the window opens, on X: leaves the environment's input method to the window when it runs, else the X library's own.</summary>
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        var modifiers = Environment.GetEnvironmentVariable(Variable);
        if (Replacement(modifiers, X11Connection.InputMethodServers()) is not { } replacement)
        {
            return;
        }
        Log.Info($"The input method {Variable}={modifiers} names is not running on this display; dead keys and compose sequences go through the X library's own.");
        NativeEnvironment.Set(Variable, replacement);
    }

    /// <summary>What XMODIFIERS must become for dead keys to compose, given the servers running; null to leave it as it is.</summary>
    public static string? Replacement(string? modifiers, IReadOnlyCollection<string>? servers)
    {
        if (servers == null || MethodOf(modifiers) is not { } method || method is "none" or "local")
        {
            return null;
        }
        return servers.Contains("@server=" + method) ? null : OwnMethod;
    }

    /// <summary>The input method's name in XMODIFIERS ("@im=ibus" → ibus), or null when it names none.</summary>
    private static string? MethodOf(string? modifiers)
    {
        const string key = "@im=";
        var start = modifiers?.IndexOf(key, StringComparison.Ordinal) ?? -1;
        if (start < 0)
        {
            return null;
        }
        var name = modifiers![(start + key.Length)..];
        var end = name.IndexOf('@', StringComparison.Ordinal);
        name = end < 0 ? name : name[..end];
        return name.Length == 0 ? null : name;
    }
}
